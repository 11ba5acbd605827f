/*
 * Holds shared colour constants and two small helpers that derive colours.
 */
namespace Kestrane;

/// <summary>Colours that carry a meaning in battle.</summary>
public static class Colors
{
    public static readonly Color blue = Color.Hex(0x00A9FF);
    public static readonly Color orange = Color.Hex(0xFF9600);
    public static readonly Color mapMyself = Color.White;
    public static readonly Color myTeam = Color.Hex(0x406E10);
    public static readonly Color enemyTeam = Color.Hex(0xFF321D);

    /// <summary>
    /// The float divisor avoids integer division, which would turn every value below 255 into 0.
    /// </summary>
    public static Color Gray(byte v) => Color.White.Shade(v / 255f);

    public static Color WithAlpha(Color src, float alpha) => src.WithAlpha(alpha);
}
