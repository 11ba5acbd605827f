/*
 * Lays out the abilities page of the battle HUD: a row of ability buttons near the bottom edge,
 * and above it the target buttons and a description panel. Build creates the containers and passes
 * AbilityButton and TargetButton on as templates, so the holder and the enemies bar can make
 * buttons when they need them. Buttons made here start at scale zero through Collapsed, and
 * whoever owns them has to scale them up before they can be seen.
 */
namespace Kestrane.Assets;

/// <summary>The ability buttons, with the target buttons and the description panel over them.</summary>
public static class AbilityBarLayout
{
    /// <summary>
    /// The row begins at 72 and is 60 high, so whatever stands above it starts at 132 plus the gap.
    /// It moves along when either number changes.
    /// </summary>
    internal const float AboveButtons = ButtonsBottom + RowHeight + Theme.Gap;

    const float ButtonSize = 52;
    const float ButtonsBottom = 72;
    const float RowHeight = 60;
    const float TargetWidth = 92;
    const float TargetHeight = 72;
    const float DescriptionWidth = 420;

    /// <summary>Light, because every state of a button lays a dark or red veil over it.</summary>
    static readonly Sprite ButtonBody = Theme.Raised(Color.Hex(0xA3BDE0), Color.Hex(0x4C5C75), Color.White);

    static readonly Sprite TargetPlate =
        Theme.Raised(Color.Hex(0x4A2320), Color.Hex(0x1F1517), Theme.Enemy.WithAlpha(0.7f));

    public static Node Build(out AbilitiesBar bar)
    {
        // Collapsed puts a button's pivot in its middle, so positions along the row are those of
        // centres. With startX at 30, a button 52 wide reaches from 4 to 56.
        var holder = Group().Named("Buttons").Height(RowHeight).At(Anchor.Bottom, 0, ButtonsBottom)
            .Add(new AbilityButtonsHolder
            {
                template = AbilityButton,
                startX = RowHeight / 2,
                itemWidth = ButtonSize,
                space = Theme.Tight + 2,
                blinkColor = new Color(1, 0, 0, 0.6f),
            });

        // Targets and description stand at the same spot. The description is the later child, so
        // it covers the targets while it is shown.
        return bar = Page("Abilities",
            Targets(out var targets).At(Anchor.Bottom, 0, AboveButtons),
            holder,
            Description(out var description).At(Anchor.Bottom, 0, AboveButtons))
        .Hidden().Add(new AbilitiesBar { holder = holder, enemiesBar = targets, desc = description });
    }

    /// <summary>A hidden panel that takes its height from the text it is given.</summary>
    public static Node Description(out AbilityDescription description, float width = DescriptionWidth)
    {
        // The panel is kept in a variable because its own component needs its Rect as root.
        var panel = Column(Text(out var text, Theme.Body.Wrapped)).Named("Description")
            .Pad(AbilityDescription.Padding).On(Theme.WindowPlate).Width(width).Appearing().Hidden();
        return description = panel.Add(new AbilityDescription { text = text, root = panel.Rect });
    }

    /// <summary>
    /// The children lie in drawing order: background, icon, the veil with the turns left, and the
    /// glow on top. The glow starts at zero opacity and is handed to Button, which holds it
    /// together with the click sound.
    /// </summary>
    static AbilityButton AbilityButton() =>
        Collapsed(Group(
            Picture(out var background, Theme.Rounded).Stretch(),
            Icon(out var icon, ButtonSize - Theme.Wide),
            Group(Text(out var turns, Theme.Headline.In(Theme.Accent).Centered.Outlined))
                .On(out var cooling, Theme.Rounded, Theme.Night.WithAlpha(0.6f)).Stretch(),
            Picture(Theme.Halo, Theme.Accent).Stretch().Opacity(0).RectRef(out var glow)))
        .On(ButtonBody).Size(ButtonSize).Having(new Button { Glow = glow, Sound = ClickSound.Play })
        .Hinted(Anchor.Top, HoverHint.Build(out var title, Loc.GetText("HUD_HOLD_HINT")))
        .Add(new AbilityButton
        {
            icon = icon,
            btnBg = background,
            coolDownBg = cooling,
            coolDown = turns,
            title = title,
            usableLook = new(Color.White, Color.Black.WithAlpha(0.6f)),
            selectedLook = new(Color.White, new Color(1, 0, 0, 0.8f)),
            disabledLook = new(Color.Hex(0x6E6E6E), Color.Black.WithAlpha(0.85f)),
        });

    static Node Targets(out EnemiesBar targets)
    {
        // Pitch is the distance between the centres of neighbours: a target's width and one gap.
        const float Pitch = TargetWidth + Theme.Gap;
        // The overwatch button is centred half a pitch left of the group's edge, and startX lies
        // half a pitch right of it, so the two are one full pitch apart. The button is only 72
        // wide against 92, which leaves 10 more than the usual gap between them.
        var anyTarget = Collapsed(Group(Icon("Abilities/overwatch", Theme.SmallControlHeight)), -Pitch / 2)
            .On(Theme.PanelPlate).Size(TargetHeight).Clickable(out var overwatch);
        return targets = Group(anyTarget).Named("Targets").Height(TargetHeight).Add(new EnemiesBar
        {
            template = TargetButton,
            overwatch = overwatch,
            startX = Pitch / 2,
            offset = Pitch,
            avatar = IconSprite("Ui/person"),
            sightSprite = IconSprite("Ui/crosshair").Tinted(Theme.Accent),
        });
    }

    static EnemyButton TargetButton() =>
        Collapsed(Column(Theme.Tight,
            Row(Theme.Tight, Icon(out var avatar), Text(out var odds, Theme.Body.Bold)).Justify(Align.Center),
            Text(out var name, Theme.Small.In(Theme.Ink).Centered),
            Bar(out var hp, Theme.Enemy, Theme.Gap)))
        .Pad(Theme.Gap, Theme.Tight).Justify(Align.Center).On(TargetPlate).Size(TargetWidth, TargetHeight)
        .Clickable(out var button)
        .Add(new EnemyButton { button = button, hitChance = odds, hp = hp.image, enemyName = name, avatar = avatar });

    /// <summary>A button starts at no size, and grows about its middle when its turn comes.</summary>
    static Node Collapsed(Node button, float x = 0)
    {
        // The pivot has to be set after At for x to mean the button's centre and not its left
        // edge.
        button.At(Anchor.Left, x).Pivot(Anchor.Center).Rect.Scale = 0;
        return button;
    }
}
