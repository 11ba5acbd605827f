namespace QuorvelLib;

/// <summary>The eight neighbour directions in the order of every grid walk: orthogonal, then diagonal.</summary>
public static class MapMask
{
    public const int orthogonal = 4;
    public const int all = 8;

    public static ReadOnlySpan<sbyte> X => [0, 1, 0, -1, 1, 1, -1, -1];

    public static ReadOnlySpan<sbyte> Y => [1, 0, -1, 0, 1, -1, -1, 1];
}
