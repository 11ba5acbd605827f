namespace Kestrane;

/// <summary>All that the menu hears from the server: the base's answers, timers and the ways into battle.</summary>
public interface MainMenuHandler : BaseAnswers, NetStateHandler
{
    void OnEnteredMainMenu();
    void BonusLootboxIsReady();
    void JoinBattle();
    void LoadSoloAiGame(string map, PlayerInitInfo[] info);
    void LoadOfflineGame();
    void LoadMatchMakingGame(string map, PlayerInitInfo[] info);
    void JoinMatchmaking();
    void LeaveMatchmaking();
    void UpdatePlayersInMatchCount(int count);
    void OnBattleComplete(BattleReward reward);
}
