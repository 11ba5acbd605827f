namespace Kestrane.Engine;

/// <summary>The engine's one random source; the headless host seeds it, so a run can be repeated.</summary>
public static class Rng
{
    static Random source = new();

    /// <summary>From 0 up to but excluding 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 InsideSphere
    {
        get
        {
            Vector3 point;
            do
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A seed for another random source, so that it follows this one's.</summary>
    public static int NextSeed() => source.Next();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From min up to but excluding max.</summary>
    public static int Range(int min, int max) => source.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
