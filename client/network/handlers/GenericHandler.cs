namespace Kestrane;

/// <summary>Receives the server events that can arrive in any scene.</summary>
public interface GenericHandler
{
    void ConsumeItems(short armorItem, short dmgItem);
    void ReceiveReward(BattleReward reward);
    void ReceiveOfflineReward(OfflineRevenue reward);
    void BonusLootboxIsReady();
    void LoadTutorial(string map, PlayerInitInfo[] info);
}
