/*
 * Builds the nodes of the older HUD in code and hands them to one OlderHudStand, which drives
 * them. AddTo makes each piece through its own factory method, places the screen pieces in one
 * layer, and hangs layer, gradient and stand under the battle's entry point. Factories passed as
 * templates run later, once for each copy, while out parameters give back inner parts that another
 * component needs. The size constants are shared between pictures and the components that move
 * them, so a change to one reaches both.
 */
using Kestrane.Assets;
using static Kestrane.Assets.LayoutKit;
using static Kestrane.Assets.PictureKit;
using static Kestrane.Assets.TextKit;

namespace Kestrane.Tools.OlderHud;

/// <summary>How the older pieces look, and where they stand in the room that the battle's own HUD leaves.</summary>
public static class OlderHudLayout
{
    const float MapSide = 200;
    const float RowWidth = 200;
    const float RowHeight = 44;
    const float PipPitch = 30;
    /// <summary>
    /// Room left of the first pip, where PointsRow puts the label.
    /// </summary>
    const float LabelRoom = 40;
    /// <summary>
    /// The least width of an action. For the stacked row it is also the width of each used pip, so
    /// there an action of two pips takes 72.
    /// </summary>
    const float ActionRoom = 36;
    /// <summary>
    /// Both the starting width of a row's plate and the length at which its actions begin to fold.
    /// </summary>
    const float LongestRow = 150;
    const float BlinkSpeed = 2;
    const float HealthWidth = 100;

    static readonly Sprite usedPip = new Plate { Radius = 3 };
    static readonly Sprite freePip = new Plate { Top = Color.White.WithAlpha(0.6f), Edge = Color.White, Radius = 3 };

    public static void AddTo(EntryPoint battle)
    {
        // Made before the layer, because both the layer and the stand need the same instances.
        var (centred, stacked, allies, aim) = (CentredPoints(), StackedPoints(), Allies(), Aim());
        var miniMap = Map(out var commands);
        var pad = Pad(out var padIcon);
        var gradient = Gradient();
        // The two rows of points share a column, which starts one ally row and one gap to the
        // right of the margin.
        var layer = Layer("OlderPieces", UiOrder.Screen,
            allies.Node.At(Anchor.TopLeft, Theme.Margin, -130),
            centred.Node.At(Anchor.TopLeft, Theme.Margin + RowWidth + Theme.Gap, -130),
            stacked.Node.At(Anchor.TopLeft, Theme.Margin + RowWidth + Theme.Gap, -198),
            miniMap.Node.At(Anchor.Right, -Theme.Margin, 80),
            pad.Node.At(Anchor.Right, -Theme.Margin, -70),
            aim);

        // The root goes under the battle before the stand is added, as the stand relies on
        // starting after its entry point.
        var root = new Node("OlderHud").With(layer, gradient).SetParent(battle);
        root.Add(new OlderHudStand
        {
            battle = battle,
            pointViews = [centred, stacked],
            allies = allies,
            aim = aim,
            barTemplate = HealthBar,
            gradient = gradient,
            miniMap = miniMap,
            commands = commands,
            pad = pad,
            padIcon = padIcon,
            sounds = root.Add(new EndGameSounds { winSound = ResultLook.Fanfare, defeatSound = ResultLook.Lament }),
            speaker = root.Add(new AudioSource()),
        });
    }

    /// <summary>
    /// With a pitch of 30 and the view's padding of 6, an action of one pip takes 36, which is just
    /// ActionRoom, and one of three takes 96.
    /// </summary>
    static APView CentredPoints() => PointsRow(out var bg, out var label).Add(new APView
    {
        template = () => ActionIcon(Anchor.Bottom),
        apTemplate = Pip,
        usedAp = usedPip,
        freeAp = freePip,
        bg = bg,
        useColor = Theme.Good,
        notEnoughColor = Theme.Bad,
        blinkSpeed = BlinkSpeed,
        apLabel = label,
        baseLength = LabelRoom,
        lengthPerAP = PipPitch,
        minLengthPerAction = ActionRoom,
        maxPanelLength = LongestRow,
    });

    /// <summary>
    /// Sets no maxPanelLength, because NewAPView takes it from the width of bg when it is
    /// initialised.
    /// </summary>
    static NewAPView StackedPoints() => PointsRow(out var bg, out var label).Add(new NewAPView
    {
        template = () => ActionIcon(Anchor.BottomLeft),
        apTemplate = Pip,
        usedAp = usedPip,
        freeAp = freePip,
        bg = bg,
        useColor = Theme.Accent,
        notEnoughColor = Theme.Bad,
        blinkSpeed = BlinkSpeed,
        apLabel = label,
        baseLength = LabelRoom,
        lengthPerAP = PipPitch,
        minLengthPerAction = ActionRoom,
        lengthPerUsedAP = ActionRoom,
    });

    /// <summary>
    /// The width given here is only the first one: each layout of the view sets bg.Width again to
    /// fit its contents.
    /// </summary>
    static Node PointsRow(out UiRect bg, out Label label) =>
        Group(Text(out label, Theme.Caption).At(Anchor.Left, Theme.Gap))
            .Size(LongestRow, 24).On(Theme.PanelPlate).RectRef(out bg);

    /// <summary>
    /// Narrower than the pitch by Theme.Tight, which leaves a gap between neighbours. It is
    /// anchored left because the view sets its x from the row's left end.
    /// </summary>
    static Image Pip() => Picture(out _, freePip).Size(PipPitch - Theme.Tight, 12).At(Anchor.Left).Require<Image>();

    /// <summary>
    /// The pivot decides what the x given to ShowIcon means: the icon's middle for the centred row,
    /// its left edge for the stacked one.
    /// </summary>
    static IconWithBg ActionIcon(Vector2 pivot)
    {
        Badge(out var badge, 30, Theme.CardPlate).At(Anchor.TopLeft, 0, Theme.Tight).Pivot(pivot);
        return badge;
    }

    /// <summary>
    /// The offset is a row's height plus a small gap, so it has to follow RowHeight if rows change
    /// size.
    /// </summary>
    static AlliesInfo Allies() =>
        Group().Size(RowWidth, RowHeight).Add(new AlliesInfo { template = Ally, offset = RowHeight + Theme.Tight });

    /// <summary>
    /// Ref yields the finished row before Add runs, so that the click detector can be put on that
    /// same row. HealthWidth sizes the filler, its trough and maxSize alike, which keeps the three
    /// equal.
    /// </summary>
    static AllyView Ally() =>
        Row(Icon(out var avatar, 32),
            Column(2,
                Row(Theme.Tight, Icon(out var classIcon, 14), Text(out var name, Theme.Small.In(Theme.Ink))),
                Group(Picture(out var filler, Theme.Rounded, Theme.Good).Size(HealthWidth, 6).At(Anchor.Left))
                    .Size(HealthWidth, 6).On(Theme.Rounded, Theme.Night)).Grow(),
            Column(0, Icon(out var state, 16), Text(out var hp, Theme.Caption)).AlignItems(Align.Center))
        .Gap(Theme.Tight).Pad(Theme.Gap, Theme.Tight).Size(RowWidth, RowHeight).At(Anchor.TopLeft).On(Theme.PanelPlate)
        .Ref(out var row).Add(new AllyView
        {
            userName = name,
            hpNumber = hp,
            hpFiller = filler,
            classIcon = classIcon,
            avatar = avatar,
            stateIcon = state,
            planningSprite = IconSprite("Ui/clock").Tinted(Theme.Accent),
            confirmedSprite = IconSprite("Ui/check").Tinted(Theme.Good),
            clickDetector = row.Add(new ClickDetector()),
            customFiller = true,
            maxSize = HealthWidth,
        });

    /// <summary>
    /// Starts hidden until the stand finds an enemy to aim at. The stand hides it whenever the
    /// pointer is over the UI, so a panel that caught the pointer would hide itself.
    /// </summary>
    static AimGUI Aim() =>
        Column(0, Text(out var chance, Theme.Body), Text(out var cover, Theme.Small))
            .Pad(Theme.Gap, Theme.Tight).On(Theme.PanelPlate).At(Anchor.Center).PassThrough().Hidden()
            .Add(new AimGUI { chance = chance, cover = cover });

    /// <summary>
    /// Sizes are in world units: the dark plate is 1.05 by 0.15 and the filler 1 by 0.1, which
    /// leaves a rim of 0.025 on each side.
    /// </summary>
    static HPBar HealthBar()
    {
        const float width = 1;
        const float height = 0.1f;
        const float rim = 0.05f;
        var fill = Material.Unlit(Theme.Good);
        // Plate and filler share one depth, since only x is shifted below; the queue sets the
        // filler apart in drawing order.
        fill.Queue = 1;
        var filler = MeshRenderer.NodeOf("Filler", MeshUtil.CreateMesh(width, height, 0, height / 2), fill);
        // Moves the filler's origin to x = -0.5, half the bar's width left of the middle.
        filler.LocalPosition = -Vector3.UnitX * width / 2;
        return MeshRenderer.NodeOf("HPBar", Mesh.Quad(width + rim, height + rim), Material.Unlit(Theme.Night))
            .With(filler).Having(new CameraFacingBillboard { zInverse = true })
            .Add(new HPBar { offset = new Vector3(0, 3.3f, 0), filler = filler });
    }

    /// <summary>
    /// color0 and color25 are the same red and differ only in alpha, so the lowest end is fully
    /// transparent. The mode is a starting value, which the stand's toggle changes.
    /// </summary>
    static AccuracyGradient Gradient() => new Node("AccuracyGradient").Add(new AccuracyGradient
    {
        mode = AccuracyGradient.FiveColorMode,
        material = Material.Unlit(Color.White.WithAlpha(0.4f)),
        color = Theme.Ally,
        color0 = DebugColors.Red.WithAlpha(0),
        color25 = DebugColors.Red,
        color50 = DebugColors.Orange,
        color75 = DebugColors.Yellow,
        color100 = DebugColors.Green,
    });

    /// <summary>
    /// The map is made before its commands, which hold a reference to it. The frame is clipped
    /// because the camera's region and the vision circle can reach past the map's edge.
    /// </summary>
    static MiniMap Map(out MiniMapCommands commands)
    {
        var region = new Polygon { Color = Color.White.WithAlpha(0.18f) };
        var frame = Group(
            Picture(out var picture, Sprite.Solid, Colors.Gray(170)).Stretch(),
            Group().Stretch().Having(region),
            Graph(out var view, Theme.Ink, width: 1).Stretch(),
            Graph(out var vision, Theme.Muted).Stretch(),
            Picture(Theme.Outline, Theme.Night).Stretch()).Size(MapSide).Clipped();
        var miniMap = frame.Add(new MiniMap
        {
            mapImage = picture,
            template = () => Marker(16),
            vision = vision,
            view = view,
            regionFiller = region.Node.Add(new CanvasMesh { canvasRenderer = region }),
            classIcons = Catalogs.Classes,
        });
        commands = frame.Add(new MiniMapCommands { template = Command, miniMap = miniMap, icons = CommandIcons() });
        return miniMap;
    }

    /// <summary>
    /// Minimap positions count from the lower left corner, hence the anchor; the central pivot puts
    /// the icon's middle on the point.
    /// </summary>
    static Image Marker(float size) => Icon(out _, size).At(Anchor.BottomLeft).Pivot(Anchor.Center).Require<Image>();

    static MiniMapCommandItem Command()
    {
        var icon = Marker(Theme.IconSize);
        return icon.Node.Add(new MiniMapCommandItem { icon = icon });
    }

    /// <summary>
    /// The mark stays hidden until the first click, when CommandIcon.Show gives it a sprite and a
    /// place and activates it.
    /// </summary>
    static ClickableMiniMap Pad(out CommandIcon mark)
    {
        var icon = Marker(Theme.IconSize);
        mark = icon.Node.Hidden().Add(new CommandIcon { icon = icon });
        return Group(Text("Click to place the icon", Theme.Small).At(Anchor.Center), mark)
            .Size(MapSide, 80).On(Theme.PanelPlate).Add(new ClickableMiniMap());
    }

    static MapCommandIcons CommandIcons() => new()
    {
        attention = IconSprite("Ui/warning").Tinted(Theme.Accent),
        coverSector = IconSprite("Ui/eye"),
        moveHere = IconSprite("Ui/flag").Tinted(Theme.Ally),
        holdPosition = IconSprite("Ui/shield"),
        needHelp = IconSprite("Ui/medkit").Tinted(Theme.Bad),
        accepted = IconSprite("Ui/check").Tinted(Theme.Good),
    };
}
