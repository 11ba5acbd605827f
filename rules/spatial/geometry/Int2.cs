namespace QuorvelLib.MathUtil;

/// <summary>A pair of grid coordinates.</summary>
public readonly record struct Int2(int x, int y)
{
    public static Int2 zero => default;
}
