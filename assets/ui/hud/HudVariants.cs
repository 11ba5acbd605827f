/*
 * Builds two alternative HUD views: a weapon panel that draws its magazine cartridge by cartridge,
 * and a round timer for the plan. Both methods return the node to place and give out the component
 * that drives it, with its images and labels already bound.
 */
namespace Kestrane.Assets;

/// <summary>The views that a HUD can carry in place of the usual weapon view and plan timer.</summary>
public static class HudVariants
{
    /// <summary>
    /// The count is fixed in the layout. At 5 wide with gaps of 2, the 30 cartridges take 150 + 58
    /// = 208 of the panel's width, beside the reload button.
    /// </summary>
    const int Cartridges = 30;
    const float CartridgeWidth = 5;
    const float CartridgeHeight = 14;
    const float PictureWidth = 136;
    const float PictureHeight = 52;
    const float DialSize = 64;

    /// <summary>The weapon with its costs, every cartridge of its magazine and a reload button.</summary>
    public static Node CartridgeWeapon(out WeaponGUI_Old view)
    {
        // Built into an array once, so that the row and the view share the same images. A lazy
        // query would create separate ones for each.
        Image[] ammo = [.. Enumerable.Range(0, Cartridges).Select(_ => Cartridge())];
        return view = Panel(
            Row(Group(Picture(out var icon, fit: Fit.Inside).Stretch())
                    .On(Theme.Spot, Theme.Muted).Size(PictureWidth, PictureHeight),
                Column(2,
                    Text(out var name, Theme.Body.Bold.RightAligned),
                    Cost("Abilities/shot", out var shotCost),
                    Cost("Abilities/reload", out var reloadCost)).Grow()),
            Row(Reload(out var reload), Row(2, [.. ammo]).Justify(Align.End).Grow()))
        .Named("Weapon").Pad(Theme.Gap).Gap(Theme.Tight).Width(TurnLayout.ControlsWidth)
        .Add(new WeaponGUI_Old
        {
            weaponIcon = icon,
            weaponName = name,
            shotCost = shotCost,
            reloadCost = reloadCost,
            reload = reload,
            ammo = ammo,
            ammoFilled = Theme.Accent,
            ammoEmpty = Theme.Steel,
        });
    }

    /// <summary>
    /// The dial is smaller than its plate by one gap, which leaves a dark rim of half a gap around
    /// it.
    /// </summary>
    public static Node RadialTimer(out RadialPlanTimer timer) =>
        timer = Group(
            Dial(out var filler, DialSize - Theme.Gap, Theme.Accent),
            Text(out var number, Theme.Headline.Centered))
        .Named("Timer").On(Theme.Circle, Theme.Night.WithAlpha(0.8f)).Size(DialSize)
        .Add(new RadialPlanTimer { filler = filler, number = number });

    static Image Cartridge() => Picture(Theme.Glossy).Size(CartridgeWidth, CartridgeHeight).Require<Image>();

    static Node Cost(string icon, out Label cost) =>
        Row(Theme.Tight, Icon(icon, Theme.Wide, Theme.Muted), Text(out cost, Theme.Small)).Justify(Align.End);

    /// <summary>
    /// The four states are tints of one sprite, and the empty state is fully transparent, so only
    /// the plate remains visible. The icon gets no sprite here and relies on ReloadButton to pick
    /// one.
    /// </summary>
    static Node Reload(out ReloadButton button)
    {
        var sign = IconSprite("Abilities/reload");
        return button = Group(Icon(out var icon)).Named("Reload").Size(Theme.SmallControlHeight).On(Theme.WellPlate)
            .Add(new ReloadButton
            {
                icon = icon,
                active = sign.Tinted(Theme.Accent),
                disabled = sign.Tinted(Theme.Faint),
                click = sign,
                empty = sign.Tinted(Color.Clear),
            });
    }
}
