/*
 * Checks which characters the world's detector returns for a circle, a ray and a cone, with
 * characters placed by hand on an empty 20 by 20 map. The results are compared as ordered lists,
 * so a change in the order of hits fails these tests as well.
 */
namespace QuorvelLib.Tests;

public class CharacterDetectorTests
{
    static readonly Map Field = Sketch.Open(20, 20);

    [Fact]
    public void A_radius_takes_in_the_living_of_both_teams_up_to_its_edge()
    {
        var stage = new Stage(Field, (0, 5, 5), (1, 8, 5), (1, 8, 6), (0, 6, 5));
        stage[3].dead = true;

        Assert.Equal([stage[0], stage[1]], stage.world.detector.AlivePersInRadius(Field.Center(5, 5), 3));
    }

    [Fact]
    public void A_ray_meets_the_enemies_ahead_nearest_first()
    {
        var stage = new Stage(Field, (0, 5, 5), (1, 12, 5), (1, 8, 5), (0, 6, 5), (1, 4, 5), (1, 9, 6), (1, 16, 5));

        Assert.Equal([stage[2], stage[1]], stage.world.detector.AlivePersOnTheWay(stage[0], Field.Center(7, 5), 10));
    }

    [Fact]
    public void A_sector_is_bounded_by_its_angle_and_its_radius()
    {
        // The 90 degrees are the whole opening, 45 to each side of the aim: (6, 5) lies at about
        // 40 degrees and is hit, (5, 6) at about 50 and is not.
        var stage = new Stage(Field, (0, 0, 0), (1, 6, 5), (1, 5, 6), (1, 11, 0), (0, 3, 0));

        Assert.Equal([stage[1]], stage.world.detector.AlivePersInSector(stage[0], Field.Center(1, 0), 10, 90));
    }

    [Fact]
    public void Aiming_at_ones_own_cell_finds_only_the_enemies_who_share_it()
    {
        var stage = new Stage(Field, (0, 5, 5), (1, 5, 5), (1, 6, 5), (1, 5, 7));
        var (detector, shooter) = (stage.world.detector, stage[0]);

        // Aiming at the shooter's own cell gives no direction, so neither query may pick up
        // neighbours here.
        Assert.Equal([stage[1]], detector.AlivePersOnTheWay(shooter, shooter.position, 10));
        Assert.Equal([stage[1]], detector.AlivePersInSector(shooter, shooter.position, 10, 200));
    }
}
