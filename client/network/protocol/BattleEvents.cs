/*
 * Turns battle messages into calls on the loading, in-game and chat handlers. Each table maps an
 * event code to a reader that takes the values off the message and passes them to its handler;
 * longer bodies have a method of their own. Values must be read in the order they were sent, and
 * the inline readers rely on C# evaluating arguments from left to right.
 */
namespace Kestrane;

/// <summary>The readers of the events of a battle, from loading its map to the last turn.</summary>
public static class BattleEvents
{
    /// <summary>The records with which a battle that the server has made reaches the client, whichever way it came.</summary>
    public static readonly HashSet<EventCode> Records =
    [
        EventCode.LoadGameByMatchmaking, EventCode.LoadSoloAiGame, EventCode.LoadGame, EventCode.LoadTutorialGame,
    ];

    /// <summary>
    /// A loading timeout has an entry that does nothing, so the code is known but the loader is not
    /// told.
    /// </summary>
    public static readonly EventTable<LoadingHandler> Loading = new()
    {
        [EventCode.UpdateLoading] = (m, loader) => loader.UpdateProgress(m.Byte(), m.Float()),
        [EventCode.BattleStarted] = (_, loader) => loader.GameIsLoaded(),
        [EventCode.LoadingTimeOut] = (_, _) => { },
    };

    /// <summary>
    /// Playback that finishes and playback that times out end in the same call, so the battle goes
    /// on either way.
    /// </summary>
    public static readonly EventTable<IngameHandler> Ingame = new()
    {
        [EventCode.TurnResult] = ReadTurnResult,
        [EventCode.ClientIsLeaveTheGame] = (m, battle) => battle.ClientIsLeaveTheGame(m.Byte()),
        [EventCode.AllyAction] = ReadAllyAction,
        [EventCode.PlayerHasDecided] = (m, battle) => battle.PlayerHasDecided(m.Byte()),
        [EventCode.ChangePosition] = (m, battle) => battle.InitialPositionIsChanged(m.Byte(), m.Byte(), m.Byte()),
        [EventCode.FirstTurnStarted] = (_, battle) => battle.PositionIsAccepted(),
        [EventCode.PlaybackIsFinished] = (_, battle) => battle.AllCompletePlayback(),
        [EventCode.PlaybackTimeOut] = (_, battle) => battle.AllCompletePlayback(),
    };

    public static readonly EventTable<ChatHandler> Chat = new()
    {
        [EventCode.ChatMessage] = ReadChatMessage,
    };

    static void ReadTurnResult(MessageReader message, IngameHandler battle)
    {
        var result = message.Block();
        Log.Info($"Receive turn result {result.Length} bytes");
        battle.ReceiveTurnResult(result);
    }

    static void ReadAllyAction(MessageReader message, IngameHandler battle)
    {
        var sender = message.Byte();
        // The sender stands before the action and is not counted in its length. A move with a
        // two-byte path has length 4: ability id, path length and two path bytes.
        var (abilityId, args) = AllyActionFormat.Read(message);
        battle.ReceiveAllyAction(sender, abilityId, args);
    }

    static void ReadChatMessage(MessageReader message, ChatHandler chat)
    {
        var channel = (ChatChannel)message.Byte();
        // On the wire the channel comes first, then the two strings; only the call puts the
        // channel between them.
        chat.ReceiveMessage(message.String(), channel, message.String());
    }
}
