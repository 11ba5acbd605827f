using System.Globalization;

namespace QuorvelLib.StatsModule;

/// <summary>Hit points, in tenths of the shown value.</summary>
public sealed class HpStat(int max)
{
    public const int tenthsPerPoint = 10;

    public int max = max;
    public int value = max;

    /// <summary>Set when the value reaches 0; only a resurrection clears it.</summary>
    public bool dead;

    public float percent => (float)value / max;

    /// <summary>Whole points to tenths.</summary>
    public static int FloatToInt(float hp) => (int)MathF.Round(hp * tenthsPerPoint);

    public void Deplete(int damage) => Setup(value - damage);

    public void Replenish(int amount) => Setup(value + amount);

    public void Setup(int amount)
    {
        dead |= amount <= 0;
        value = amount <= 0 ? 0 : Math.Min(amount, max);
    }

    public void ResurrectWithHp(float percent)
    {
        dead = false;
        Setup((int)MathF.Round(max * percent));
    }

    public override string ToString() => (value * 0.1f).ToString("G7", CultureInfo.InvariantCulture);
}
