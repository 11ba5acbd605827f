namespace Kestrane.Planning;

/// <summary>One row of the list of enemies that can be shot at.</summary>
public readonly record struct TargetInfo(Hollow hollow, float hitChance, float cover)
{
    public float hitChance { get; } = Maths.Clamp01(hitChance);

    /// <summary>Puts the likelier hit first.</summary>
    public static int Comp(TargetInfo a, TargetInfo b) => b.hitChance.CompareTo(a.hitChance);
}
