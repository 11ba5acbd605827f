namespace QuorvelLib;

/// <summary>The eight neighbour directions in the order of every grid walk: four orthogonal, then four diagonal.</summary>
public static class MapMask
{
    public const int orthogonal = 4;
    public const int all = 8;

    public static ReadOnlySpan<int> X => [0, 1, 0, -1, 1, 1, -1, -1];

    public static ReadOnlySpan<int> Y => [1, 0, -1, 0, 1, -1, -1, 1];
}
