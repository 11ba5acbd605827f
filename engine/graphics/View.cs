namespace Kestrane.Engine;

/// <summary>One look at the world: from where, through which lens, onto how many pixels.</summary>
public readonly struct View(Vector3 position, Quaternion rotation, Lens lens, Vector2 size)
{
    public Vector3 Position { get; } = position;
    public Vector3 Right { get; } = rotation.Rotate(Vector3.UnitX);
    public Vector3 Up { get; } = rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward { get; } = rotation.Rotate(Vector3.UnitZ);
    public Lens Lens { get; } = lens;
    public Vector2 Size { get; } = size;

    public float Aspect => Size.X / Size.Y;

    /// <summary>From the world to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up) * Lens.Projection(Aspect);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>How long one pixel is at a depth.</summary>
    public float PixelSize(float depth) => 2 * Lens.HalfHeightAt(depth) / Size.Y;

    /// <summary>Pixels from the bottom left, and in z the depth, which is negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        const float flattest = 1e-6f;
        var offset = point - Position;
        var depth = DepthOf(point);
        var pixel = PixelSize(Math.Abs(depth) < flattest ? flattest : depth);
        return new Vector3(Size / 2 + new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)) / pixel, depth);
    }

    public Vector3 ToWorld(Vector2 screenPoint, float depth)
    {
        var offset = (screenPoint - Size / 2) * PixelSize(depth);
        return Position + Right * offset.X + Up * offset.Y + Forward * depth;
    }

    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ToWorld(screenPoint, 0);
        return new Ray(origin, ToWorld(screenPoint, 1) - origin);
    }

    /// <summary>False only if the box lies wholly outside the picture.</summary>
    public bool MaySee(Bounds bounds)
    {
        var (center, half) = (bounds.Center - Position, bounds.Size / 2);
        var (opening, spread) = (Lens.HalfHeightAt(0), Lens.HalfHeightAt(1) - Lens.HalfHeightAt(0));
        return Inside(Forward, -Lens.Near) && Inside(-Forward, Lens.Far)
            && Inside(Forward * spread + Up, opening) && Inside(Forward * spread - Up, opening)
            && Inside(Forward * spread * Aspect + Right, opening * Aspect)
            && Inside(Forward * spread * Aspect - Right, opening * Aspect);

        bool Inside(Vector3 normal, float offset) =>
            Vector3.Dot(normal, center) + Vector3.Dot(Vector3.Abs(normal), half) + offset >= 0;
    }
}

/// <summary>A vertical field of view in degrees or, with a flat height, a parallel view that many units high.</summary>
public readonly record struct Lens(float FieldOfView, float Near, float Far, float FlatHeight = 0)
{
    public bool IsFlat => FlatHeight > 0;

    public float HalfHeightAt(float depth) =>
        IsFlat ? FlatHeight / 2 : depth * MathF.Tan(FieldOfView * Maths.DegToRad / 2);

    internal Matrix4x4 Projection(float aspect)
    {
        var zoom = 1 / HalfHeightAt(1);
        var range = Far - Near;
        var projection = Matrix4x4.CreateScale(zoom / aspect, zoom, (IsFlat ? 2 : Far + Near) / range);
        projection.M43 = -(IsFlat ? Far + Near : 2 * Far * Near) / range;
        (projection.M34, projection.M44) = IsFlat ? (0, 1) : (1, 0);
        return projection;
    }
}
