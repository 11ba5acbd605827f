namespace Kestrane;

/// <summary>The readers of the events that arrive in every state, some of which go to more than one handler.</summary>
public static class GenericEvents
{
    public static readonly EventTable<NetSystem> Table = new()
    {
        [EventCode.SetInGameId] = ReadInGameId,
        [EventCode.UpdateClientsCount] = ReadClientsCount,
        [EventCode.ProcessComplete] = ReadCompletedProcess,
        [EventCode.BonusLootboxIsReady] = (_, net) => net.AnnounceBonusLootbox(),
        [EventCode.RewardForBattle] = ReadReward,
        [EventCode.OfflineReward] = (m, net) => net.Generic.ReceiveOfflineReward(m.ReadOfflineRevenue()),
        [EventCode.ConsumeItems] = ReadConsumedItems,
        [EventCode.LoadTutorialGame] = (m, net) => m.ReadGameInfo(net.Generic.LoadTutorial),
    };

    /// <summary>The events of the table that speak of no profile, and so may come before the login.</summary>
    public static readonly EventCode[] BeforeLogin = [EventCode.UpdateClientsCount, EventCode.BonusLootboxIsReady];

    /// <summary>
    /// The events of the table that read or change the profile, the battle ledger or the processes, and so are
    /// taken only once a profile is logged in.
    /// </summary>
    public static readonly EventCode[] NeedProfile = [.. Table.Keys.Except(BeforeLogin)];

    /// <summary>The events of the table that change the profile.</summary>
    public static readonly EventCode[] Answers =
        [EventCode.ProcessComplete, EventCode.RewardForBattle, EventCode.OfflineReward, EventCode.ConsumeItems];

    static void ReadClientsCount(MessageReader message, NetSystem net)
    {
        var count = message.Short();
        AnswerCheck.Require(count >= 0, $"A count of {count} players");
        if (net.lobbyHandler is { } lobby)
            lobby.UpdateClientsCountEvent(count);
        else
            net.loginHandler?.UpdateClientsCount(count);
    }

    static void ReadInGameId(MessageReader message, NetSystem net)
    {
        var (id, gameId) = (message.Byte(), message.Long());
        Owner.SetInGameId(id, gameId);
        net.Ledger.Joined(gameId, Game.HasProfile ? Game.pData : null);
        net.AwaitBattleRecord();
    }

    static void ReadReward(MessageReader message, NetSystem net)
    {
        var gameId = message.Long();
        var reward = message.ReadBattleReward();
        if (!net.Ledger.Rewarding(gameId, reward))
        {
            Log.Info($"The reward for battle {gameId} has come again. Skip it");
            return;
        }
        net.AnnounceReward(gameId, reward);
        net.Ledger.Rewarded(gameId);
    }

    static void ReadConsumedItems(MessageReader message, NetSystem net)
    {
        var (armor, damage) = (message.Short(), message.Short());
        if (!net.Ledger.TakingItems(armor, damage))
        {
            Log.Info("The items taken into the coming battle are told again. Skip it");
            return;
        }
        net.Generic.ConsumeItems(armor, damage);
        net.Ledger.ItemsTaken(armor, damage);
    }

    static void ReadCompletedProcess(MessageReader message, NetSystem net) =>
        net.AnnounceProcess((ProcessType)message.Byte(), message.Byte(), message.Short());
}
