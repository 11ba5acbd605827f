/*
 * Takes the player from the battle button into a battle. CanEnterBattle turns away a mercenary who
 * is busy or injured, then the items are recorded and sent, and only then is a route chosen.
 * Developers and offline players pick a map by hand, new players get offline battles on preset
 * maps, and the rest join matchmaking. The map picker is two windows shown together,
 * LocalGameScreen for the buttons and CreateRoomWindow for the list, so both must be shown and
 * hidden as a pair.
 */
namespace Kestrane.MainMenu;

/// <summary>All that the battle button starts: the admission, the items and the kind of battle.</summary>
public sealed class BattleStart
{
    const int BattlesBeforeMatchmaking = 5;

    public required Routing routing { get; init; }
    public required SelectItemController selectItem { get; init; }
    public required LocalGameScreen localGame { get; init; }
    public required CreateRoomWindow createRoomWindow { get; init; }

    static PlayerData.Mercenary Merc => Game.pData.SelectedMercenary();

    /// <summary>The map of one of a new player's first battles.</summary>
    public static string TutorMap(int battleNum) => battleNum switch
    {
        1 => "9Floor_lvl",
        2 => "abandoned_facility",
        3 => "Zavod",
        _ => "Train_lvl",
    };

    public void Initialize()
    {
        localGame.play.SetOnClick(AcceptMapAndRunGame);
        localGame.back.SetOnClick(BackToMainScreen);
        createRoomWindow.Initialize();
    }

    public void OnBattleBtnClick()
    {
        Metrics.Instance.OnBattleClick();
        if (CanEnterBattle())
            AcceptItemsAndEnterBattle((short)selectItem.armorItem, (short)selectItem.dmgItem);
    }

    /// <summary>Tells the player why, if the selected mercenary cannot go.</summary>
    public bool CanEnterBattle()
    {
        if (Merc.InBattle)
        {
            Metrics.Instance.WarnCharacterInBattle();
            routing.modal.ShowWarning(Loc.GetText("INBATTLE_CHARACTER"));
            return false;
        }

        if (Merc.Injured)
        {
            Metrics.Instance.WarnWoundedCharacter();
            routing.modal.ShowWarning(Loc.GetText("WOUNDED_CHARACTER"));
            return false;
        }

        return true;
    }

    static void PlayOfflineTutorGame(int battleNum)
    {
        // The signal carries no map, so the name has to be in place before the dispatch.
        EntryPoint.mapName = TutorMap(battleNum);
        Signals.Get<TryToPlayOfflineGame>().Dispatch();
        Log.Info($"Play oflline battle {battleNum} on map {EntryPoint.mapName}");
    }

    void AcceptItemsAndEnterBattle(short armorItem, short damageItem)
    {
        (Merc.armorItem, Merc.damageItem) = (armorItem, damageItem);
        Game.loadedFromMainMenu = true;
        Game.netSystem.TakeItemsToBattle(Merc.slot, armorItem, damageItem);

        if (Game.devMode || !Game.loggedOnline)
            ChooseMap();
        else if (Metrics.Instance.battleCount >= BattlesBeforeMatchmaking)
            Signals.Get<AddToMatchmaking>().Dispatch();
        else
            PlayOfflineTutorGame(Metrics.Instance.battleCount);
    }

    void ChooseMap()
    {
        routing.LeaveMainMenu();
        localGame.Show();
        // Without multiplayer the window hides its own buttons and fader, as localGame supplies
        // play and back. Show also selects the first map, so level is set before play can be
        // pressed.
        createRoomWindow.Show(multiplayer: false);
    }

    void AcceptMapAndRunGame()
    {
        Game.loadedFromMainMenu = true;
        // Only a developer who is online gets the battle from the server; the other players who
        // come here load the map locally.
        if (Game.devMode && Game.loggedOnline)
            Game.netSystem.PlaySoloAiGame(createRoomWindow.level);
        else
            MapLoader.LoadMap(createRoomWindow.level, multiplayer: false);
    }

    void BackToMainScreen()
    {
        localGame.Hide();
        createRoomWindow.Hide();
        routing.ToMainScreen();
    }
}
