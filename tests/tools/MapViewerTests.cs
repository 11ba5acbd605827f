/*
 * Checks the map tool on small generated grids whose results can be worked out by hand. One test
 * clicks through the tool in a headless game; the others call the vision and spot processors
 * directly, with no game. Field supplies the maps for all of them: bare squares, or squares whose
 * middle cell is ringed by high obstacles. A processor must calculate a map before its results for
 * that map's cells are read.
 */
using Kestrane.Tools;
using static Kestrane.Tests.ToolPlay;

namespace Kestrane.Tests;

public class MapViewerTests
{
    const int Side = 29;
    const int Middle = Side / 2;

    [Fact]
    public void Changing_the_map_wraps_round_and_clears_the_heat_maps_but_not_the_sight_lines()
    {
        using var game = TestGame.InTool("maps");
        var (viewer, gizmos, maps) = (Only<MapViewer>(), Only<GizmoView>().Gizmos, new MapList().maps);
        viewer.CustomSetup(new Field(side: 10));
        game.Click("Calc los");
        game.Click("Calc vision");
        game.Click("Calc spot");

        // A point left of x = 0 lies off the grid and selects nothing; (2.5, 3.5) falls inside
        // cell (2, 3).
        ClickGround(game, -0.5f, 3.5f);
        Assert.Null(viewer.selected);
        ClickGround(game, 2.5f, 3.5f);
        Assert.Contains("(2, 3): vision=0.2", game.LogLines);
        Assert.True(gizmos.Solids.TriangleCount > 0);

        // The viewer stands on the first map, so one step back wraps to the last and one step on
        // returns to index 0.
        game.Click("<<");
        game.Step();
        Assert.True(game.Shows(maps[^1]));
        Assert.Equal(0, gizmos.Solids.TriangleCount);
        Assert.Equal(100, gizmos.Lines.Count(line => line.Color == DebugColors.Yellow));
        game.Click(">>");
        Assert.Equal(maps[0], viewer.mapName);
    }

    [Fact]
    public void A_wall_hides_only_the_ground_beyond_close_range()
    {
        var vision = new VisionProcessor();
        var open = new Field(Side).CreateMap("");
        vision.Calculate(open);
        Assert.Equal(529, vision.CalcCell(open.GetDirectly(Middle, Middle)));

        var walledIn = new Field(Side, wallAroundMiddle: true).CreateMap("");
        vision.Calculate(walledIn);
        // The eight ring cells are taken off because the wall itself is not counted as seen
        // ground.
        Assert.Equal(81 - 8, vision.CalcCell(walledIn.GetDirectly(Middle, Middle)), 0.5f);
        // Wall cells get no entry in the vision map: 29 * 29 - 8 = 833.
        Assert.Equal(Side * Side - 8, vision.visionMap.Count);
    }

    [Fact]
    public void Threat_counts_only_from_the_least_distance_on_and_never_through_a_wall()
    {
        var spot = new SpotProcessor { current = SpotProcessor.weapons[2] };
        var small = new Field(side: 13).CreateMap("");
        spot.Calculate(small);
        // On a side of 13 no cell is farther than about 8.5 from the middle, while the corner has
        // cells up to about 17 away.
        Assert.Equal(0, spot.spotMap[small.GetDirectly(6, 6)].offend);
        Assert.True(spot.spotMap[small.GetDirectly(0, 0)].offend > 0);

        var walledIn = new Field(side: 13, wallAroundMiddle: true).CreateMap("");
        spot.current = SpotProcessor.weapons[0];
        spot.Calculate(walledIn);
        var sheltered = spot.spotMap[walledIn.GetDirectly(6, 6)];
        float[] heatByMode = [0.6f, 0, 1];
        // The loop variable is the processor's own mode, so each call to Heat reads the same
        // calculated cell in the next mode.
        for (spot.mode = 0; spot.mode < heatByMode.Length; spot.mode++)
            Assert.Equal(heatByMode[spot.mode], spot.Heat(sheltered), 0.05f);
    }

    static void ClickGround(TestGame game, float x, float z) => game.ClickAt(Utils.ScreenPos(new Vector3(x, 0, z)));

    sealed class Field(int side, bool wallAroundMiddle = false) : MapFactory
    {
        /// <summary>
        /// The name does not affect the grid, so changing maps in the viewer swaps in an equal one.
        /// The ring is the cells whose larger axis distance from the middle is 1: for side 13, x
        /// and y from 5 to 7 without (6, 6).
        /// </summary>
        public Map CreateMap(string mapName)
        {
            var map = Map.FromBytes(mapName, new MapFile { width = side, height = side }.ToBytes());
            var ring = map.grid.Where(cell => Math.Max(Math.Abs(cell.x - side / 2), Math.Abs(cell.y - side / 2)) == 1);
            foreach (var cell in wallAroundMiddle ? ring : [])
                cell.SetObstacle(new Obstacle(Obstacle.highType));
            return map;
        }
    }
}
