/*
 * Builds what floats over the figures in battle: plates with health, name and badges, ghost
 * plates, popups, skulls and the markers for the screen's edges. Most pieces hang on a Pin, a
 * point that takes no pointer input and is moved by its owner, with the contents offset from it.
 * Popups and the ability bars receive methods of this class as templates and can create items
 * later, whereas the markers are all made at the start.
 */
namespace Kestrane.Assets;

/// <summary>Everything that follows the figures about the screen. None of it catches the pointer.</summary>
public static class Overhead
{
    const int MarkerCount = 7;
    const float BarWidth = 60;
    const float BarHeight = 9;
    /// <summary>
    /// The heights are stacked by hand. A bar 9 high centred at 6 ends at 10.5, the name, 17 high
    /// at 21, spans 12.5 to 29.5, and the stack begins at 32. Changing one of them means checking
    /// its neighbours.
    /// </summary>
    const float BarY = 6;
    const float NameY = 21;
    const float NameHeight = 17;
    const float StackY = 32;
    const float PopupY = 30;
    const float BadgeSize = 22;
    /// <summary>
    /// Half the bar and half a badge, 30 + 11, and 2 of air put a badge's centre 43 from the
    /// middle.
    /// </summary>
    const float BadgeX = (BarWidth + BadgeSize) / 2 + 2;
    const float AbilitySize = 30;

    /// <summary>At its full width the box would cover those of the enemies next to it.</summary>
    const float ShotBoxScale = 0.72f;

    static readonly TextStyle Name = Theme.Small.Sized(13).In(Color.White).Bold.Centered.Outlined.Plain;
    /// <summary>
    /// The skull starts at 0.3 of its size, overshoots to 1.4 at 0.2 and settles at full size at
    /// 0.45.
    /// </summary>
    static readonly KeyCurve SkullPop = KeyCurve.Eased((0, 0.3f), (0.2f, 1.4f), (0.45f, 1));
    static readonly Sprite Track = new Plate { Top = Theme.Night.WithAlpha(0.85f), Radius = 3 };

    /// <summary>Light, because the colours of a better or worse shot are dark ones.</summary>
    static readonly Sprite Tag = Theme.Raised(Color.Hex(0xF7F9FC), Color.Hex(0xD9E0E9), Theme.Night.WithAlpha(0.6f));

    public static HollowGui Figure()
    {
        // The plate is a pin inside the figure's pin, so it can be shifted away from panels while
        // the outer point stays with the figure. Class icon and shield share the left side at
        // different heights, and the effects badge stands on the right.
        var plate = Pin("Plate",
            Group(Picture(out var hpFiller, Theme.Glossy, Theme.Ally).Stretch(1.5f))
                .On(Track).Size(BarWidth, BarHeight).At(Anchor.Center, 0, BarY).Ref(out var hpBar),
            Picture(Theme.Rounded, Theme.Accent).Height(NameHeight).At(Anchor.Center, 0, NameY)
                .Hidden().RectRef(out var nameBg),
            Text(out var playerName, Name).At(Anchor.Center, 0, NameY),
            Icon(out var classIcon, Theme.Wide).At(Anchor.Center, -BadgeX, NameY),
            Shield(out var shieldFiller).At(Anchor.Center, -BadgeX, BarY - Theme.Tight).Ref(out var shieldBg),
            Effects(out var effects).At(Anchor.Center, BadgeX, BarY - Theme.Tight),
            Stack(ShotBox(out var shotInfo), Abilities(out var abilities)));

        return Pin("HollowGui", plate).Add(new HollowGui
        {
            hpFiller = hpFiller,
            hpBar = hpBar,
            classIcon = classIcon,
            playerName = playerName,
            nameBg = nameBg,
            shieldBg = shieldBg,
            shieldFiller = shieldFiller,
            effects = effects,
            shotInfo = shotInfo,
            abilities = abilities,
            myTeamColor = Theme.Ally,
        });
    }

    /// <summary>
    /// A ghost carries only the ability row, at the same height as on a figure, since both go
    /// through Stack.
    /// </summary>
    public static GhostGui Ghost() =>
        Pin("GhostGui", Stack(Abilities(out var abilities))).Add(new GhostGui { abilities = abilities });

    public static AbilityIcon AbilityIcon() =>
        Group(Icon(out var image, AbilitySize - Theme.Gap)).Size(AbilitySize).On(out var bg, Theme.CardPlate)
            .Add(new AbilityIcon { image = image, bg = bg });

    public static Node Popups(out PopupManager popups) =>
        popups = Page("Popups").PassThrough().Add(new PopupManager
        {
            itemTemplate = Popup,
            skullTemplate = Skull,
            myColor = Theme.Accent,
            allyColor = Color.Hex(0x8CCBFF),
            enemyColor = Theme.Enemy,
            missColor = Theme.Ink,
            evadeColor = Theme.Good,
        });

    public static Node Markers(out MarkerManager markers)
    {
        // The array fixes the supply at seven markers and is shared by the layer and the manager.
        // The HUD also passes it on to OverheadSpacing.
        Image[] images = [.. Enumerable.Range(0, MarkerCount).Select(_ => Marker())];

        // Above the HUD, whose panels line the very edges that the markers run along.
        return markers = Layer("Markers", UiOrder.Screen + 1, [.. images]).Add(new MarkerManager { images = images });
    }

    /// <summary>A point that its owner puts on the screen; the children stand around it, and a figure's first child
    /// holds all that its figure shows, to be moved aside as one.</summary>
    static Node Pin(string name, params ReadOnlySpan<Node> children) =>
        Group(children).Named(name).At(Anchor.Center).PassThrough();

    /// <summary>
    /// Anchored at its bottom, so the column grows upwards, away from the name, as abilities or the
    /// shot box appear.
    /// </summary>
    static Node Stack(params ReadOnlySpan<Node> children) =>
        Column(2, children).AlignItems(Align.Center).At(Anchor.Bottom, 0, StackY);

    static Node Abilities(out AbilityBar bar) => bar = Row().Gap(2).Add(new AbilityBar { template = AbilityIcon });

    /// <summary>
    /// Three copies of one shape lie on each other: a larger dark one as outline, a faint one as
    /// the empty state and the filler on top. The filler is cut from the top down as its amount
    /// falls, which uncovers the faint one.
    /// </summary>
    static Node Shield(out Image filler)
    {
        const string Shape = "Ui/coverFull";
        var shield = Group(
            Icon(Shape, BadgeSize + Theme.Tight, Theme.Night),
            Icon(Shape, BadgeSize - 2, Theme.Faint),
            Icon(out filler, BadgeSize - 2, Shape));
        filler.Fill = Fill.BottomToTop;
        return shield.Hidden();
    }

    /// <summary>
    /// Only the inner badge is hidden. The view sits on the outer group, which stays active, and
    /// can show the badge when there is an effect.
    /// </summary>
    static Node Effects(out HollowEffectsView view) =>
        view = Group(Group(Icon(out var icon, BadgeSize - 6))
                .Size(BadgeSize - 2).On(out var background, StatusLayout.BuffPlate).Hidden())
            .Add(new HollowEffectsView
            {
                background = background,
                icon = icon,
                buffBg = StatusLayout.BuffPlate,
                debuffBg = StatusLayout.DebuffPlate,
                icons = Catalogs.Effects,
            });

    static Node ShotBox(out ShotInfoView view)
    {
        view = Column(0, ShotLine("SHOT_INFO_CHANCE", out var accuracy), ShotLine("ST_DAMAGE", out var damage))
            .Pad(Theme.Tight + 2, 1).On(Tag).Pivot(Anchor.Bottom).RectRef(out var bg).Appearing().Hidden()
            .Add(new ShotInfoView { accuracy = accuracy, damage = damage, bg = bg });
        // The pivot at the bottom makes the box shrink towards its lower edge, so it stays seated
        // on the stack. Its text sizes of 16 and 20 come out at about 11.5 and 14.4.
        bg.Scale = ShotBoxScale;
        return view;
    }

    static Node ShotLine([LocKey] string key, out Label value) =>
        Row(0, Text(Loc.GetText(key), Theme.Small.Sized(16).Bold.In(Theme.Steel)),
            Text(out value, Theme.Body.Sized(20).Bold.In(Theme.Night).RightAligned).Grow());

    /// <summary>
    /// The number stands 30 above the pin, so the owner moves the pin and not the text. Numbers and
    /// words get separate sizes, 30 and 19, through PopupItem.
    /// </summary>
    static PopupItem Popup() =>
        Pin("Popup", Text(out var number, Theme.Heading.Centered.Outlined).At(Anchor.Bottom, 0, PopupY))
            .Add(new PopupItem { number = number, numberSize = 30, textSize = 19 });

    static Skull Skull() =>
        Pin("Skull", Group(Icon("Ui/skull", 42)).On(Theme.Spot, Theme.Enemy).Size(84).At(Anchor.Bottom, 0, StackY))
            .Add(new Skull { scaleCurve = SkullPop, showTime = 1.8f, speed = 1.3f });

    /// <summary>Its tip touches the edge, and it is short enough to leave the HUD's texts clear.</summary>
    static Image Marker() =>
        Icon("Ui/offScreen", 34).At(Anchor.Center).Pivot(new Vector2(0.5f, 0.36f)).Hidden().Require<Image>();
}
