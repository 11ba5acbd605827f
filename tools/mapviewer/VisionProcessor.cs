namespace Kestrane.Tools;

/// <summary>Rates each cell by how much open ground it overlooks.</summary>
public sealed class VisionProcessor : MapAnalysis
{
    /// <summary>Within this distance, even a wall hides nobody.</summary>
    const float CloseRange = 5;

    const float Coldest = 50;
    const float Hottest = 300;
    const float CountEveryBush = -1;

    /// <summary>From 0 to 1.</summary>
    public Dictionary<Cell, float> visionMap { get; } = [];

    protected override float Radius => 13;

    public override void Clear() => visionMap.Clear();

    public override void Draw(Gizmos gizmos)
    {
        foreach (var (cell, vision) in visionMap)
            DrawHeat(gizmos, cell, vision);
    }

    public void OnClick(Cell cell)
    {
        if (visionMap.TryGetValue(cell, out var vision))
            Log.Info($"({cell}): vision={vision.ToText()}");
    }

    /// <summary>The number of cells in view, each counted by the share of it that is not covered.</summary>
    public float CalcCell(Cell src) => Around(src).Sum(cell => Exposure(src, cell));

    protected override void Analyse(Cell[] walkable)
    {
        var (sum, max) = (0f, 0f);
        foreach (var cell in walkable)
        {
            var seen = CalcCell(cell);
            visionMap[cell] = Maths.InverseLerp(Coldest, Hottest, seen);
            (sum, max) = (sum + seen, Math.Max(max, seen));
        }
        Log.Info($"avg={(sum / visionMap.Count).ToText()}, max={max.ToText()}");
    }

    float Exposure(Cell src, Cell cell)
    {
        if (map.SqrRealDistance(src, cell) <= CloseRange * CloseRange)
            return 1;
        coverCalc.CalculateForObscurity(src.center, cell.center, CountEveryBush);
        return 1 - coverCalc.GetCoverAmount();
    }
}
