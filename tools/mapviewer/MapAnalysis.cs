using System.Diagnostics;
using QuorvelLib.Pathfind;

namespace Kestrane.Tools;

/// <summary>What the heat maps share: a pass over the walkable cells that looks around from each of them.</summary>
public abstract class MapAnalysis
{
    const float CubeHeight = 1;

    static readonly Vector3 cubeSize = new(0.5f, 0.2f, 0.5f);

    readonly DistanceGoal goal = new();

    protected Map map { get => Wired.Get(field); private set; }
    protected CoverCalc coverCalc { get => Wired.Get(field); private set; }

    /// <summary>How far around a cell the analysis looks.</summary>
    protected abstract float Radius { get; }

    FloodRealDistanceEngine engine { get => Wired.Get(field); set; }

    public void Calculate(Map map)
    {
        (this.map, coverCalc, engine) = (map, new CoverCalc(map), new FloodRealDistanceEngine(map));
        goal.distance = Radius;
        Clear();

        var watch = Stopwatch.StartNew();
        Analyse([.. map.grid.Where(IsWalkable).OrderBy(cell => cell.x)]);
        Log.Info($"time={watch.Elapsed.TotalSeconds}");
    }

    public abstract void Clear();

    public abstract void Draw(Gizmos gizmos);

    protected abstract void Analyse(Cell[] walkable);

    protected static bool IsWalkable(Cell cell) => cell.obstacle is null or { Bush: true };

    /// <param name="heat">From 0, which is red, to 1, which is yellow.</param>
    protected static void DrawHeat(Gizmos gizmos, Cell cell, float heat)
    {
        gizmos.Color = Color.Lerp(DebugColors.Red, DebugColors.Yellow, heat);
        gizmos.DrawCube(new Vector3(cell.center.x, CubeHeight, cell.center.y), cubeSize);
    }

    /// <summary>The walkable cells within the radius, nearest first; good until the next call.</summary>
    protected IEnumerable<Cell> Around(Cell source)
    {
        goal.source = source;
        engine.Run(source.x, source.y, goal);
        engine.BuildStorage();
        return engine.storage.Where(IsWalkable);
    }
}
