namespace Kestrane;

/// <summary>An effect that lasts a number of turns.</summary>
public interface Tickable
{
    bool Dead { get; }

    /// <summary>One turn has been played back.</summary>
    void Tick();
}

/// <summary>Counts a battle's turn-lived effects down.</summary>
public sealed class TickableManager
{
    readonly List<Tickable> list = [];

    public void Add(Tickable effect) => list.Add(effect);

    public void Tick()
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list[i].Tick();
            if (list[i].Dead)
                list.RemoveAt(i);
        }
    }
}
