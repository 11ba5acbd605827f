namespace Kestrane;

/// <summary>What the map loader hears while the players of a battle load it.</summary>
public interface LoadingHandler : NetStateHandler
{
    void UpdateProgress(byte id, float progress);
    void GameIsLoaded();
    void LoadingTimeout(int[] notLoaded);
}
