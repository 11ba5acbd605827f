namespace QuorvelLib.Action;

/// <summary>An action that lasts as many time steps as its implementer costs.</summary>
public abstract class TimedAction(TimedImplementer implementer, float priority) : IAction
{
    int elapsed;

    public float Priority { get; protected set; } = priority;

    public bool Finished { get; private set; }

    public virtual void Prepare() => implementer.Prepare();

    public void Tick(byte order)
    {
        elapsed++;
        Finished = elapsed == implementer.Cost;
        Step(elapsed, order);
    }

    public void Finish()
    {
        if (Finished)
            implementer.Finish();
        else
            implementer.FinishAsDead();
    }

    public void Visit(ByteBuilder builder) => implementer.Visit(builder);

    protected virtual void Step(int step, byte order)
    {
    }
}

/// <summary>Applies in its last step, earlier within that step the higher its actor's initiative.</summary>
public sealed class ApplyAtTheEndAction(Pers actor, ApplyAtTheEndImplementer implementer, float priority)
    : TimedAction(implementer, priority)
{
    public override void Prepare()
    {
        base.Prepare();
        Priority -= actor.stats.deltaInitiative + actor.stats.initiative;
    }

    protected override void Step(int step, byte order)
    {
        if (Finished)
            implementer.Apply(order);
    }
}

/// <summary>Works in every step.</summary>
public sealed class PartialAction(PartialImplementer implementer, float priority) : TimedAction(implementer, priority)
{
    protected override void Step(int step, byte order) => implementer.Tick(step);
}

/// <summary>Only lets the time pass while its implementer's effect holds.</summary>
public sealed class EffectInsideAction(EffectInsideImplementer implementer, float priority)
    : TimedAction(implementer, priority);
