namespace Kestrane.UI;

/// <summary>A list of players, be they enemies or team-mates. Its column lays the rows out.</summary>
public sealed class EnemiesInfo : Component
{
    readonly List<EnemyView> info = [];

    public required Template<EnemyView> template { get; init; }

    public EnemyView Add()
    {
        info.Add(template.Copy(Node));
        return info[^1];
    }

    public void HideIfEmpty()
    {
        if (info.Count == 0)
            Node.SetActive(false);
    }

    public EnemyView? GetMyView(Hollow hollow) => info.Find(row => row.hollow == hollow);

    public void OnDie(Hollow hollow) => GetMyView(hollow)?.ToDeadState();

    public void OnPlaybackStarted() => info.ForEach(row => row.ToPlaybackState());

    public void OnPlaybackComplete() => info.ForEach(row => row.ToPlanningState());
}
