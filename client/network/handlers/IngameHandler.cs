namespace Kestrane;

/// <summary>The events of a running battle, whether the server or this machine resolves it.</summary>
public interface IngameHandler : NetStateHandler
{
    void ReceiveTurnResult(byte[] result);
    void ReceiveTurnResult(ByteReader reader);
    void ClientIsLeaveTheGame(byte id);
    void ReceiveAllyAction(byte id, byte abilityId, object[] args);
    void PlayerHasDecided(byte id);
    void InitialPositionIsChanged(byte id, byte xPos, byte yPos);
    void AllCompletePlayback();
    void PositionIsAccepted();
    void OnBattleComplete(long gameId, BattleReward reward);
}
