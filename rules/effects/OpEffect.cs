namespace QuorvelLib.Effects;

/// <summary>An effect that keeps operations on stats for as long as it lasts.</summary>
public class OpEffect(int duration, byte type, params Modifier[] modifiers) : Effect(duration, type)
{
    public OpEffect(Stat stat, Operation operation, int duration, byte type)
        : this(duration, type, new Modifier(stat, operation))
    {
    }

    public override void Enable()
    {
        foreach (var (stat, operation) in modifiers)
            stat.AddOperation(operation);
    }

    public override void Disable()
    {
        foreach (var (stat, operation) in modifiers)
            stat.RemoveOperation(operation);
    }
}
