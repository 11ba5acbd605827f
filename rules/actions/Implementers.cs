namespace QuorvelLib.Action;

/// <summary>What an action that takes time does; a <see cref="TimedAction"/> decides when.</summary>
public interface TimedImplementer
{
    /// <summary>The length in time steps, which is also the price in action points.</summary>
    int Cost { get; }

    void Prepare()
    {
    }

    void Finish()
    {
    }

    void FinishAsDead() => Finish();

    void Visit(ByteBuilder builder);
}

/// <summary>Takes effect in its last time step.</summary>
public interface ApplyAtTheEndImplementer : TimedImplementer
{
    void Apply(byte order);
}

/// <summary>Does a part of its work in every time step.</summary>
public interface PartialImplementer : TimedImplementer
{
    void Tick(int elapsed);
}

/// <summary>Holds an effect from its start to its finish.</summary>
public interface EffectInsideImplementer : TimedImplementer;

/// <summary>Takes effect the moment its turn in the plan comes, and takes no time.</summary>
public interface ImmediateImplementer
{
    void Apply();

    void Visit(ByteBuilder builder);
}
