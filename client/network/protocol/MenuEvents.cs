namespace Kestrane;

/// <summary>The readers of the events of the main menu.</summary>
public static class MenuEvents
{
    public static readonly EventTable<MainMenuHandler> Table = new()
    {
        [EventCode.OnError] = (m, menu) => menu.OnError(m.String()),
        [EventCode.OnEnteredMainMenu] = (_, menu) => menu.OnEnteredMainMenu(),
        [EventCode.AllowToRaiseMercRank] = ReadRaisedRank,
        [EventCode.AllowBuyMercSlot] = (m, menu) => menu.MercSlotIsPurchased(m.Byte(), m.Int()),
        [EventCode.AllowHireMercenary] = (m, menu) => menu.MercenaryIsHired(m.Byte(), m.Byte(), m.Short()),
        [EventCode.AllowHealMercenary] = (m, menu) => menu.LetsHeal(m.Byte(), m.Byte(), m.Int()),
        [EventCode.AllowFinishProcess] = ReadFinishedProcess,
        [EventCode.AllowLearnAbility] = (m, menu) => menu.LearnAbility(m.Byte(), m.Byte(), m.Byte(), m.Int()),
        [EventCode.AllowOpenBonusLootbox] = (m, menu) => menu.BonusLootboxIsOpened(m.Short(), m.ReadDrop()),
        [EventCode.AllowBuyLootbox] = (m, menu) => menu.LootboxIsPurchased(m.Short(), m.Int(), m.Int(), m.ReadDrop()),
        [EventCode.AllowProduceMedkit] = (m, menu) => menu.LetsProduceMedkit(m.Byte(), m.Int()),
        [EventCode.AllowProduceItem] = (m, menu) => menu.LetsProduceItem(m.Byte(), m.Short(), m.Int()),
        [EventCode.AllowProduceWeapon] = (m, menu) => menu.LetsProduceWeapon(m.Short()),
        [EventCode.AllowExchangeParts] = (m, menu) => menu.ExchangeParts(m.Short(), m.Byte(), m.Block()),
        [EventCode.AllowUpgradeBuilding] = (m, menu) => menu.StarBuildUpgrading(m.Byte(), m.Byte(), m.Int()),
        [EventCode.AllowJoinBattle] = (_, menu) => menu.JoinBattle(),
        [EventCode.LoadSoloAiGame] = (m, menu) => m.ReadGameInfo(menu.LoadSoloAiGame),
        [EventCode.LoadOfflineGame] = (_, menu) => menu.LoadOfflineGame(),
        [EventCode.LoadGameByMatchmaking] = (m, menu) => m.ReadGameInfo(menu.LoadMatchMakingGame),
        [EventCode.JoinMatchmaking] = (_, menu) => menu.JoinMatchmaking(),
        [EventCode.LeaveMatchmaking] = (_, menu) => menu.LeaveMatchmaking(),
        [EventCode.UpdatePlayersInMatchCount] = (m, menu) => menu.UpdatePlayersInMatchCount(m.Byte()),
        [EventCode.PlayerNameChanged] = (m, menu) => menu.PlayerNameChanged(m.String()),
        [EventCode.AllowChangeCharacter] = (m, menu) => menu.ChangeMercenary(m.Byte()),
        [EventCode.AllowChangeWeapon] = (m, menu) => menu.ChangeWeapon(m.Byte(), m.Short()),
    };

    /// <summary>The events of the table that the player's requests and battles bring, all but a count to show.</summary>
    public static readonly EventCode[] Answers =
        [.. Table.Keys.Where(code => code != EventCode.UpdatePlayersInMatchCount)];

    /// <summary>
    /// The answers that change the profile on the player's request, and come only when asked for. A battle found by
    /// matchmaking may start whenever the player waits, so its record is not among them.
    /// </summary>
    public static readonly EventCode[] AskedFor =
    [
        EventCode.AllowToRaiseMercRank, EventCode.AllowBuyMercSlot, EventCode.AllowHireMercenary,
        EventCode.AllowHealMercenary, EventCode.AllowFinishProcess, EventCode.AllowLearnAbility,
        EventCode.AllowOpenBonusLootbox, EventCode.AllowBuyLootbox, EventCode.AllowProduceMedkit,
        EventCode.AllowProduceItem, EventCode.AllowProduceWeapon, EventCode.AllowExchangeParts,
        EventCode.AllowUpgradeBuilding, EventCode.PlayerNameChanged, EventCode.AllowChangeCharacter,
        EventCode.AllowChangeWeapon, EventCode.LoadSoloAiGame, EventCode.LoadOfflineGame,
    ];

    /// <summary>
    /// The events that follow a request not awaited as a question, or none: the menu's entry, the matchmaking queue
    /// and a battle's start. Any of them in place of an awaited answer is that answer damaged.
    /// </summary>
    public static readonly EventCode[] Unawaited =
        [EventCode.OnEnteredMainMenu, EventCode.JoinMatchmaking, EventCode.LeaveMatchmaking, EventCode.AllowJoinBattle];

    static void ReadRaisedRank(MessageReader message, MainMenuHandler menu)
    {
        var slot = message.Byte();
        // The server sends one more byte, which no client has a use for.
        message.Byte();
        menu.MercRankIsRaised(slot);
    }

    static void ReadFinishedProcess(MessageReader message, MainMenuHandler menu)
    {
        var type = (ProcessType)message.Byte();
        var slot = message.Byte();
        var uid = type == ProcessType.weaponProduction ? message.Short() : default;
        menu.OnFinishedProcess(type, slot, uid, message.Int());
    }
}
