/*
 * Checks movement: floods that find the cells in reach, the paths traced back from them, and the
 * walker that follows a path in steps. A flood is run first, BuildStorage then collects the
 * reached cells, and BackTrace fills path from the node data the flood left behind. The same flood
 * object can be run again, replacing its earlier result. ThetaMovesFlood respects obstacles
 * through a line-of-sight test, while FloodRealDistanceEngine ignores them.
 */
namespace QuorvelLib.Tests;

public class PathfindingTests
{
    const int Digits = 3;

    [Fact]
    public void In_the_open_every_cell_in_reach_lies_a_straight_line_away()
    {
        var map = Sketch.Open(15, 15);
        var start = map.GetDirectly(7, 7);
        var flood = FloodOver(map);

        flood.Flood(7, 7, 5.5f);
        flood.BuildStorage();

        // The storage is sorted by id because the grid is in that order, whereas a flood collects
        // cells in its own.
        Assert.Equal(map.grid.Where(cell => map.RealDistance(start, cell) <= 5.5f), flood.storage.OrderBy(c => c.id));
        Assert.All(flood.storage, cell => Assert.Equal(map.RealDistance(start, cell), flood.GetFNode(cell).g, Digits));
    }

    [Fact]
    public void A_path_goes_around_corners_and_through_bushes()
    {
        var map = Sketch.Map(
            ".#.",
            ".*.",
            "..o",
            "==.");
        var flood = FloodOver(map);

        flood.Flood(0, 0, 20);
        flood.BackTrace(map.GetDirectly(2, 0));

        // The path runs from start to goal and holds only turning points, so the bush at (1, 1) is
        // crossed without being listed.
        Assert.Equal(["0, 0", "0, 1", "2, 1", "2, 0"], flood.path.Select(cell => cell.ToString()));
        // (2, 3) touches open ground only diagonally, between the pit and low cover, and a move
        // may not squeeze through there.
        Assert.Equal(FindNode.State.none, flood.GetFNode(map.GetDirectly(2, 3)).state);
    }

    [Fact]
    public void The_second_stage_starts_at_the_edge_of_a_fully_spent_first()
    {
        var map = Sketch.Open(14, 1);
        var flood = FloodOver(map);

        flood.Flood2(0, 0, speed: 1.1f);
        flood.BuildStorage();
        flood.BackTrace(flood.storage[^1]);

        var lengths = flood.storage.Select(cell => flood.GetFNode(cell).g);
        // The numbers fit a budget of 5.5 per stage. Cell 5 is the last within the first, and its
        // length is raised from 5 to 5.5, so the unused half is lost. The second stage ends at
        // cell 10 with 10.5, as cell 11 would need 11.5 of 11.
        Assert.Equal([0, 1, 2, 3, 4, 5.5f, 6.5f, 7.5f, 8.5f, 9.5f, 10.5f], lengths);
        // Cell 5 stays in the path although the line is straight, because it marks where the
        // stages meet.
        Assert.Equal([0, 5, 10], flood.path.Select(cell => cell.id));
    }

    [Fact]
    public void A_reused_flood_closes_each_cell_once_and_allocates_nothing()
    {
        var map = Sketch.Open(30, 30);
        map.GetDirectly(16, 17).SetObstacle(new Obstacle(Obstacle.lowType));
        var flood = FloodOver(map);
        // The first run warms up the buffers and gives the expected cells; the smaller flood after
        // it leaves other data behind that the next run must not be misled by.
        flood.Flood2(15, 15, speed: 1.2f);
        flood.BuildStorage();
        var first = flood.storage.ToList();
        flood.Flood(3, 3, 4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        flood.Flood2(15, 15, speed: 1.2f);
        flood.BuildStorage();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Comparing with the distinct list also proves that the first run held no cell twice.
        Assert.Equal(first.Distinct(), flood.storage);
    }

    [Fact]
    public void A_distance_flood_passes_through_obstacles_nearest_first()
    {
        var map = Sketch.Map(".#..", "##..", "....");
        var engine = new FloodRealDistanceEngine(map);

        engine.Run(0, 0, new DistanceGoal { source = map.grid[0], distance = 2, allowDiagonal = true });
        engine.BuildStorage();

        // Cells 1, 4 and 5 are walls around the start, yet they are listed and passed. Cell 9 at
        // (1, 2) is about 2.24 away and stays out.
        Assert.Equal([0, 4, 1, 5, 8, 2], engine.storage.Select(cell => cell.id));
    }

    [Fact]
    public void A_walker_reports_every_stretch_and_carries_distance_around_corners()
    {
        var map = Sketch.Open(5, 5);
        Cell[] path = [map.GetDirectly(0, 0), map.GetDirectly(2, 0), map.GetDirectly(2, 1), map.GetDirectly(4, 1)];
        var stretches = new List<string>();
        var walker = new PathFollow(path);
        walker.OnPassSegment = (from, to) => stretches.Add($"{from - path[0].center}>{to - path[0].center}");

        walker.MakeStep(1.5f);
        Assert.Equal([0, 0, 1, 0], walker.GetPassedPath(map.GetDirectly(1, 0)));
        Assert.Equal([map.GetDirectly(1, 0), .. path[1..]], walker.MakeDebt(map.GetDirectly(1, 0)));

        // Spends 0.5 to reach (2, 0), 1 to reach (2, 1) and the last 0.25 on the next stretch,
        // which makes three reports from one step.
        walker.MakeStep(1.75f);
        Assert.Equal([0, 0, 2, 0, 2, 1], walker.GetPassedPath(path[2]));
        Assert.Empty(walker.MakeDebt(path[3]));

        // More than the path has left: the walker stops at its end and drops the rest.
        walker.MakeStep(9);
        Assert.True(walker.reached);
        Assert.Empty(walker.MakeDebt(path[2]));
        Assert.Equal(
            ["(0, 0)>(1.5, 0)", "(1.5, 0)>(2, 0)", "(2, 0)>(2, 1)", "(2, 1)>(2.25, 1)", "(2.25, 1)>(4, 1)"], stretches);
    }

    static ThetaMovesFlood FloodOver(Map map) => new(map, new CoverCalc(map).ThetaLosTest);
}
