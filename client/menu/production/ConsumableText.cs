/*
 * Picks the text by the item's type, with flat bonuses taken from intBonus and shares from
 * percentBonus; other types give null, so callers must be ready for no text.
 */
namespace Kestrane.MainMenu;

/// <summary>Says what a combat item is good for.</summary>
public static class ConsumableText
{
    public static string? Bonus(ConsumableData cd) => cd.type switch
    {
        ConsumableType.armorClass => Loc.GetTextFormat("CRAFT_ARMOR_CLASS", cd.intBonus),
        ConsumableType.armorPercent => Loc.GetTextFormat("CRAFT_ARMOR", TooltipText.AsPrcnt(cd.percentBonus)),
        ConsumableType.armorPiercing => Loc.GetTextFormat("CRAFT_PIERCING", cd.intBonus),
        ConsumableType.damagePercent => Loc.GetTextFormat("CRAFT_DAMAGE", TooltipText.AsPrcnt(cd.percentBonus)),
        _ => null,
    };
}
