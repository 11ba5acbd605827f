namespace QuorvelLib;

/// <summary>The library's source of chance.</summary>
public interface IRandom
{
    /// <summary>The next draw, in [0, 1).</summary>
    float Value { get; }

    float Range(float min, float max);

    /// <summary>An integer in [min, max).</summary>
    int Range(int min, int max);

    bool Test(float chance);
}
