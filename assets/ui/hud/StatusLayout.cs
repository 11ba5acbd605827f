/*
 * Builds the HUD pieces for the player's own soldier: portrait and health, weapon, effects, log
 * messages, damage flash and flying icons. Each method lays out nodes, collects the labels and
 * images through out variables and hands them to a view component, which it gives to the caller as
 * well as returning its node. Layout is settled here, while the views change the contents later.
 * Repeated items such as effects, fliers and messages are not built in advance; their owners
 * receive templates that build one item per call.
 */
namespace Kestrane.Assets;

/// <summary>The HUD's pieces that tell how the own soldier is doing.</summary>
static class StatusLayout
{
    const float SoldierWidth = 320;
    const float SoldierHeight = 84;
    const float PortraitSize = SoldierHeight - 2 * Theme.Gap;
    const float HealthHeight = 20;
    const float EffectSize = 30;
    const int EffectsPerRow = 8;
    const float MessageHeight = 26;
    const float MessagesBottom = 180;
    const float FlierSize = 40;
    const float WeaponHeight = 76;
    const float WeaponPictureWidth = 200;
    const float WeaponPictureHeight = 80;

    /// <summary>The weapon view is always drawn scaled down, so it is built larger.</summary>
    const float WeaponZoom = 1 / WeaponGUI_New.SelectedScale;

    static readonly Sprite PortraitPlate = Theme.Raised(Color.Hex(0x2F5478), Color.Hex(0x16222F), Theme.Ally);
    public static readonly Sprite BuffPlate = Theme.Raised(Color.Hex(0x2F7A43), Color.Hex(0x1B4427), Theme.Good);
    public static readonly Sprite DebuffPlate = Theme.Raised(Color.Hex(0x9A3129), Color.Hex(0x561C18), Theme.Bad);

    /// <summary>
    /// Clear up to 0.36 from the centre and rising to full at 0.74. A corner lies about 0.71 away,
    /// so it gets nearly the full strength and the middle of an edge much less.
    /// </summary>
    static readonly Sprite Vignette = Sprite.FromTexture(Texture.Paint(64, 64, uv =>
        Color.White.WithAlpha(Maths.Smooth(Maths.InverseLerp(0.36f, 0.74f, Vector2.Distance(uv, Anchor.Center))))));

    public static Node Soldier(out PlayerView view, out ClickDetector focus)
    {
        // The portrait is built before the row because the row takes it as a child; focus is the
        // detector, which converts to its node.
        focus = Group(Picture(out var portrait, fit: Fit.Cover).Stretch(1)).Named("Portrait")
            .On(PortraitPlate).Size(PortraitSize).Hoverable(Theme.Halo).Add(new ClickDetector());

        return view = Row(Theme.Gap + 2,
            focus,
            Column(
                Text(out var name, Theme.Heading.Wrapped).Height(SoldierHeight - 2 * Theme.Gap - HealthHeight),
                Bar(out var health, height: HealthHeight)
                    .With(Text(out var hp, Theme.Small.In(Theme.Ink).Bold.Centered.Outlined))).Grow(),
            VisibilityWidgets.Indicator(out var visibility).Hinted(Anchor.Top, "HUD_VISIBILITY", "HUD_VISIBILITY_HINT"),
            Effects(out var effects).At(Anchor.TopLeft, 0, Theme.Gap).Pivot(Anchor.BottomLeft))
        .Named("Soldier").Pad(Theme.Gap).On(Theme.PanelPlate).Blocking().Size(SoldierWidth, SoldierHeight)
        .Add(new PlayerView
        {
            hpNormal = Theme.Good,
            hpLow = Theme.Enemy,
            portrait = portrait,
            portraits = Catalogs.Characters,
            userName = name,
            hpFiller = health.image,
            hpNumber = hp,
            visibility = visibility,
            effects = effects,
        });
    }

    public static Node Weapon(out WeaponGUI_New view) =>
        view = Row(
            Group(Picture(out var icon, fit: Fit.Inside).Stretch())
                .On(Theme.Spot, Theme.Muted.WithAlpha(0.75f)).Size(WeaponPictureWidth, WeaponPictureHeight),
            Column(Theme.Tight,
                Text(out var name, Theme.Heading.RightAligned),
                Row(Text(out var ammo, Theme.Heading.Sized(28)), Icon("Ui/magazine", color: Theme.Muted))
                    .Justify(Align.End)).Grow(),
            Text(out var noAmmo, Theme.Headline.Sized(18).In(Theme.Bad).Outlined, Loc.GetText("HUD_NO_AMMO"))
                .At(Anchor.BottomLeft, Theme.Wide, Theme.Gap))
        .Named("Weapon").Pad(Theme.Wide, 0).On(Theme.PanelPlate).Blocking()
        .Size(TurnLayout.ControlsWidth * WeaponZoom, WeaponHeight * WeaponZoom)
        .Add(new WeaponGUI_New
        {
            weaponIcon = icon,
            weaponName = name,
            ammoText = ammo,
            noAmmoText = noAmmo,
            okColor = Theme.Ink,
            endingColor = Theme.Enemy.Shade(0.85f),
        });

    public static Node Messages(out IngameLog log) =>
        log = Group().Named("Messages").At(Anchor.BottomLeft, Theme.Margin, MessagesBottom).Add(new IngameLog
        {
            template = Message,
            offset = MessageHeight + Theme.Tight,
            defaultColor = Theme.Night.WithAlpha(0.78f),
            gotDmgColor = Color.Hex(0x8A2822, 0.88f),
        });

    public static Node BattleId(out Label id)
    {
        var style = Theme.Caption.Sized(10).Outlined;
        // The caption is a child of the hidden id, so showing the id shows both. It hangs off the
        // id's left edge and stays beside it whatever the id's length.
        return Text(out id, style).Hidden()
            .With(Text(Loc.GetText("HUD_BATTLE_ID"), style).At(Anchor.Left, -Theme.Tight).Pivot(Anchor.Right));
    }

    public static Node DamageFlash(out GetDmgFlickering flash) =>
        flash = Picture(out var image, Vignette, Theme.Enemy.Shade(0.8f).WithAlpha(0)).Named("DamageFlash").Stretch()
            .Add(new GetDmgFlickering { image = image, alphaCurve = KeyCurve.Eased((0, 0), (0.06f, 0.8f), (0.7f, 0)) });

    public static Node Fliers(out FlyingIcons fliers) =>
        fliers = Page("Fliers").Add(new FlyingIcons
        {
            template = () => Badge(out var badge, FlierSize, Catalogs.Abilities.bgPlanning)
                .Add(new FlyIcon { icon = badge.icon }),
        });

    static Node Effects(out EffectsBar bar) =>
        bar = Grid(EffectsPerRow, EffectSize, EffectSize).Gap(Theme.Tight).Named("Effects").Add(new EffectsBar
        {
            template = () => Badge(out var badge, EffectSize).Appearing(fromScale: 1.5f)
                .Add(new EffectItem { background = badge.bg, icon = badge.icon }),
            buffBg = BuffPlate,
            debuffBg = DebuffPlate,
            icons = Catalogs.Effects,
        });

    static IngameLogItem Message() =>
        Group(Text(out var content, Theme.Small.In(Theme.Ink).Plain)).On(out var background, Theme.Rounded)
            .Height(MessageHeight).At(Anchor.BottomLeft).Appearing()
            .Add(new IngameLogItem { content = content, bg = background });
}
