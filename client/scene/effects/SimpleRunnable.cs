/*
 * Starts its optional composite effect, then adds up frame time and deactivates its node after
 * destroyAfter seconds, which frees it for its pool.
 */
namespace Kestrane;

/// <summary>An effect that frees itself after some seconds.</summary>
public sealed class SimpleRunnable : Runnable
{
    float timer;

    public RunItAll? runIt { get; init; }
    public required float destroyAfter { get; init; }

    public override void Run()
    {
        base.Run();
        // A reused copy still holds the time of its last run and would otherwise end on its first
        // update.
        timer = 0;
        runIt?.Run();
    }

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        if (timer >= destroyAfter)
            Node.SetActive(false);
    }
}
