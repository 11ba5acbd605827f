namespace Kestrane;

/// <summary>The readers of the events that arrive in every state, some of which go to more than one handler.</summary>
public static class GenericEvents
{
    public static readonly EventTable<NetSystem> Table = new()
    {
        [EventCode.SetInGameId] = (m, _) => Owner.SetInGameId(m.Byte(), m.Long()),
        [EventCode.UpdateClientsCount] = ReadClientsCount,
        [EventCode.ProcessComplete] = ReadCompletedProcess,
        [EventCode.BonusLootboxIsReady] = (_, net) => net.AnnounceBonusLootbox(),
        [EventCode.RewardForBattle] = (m, net) => net.AnnounceReward(m.Long(), m.ReadBattleReward()),
        [EventCode.OfflineReward] = (m, net) => net.Generic.ReceiveOfflineReward(m.ReadOfflineRevenue()),
        [EventCode.ConsumeItems] = (m, net) => net.Generic.ConsumeItems(m.Short(), m.Short()),
        [EventCode.LoadTutorialGame] = (m, net) => m.ReadGameInfo(net.Generic.LoadTutorial),
    };

    /// <summary>The events of the table that change the profile.</summary>
    public static readonly EventCode[] Answers =
        [EventCode.ProcessComplete, EventCode.RewardForBattle, EventCode.OfflineReward, EventCode.ConsumeItems];

    static void ReadClientsCount(MessageReader message, NetSystem net)
    {
        var count = message.Short();
        if (net.lobbyHandler is { } lobby)
            lobby.UpdateClientsCountEvent(count);
        else
            net.loginHandler?.UpdateClientsCount(count);
    }

    static void ReadCompletedProcess(MessageReader message, NetSystem net) =>
        net.AnnounceProcess((ProcessType)message.Byte(), message.Byte(), message.Short());
}
