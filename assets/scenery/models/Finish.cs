/*
 * Gives the scenery models one shared set of base colours, built once from hex values. Models
 * paint with them directly or derive a tone through Shade, Color.Lerp or Dice.Vary, so changing a
 * value here recolours whatever draws with it. Colours that vary by place, such as foliage and
 * water, come from the sketch's Look instead.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>The colours of bare materials, which are the same in every place.</summary>
static class Finish
{
    public static readonly Color Iron = Color.Hex(0x3B3E43);
    public static readonly Color Steel = Color.Hex(0x7C838A);
    public static readonly Color Zinc = Color.Hex(0xB0B6B8);
    public static readonly Color Rust = Color.Hex(0x7D4A30);
    public static readonly Color Rubber = Color.Hex(0x28292C);
    public static readonly Color Glass = Color.Hex(0x35505F);
    public static readonly Color Concrete = Color.Hex(0xB3B0A5);
    public static readonly Color Stone = Color.Hex(0x85847E);
    public static readonly Color Brick = Color.Hex(0x9C5B45);
    public static readonly Color Plaster = Color.Hex(0xE0CFA4);
    public static readonly Color Wood = Color.Hex(0xB98F58);
    public static readonly Color OldWood = Color.Hex(0x7C6247);
    public static readonly Color Bark = Color.Hex(0x594433);
    public static readonly Color Burlap = Color.Hex(0xB7A577);
    public static readonly Color Straw = Color.Hex(0xD8B757);
    public static readonly Color Soil = Color.Hex(0x5F4A36);
    public static readonly Color Khaki = Color.Hex(0x616B45);
    public static readonly Color Chalk = Color.Hex(0xE9E6DA);
    public static readonly Color Warning = Color.Hex(0xE3B232);
    public static readonly Color Danger = Color.Hex(0xBF3F30);
    /// <summary>
    /// Nearly black, so that a flat disc or panel of it reads as an opening, as on top of the
    /// chimney.
    /// </summary>
    public static readonly Color Shadow = Color.Hex(0x1B1C20);
}
