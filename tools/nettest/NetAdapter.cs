/*
 * Receives the login, battle and general events for one test window and turns those that change
 * its phase into calls on the NetModel. NetworkTest registers a single instance for all three
 * roles. The methods with empty bodies only satisfy the interfaces.
 */
namespace Kestrane.NetTest;

/// <summary>Stands in for the login scene, the battle and the profile, which a network test lacks.</summary>
sealed class NetAdapter(NetModel model, Action logIn) : LoginHandler, IngameHandler, GenericHandler
{
    /// <summary>
    /// Being connected is not yet being in the lobby: the model gets there only once the login
    /// succeeds.
    /// </summary>
    public void OnConnected() => logIn();
    public void OnDisconnected() => model.OnDisconnected();
    public void PositionIsAccepted() => model.ToPlanningState();
    /// <summary>
    /// Both forms ignore the contents; the arrival alone ends the planning phase.
    /// </summary>
    public void ReceiveTurnResult(byte[] result) => model.ToSynchronizationState();
    public void ReceiveTurnResult(ByteReader reader) => model.ToSynchronizationState();
    public void AllCompletePlayback() => model.ToPlanningState();
    /// <summary>
    /// Returns to the room with ready cleared, so the next battle needs a new "Ready".
    /// </summary>
    public void OnBattleComplete(long gameId, BattleReward reward) => model.ToRoomState();

    public void UpdateClientsCount(int count) { }
    public void CheckVersion(int client, int data) { }
    public void ReceiveGameData(DataHolder data) { }
    public void ClientIsLeaveTheGame(byte id) { }
    public void ReceiveAllyAction(byte id, byte abilityId, object[] args) { }
    public void PlayerHasDecided(byte id) { }
    public void InitialPositionIsChanged(byte id, byte xPos, byte yPos) { }
    public void ConsumeItems(short armorItem, short dmgItem) { }
    public void ReceiveReward(BattleReward reward) { }
    public void ReceiveOfflineReward(OfflineRevenue reward) { }
    public void BonusLootboxIsReady() { }
    public void LoadTutorial(string map, PlayerInitInfo[] info) { }
}
