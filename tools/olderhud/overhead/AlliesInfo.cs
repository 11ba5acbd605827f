namespace Kestrane.Tools.OlderHud;

/// <summary>A list of the team-mates, one <see cref="AllyView"/> below the other.</summary>
public sealed class AlliesInfo : Component
{
    readonly List<AllyView> info = [];

    public required Template<AllyView> template { get; init; }

    /// <summary>From one row to the next.</summary>
    public required float offset { get; init; }

    public AllyView Add()
    {
        var row = template.Copy(Node);
        row.Rect.Y -= offset * info.Count;
        info.Add(row);
        return row;
    }

    public AllyView? GetMyView(Hollow hollow) => info.Find(row => row.hollow == hollow);

    public void OnTurnComplete() => info.ForEach(row => row.ToPlanningState());
}
