using QuorvelLib.Effects;

namespace Kestrane.Playback;

/// <summary>Marks a bleeding figure. The damage itself comes with each turn's result.</summary>
public sealed class FakeBleedEffect(Hollow source, short power, int duration) : Effect(duration, bleeding)
{
    public Hollow source { get; private set; } = source;
    public short power { get; private set; } = power;

    public void UpdateEffect(Hollow newSource, short newPower)
    {
        if (newPower < power)
            return;
        (source, power) = (newSource, newPower);
        ResetLiveTimer();
    }
}
