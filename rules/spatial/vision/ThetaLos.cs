using System.Diagnostics;

namespace QuorvelLib;

/// <summary>A table of the cells that each cell sees, itself included, for the map viewer.</summary>
public sealed class ThetaLos
{
    readonly Dictionary<Cell, HashSet<Cell>> losMap = [];

    public void Calculate(Map map, ILog log)
    {
        var watch = Stopwatch.StartNew();
        var coverCalc = new CoverCalc(map);
        var openCells = map.grid.Where(cell => cell.Walkable).OrderBy(cell => cell.x).ToArray();

        losMap.Clear();
        foreach (var source in openCells)
            losMap[source] = [.. openCells.Where(cell => coverCalc.ThetaLosTest(source, cell))];

        log.Message("elements={0}, time={1}", losMap.Values.Sum(row => row.Count), watch.Elapsed.TotalSeconds);
    }

    /// <summary>The cells seen from a cell; none for a cell that nobody can stand on.</summary>
    public HashSet<Cell>? GetRow(Cell cell) => losMap.GetValueOrDefault(cell);
}
