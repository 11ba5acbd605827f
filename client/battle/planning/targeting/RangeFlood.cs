/*
 * Runs one reusable flood engine from a cell up to a distance and filters what it stored.
 */
using QuorvelLib.Pathfind;

namespace Kestrane.Planning;

/// <summary>Lists the walkable cells within a straight distance, nearest first.</summary>
sealed class RangeFlood(Map map)
{
    readonly FloodRealDistanceEngine engine = new(map);
    readonly DistanceGoal goal = new();

    public IEnumerable<Cell> Around(Cell source, float distance)
    {
        (goal.source, goal.distance) = (source, distance);
        engine.Run(source.x, source.y, goal);
        engine.BuildStorage();
        // The filter is lazy: walkability is checked while the caller enumerates.
        return engine.storage.Where(cell => cell.Walkable);
    }
}
