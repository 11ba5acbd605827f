namespace QuorvelLib;

/// <summary>A character's budget for one turn. It never refuses: callers ask <see cref="Enough"/> first.</summary>
public sealed class ActionPoint(int amount)
{
    public readonly int max = amount;
    public int available = amount;

    public int Available => available;

    public int Max => max;

    /// <summary>Rounds a cost up to whole stages; anything outside a turn stays as it is.</summary>
    public static int NormolizeAp(int ap) => ap switch
    {
        > 0 and <= Const.stageSteps => Const.stageSteps,
        > Const.stageSteps and <= Const.turnSteps => Const.turnSteps,
        _ => ap,
    };

    public bool Enough(int needed) => available >= needed;

    public void Use(int amount) => available -= amount;

    public void Return(int amount) => available = Math.Min(max, available + amount);

    public void Reset() => available = max;
}
