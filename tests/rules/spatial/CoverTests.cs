/*
 * Checks how obstacles and smoke between two points become a cover amount from 0 to 1, and what
 * stops a walk or a throw. A CoverCalc keeps state: a Calculate call sets up the line, and
 * GetCoverAmount then reads the result of the latest calculation. Small drawn maps give exact
 * expectations, while slanted lines are compared with a brute-force count of rays. The sight table
 * and the curve evaluation are tested here too.
 */
namespace QuorvelLib.Tests;

public class CoverTests
{
    const int Digits = 4;

    /// <summary>
    /// Each row is walked from its first cell to its last. Low cover and bushes count only in the
    /// cell next to the target: "=" gives 0.5 at one cell's distance and 0 at two. A pit blocks
    /// walking alone, and the single "." covers a line of no length.
    /// </summary>
    [Theory]
    [InlineData("..", 0, 0, true, false)]
    [InlineData("...#...", 1, 1, false, true)]
    [InlineData(".....=.", 0.5f, 0.5f, false, false)]
    [InlineData("....=..", 0, 0, false, false)]
    [InlineData(".....o.", 0, 0, false, false)]
    [InlineData(".....*..", 0, 0, true, false)]
    [InlineData("......*.", 0, 1, true, false)]
    [InlineData(".", 0, 0, true, false)]
    public void Each_obstacle_counts_differently_for_shots_sight_moves_and_throws(
        string row, float evasion, float obscurity, bool walkable, bool stopsThrow)
    {
        var map = Sketch.Map(row);
        var (from, to) = (map.grid[0], map.grid[^1]);
        var calc = new CoverCalc(map);

        calc.CalculateForEvasion(from.center, to.center);
        Assert.Equal(evasion, calc.GetCoverAmount(), Digits);
        calc.CalculateForObscurity(from.center, to.center, -1);
        Assert.Equal(obscurity, calc.GetCoverAmount(), Digits);
        Assert.Equal(walkable, calc.ThetaLosTest(from, to));
        Assert.Equal(stopsThrow, calc.WallOnTheWay(from, to));
    }

    /// <summary>
    /// The line is a band as wide as a character. With shift 0.35 and a half-width of 0.3 it spans
    /// 0.05 to 0.65, so 0.15 of its 0.6 lies beyond the cell border at 0.5, giving 0.25. Low cover
    /// weighs half: half the band behind it gives 0.25.
    /// </summary>
    [Theory]
    [InlineData("......", "..#...", 0.35f, 0.25f)]
    [InlineData("..#...", "......", 0.35f, 0.75f)]
    [InlineData("....=.", "......", 0.5f, 0.25f)]
    [InlineData("....=.", "..#...", 0.5f, 0.75f)]
    [InlineData("....=.", "....=.", 0.4f, 0.5f)]
    [InlineData(".#....", "...#..", 0.4f, 1)]
    public void The_band_is_covered_by_the_share_that_obstacles_reach_into_it(
        string lower, string upper, float shift, float expected)
    {
        var map = Sketch.Map(lower, upper);
        var calc = new CoverCalc(map);

        calc.CalculateForEvasion(map.Center(0, 0) + new Point2(0, shift), map.Center(5, 0) + new Point2(0, shift));

        Assert.Equal(expected, calc.GetCoverAmount(), Digits);
    }

    [Fact]
    public void Slanted_lines_agree_with_a_bundle_of_rays()
    {
        var random = new SystemRandom(5);
        var map = Sketch.Open(16, 16);
        // The list must be built at once, because enumerating the query again would draw new
        // random numbers and choose other walls.
        var walls = map.grid.Where(_ => random.Test(0.06f)).ToList();
        walls.ForEach(cell => cell.SetObstacle(new Obstacle(Obstacle.highType)));
        var free = map.grid.Except(walls).Select(cell => cell.center).ToList();
        var calc = new CoverCalc(map);

        // Pairs of equal points are dropped because the ray count needs a direction to normalize.
        foreach (var (from, to) in free.Zip(free.OrderBy(_ => random.Value)).Where(pair => pair.First != pair.Second))
        {
            calc.CalculateForEvasion(from, to);
            Assert.Equal(BlockedShareOfRays(map, from, to), calc.GetCoverAmount(), tolerance: 0.06f);
        }
    }

    [Fact]
    public void A_muzzle_flash_shows_through_a_bush_but_not_through_smoke()
    {
        var map = Sketch.Map("......*...");
        var calc = new CoverCalc(map);

        calc.CalculateForObscurity(map.Center(0, 0), map.Center(7, 0), 25);
        // Takes no line of its own, so it depends on the CalculateForObscurity call before it.
        // Smoke at 8 lies behind the target at 7 and hides nothing; smoke at 3 lies between.
        calc.CalculateSmokeForObscurity([map.Center(8, 0)]);
        Assert.Equal(0, calc.GetCoverAmount());

        calc.CalculateSmokeForObscurity([map.Center(3, 0)]);
        Assert.Equal(1, calc.GetCoverAmount());
    }

    [Fact]
    public void The_sight_table_has_rows_only_for_cells_one_can_stand_on()
    {
        var map = Sketch.Map(".*.o.");
        var table = new ThetaLos();

        table.Calculate(map, new NullLogger());

        Assert.Equal([0, 1, 2], table.GetRow(map.grid[1])!.Select(cell => cell.id).Order());
        Assert.Null(table.GetRow(map.grid[3]));
    }

    /// <summary>
    /// The array holds time and value in turn. At 5, halfway from (0, 1) to (10, 0.5), the result
    /// is 0.75.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(5, 0.75f)]
    [InlineData(11, 0.25f)]
    [InlineData(20, 0)]
    public void A_curve_is_linear_between_its_points_and_flat_beyond_them(float time, float expected) =>
        Assert.Equal(expected, new Curve([0, 1, 10, 0.5f, 12, 0]).Evaluate(time));

    static float BlockedShareOfRays(Map map, Point2 from, Point2 to)
    {
        const int rays = 30;
        const int samples = 1500;
        var dir = (to - from).normalized;
        var blocked = Enumerable.Range(0, rays)
            .Select(ray => from + new Point2(-dir.y, dir.x) * (Pers.radius * ((2 * ray + 1f) / rays - 1)))
            .Count(start => Enumerable.Range(0, samples)
                .Any(i => map.GetCell(start + (to - from) * ((float)i / samples))!.IsObstacle));
        return (float)blocked / rays;
    }
}
