namespace QuorvelLib;

/// <summary>The platform's generator; with a seed it repeats its sequence.</summary>
public sealed class SystemRandom(int? seed = null) : IRandom
{
    static readonly float BelowOne = MathF.BitDecrement(1);

    readonly Random random = seed is { } value ? new Random(value) : new Random();

    // A double just below 1 rounds up to 1 as a float.
    public float Value => MathF.Min((float)random.NextDouble(), BelowOne);

    public float Range(float min, float max) => min + (max - min) * Value;

    public int Range(int min, int max) => random.Next(min, max);

    public bool Test(float chance) => random.NextDouble() < chance;
}
