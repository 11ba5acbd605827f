namespace QuorvelLib.Effects;

/// <summary>Costs its bearer <c>power</c> tenths of a hit point at the end of every turn.</summary>
public sealed class BleedingEffect(Pers source, Pers target, short power, int duration, IWorld world)
    : Effect(duration, bleeding)
{
    public Pers source { get; private set; } = source;

    public short power { get; private set; } = power;

    public override void Tick()
    {
        base.Tick();
        world.ApplyBleed(source.id, target.id, power);
    }

    /// <summary>A wound at least as bad takes over and starts the count anew; a lighter one changes nothing.</summary>
    public void UpdateEffect(Pers newSource, short newPower)
    {
        if (newPower < power)
            return;
        source = newSource;
        power = newPower;
        ResetLiveTimer();
    }
}
