namespace Kestrane;

/// <summary>The requests a client makes from loading a battle to leaving it.</summary>
public interface BattleNet
{
    void UpdateLoading(float progress);
    void GameIsLoaded();
    void ChatMessage(string message, ChatChannel channel);
    void EndTurn(byte[] plan);
    void ChangePosition(byte x, byte y);
    void AcceptPosition();
    void PlaybackIsFinished();
    void AllyAction(byte abilityId, object[] args);
    void LeaveGame();
}
