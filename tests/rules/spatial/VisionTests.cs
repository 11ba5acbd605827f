/*
 * Checks who sees whom, through the visibility state of characters and the LightEvents that the
 * world records. CheckVision takes the time that is stamped on new events, while Tick lets
 * sightings and smoke run down between checks. Most tests set two opponents at the ends of a drawn
 * row.
 */
namespace QuorvelLib.Tests;

public class VisionTests
{
    /// <summary>
    /// Sight reaches 12 cells in the open. Low cover beside the target halves that to 6, and a wall
    /// would leave nothing, but at a distance of 5 a character is still seen.
    /// </summary>
    [Theory]
    [InlineData("..#...", true)]
    [InlineData("..#....", false)]
    [InlineData(".............", true)]
    [InlineData("..............", false)]
    [InlineData(".....=.", true)]
    [InlineData("......=.", false)]
    public void Cover_shortens_sight_but_hides_nobody_close_by(string row, bool seen)
    {
        var stage = Duel(row);

        stage.world.CheckVision(0);

        Assert.Equal(seen, stage[1].visibility.lighted);
    }

    [Fact]
    public void A_sighting_wears_off_over_three_turns_and_is_announced_only_when_it_is_news()
    {
        var stage = Duel("....");
        var visibility = stage[1].visibility;
        stage.world.CheckVision(3);
        visibility.Tick();
        // The target is still lit, so this check renews the sighting without a new event.
        stage.world.CheckVision(4);

        var turns = new List<(int, bool)>();
        for (; visibility.lighted; visibility.Tick())
            turns.Add(((int)visibility.GetVisibilityCode(), visibility.BecomeInvisible()));
        stage.world.CheckVision(5);
        visibility.Fade();
        stage.world.CheckVision(6);

        Assert.Equal([(2, false), (1, false), (1, false), (0, true)], turns);
        // Only stage[1] ticks or fades, so stage[0] stays lit and the event (1, 0) appears just
        // once.
        Assert.Equal([(0, 1, 3), (1, 0, 3), (0, 1, 5), (0, 1, 6)], Sightings(stage));
    }

    [Fact]
    public void Smoke_hides_until_it_has_blown_away()
    {
        var stage = Duel(".........");
        // With a duration of 2 the smoke still hides after the first tick and is gone after the
        // second.
        stage.world.vision.smokes.Add(new Smoke(4, stage.world.map, 2));

        stage.world.vision.Tick();
        stage.world.CheckVision(1);
        stage.world.vision.Tick();
        stage.world.CheckVision(2);

        Assert.Equal([(0, 1, 2), (1, 0, 2)], Sightings(stage));
    }

    [Fact]
    public void A_drone_sees_the_living_behind_walls_within_its_radius()
    {
        var stage = new Stage(Sketch.Map(".#...."), (0, 0, 0), (1, 2, 0), (1, 3, 0), (1, 5, 0));
        stage[2].dead = true;

        // The last argument is the squared radius: the character 5 cells away is left out, since
        // 25 exceeds 16.
        stage.world.vision.CheckDroneVision(stage[0], stage.world.GetTeam(1), stage[0].position, 4 * 4);

        Assert.Equal([(0, 1, 0)], Sightings(stage));
    }

    static Stage Duel(string row) => new(Sketch.Map(row), (0, 0, 0), (1, row.Length - 1, 0));

    static IEnumerable<(int, int, int)> Sightings(Stage stage) =>
        stage.world.events.list.OfType<LightEvent>().Select(seen => ((int)seen.look, (int)seen.hide, (int)seen.time));
}
