namespace Kestrane.Assets.Scenery;

/// <summary>Chance that depends on the spot alone, so that a place looks the same in every battle.</summary>
sealed class Dice(int x, int y, int salt = 0)
{
    uint state = unchecked((uint)(x * 73856093 ^ y * 19349663 ^ salt * 83492791));

    public int Seed() => (int)(Next() >> 1);

    public float Range(float min, float max) => min + (max - min) * (Next() >> 8) / (1 << 24);

    public float Spread(float reach) => Range(-reach, reach);

    public bool Chance(float share) => Range(0, 1) < share;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Seed() % choices.Length];

    /// <summary>The colour, a little lighter or darker.</summary>
    public Color Vary(Color color, float by = 0.08f) => color.Shade(1 + Spread(by));

    uint Next()
    {
        var bits = state += 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x21F0AAAD;
        bits = (bits ^ bits >> 15) * 0x735A2D97;
        return bits ^ bits >> 15;
    }
}
