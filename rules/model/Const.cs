namespace QuorvelLib;

/// <summary>Timings that the rules and every client agree on.</summary>
public static class Const
{
    /// <summary>Seconds of the planning phase.</summary>
    public const float planningTime = 40f;

    /// <summary>Time steps (and action points) in one of the two stages of a turn.</summary>
    public const int stageSteps = 5;

    public const int turnSteps = 2 * stageSteps;
}
