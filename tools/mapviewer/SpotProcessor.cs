using QuorvelLib.MathUtil;

namespace Kestrane.Tools;

/// <summary>How much a cell threatens the others, and how much they threaten it.</summary>
public sealed class SpotItem
{
    public float offend;
    public float defend;
}

/// <summary>A stand-in for a class of weapons: its useful distances and its hit chance over distance.</summary>
public sealed record TemplateWeapon(string name, float minDist, float maxDist, Curve curve);

/// <summary>Rates each cell as a firing position for one weapon.</summary>
public sealed class SpotProcessor : MapAnalysis
{
    public const int WeightedSumMode = 0;
    public const int OffenseMode = 1;
    public const int DefenseMode = 2;

    public static readonly string[] modeName = ["weighted sum", "offense", "defense"];

    public static readonly TemplateWeapon[] weapons =
    [
        new("АС Вал", 1, 17, new Curve([0, 0.7f, 5, 0.95f, 10, 0.95f, 15, 0.8f, 17, 0.6f, 18, 0.4f])),
        new("АК 74", 3, 20, new Curve([0, 0.6f, 11, 0.95f, 16, 0.9f, 19, 0.7f, 20, 0.5f])),
        new("СВУ", 12, 34, new Curve([0, 0.3f, 9, 0.45f, 18, 0.75f, 25, 0.8f, 32, 0.7f, 35, 0.5f])),
    ];

    const float WorthShooting = 0.5f;
    const float HarmlessChance = 0.4f;
    const float OffenseWeight = 0.55f;
    const float DefenseWeight = 0.5f;
    const float SumWeight = 0.6f;

    public Dictionary<Cell, SpotItem> spotMap { get; } = [];
    public int mode { get; set; } = WeightedSumMode;
    public TemplateWeapon current { get; set; } = weapons[0];
    public float average { get; private set; }
    public float avgDefend { get; private set; }

    protected override float Radius => current.maxDist;

    public override void Clear() => spotMap.Clear();

    public override void Draw(Gizmos gizmos)
    {
        foreach (var (cell, item) in spotMap)
            DrawHeat(gizmos, cell, Heat(item));
    }

    /// <summary>High for a good place by the current mode.</summary>
    public float Heat(SpotItem item)
    {
        var offense = OffenseWeight * Share(item.offend, average);
        var defense = 1 - DefenseWeight * Share(item.defend, avgDefend);
        return mode switch
        {
            OffenseMode => offense,
            DefenseMode => defense,
            _ => SumWeight * (offense + defense),
        };
    }

    /// <summary>The offense of a cell. Each threat is also booked against the cell that is under it.</summary>
    public float CalcCell(Cell src)
    {
        var offense = 0f;
        foreach (var cell in Around(src))
        {
            var threat = Threat(src, cell);
            spotMap[cell].defend += threat;
            offense += threat;
        }
        return offense;
    }

    protected override void Analyse(Cell[] walkable)
    {
        foreach (var cell in walkable)
            spotMap[cell] = new SpotItem();
        foreach (var cell in walkable)
            spotMap[cell].offend = CalcCell(cell);

        average = spotMap.Values.Sum(item => item.offend) / spotMap.Count;
        avgDefend = spotMap.Values.Sum(item => item.defend) / spotMap.Count;
        Log.Info($"avg={average.ToText()}, avgDef={avgDefend.ToText()}");
    }

    /// <summary>On a map too small for the weapon there is no threat at all, and so no mean to measure by.</summary>
    static float Share(float value, float mean) => mean > 0 ? value / mean : 0;

    float Threat(Cell src, Cell cell)
    {
        var distance = map.RealDistance(src, cell);
        if (distance < current.minDist)
            return 0;
        coverCalc.CalculateForEvasion(src.center, cell.center);
        var cover = coverCalc.GetCoverAmount();
        var chance = current.curve.Evaluate(distance) - cover;
        return !Obstacle.BehindTheWall(cover) && chance >= WorthShooting ? chance - HarmlessChance : 0;
    }
}
