namespace Kestrane.Engine;

/// <summary>A place in space relative to a parent. Left-handed, y up, +z forward.</summary>
public abstract class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    bool stale = true;

    protected abstract Transform? Space { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Space?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Space is { } space ? space.Rotation * localRotation : localRotation;
        set => LocalRotation = Space is { } space ? Quaternion.Inverse(space.Rotation) * value : value;
    }

    /// <summary>The scale in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 Scale => Space is { } space ? space.Scale * localScale : localScale;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (stale)
            {
                worldMatrix = Space is { } space ? LocalMatrix * space.WorldMatrix : LocalMatrix;
                stale = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Turns to face a point; a point at the own position has no direction and changes nothing.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var direction = (worldPoint - Position).Normalized();
        if (direction != Vector3.Zero)
            Rotation = Rotations.Look(direction);
    }

    protected internal void Invalidate()
    {
        // A child can only be fresh if its parent is, so a stale subtree needs no second visit.
        if (stale)
            return;
        stale = true;
        InvalidateChildren();
    }

    protected abstract void InvalidateChildren();
}
