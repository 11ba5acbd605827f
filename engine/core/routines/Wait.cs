namespace Kestrane.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal double? Deadline { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Nested { get; private init; }

    internal bool IsOver => Condition?.Invoke() ?? !(Clock.Elapsed < Deadline);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { Deadline = Clock.Elapsed + seconds };

    /// <summary>Costs no frame if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this routine and goes on as soon as they end.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Nested = steps };

    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}
