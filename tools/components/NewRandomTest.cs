using QuorvelLib.StatsModule;

namespace Kestrane.Tools;

/// <summary>Logs a histogram of damage rolls.</summary>
public sealed class NewRandomTest : Component
{
    public float min { get; init; } = 10;
    public float max { get; init; } = 20;
    public float step { get; init; } = 0.5f;
    public int rolls { get; init; } = 1000;

    protected override void OnStart()
    {
        var (rand, damage) = (new SystemRandom(), new DamageStat(min, max));
        var count = new int[(int)MathF.Ceiling((max - min) / step)];
        for (var i = 0; i < rolls; i++)
        {
            damage.InitValue(rand);
            // Rounding can carry the highest rolls up to the limit itself.
            count[Math.Min((int)((damage.Value - min) / step), count.Length - 1)]++;
        }

        for (var k = 0; k < count.Length; k++)
            Log.Info($"{count[k]} раз [{min + k * step:0.0}-{min + (k + 1) * step:0.0}]");
    }
}
