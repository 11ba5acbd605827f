namespace QuorvelLib.StatsModule;

/// <summary>One modifier of a stat; lower priorities apply first.</summary>
public abstract class Operation(IFunc func, int priority)
{
    public readonly IFunc func = func;

    public int Priority => priority;

    public abstract float Apply(float value);
}

/// <summary>Adds its factor.</summary>
public sealed class PlusOperation(IFunc func, int priority) : Operation(func, priority)
{
    public override float Apply(float value) => func.Calculate() + value;
}

/// <summary>Multiplies by its factor.</summary>
public sealed class MultiplyOperation(IFunc func, int priority) : Operation(func, priority)
{
    public override float Apply(float value) => func.Calculate() * value;
}

/// <summary>Adds its factor as a chance on the part still missing to 1.</summary>
public sealed class PlusChanceOperation(IFunc func, int priority) : Operation(func, priority)
{
    public override float Apply(float value) => value + (1 - value) * func.Calculate();
}
