/*
 * Builds the heal, item chooser and matchmaking windows of the home menu. Each public method nests
 * its controls in a Dialog, collects them through out variables and then adds a controller
 * component that receives them together with the dialog's fader. Heal and Matchmaking return that
 * controller, while ItemChooser returns a node for another panel to hold and gives the controller
 * through its out parameter.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The windows that open over the home screen.</summary>
static class HomeDialogs
{
    const float SpinnerSize = 96;

    public static HealWindow Heal(ModalWindow modal) =>
        Dialog("Heal", out var fader,
            Window(width: 520,
                TitleBar(out _, out var closeHeal, Loc.GetText("M_HEAL_TITLE")),
                Text(Loc.GetText("M_HEAL_STORY"), Theme.Body.In(Theme.Muted).Wrapped),
                Row(Theme.Wide,
                    Cure(Icon("Currency/hard", 64), "M_HEAL_HARD", Button(out var useHard, Theme.Secondary)),
                    Cure(Icon("Items/medkit", 64), "M_HEAL_MEDKIT", Button(out var useMedkit, Theme.Primary)))))
        .Add(new HealWindow
        {
            modal = modal,
            fader = fader,
            close = closeHeal,
            useHard = useHard,
            useMedkit = useMedkit,
        });

    /// <summary>
    /// The title bar gets no caption here; its label goes to the controller instead. The warning
    /// has a minimum height, so its place in the column does not collapse when its text is short or
    /// empty.
    /// </summary>
    public static Node ItemChooser(out ItemSelectionWindow window) =>
        window = Dialog("ItemChooser", out var fader,
            Window(width: 500,
                TitleBar(out var title, out var closeItems),
                Column().Selecting<BattleItemView>(out var list, ItemRow),
                Text(out var warning, Theme.Body.In(Theme.Muted).Centered.Wrapped, Loc.GetText("WARN_NO_ITEMS"))
                    .MinSize(0, Theme.LargeControlHeight),
                Button(out var takeItem, Theme.Primary, Loc.GetText("M_TAKE"))))
        .Add(new ItemSelectionWindow
        {
            icons = Catalogs.Consumables,
            list = list,
            fader = fader,
            title = title,
            take = takeItem,
            close = closeItems,
            warnMsg = warning,
        });

    /// <summary>
    /// The time and player count labels start without text and are filled through the controller,
    /// whereas the spinner turns by its own RotateIdle component and needs nothing from it.
    /// </summary>
    public static MatchmakingWindow Matchmaking() =>
        Dialog("Matchmaking", out var fader,
            Window(width: 400,
                Title(Loc.GetText("M_MATCHMAKING")),
                Icon("Ui/spinner", SpinnerSize, Theme.Accent).Having(new RotateIdle { rotationSpeed = -200 }),
                Text(out var time, Theme.Heading.Sized(24).Centered),
                Well(Row(
                    Icon("Ui/team", color: Theme.Muted),
                    Text(Loc.GetText("M_PLAYERS_FOUND"), Theme.Body.In(Theme.Muted)).Grow(),
                    Text(out var players, Theme.Heading))),
                Button(out var cancelSearch, Theme.Secondary, Loc.GetText("CANCEL"))))
        .Add(new MatchmakingWindow { time = time, playersCount = players, cancel = cancelSearch, fader = fader });

    /// <summary>
    /// Two of these stand side by side in the heal window and take 2 × 228 = 456 of its 520, which
    /// leaves 64 for spacing and padding, so change this width and the window's together.
    /// </summary>
    static Node Cure(Node emblem, string captionKey, Node button) =>
        Well(emblem, Text(Loc.GetText(captionKey), Theme.Body.Bold.Centered), button).Width(228);

    /// <summary>
    /// Row factory for the chooser's list, which receives the method itself and not a finished row.
    /// </summary>
    static BattleItemView ItemRow() =>
        Row(Theme.Wide,
            Icon(out var icon, 52),
            Column(2, Text(out var name, Theme.Heading), Text(out var effect, Theme.Small.In(Theme.Good))).Grow(),
            Text(out var count, Theme.Heading))
        .Pad(Theme.Wide, Theme.Gap).On(Theme.CardPlate).Hoverable()
        .Add(new BattleItemView { icon = icon, itemName = name, effect = effect, countText = count });
}
