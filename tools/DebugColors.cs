namespace Kestrane.Tools;

/// <summary>The plain colours of the developers' drawings.</summary>
public static class DebugColors
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Orange = Color.Hex(0xFF8E00);
}
