/*
 * Builds the map chooser window and, separately, the page with back and play buttons that frames
 * it for a local game. Maps and Frame share no object, just the constants: a common width lines up
 * their edges, and two offsets from the screen's middle keep the buttons clear of the window. Both
 * are returned hidden, as the controller attached to them. LobbyLayout's Build takes a
 * CreateRoomWindow too, so a change to Maps can reach beyond the local game.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The list of maps beside a picture of the chosen one, and its frame for a battle against bots.</summary>
static class MapChoiceLayout
{
    const float WindowWidth = 1120;
    const float ListWidth = 280;
    /// <summary>
    /// Used for the list and for the preview, so the two stay equally tall side by side.
    /// </summary>
    const float PictureHeight = 436;
    const float ButtonWidth = 260;

    /// <summary>From the middle of the screen, which leaves room below the window for the frame's buttons.</summary>
    const float Lift = 44;

    /// <summary>
    /// Measured from the middle of the screen, like Lift. The window's centre lies at +44 and this
    /// row at -276, which puts them 320 apart; a taller window needs both values checked.
    /// </summary>
    const float FrameButtonsY = -276;

    /// <summary>
    /// New rows belong in list.Content, the part that scrolls, and not in the scroll area itself.
    /// The two buttons are also passed as one row, so they can be shown or hidden together.
    /// </summary>
    public static CreateRoomWindow Maps() =>
        Layer("MapChoice", UiOrder.Dialog,
            Dimmer().Ref(out var fader),
            Window(WindowWidth,
                Title(Loc.GetText("M_CHOOSE_MAP")),
                Row(Theme.Wide,
                    ScrollArea(out var list, Column(Theme.Tight).Pad(new Edges(0, 0, Theme.Gap, 0)).AlongTop())
                        .Size(ListWidth, PictureHeight),
                    Preview(out var picture, out var title).Height(PictureHeight).Grow()),
                Row(Button(out var cancelRoom, Theme.Secondary, Loc.GetText("CANCEL")),
                    Button(out var applyRoom, Theme.Primary, MainMenuTextController.create))
                    .Justify(Align.End).Ref(out var buttons),
                MenuKit.SelectionMarker().Ref(out var marker))
                .At(Anchor.Center, 0, Lift))
        .Hidden()
        .Add(new CreateRoomWindow
        {
            cancel = cancelRoom,
            apply = applyRoom,
            buttons = buttons,
            template = MapRow,
            rows = list.Content,
            selection = marker,
            fader = fader,
            picture = picture,
            title = title,
        });

    public static LocalGameScreen Frame() =>
        Page("LocalGame",
            Row(Button(out var backFromMaps, Theme.Secondary.Large, Loc.GetText("M_BACK"), "Ui/back")
                    .Width(ButtonWidth),
                Text(Loc.GetText("M_LOCAL_GAME_HINT"), Theme.Body.In(Theme.Muted).Centered).Grow(),
                Button(out var play, Theme.Primary.Large, Loc.GetText("M_PLAY"), "Ui/battle").Width(ButtonWidth))
                .Width(WindowWidth).At(Anchor.Center, 0, FrameButtonsY))
        .Appearing().Hidden()
        .Add(new LocalGameScreen { play = play, back = backFromMaps });

    /// <summary>
    /// Order matters: the gradient darkens the lower 120 of the picture, and the title comes last
    /// so that it reads against the dark.
    /// </summary>
    static Node Preview(out Image picture, out Label title) =>
        Group(
            Picture(out picture, fit: Fit.Cover).Stretch(1),
            Gradient(Theme.Night.WithAlpha(0), Theme.Night.WithAlpha(0.85f)).Height(120).AlongBottom(1),
            Text(out title, Theme.Display.Sized(32)).At(Anchor.BottomLeft, Theme.Loose, Theme.Wide))
        .On(Theme.WellPlate);

    static LevelItem MapRow() =>
        Row(Icon("Ui/map", 20, Theme.Muted), Text(out var name, Theme.Body.Bold).Grow())
            .Pad(Theme.Medium, 0).Height(40).On(Theme.CardPlate).Hoverable()
            .Add(new LevelItem { text = name });
}
