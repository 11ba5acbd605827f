namespace Kestrane;

/// <summary>A pooled effect that is started once it has been placed.</summary>
public abstract class Runnable : PooledObject
{
    static Runnable() => Host.AtShutdown(() => tickableManager = new TickableManager());

    /// <summary>The current battle's.</summary>
    public static TickableManager tickableManager { get; set; } = new();

    public virtual void Run() => Node.SetActive(true);
}

/// <summary>A placed mine; it stays until it goes off.</summary>
public sealed class MineRunnable : Runnable;

/// <summary>A placed trap; it stays until it springs.</summary>
public sealed class TrapRunnable : Runnable;

/// <summary>The marker of a mortar strike; it stays until the shell lands.</summary>
public sealed class FlagRunnable : Runnable;
