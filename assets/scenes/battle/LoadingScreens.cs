/*
 * Lays out two loading screens and registers the method that builds each under the path its loader
 * class names. Both builders work the same way: the nested layout calls run first and hand out the
 * texts, pictures and bars as out variables, and the loader component added afterwards receives
 * those references. A control therefore has to appear in the layout before the loader's
 * initializer can name it.
 */
namespace Kestrane.Assets;

/// <summary>The screens shown on the way into a battle and back to the menu.</summary>
public static class LoadingScreens
{
    /// <summary>
    /// Distance kept from the screen's borders, and also the gap in the bottom row. Offsets grow
    /// right and up, so the top right corner needs -Edge twice.
    /// </summary>
    const float Edge = 56;
    const float MapSize = 236;
    const float TeamWidth = 230;
    /// <summary>
    /// The fade sits on top of the solid band, so the two together darken the lowest 180 + 210 =
    /// 390 units.
    /// </summary>
    const float ShadeHeight = 180;
    const float BandHeight = 210;

    /// <summary>
    /// Ends the upper gradient and starts the lower one. Sharing one value keeps the join between
    /// them free of a visible step.
    /// </summary>
    static readonly Color Shade = Theme.Night.WithAlpha(0.7f);

    /// <summary>
    /// Hands over the builder methods themselves, not finished screens.
    /// </summary>
    public static void Register()
    {
        Resources.Register(MapLoader.TemplatePath, IntoBattle);
        Resources.Register(MainMenuLoader.TemplatePath, BackToMenu);
    }

    /// <summary>
    /// The two row templates are lambdas, so each call makes a fresh PlayerRow, while the two
    /// columns are single nodes that exist from the start.
    /// </summary>
    static MapLoader IntoBattle() =>
        Layer("MapLoader", UiOrder.Loading,
            Backdrop(),
            Picture(out var vista, fit: Fit.Cover).Stretch(),
            Gradient(Theme.Night.WithAlpha(0), Shade).Height(ShadeHeight).AlongBottom(new Edges(0, 0, 0, BandHeight)),
            Gradient(Shade, Theme.Night).Height(BandHeight).AlongBottom(),
            Column().Ref(out var allies).Width(TeamWidth).At(Anchor.TopLeft, Edge, -Edge),
            Column().Ref(out var enemies).Width(TeamWidth).At(Anchor.TopRight, -Edge, -Edge),
            Row(Edge,
                Column(Theme.Wide,
                    Text(Loc.GetText("LOADING_OPERATION"), Theme.Caption.In(Theme.Accent)),
                    Text(out var mapName, Theme.Display),
                    Text(out var hint, Theme.Body.Wrapped),
                    Bar(out var progress, Theme.Accent)).Grow(),
                Panel(Picture(out var plan).Size(MapSize)).Pad(Theme.Gap))
                .AlignItems(Align.End).AlongBottom(Edge))
        .Add(new MapLoader
        {
            view = new LoadingView
            {
                templateA = () => PlayerRow(Theme.Ally),
                templateB = () => PlayerRow(Theme.Enemy),
                columnA = allies,
                columnB = enemies,
                hint = hint,
                loadedFiller = Theme.Glossy,
                myColor = Theme.Accent,
            },
            bg = vista,
            map = plan,
            mapName = mapName,
            progressBar = progress,
        });

    /// <summary>
    /// The team's colour goes to the bar alone; the name starts out muted.
    /// </summary>
    static PlayersLoadingView PlayerRow(Color team) =>
        Card(Text(out var name, Theme.Body.Bold.In(Theme.Muted)), Bar(out var bar, team))
            .Add(new PlayersLoadingView { playerName = name, progress = bar.image });

    static MainMenuLoader BackToMenu() =>
        Layer("MainMenuLoader", UiOrder.Loading,
            Backdrop(),
            Picture(Theme.Spot, Theme.Accent.WithAlpha(0.1f)).Size(900, 520).At(Anchor.Center),
            Column(Theme.Wide,
                Icon("Buildings/commandCenter", 96, Theme.Accent),
                Text(Loc.GetText("LOADING_TO_BASE"), Theme.Headline.Centered),
                Bar(out var bar, Theme.Accent),
                Text(out var percent, Theme.Small.Centered)).Width(420).At(Anchor.Center))
        .Add(new MainMenuLoader { filler = bar.image, progressText = percent });
}
