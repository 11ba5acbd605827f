namespace Kestrane.Network.LoadTest;

/// <summary>Where the load-test client reads events otherwise than the game does.</summary>
static class TestClientEvents
{
    public static readonly EventTable<EventsHandler> Generic = new()
    {
        // The identity is the app's, so with many clients the last answer wins.
        [EventCode.SetInGameId] = (m, _) => Owner.SetInGameId(m.Byte(), m.Long()),
        [EventCode.UpdateClientsCount] = (m, handler) => handler.UpdateClientsCountEvent(m.Short()),
        [EventCode.ProcessComplete] = (_, _) => { },
        [EventCode.RewardForBattle] = (m, handler) => handler.OnBattleComplete(m.Long(), m.ReadBattleReward()),
        [EventCode.ConsumeItems] = (_, _) => { },
    };

    public static readonly EventTable<MainMenuHandler> MainMenu = Without(
        MenuEvents.Table,
        EventCode.OnError,
        EventCode.OnEnteredMainMenu,
        EventCode.LoadOfflineGame,
        EventCode.JoinMatchmaking,
        EventCode.AllowOpenBonusLootbox,
        EventCode.PlayerNameChanged,
        EventCode.AllowChangeCharacter,
        EventCode.AllowChangeWeapon);

    public static readonly EventTable<IngameHandler> Ingame = WithUnloggedTurns();

    static EventTable<IngameHandler> WithUnloggedTurns()
    {
        var table = Without(BattleEvents.Ingame, EventCode.TurnResult);
        table.Add(EventCode.TurnResult, (m, battle) => battle.ReceiveTurnResult(m.Block()));
        return table;
    }

    static EventTable<THandler> Without<THandler>(EventTable<THandler> table, params EventCode[] codes)
    {
        var rest = new EventTable<THandler>();
        foreach (var code in table.Keys.Except(codes))
            rest.Add(code, table[code]);
        return rest;
    }
}
