/*
 * Builds the results scene in code: the outpost, an empty line node for the fighters, a camera
 * facing it and the interface on top. Build makes the line and the RenderResolution first, because
 * both the scene and the interface components need the same instances. Screen lays out the banner,
 * the cards and the footer, collects the widgets through out parameters and passes them to
 * StatisticsUI. The cards and the level progress have components of their own, StatisticsList and
 * StatisticsLevelProgress, which are wired here in the same way.
 */
namespace Kestrane.Assets;

/// <summary>The team back at its outpost, lined up by the fire with each one's results at their feet.</summary>
public static class StatisticsScene
{
    const float CardWidth = 204;
    const float BarWidth = 420;
    const float FooterHeight = 92;
    const float Pitch = 1.45f;
    const int RoomyTeam = 5;

    static readonly Vector3 LinePlace = new(6.7f, 0, 0);
    /// <summary>
    /// Derived from LinePlace, so moving the line takes the camera along and keeps the framing.
    /// </summary>
    static readonly Vector3 CameraPlace = LinePlace + new Vector3(0, 1.3f, -8.4f);

    public static void Build(Node scene)
    {
        // Turned half round, because the camera stands 8.4 units away on the negative z side and
        // the fighters should face it.
        var line = new Node("Line") { LocalPosition = LinePlace, LocalRotation = Rotations.Euler(0, 180) };
        var camera = new Camera { FieldOfView = 30, Far = 500 };
        var rendRes = new RenderResolution { cam = camera };
        scene.With(
            Outpost.Place(),
            line,
            new Node("Camera") { LocalPosition = CameraPlace, LocalRotation = Rotations.Euler(4.4f, 0) }
                .Having(camera).Having(rendRes),
            Screen(line, rendRes));

        // The title's sun would leave the faces in shadow.
        Lighting.Current.SunYaw = 318;
        // These values go into the shared current lighting, after Outpost.Place() has run above.
        // Whatever is not set here stays as it was.
        Lighting.Current.SunPitch = 24;
        Lighting.Current.SunColor = Color.Hex(0xFFC890);
        Lighting.Current.SunStrength = 1.7f;
    }

    /// <summary>
    /// The layout has to come before Having, since its out variables are assigned while the tree is
    /// built and read when StatisticsUI is created. The title row has the same anchor, offset and
    /// height as the strip, so it lies on top of it.
    /// </summary>
    static Node Screen(Node line, RenderResolution rendRes) =>
        Layer("Statistics", UiOrder.Screen,
            Picture(out var strip).Size(900, 84).At(Anchor.Top, 0, -Theme.Loose),
            Row(Theme.Wide, Icon(out var icon, 52), Text(out var result, Theme.Display.Shadowed))
                .Height(84).At(Anchor.Top, 0, -Theme.Loose),
            Cards(out var list, line),
            Row(Theme.Wide,
                Progress(out var progress),
                Spacer(),
                Button(out var reward, Theme.Secondary, Loc.GetText("ST_REWARD"), "Ui/gift").Hidden(),
                Button(out var mainMenu, Theme.Primary.Large, Loc.GetText("ST_TO_BASE"), "Ui/home"))
                .Pad(Theme.Wide, 0).On(Theme.PanelPlate).Height(FooterHeight).AlongBottom(Theme.Margin))
        .Having(new StatisticsUI
        {
            mainMenu = mainMenu.button,
            reward = reward.button,
            list = list,
            levelProgress = progress,
            rendRes = rendRes,
            banner = ResultLook.Banner(strip, icon, result),
        });

    /// <summary>
    /// ResultCard is passed as a method, not called, so the list can build cards itself. The line
    /// width is 1.45 * 5 = 7.25, room for five fighters at full pitch.
    /// </summary>
    static Node Cards(out StatisticsList list, Node line) =>
        list = Page("Cards").Add(
            new StatisticsList { template = ResultCard, line = line, pitch = Pitch, lineWidth = Pitch * RoomyTeam });

    /// <summary>
    /// The card's pivot lies at 1.15 of its height, above its top edge, so the card hangs below the
    /// point it is placed at: one 200 high starts 30 beneath it. The badge for the best straddles
    /// the bottom edge, with 0.7 of its height below. Both the selector and the badge start hidden.
    /// </summary>
    static StatisticsTemplate ResultCard() =>
        Panel(
            Text(out var nickName, Theme.Heading.Centered.Plain.Wrapped),
            Divider(),
            Row(Figure(out var kills, "ST_KILLS", "Ui/skull").Grow(),
                Figure(out var damage, "ST_DAMAGE", "Ui/blast").Grow()),
            Picture(Theme.Halo, Theme.Ally).Stretch().Hidden().Ref(out var selector),
            Row(Theme.Tight,
                Icon("Ui/star", 14, Theme.InkOnAccent),
                Text(Loc.GetText("ST_BEST"), Theme.Caption.In(Theme.InkOnAccent)))
                .Pad(Theme.Gap, 3).On(Theme.Rounded, Theme.Accent).At(Anchor.Bottom).Pivot(new Vector2(0.5f, 0.7f))
                .Hidden().Ref(out var best))
        .Gap(Theme.Tight).Pad(Theme.Gap + 2).Width(CardWidth).At(Anchor.Center).Pivot(new Vector2(0.5f, 1.15f))
        .Add(new StatisticsTemplate
        {
            nickName = nickName,
            kills = kills,
            damage = damage,
            selector = selector,
            best = best,
        });

    /// <summary>A number after its icon, under its caption.</summary>
    static Node Figure(out Label value, string captionKey, string icon, Color? iconColor = null) =>
        Column(2,
            Text(Loc.GetText(captionKey), Theme.Caption.Centered),
            Row(Icon(icon, 20, iconColor ?? Theme.Muted), Text(out value, Theme.Headline)).Justify(Align.Center));

    static Node Progress(out StatisticsLevelProgress progress)
    {
        var level = Theme.Heading.Sized(28);
        // The pointer is a child of the bar, taller than it (22 against 14) and pivoted on its
        // centre, so its middle and not its edge marks the spot.
        var row = Row(Theme.Wide,
            Text(out var curLevel, level.In(Theme.Accent)),
            Column(Theme.Tight,
                Row(Theme.Tight,
                    Text(out var curExp, Theme.Body.Bold),
                    Text("/", Theme.Small),
                    Text(out var targetExp, Theme.Small)).Justify(Align.Center),
                Bar(out var bar, height: 14).Width(BarWidth)
                    .With(Swatch(Theme.Ink).Size(3, 22).At(Anchor.Left).Pivot(Anchor.Center).RectRef(out var pointer)))
                .Pad(new Edges(0, 0, 0, Theme.Wide)),
            Text(out var nextLevel, level.In(Theme.Muted)),
            Swatch(Theme.Line).Size(1, Theme.ControlHeight),
            Figure(out var receivedExp, "ST_EXPERIENCE", "Ui/upgrade", Theme.Good).MinSize(72),
            Figure(out var receivedSoft, "ST_PAY", "Currency/soft", Color.White).MinSize(72));

        // The row starts hidden. The component receives the bar's fill image, its rectangle and
        // the pointer together, since fill and pointer have to show the same progress.
        return progress = row.Hidden().Add(new StatisticsLevelProgress
        {
            curLevel = curLevel,
            nextLevel = nextLevel,
            curExp = curExp,
            targetExp = targetExp,
            receivedExp = receivedExp,
            receivedSoft = receivedSoft,
            filler = bar.image,
            progressRect = bar.Rect,
            pointer = pointer,
        });
    }
}
