namespace Kestrane.UI;

/// <summary>Ends a kept object when any scene but the statistics comes up, as a lost connection can make it.</summary>
public sealed class KeptForStatistics : Component
{
    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(string scene)
    {
        if (scene != StatisticsUI.SceneName)
            Node.SetActive(false).Destroy();
    }
}
