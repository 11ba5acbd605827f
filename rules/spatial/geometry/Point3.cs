namespace QuorvelLib.MathUtil;

/// <summary>A point in space; y is the height.</summary>
public readonly record struct Point3(float x, float y, float z)
{
    public static Point3 zero => default;

    public override string ToString() => FormattableString.Invariant($"({x:G7}, {y:G7}, {z:G7})");
}
