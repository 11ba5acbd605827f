namespace QuorvelLib.MathUtil;

/// <summary>A point or vector on the ground plane; two points within 0.0001 on both axes are equal.</summary>
public struct Point2(float x, float y) : IEquatable<Point2>
{
    const float Tolerance = 0.0001f;

    public float x = x;
    public float y = y;

    public static Point2 zero => default;

    public readonly float SqrMagnitude => x * x + y * y;

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The unit vector, or zero for a vector that has no direction.</summary>
    public readonly Point2 normalized => SqrMagnitude > 0 ? this * (1 / Magnitude) : zero;

    public static Point2 operator +(Point2 a, Point2 b) => new(a.x + b.x, a.y + b.y);

    public static Point2 operator -(Point2 a, Point2 b) => new(a.x - b.x, a.y - b.y);

    public static Point2 operator *(Point2 a, float scale) => new(a.x * scale, a.y * scale);

    public static Point2 operator *(float scale, Point2 a) => a * scale;

    public static bool operator ==(Point2 a, Point2 b) => a.Equals(b);

    public static bool operator !=(Point2 a, Point2 b) => !a.Equals(b);

    public static float Dot(Point2 a, Point2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Point2 a, Point2 b) => (b - a).Magnitude;

    public static float SqrDistance(Point2 a, Point2 b) => (b - a).SqrMagnitude;

    /// <summary>Divides by a length that the caller already knows.</summary>
    public void Normalize(float len)
    {
        x /= len;
        y /= len;
    }

    public readonly bool Equals(Point2 other) =>
        MathF.Abs(x - other.x) < Tolerance && MathF.Abs(y - other.y) < Tolerance;

    public override readonly bool Equals(object? obj) => obj is Point2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"({x:G7}, {y:G7})");
}
