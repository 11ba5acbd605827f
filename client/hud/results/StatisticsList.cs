using QuorvelLib.StatsModule;

namespace Kestrane.UI;

/// <summary>Lines the team's figures up, each with the card of its results.</summary>
public sealed class StatisticsList : Component
{
    const int ScorePerKill = 1000;

    public required Template<StatisticsTemplate> template { get; init; }

    /// <summary>The middle of the line in the scene. The figures face as it does.</summary>
    public required Node line { get; init; }

    /// <summary>The distance between neighbours, unless the team is too large for the line's width.</summary>
    public required float pitch { get; init; }

    public required float lineWidth { get; init; }

    public void Create(List<CarriedInfo> info)
    {
        var step = MathF.Min(pitch, lineWidth / info.Count);
        var (best, bestScore) = (default(StatisticsTemplate), 0);
        foreach (var (i, carried) in info.Index())
        {
            // The figures face the camera, so their own right is the screen's left.
            carried.transform.SetParentAndReset(line);
            carried.transform.LocalPosition = Vector3.UnitX * step * ((info.Count - 1) / 2f - i);

            var damage = Maths.RoundToInt((float)carried.stats.damage / HpStat.tenthsPerPoint);
            var row = AddRow(carried, damage);
            row.Rect.Scale = step / pitch;
            var score = carried.stats.kills * ScorePerKill + damage;
            if (score > bestScore)
                (best, bestScore) = (row, score);
        }
        best?.SetBest();
    }

    StatisticsTemplate AddRow(CarriedInfo carried, int damage)
    {
        var row = template.Copy(Node);
        row.Setup(carried.name, carried.stats.kills, damage);
        row.StandUnder(carried.transform.Position);
        if (carried.id == Owner.id)
            row.SetActive();
        return row;
    }
}
