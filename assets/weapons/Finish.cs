/*
 * Holds the fixed colours that weapon designs and part methods import with using static, so that a
 * design can say Walnut without a prefix. Armoury imports the names of Family in the same way, so
 * a colour that shared a name with a family used there would make that name ambiguous. Changing a
 * value recolours the parts painted with it.
 */
namespace Kestrane.Assets.Weapons;

/// <summary>The colours of weapons. Even black is fairly light, since icons are shown on dark panels.</summary>
public static class Finish
{
    /// <summary>
    /// Vents and muzzles are shapes painted in this colour, not cut into the mesh. It is darker
    /// than Black, so they still show on a black weapon.
    /// </summary>
    public static readonly Color Hole = Color.Hex(0x17181B);
    public static readonly Color Black = Color.Hex(0x3B3E45);
    /// <summary>
    /// Also the fixed colour of gas tubes, the tube under a pump and the legs of a bipod, whatever
    /// the design's other colours are.
    /// </summary>
    public static readonly Color Blued = Color.Hex(0x555B66);
    public static readonly Color Grey = Color.Hex(0x7C838C);
    public static readonly Color Silver = Color.Hex(0xB9C1C9);
    public static readonly Color Snow = Color.Hex(0xDDE1E4);
    public static readonly Color Ice = Color.Hex(0x86C4E8);
    public static readonly Color Olive = Color.Hex(0x6A7444);
    public static readonly Color Sage = Color.Hex(0x748572);
    public static readonly Color Sand = Color.Hex(0xC2A673);
    public static readonly Color Walnut = Color.Hex(0x6E4429);
    public static readonly Color Wood = Color.Hex(0x9C5F30);
    public static readonly Color Birch = Color.Hex(0xD0A262);
    public static readonly Color Gold = Color.Hex(0xE6B83E);
    public static readonly Color Bronze = Color.Hex(0xB07D3C);
    public static readonly Color Crimson = Color.Hex(0xB02630);
    public static readonly Color Orange = Color.Hex(0xEE7420);
    public static readonly Color Glass = Color.Hex(0x5FB4E0);
}
