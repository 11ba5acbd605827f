using QuorvelLib.AI;

namespace Kestrane.Tools;

/// <summary>The labels on one cell that a bot has weighed up.</summary>
public sealed class AiCellInfo : Component
{
    const int Decimals = 2;

    public required Label3D value { get; init; }
    public required Label3D info { get; init; }
    public required Label3D chance { get; init; }

    public void Setup(AiCell c)
    {
        value.Text = $"{c.value:F1}";
        info.Text = $"{MathF.Round(c.dev, Decimals).ToText()}\n{MathF.Round(c.explore, Decimals).ToText()}";
        chance.Text = $"{Maths.RoundToInt(c.bestChance * 100)}%";
    }
}
