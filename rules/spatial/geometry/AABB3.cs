namespace QuorvelLib.MathUtil;

/// <summary>An axis-aligned box; y is the height axis.</summary>
public readonly record struct AABB3(float xMin, float yMin, float zMin, float xMax, float yMax, float zMax)
{
    public override string ToString() =>
        FormattableString.Invariant($"{xMin:G7}, {yMin:G7}, {zMin:G7} - {xMax:G7}, {yMax:G7}, {zMax:G7}");
}
