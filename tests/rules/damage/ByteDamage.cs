/*
 * Makes damaged copies of a byte block, all drawn from one seeded generator. Apply copies the
 * input, picks the damage by kind and passes the copy to Repeat or Shuffle, or asks RandomBytes
 * for new content. Each draw moves the shared generator on, so the same seed repeats the same
 * damage only if the calls come in the same order.
 */
namespace QuorvelLib.Tests;

/// <summary>Seeded ways of damaging a block of bytes as a disk, a wire or a hand might.</summary>
sealed class ByteDamage(int seed)
{
    public const string Cut = "cut short";
    public const string Flipped = "bits flipped";
    public const string Overwritten = "bytes overwritten";
    public const string Shuffled = "bytes shuffled";
    public const string OutOfRange = "counts and ids out of range";
    public const string Random = "random bytes";
    public const string Huge = "huge";

    public static readonly string[] Kinds = [Cut, Flipped, Overwritten, Shuffled, OutOfRange, Random, Huge];

    const int MaxFlips = 3;
    const int MaxOverwrites = 4;
    const int MaxShuffled = 16;
    const int MaxRandomLength = 64;
    const int MinTail = 4096;
    const int MaxTail = 65536;

    // The values that a count or an id most often breaks on.
    static readonly byte[] Extremes = [0, 1, 0x7F, 0x80, 0xFE, 0xFF];

    readonly Random random = new(seed);

    public byte[] Apply(string kind, byte[] sound)
    {
        // The spread makes a copy, so the damage done in place leaves the caller's block intact.
        byte[] bytes = [.. sound];
        // Random.Next leaves out its upper bound: a cut of 9 bytes keeps 0 to 8, and the random
        // kind gives 1 to 63 bytes.
        return kind switch
        {
            Cut => bytes[..random.Next(bytes.Length)],
            Flipped => Repeat(bytes, MaxFlips, at => bytes[at] ^= (byte)(1 << random.Next(8))),
            Overwritten => Repeat(bytes, MaxOverwrites, at => bytes[at] = (byte)random.Next(256)),
            Shuffled => Shuffle(bytes),
            OutOfRange => Repeat(bytes, 1, at => bytes[at] = Extremes[random.Next(Extremes.Length)]),
            Random => RandomBytes(random.Next(1, MaxRandomLength)),
            Huge => [.. bytes, .. RandomBytes(random.Next(MinTail, MaxTail))],
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    byte[] Repeat(byte[] bytes, int most, Action<int> damage)
    {
        // The + 1 lets all of most be reached. The length check keeps an empty block from being
        // indexed at 0.
        for (var times = random.Next(1, most + 1); times > 0 && bytes.Length > 0; times--)
            damage(random.Next(bytes.Length));
        return bytes;
    }

    byte[] Shuffle(byte[] bytes)
    {
        var start = random.Next(bytes.Length);
        // The window is 2 to 15 bytes, clipped at the end of the block, so a start on the last
        // byte changes nothing.
        var window = bytes.AsSpan(start, Math.Min(random.Next(2, MaxShuffled), bytes.Length - start));
        random.Shuffle(window);
        return bytes;
    }

    byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
