/*
 * Builds the title scene from the outpost picture, the login layer and a small component that
 * prepares the tutorial's place. Screen creates the controls, passes their references to a
 * LoginView, and gives that view, the modal and the connection notice to the Login component. The
 * layout calls fill the out variables, so both components are added after the layer is complete.
 */
namespace Kestrane.Assets;

/// <summary>The title screen: the game's name and the ways in on the left, over an outpost at dusk.</summary>
public static class LoginScene
{
    /// <summary>
    /// With the left margin the column ends at 72 + 420 = 492, well inside the 860 that Shade
    /// darkens.
    /// </summary>
    const float ColumnWidth = 420;
    const float LeftMargin = 72;
    /// <summary>
    /// A fixed height keeps the progress row below in place while the status text is empty.
    /// </summary>
    const float StatusHeight = 24;
    const float EmblemSize = 84;

    static readonly TextStyle GameName = Theme.Display.Sized(76);

    public static void Build(Node scene) => scene.With(Outpost.Build(), Screen().Having(new TutorialWarmup()));

    /// <summary>
    /// Returns the Login component, which stands for its whole layer when the scene takes it in.
    /// </summary>
    static Node Screen()
    {
        // Made ahead of the layer because it is needed twice: as a part of the column and as one
        // node in the view, separate from the status and progress lines. The offline hint gets its
        // text through a LocText id, whereas the other labels are looked up once, here.
        var controls = Column(Theme.Gap,
            Button(out var offline, Theme.Primary.Large, Loc.GetText("LOGIN_OFFLINE"), "Ui/play"),
            Text(null, Theme.Small.Centered).Add(new LocText { id = "LOGIN_OFFLINE_HINT" }),
            Group().Height(Theme.Wide),
            Section(Loc.GetText("LOGIN_ONLINE_SECTION")),
            Row(Theme.Wide,
                Text(Loc.GetText("LOGIN_ID"), Theme.Small),
                TextField(out var nameField).Grow()).Ref(out var loginIdRow),
            Button(out var login, Theme.Secondary, Loc.GetText("LOGIN_ONLINE"), "Ui/team"),
            Button(out var update, Theme.Secondary, Loc.GetText("LOGIN_UPDATE"), "Ui/upgrade"),
            Toggle(out var devMode, Loc.GetText("LOGIN_DEV_MODE")));

        // The shade is listed first so that it lies over the outpost but behind the column, and
        // the modal last so that it comes above the rest.
        var layer = Layer("Login", UiOrder.Screen,
            Shade(),
            Column(Theme.Wide,
                Masthead(),
                Group().Height(Theme.Gap),
                controls,
                Text(out var status, Theme.Body.In(Theme.Accent)).Height(StatusHeight),
                Row(Bar(out var filler).Grow(), Text(out var progressText, Theme.Small.RightAligned).Width(44))
                    .Ref(out var progressBar))
                .Width(ColumnWidth).At(Anchor.TopLeft, LeftMargin, -48),
            Text(out var playersOnServer, Theme.Small.Outlined).At(Anchor.TopRight, -Theme.Loose, -Theme.Wide),
            NoConnectionNotice(out var infoWindow).At(Anchor.BottomRight, -Theme.Loose, Theme.Loose),
            Modal(out var modal));

        // Names here must match the out variables above; a control added to the layout does
        // nothing for the view until it is also passed on here.
        var view = layer.Add(new LoginView
        {
            controls = controls,
            loginIdRow = loginIdRow,
            nameField = nameField,
            login = login,
            offline = offline,
            update = update,
            devMode = devMode,
            playersOnServer = playersOnServer,
            status = status,
            progressBar = progressBar,
            filler = filler,
            progressText = progressText,
        });
        return layer.Add(new Login { view = view, modal = modal, infoWindow = infoWindow });
    }

    /// <summary>
    /// The game's name is a literal and stays the same in each language, unlike the tagline under
    /// the fading line.
    /// </summary>
    static Node Masthead() =>
        Column(Theme.Tight,
            Row(Icon("Ui/kestrel", EmblemSize, Theme.Accent)),
            Text("Kestrane", GameName),
            Gradient(Theme.Accent, Theme.Accent.WithAlpha(0), horizontal: true).Height(3),
            Text(Loc.GetText("LOGIN_TAGLINE"), Theme.Body.Sized(18).Shadowed).MinSize(0, 32));

    /// <summary>Darkens the picture behind the column, so that it reads against any sky.</summary>
    static Node Shade() =>
        Gradient(Theme.Night.WithAlpha(0.92f), Theme.Night.WithAlpha(0), horizontal: true).Width(860).AlongLeft();

    /// <summary>Small and off to the side: most who play have no server, and for them nothing is wrong.</summary>
    static Node NoConnectionNotice(out InfoWindow notice) =>
        notice = Panel(
            Row(Theme.Wide,
                Icon("Ui/warning", color: Theme.Accent),
                Text(out var message),
                Button(out var connect, Theme.Secondary.Small)))
        .Appearing().Hidden()
        .Add(new InfoWindow { message = message, button = connect });

    /// <summary>A new player only passes through here, so the tutorial's place is modelled meanwhile.</summary>
    sealed class TutorialWarmup : Component
    {
        /// <summary>
        /// Runs when the component is created with the scene, and does nothing for a player who has
        /// completed the tutorial.
        /// </summary>
        protected override void OnCreate()
        {
            if (!TutorState.IsTutorialComplete)
                Scenery.Places.Prepare(Scenery.Places.Tutorial);
        }
    }
}
