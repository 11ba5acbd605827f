/*
 * Checks the map sources, the compiled map files and the loaded maps against one another and
 * against what a battle needs. MapSourceReader turns the source text into buildings, props, teams
 * and roster, while Load asks KsData.mapFactory for the finished grid; some tests combine both.
 * The reachability test floods the grid through StepsFrom, and the spawn test gathers cells
 * through Spawns, which asserts their zone on the way. The last theory damages the tutorial text
 * to see how the parser refuses it.
 */
using Kestrane.Assets.Scenery;
using QuorvelLib;

namespace Kestrane.Tests;

/// <summary>The shipped maps agree with their sources, and battles on them can start and end.</summary>
public class MapTests
{
    public static TheoryData<string> BattleMaps => [.. new MapList().maps];
    /// <summary>
    /// The tutorial is added by hand, so rules that it does not follow, such as four against four,
    /// are tested over BattleMaps instead.
    /// </summary>
    public static TheoryData<string> AllMaps => [.. new MapList().maps, "Tutorial"];

    [Theory, MemberData(nameof(AllMaps))]
    public void The_map_file_is_up_to_date(string name) =>
        Assert.True(MapCompiler.Compile(MapSourceReader.Load(name)).SequenceEqual(Resources.Bytes($"Data/Maps/{name}")),
            "Run: dotnet run scripts/write-maps.cs");

    [Theory, MemberData(nameof(AllMaps))]
    public void A_map_has_rooms_and_every_kind_of_obstacle(string name)
    {
        var map = Load(name);
        var kinds = map.grid.Select(cell => cell.obstacle).OfType<Obstacle>().Select(each => (each.Height, each.Bush));

        Assert.Equal((50, 50), (map.Width, map.Height));
        // OfType has dropped the cells whose obstacle is null. Tuples sort by height and then
        // false before true, so the bush of height 2 comes last.
        Assert.Equal([(0, false), (1, false), (2, false), (2, true)], kinds.Distinct().Order());
        Assert.Contains(map.grid, cell => cell.room);
    }

    [Theory, MemberData(nameof(AllMaps))]
    public void Every_building_is_walled_and_has_several_doors(string name)
    {
        var source = MapSourceReader.Load(name);
        var doors = source.Props().FindAll(prop => prop.Kind == PropKind.Doorway);

        foreach (var (_, plot) in source.Buildings)
        {
            // Grown(-1) shrinks the plot by one cell on all sides, so Except leaves the outer
            // ring: a plot of 6 by 5 has 30 cells, 12 of them inside and 18 to check.
            Assert.All(plot.Cells().Except(plot.Grown(-1).Cells()), cell =>
                Assert.True(source.PropAt(cell.x, cell.y) is PropKind.Wall or PropKind.Window or PropKind.Doorway));
            Assert.True(doors.Count(door => plot.Contains(door.Plot.X, door.Plot.Y)) >= 3, $"{plot}");
        }
    }

    [Theory, MemberData(nameof(AllMaps))]
    public void Everything_is_connected_without_deep_dead_ends(string name)
    {
        const int longestDetour = 8;
        var map = Load(name);

        // A greedy bot is lost wherever the way out leads far from the straight line.
        foreach (var start in new[] { map.GetSpawnCell(0, 0)!, map.GetSpawnCell(1, 0)! })
        {
            var steps = StepsFrom(map, start);
            Assert.DoesNotContain(map.grid, cell => cell.Walkable && !steps.ContainsKey(cell));
            // A detour counts twice, out and back. A cell 3 columns and 4 rows away may thus take
            // at most 3 + 4 + 16 = 23 steps.
            Assert.DoesNotContain(steps, way =>
                way.Value > Math.Abs(way.Key.x - start.x) + Math.Abs(way.Key.y - start.y) + 2 * longestDetour);
        }
    }

    [Theory, MemberData(nameof(BattleMaps))]
    public void The_teams_spawn_in_their_zones_out_of_sight_of_each_other(string name)
    {
        var map = Load(name);
        var (a, b) = (Spawns(map, 0, map.spawnA, map.zoneA), Spawns(map, 1, map.spawnB, map.zoneB));
        var cover = new CoverCalc(map);

        // Spawns treats yMax as exclusive, so the strict comparison keeps a row free: with yMax 10
        // and yMin 11, row 10 belongs to neither zone.
        Assert.True(map.zoneA.yMax < map.zoneB.yMin);
        Assert.All(a.SelectMany(from => b.Select(to => (from, to))), line =>
        {
            // GetCoverAmount reads what this call leaves in the shared calculator, so the two must
            // stay paired for each line.
            cover.CalculateForEvasion(line.from.center, line.to.center);
            Assert.True(Obstacle.BehindTheWall(cover.GetCoverAmount()));
        });
    }

    [Theory, MemberData(nameof(BattleMaps))]
    public void The_roster_is_four_against_four_on_spawn_cells(string name)
    {
        var source = MapSourceReader.Load(name);

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], source.Roster.Select(player => (int)player.Team));
        Assert.Distinct(source.Roster.Select(player => (player.X, player.Y)));
        Assert.All(source.Roster, player =>
        {
            Assert.Contains((player.X, player.Y), source.Teams[player.Team].Spawns);
            Assert.NotNull(KsData.data.character[player.Character]);
        });
    }

    [Fact]
    public void The_tutorial_opponent_starts_unseen_and_can_step_straight_into_cover()
    {
        const int vision = 15;
        var map = Load("Tutorial");
        var roster = MapSourceReader.Load("Tutorial").Roster;
        var (player, bot) = (map.GetDirectly(roster[0].X, roster[0].Y), map.GetDirectly(roster[1].X, roster[1].Y));
        var post = map.GetDirectly(7, 26);

        Assert.Equal([0, 1], roster.Select(entry => (int)entry.Team));
        Assert.True(map.RealDistance(player, bot) > vision && map.RealDistance(player, post) > vision);
        // The lower bound keeps the bot from starting on the post itself; the upper one limits the
        // way to five times its speed.
        Assert.InRange(map.RealDistance(bot, post), 1, 5 * KsData.data.character[roster[1].Character].speed);
        Assert.True(!post.IsObstacle && new CoverCalc(map).ThetaLosTest(bot, post));
        Assert.True(map.GetDirectly(7, 25).IsLowObstacle);
    }

    [Theory]
    [InlineData("sky #9dbce6", "skies #9dbce6", "line 4: Unknown statement 'skies'.")]
    [InlineData("sky #9dbce6", "sky #9dbce6 blue", "line 4: Unexpected 'blue'.")]
    [InlineData("player A 9,7", "player A 9,50", "9,50 is outside the field.")]
    [InlineData("building timber", "building 3", "'3' is no BuildingStyle.")]
    [InlineData("XXXXX", "XX?XX", "Unknown glyph '?'.")]
    [InlineData("XXXXX", "XXXX", "A row has 49 cells, not 50.")]
    [InlineData("[ground]", "", "Expected [ground].")]
    public void A_faulty_source_is_refused_with_its_line(string good, string bad, string complaint)
    {
        // Replace changes all occurrences, and only the error thrown first is compared. If the
        // good text is missing from the tutorial, nothing is damaged and Throws fails rather than
        // passing by accident.
        var text = Resources.Text("MapSources/Tutorial")!.Replace(good, bad);

        var error = Assert.Throws<FormatException>(() => MapSourceReader.Parse("Tutorial", text));

        Assert.StartsWith("Tutorial, line ", error.Message);
        Assert.EndsWith(complaint, error.Message);
    }

    static Map Load(string name) => KsData.mapFactory.CreateMap(name);

    static List<Cell> Spawns(Map map, int team, SpawnPoints points, Zone zone)
    {
        var cells = Enumerable.Range(0, points.Count).Select(i => map.GetSpawnCell(team, i)!).ToList();
        Assert.True(cells.Distinct().Count() >= 4);
        Assert.All(cells, cell => Assert.True(
            !cell.IsObstacle && cell.x >= zone.xMin && cell.x < zone.xMax && cell.y >= zone.yMin
                && cell.y < zone.yMax));
        return cells;
    }

    static Dictionary<Cell, int> StepsFrom(Map map, Cell start)
    {
        var steps = new Dictionary<Cell, int> { [start] = 0 };
        var open = new Queue<Cell>([start]);
        while (open.TryDequeue(out var cell))
        {
            for (var direction = 0; direction < 4; direction++)
            {
                // TryAdd refuses a cell that already has a count, so a cell is queued only once.
                // Cells leave the queue in order of distance, which makes the first count the
                // shortest.
                if (map.Next(cell, direction) is { Walkable: true } next && steps.TryAdd(next, steps[cell] + 1))
                    open.Enqueue(next);
            }
        }
        return steps;
    }
}
