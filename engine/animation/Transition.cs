namespace Kestrane.Engine;

/// <summary>A way to another state, open while all its conditions hold.</summary>
public sealed record Transition(string Target, params Condition[] Conditions)
{
    /// <summary>The seconds over which the old pose blends into the new clip.</summary>
    public float Fade { get; init; }

    /// <summary>The share of the clip that must have played first: 0 leaves at once, 1 at the end of a pass.</summary>
    public float ExitTime { get; init; }
}

/// <summary>A test of one animator parameter, named by its <see cref="Animator.Hash"/>.</summary>
public readonly record struct Condition(int Parameter, int Value, bool IsTrigger = false)
{
    public static Condition On(int parameter) => new(parameter, 1);

    public static Condition Off(int parameter) => new(parameter, 0);

    public static Condition Is(int parameter, int value) => new(parameter, value);

    /// <summary>Holds while the trigger is set; taking the transition uses the trigger up.</summary>
    public static Condition Trigger(int parameter) => new(parameter, 1, IsTrigger: true);
}
