/*
 * Lives for lifeTime turns: Run copies that number into the counter and registers with the shared
 * TickableManager, whose ticks count it down until End is called.
 */
namespace Kestrane;

/// <summary>An effect that frees itself after some turns.</summary>
public class TickableRunnable : Runnable, Tickable
{
    int timer;

    public RunItAll? runIt { get; init; }

    /// <summary>In turns.</summary>
    public int lifeTime { get; set; }

    public bool Dead => timer <= 0;

    public override void Run()
    {
        base.Run();
        runIt?.Run();
        // With a lifeTime of 2, the first tick leaves 1 and the second reaches 0 and calls End.
        timer = lifeTime;
        tickableManager.Add(this);
    }

    public void Tick()
    {
        timer--;
        if (Dead)
            End();
    }

    /// <summary>
    /// The manager drops the effect after this tick, so an override must itself see that the node
    /// is deactivated in the end, or the copy never becomes free.
    /// </summary>
    protected virtual void End() => Node.SetActive(false);
}
