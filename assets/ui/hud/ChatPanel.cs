/*
 * Builds the chat panel with its tabs, scrolled lines and input field, and connects their events
 * to the Chat component. Docked does all of this and leaves size and place to the caller, while
 * Build wraps it into a floating, hidden panel. Chat gets Line as the factory for its rows.
 */
using Quorvel.Common;

namespace Kestrane.Assets;

/// <summary>The panel of the battle's log and the lobby's chat.</summary>
public static class ChatPanel
{
    /// <summary>
    /// Used both for the height of a line and for Chat's itemHeight. The two must agree, or the
    /// lines would overlap or drift apart.
    /// </summary>
    const float RowHeight = 24;
    const float FloatingWidth = 700;
    const float FloatingHeight = 404;
    const float FloatingRise = 36;

    /// <summary>Hidden, in the middle of its parent.</summary>
    public static Node Build(out Chat chat) =>
        Docked(out chat).Size(FloatingWidth, FloatingHeight).At(Anchor.Center, 0, FloatingRise).Appearing().Hidden();

    /// <summary>Shown, with no size or place of its own yet.</summary>
    public static Node Docked(out Chat chat)
    {
        var panel = Panel(
            Row(Theme.Tight,
                Title(Loc.GetText("BATTLE_LOG_TITLE")).Hidden().Ref(out var logTitle),
                Tab(out var general, "GENERAL"),
                Tab(out var battle, "BATTLE"),
                Tab(out var team, "TEAM"),
                Tab(out var log, "LOG"),
                Spacer(),
                IconButton(out var closeChat, "Ui/close", Theme.Quiet.Small)),
            Well(ScrollArea(out var scroll, Group().Height(0).AlongBottom()).Grow()).Pad(Theme.Gap).Grow(),
            TextField(out var chatInput, Loc.GetText("CHAT_PLACEHOLDER")));

        // The local copy is needed because a lambda below uses it, and C# does not let a lambda
        // capture an out parameter.
        var view = chat = panel.Named("Chat").Add(new Chat
        {
            row = Line,
            itemHeight = RowHeight,
            defaultColor = Theme.Ink,
            colorName = Theme.Accent,
            fontStyleBold = true,
            scroll = scroll,
            field = chatInput,
            logTitle = logTitle,
            tabs = new Dictionary<ChatChannel, ChatTab>
            {
                [ChatChannel.General] = general,
                [ChatChannel.Battle] = battle,
                [ChatChannel.Team] = team,
                [ChatChannel.Log] = log,
            },
        });
        // The handlers belong to the view, so they can be attached only once it exists.
        general.button.OnClick += view.OnSelectGeneral;
        battle.button.OnClick += view.OnSelectBattle;
        team.button.OnClick += view.OnSelectTeam;
        log.button.OnClick += view.OnSelectLog;
        closeChat.button.OnClick += view.OnClose;
        scroll.OnScrolled += view.OnScrollPosChange;
        chatInput.OnEndEdit += _ => view.OnEndEdit();
        return panel;
    }

    /// <summary>
    /// The key serves twice, for the caption and as the name of the clickable node. The plate goes
    /// to ChatTab as the mark of selection.
    /// </summary>
    static Node Tab(out ChatTab tab, [LocKey] string key)
    {
        var node = Row(Text(Loc.GetText(key), Theme.Secondary.Small.Caption))
            .Pad(Theme.Wide, 0).Height(Theme.SmallControlHeight)
            .On(out var mark, Theme.SelectedPlate).Clickable(out var button, name: key);
        tab = new ChatTab(button, mark);
        return node;
    }

    /// <summary>
    /// A line is anchored along the bottom like the content group it goes into, so both are
    /// measured from the same edge.
    /// </summary>
    static Label Line() =>
        Text(null, Theme.Small.Wrapped).Height(RowHeight).AlongBottom(new Edges(Theme.Tight, 0, Theme.Wide, 0))
            .Require<Label>();
}
