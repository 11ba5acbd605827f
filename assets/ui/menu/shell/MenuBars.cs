/*
 * Builds the two bars that frame the menu, each as a row of widgets with a view component added to
 * it. The row's arguments put the labels, buttons and badges into out variables, and the
 * HeaderView or BottomPanel initializer after them reads those variables, so a widget must be
 * built in the row before the view can hold it. Both bars come out hidden, and the caller gets the
 * view through the out parameter and the node as the result.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The header and the bottom bar, which frame every screen of the menu.</summary>
static class MenuBars
{
    const float AvatarSize = 46;
    const float PlayerWidth = 200;
    const float BalanceWidth = 124;
    const float TabWidth = 196;

    static readonly Color BarColor = Color.Hex(0x0E1218, 0.94f);
    static readonly Color BarEdgeColor = Color.Hex(0x1C232E, 0.9f);
    /// <summary>
    /// Sets no size, because the header's two badges differ: 19 in the badge of 36, and 12 in the
    /// badge of 20.
    /// </summary>
    static readonly TextStyle LevelNumber = Theme.Body.Bold.Centered.In(Theme.InkOnAccent);

    /// <summary>
    /// Builds the level twice, large beside the avatar and small beside the experience bar.
    /// HeaderView gets the label and the whole badge of each, so a number and its circle can be
    /// handled apart.
    /// </summary>
    public static Node Header(out HeaderView header) =>
        header = Row(Theme.Medium,
            Gradient(BarColor, BarEdgeColor).Stretch(),
            Divider().AlongBottom(),
            Button(out var back, Theme.Secondary, Loc.GetText("M_BACK"), "Ui/back"),
            Group(Icon("Ui/kestrel", AvatarSize - Theme.Gap, Theme.Accent))
                .On(Theme.CardPlate).Size(AvatarSize).Ref(out var avatar),
            LevelBadge(out var levelBig, 36, LevelNumber.Sized(19)).Ref(out var bigBadge),
            Column(Theme.Tight,
                Text(out var nick, Theme.Heading.Plain),
                Row(LevelBadge(out var level, 20, LevelNumber.Sized(12)).Ref(out var smallBadge),
                    Bar(out var experience, Theme.Accent, Theme.Gap).On(Theme.Rounded, Theme.Steel).Grow()))
                .Width(PlayerWidth),
            Spacer(),
            Balance(out var soft, "Currency/soft"),
            Balance(out var hard, "Currency/hard"),
            IconButton(out var options, "Ui/options"))
        .Named("Header").Pad(Theme.Margin, 0).Height(MenuKit.HeaderHeight).AlongTop().Blocking().Hidden()
        .Add(new HeaderView
        {
            back = back,
            avatarBg = avatar,
            nick = nick,
            level = level,
            lvlIcon = smallBadge,
            levelBig = levelBig,
            lvlIconBig = bigBadge,
            lvlProgress = experience,
            soft = soft,
            hard = hard,
            options = options,
        });

    /// <summary>
    /// Takes the header's two gradient colours in reverse order, so the bars mirror each other. The
    /// five tabs touch, making a centred block of 5 * 196 = 980.
    /// </summary>
    public static Node Bottom(out BottomPanel bottom) =>
        bottom = Row(0,
            Gradient(BarEdgeColor, BarColor).Stretch(),
            Divider().AlongTop(),
            Highlight().Hidden().Ref(out var highlight),
            Tab("M_SHOP", "Ui/shop").Clickable(out var shop),
            Tab("M_BARRACKS", "Ui/team").Clickable(out var barracks),
            Tab("M_WORKSHOP", "Ui/wrench").Clickable(out var workshop),
            Tab("M_BASE", "Ui/home").Clickable(out var baza),
            Tab("M_MARKET", "Ui/exchange").Clickable(out var market))
        .Named("Bottom").Justify(Align.Center).Height(MenuKit.BottomHeight).AlongBottom().Blocking().Hidden()
        .Add(new BottomPanel
        {
            shop = shop,
            barracks = barracks,
            workshop = workshop,
            baza = baza,
            market = market,
            selected = highlight,
        });

    /// <summary>
    /// Returns the circle and gives the label out separately, which lets the caller keep a
    /// reference to both.
    /// </summary>
    static Node LevelBadge(out Label level, float size, TextStyle style) =>
        Group(Text(out level, style).Stretch()).On(Theme.Circle, Theme.Accent).Size(size);

    static Node Balance(out Label amount, string icon) =>
        Row(Icon(icon, 28), Text(out amount, Theme.Heading.RightAligned).Grow())
            .Pad(Theme.Gap + 2, 0).Size(BalanceWidth, 40).On(Theme.WellPlate);

    /// <summary>
    /// Looks the caption up once, while building. Bottom makes the result clickable.
    /// </summary>
    static Node Tab(string captionKey, string icon) =>
        Row(Theme.Medium, Icon(icon, 28), Text(Loc.GetText(captionKey), Theme.Secondary.Caption))
            .Justify(Align.Center).Size(TabWidth, MenuKit.BottomHeight);

    static Node Highlight() =>
        Page("Highlight",
            Gradient(Theme.Accent.WithAlpha(0.3f), Theme.Accent.WithAlpha(0.02f)).Stretch(),
            Swatch(Theme.Accent).Height(3).AlongTop());
}
