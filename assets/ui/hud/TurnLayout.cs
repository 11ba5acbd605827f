/*
 * Builds the HUD pieces that lead a player through a turn: planning timer, last-seconds dial,
 * announcements, refusals, the button that accepts a position and the corner with undo and end
 * turn. Each method returns a node and gives the caller the component or button that drives it.
 * Announcement, Refusal, LastSeconds and AcceptPosition start hidden and ease in whenever they are
 * shown. Controls also takes the weapon's node and places it above its buttons, so that node must
 * be built first.
 */
namespace Kestrane.Assets;

/// <summary>The HUD's pieces that pace a turn: the timer, the announcements and the buttons that move it on.</summary>
static class TurnLayout
{
    public const float ControlsWidth = 280;
    public const float ControlsHeight = 156;

    /// <summary>
    /// The tint the end-turn button starts with. It colours EndTurnFace, whose own shades are
    /// neutral so that the tint sets the hue.
    /// </summary>
    public static readonly Color PlanOpen = Color.Black.WithAlpha(0.85f);
    public static readonly Color PlanFull = Color.Hex(0x238C42);

    const float TimerWidth = 216;
    const float CountdownSize = 84;
    const float EndTurnHeight = 56;
    const float EndTurnCut = 10;
    const float AcceptWidth = 340;

    static readonly Sprite EndTurnFace = new Plate { Bottom = Color.White.Shade(0.7f), Cut = EndTurnCut };

    /// <summary>
    /// Shares EndTurnCut with the face, so the glowing edge follows the same corners. Being a
    /// separate picture, it keeps its accent colour when the face is tinted.
    /// </summary>
    static readonly Sprite EndTurnFrame = new Plate
    {
        Top = Theme.Accent.WithAlpha(0.04f),
        Bottom = Theme.Accent.WithAlpha(0.2f),
        Cut = EndTurnCut,
        Edge = Theme.Accent,
        EdgeWidth = 2,
        Shadow = Theme.Accent.WithAlpha(0.35f),
        ShadowSize = 8,
    };

    public static Node Timer(out HorizontalPlanTimer timer) =>
        timer = Panel(
            Row(Icon("Ui/clock", 18, Theme.Accent),
                Text(Loc.GetText("HUD_PLANNING"), Theme.Caption.In(Theme.Ink)).Grow(),
                Text(out var time, Theme.Heading.RightAligned)),
            Bar(out var bar, height: Theme.Gap))
        .Gap(2).Pad(Theme.Gap + 2, 0).Justify(Align.Center).Size(TimerWidth, Theme.ControlHeight)
        .Named("Timer").Appearing().Having(HudSounds.PlanningCall())
        .Add(new HorizontalPlanTimer { normal = Theme.Accent, hurry = Theme.Enemy, filler = bar.image, number = time });

    public static Node Announcement(out LabelPresenter label) =>
        label = Banner(out var banner, Theme.Headline.Sized(20)).Appearing(fromScale: 1.2f).Hidden()
            .Add(new LabelPresenter { text = banner });

    public static Node Refusal(out TapRefusal refusal) =>
        refusal = Banner(out var text, Theme.Body.Bold.Shadowed).On(Theme.Rounded, Theme.Night.WithAlpha(0.88f))
            .Appearing().Hidden().PassThrough().Named("Refusal").Add(new TapRefusal { text = text });

    public static Node LastSeconds(out Countdown countdown) =>
        countdown = Group(
            Dial(out var filler, CountdownSize - Theme.Gap, Theme.Enemy),
            Text(out var number, Theme.Display.Centered))
        .On(Theme.Circle, Theme.Night.WithAlpha(0.8f)).Size(CountdownSize).Appearing(fromScale: 1.5f).Hidden()
        .Named("LastSeconds").Having(HudSounds.Ticking()).Add(new Countdown { filler = filler, number = number });

    /// <summary>The first thing a player sees in a battle, so the camera's controls are told here.</summary>
    public static Node AcceptPosition(out RichTextButtonView accept) =>
        Button(out accept, Theme.Primary.Large, icon: "Ui/flag").Width(AcceptWidth)
            .At(Anchor.Bottom, 0, Theme.Margin + Theme.ControlHeight).Appearing().Hidden()
            .With(Row(Text(Loc.GetText("HUD_CAMERA_HINT"), Theme.Small)).Pad(Theme.Wide, Theme.Gap)
                .On(Theme.GlassPlate).At(Anchor.Bottom, 0, -Theme.Gap).Pivot(Anchor.Top));

    /// <summary>It stands on the screen's edge, margin included, so that sliding down by its height hides it.</summary>
    public static Node Controls(Node weapon, out Button endTurn, out RichTextButtonView undo)
    {
        // The undo button is a square of its style's height, so this makes it exactly as high as
        // the end-turn button beside it.
        var undoStyle = Theme.Secondary with { Height = EndTurnHeight };
        var undoButton = IconButton(out undo, "Abilities/undo", undoStyle)
            .Hinted(Anchor.Top, "HUD_UNDO", "HUD_UNDO_KEYS");
        var endTurnButton = Row(
                Picture(EndTurnFrame).Stretch(),
                Text(Loc.GetText("HUD_END_TURN"), Theme.Headline.Sized(19)),
                Icon("Ui/endTurn", color: Theme.Accent))
            .Justify(Align.Center).Height(EndTurnHeight).On(EndTurnFace, PlanOpen)
            .Clickable(out endTurn, Theme.Primary.Glow);

        return Group(
                weapon.At(Anchor.TopRight),
                Row(undoButton, endTurnButton.Grow())
                    .AlongBottom(new Edges(0, 0, 0, Theme.Margin)).Height(EndTurnHeight))
            .Named("TurnControl").Size(ControlsWidth, ControlsHeight).At(Anchor.BottomRight, -Theme.Margin);
    }
}
