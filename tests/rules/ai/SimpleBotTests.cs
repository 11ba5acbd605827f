/*
 * Checks the plans SimpleBot makes on small sketched maps. A Stage holds the world and its
 * characters, given as team, x and y; BotFor ties a bot to one of them, and MakeDecision returns
 * the plan as bytes, led by the number of actions. The call also fills bot.cells with scored
 * cells, so a test reads them only afterwards. Planning does not move anybody: tests over several
 * turns call Occupy themselves.
 */
using QuorvelLib.AI;

namespace QuorvelLib.Tests;

public class SimpleBotTests
{
    const byte Shot = AbilityId.shot;
    const byte Reload = AbilityId.reload;
    const byte Move = AbilityId.move;
    const byte Anyone = Pers.noTarget;

    /// <summary>
    /// Four rounds give two shots, one round gives one, and an empty magazine spends the first
    /// action on a reload and the second on a shot.
    /// </summary>
    [Theory]
    [InlineData(4, new byte[] { 2, Shot, Anyone, Shot, Anyone })]
    [InlineData(1, new byte[] { 1, Shot, Anyone })]
    [InlineData(0, new byte[] { 2, Reload, Shot, Anyone })]
    public void With_a_clear_shot_it_fires_as_often_as_its_magazine_allows(int rounds, byte[] plan)
    {
        var stage = new Stage(Sketch.Open(9, 3), (0, 0, 1), (1, 8, 1));
        var bot = BotFor(stage);
        stage[0].ammunition.main1.magazine.SetAmmo(rounds);

        Assert.Equal(plan, bot.MakeDecision());
    }

    [Fact]
    public void With_no_rounds_left_at_all_it_plans_no_shot()
    {
        var rifle = Stage.Rifle();
        // With both the capacity and the magazine at zero, the reload is still planned but no shot
        // may follow it.
        rifle.capacity = 0;
        var stage = new Stage(Sketch.Open(9, 3), rifle, (0, 0, 1), (1, 8, 1));
        var bot = BotFor(stage);
        stage[0].ammunition.main1.magazine.SetAmmo(0);

        Assert.Equal([1, Reload], bot.MakeDecision());
    }

    [Fact]
    public void A_cell_is_scored_by_its_shots_its_shelter_and_the_stages_it_takes()
    {
        var stage = new Stage(Sketch.Map(".........", "..=......", "........."), (0, 1, 1), (1, 8, 1));
        var bot = BotFor(stage);
        // This part is common to the three cells and comes to 9.11. The cell behind the cover then
        // scores 10.91, (3, 0) scores 7.41 and (7, 0) scores 4.01.
        const float shots = 0.9f * 0.9f + 0.2f + 9 * 0.9f;

        bot.MakeDecision();

        float ValueAt(int x, int y) => bot.cells.Single(c => c.cell.x == x && c.cell.y == y).value;
        Assert.Equal(shots + 1.1f + 1.4f * 0.5f, ValueAt(1, 1), 3);
        Assert.Equal(shots + 0.6f - 2.3f, ValueAt(3, 0), 3);
        Assert.Equal(shots - 5.1f, ValueAt(7, 0), 3);
    }

    [Fact]
    public void It_closes_in_on_a_distant_enemy_in_two_stages_that_share_a_cell()
    {
        var stage = new Stage(Sketch.Open(21, 1), (0, 0, 0), (1, 20, 0));

        // The last four bytes of each move are its start and end cells: (0, 0) to (5, 0), then (5,
        // 0) to (10, 0).
        Assert.Equal([2, Move, 5, 2, 0, 0, 5, 0, Move, 5, 2, 5, 0, 10, 0], BotFor(stage).MakeDecision());
    }

    [Fact]
    public void It_keeps_off_a_cell_that_somebody_has_already_chosen()
    {
        var stage = new Stage(Sketch.Open(14, 1), (0, 0, 0), (1, 13, 0), (0, 1, 0));
        var bot = BotFor(stage);
        // The teammate claims x = 3, so the expected move ends at x = 4 and leaves room for a
        // shot.
        stage[2].SetWantToStandOn(0, stage.world.map.GetDirectly(3, 0));

        Assert.Equal([2, Move, 5, 2, 0, 0, 4, 0, Shot, Anyone], bot.MakeDecision());
    }

    [Fact]
    public void Without_an_enemy_it_makes_for_the_middle_and_later_searches_every_corner()
    {
        var map = Sketch.Open(50, 50);
        var stage = new Stage(map, (0, 25, 1));
        var bot = BotFor(stage);
        var visited = new List<Cell>();

        for (var turn = 0; turn < 60; turn++)
        {
            bot.MakeDecision();
            visited.Add(bot.cells.MaxBy(candidate => candidate.value).cell);
            stage[0].Occupy(visited[^1]);
        }

        Assert.InRange(visited[3].y, 18, 32);
        // Each corner counts as searched once some visited cell lies within 15 steps of it, adding
        // the x and y distances.
        Assert.All(
            [new Int2(1, 1), new Int2(48, 1), new Int2(1, 48), new Int2(48, 48)],
            corner => Assert.Contains(visited, at => Math.Abs(at.x - corner.x) + Math.Abs(at.y - corner.y) <= 15));
    }

    [Fact]
    public void Two_bots_do_not_chase_each_other_around_a_wall_for_ever()
    {
        var stage = new Stage(Sketch.Map(".....", ".###.", "....."), (0, 1, 0), (1, 3, 2));
        SimpleBot[] bots = [BotFor(stage, 0), BotFor(stage, 1)];
        bool Blocked() => Obstacle.BehindTheWall(stage.world.Cover(stage[0].position, stage[1].position));

        var turns = 0;
        for (; Blocked() && turns < 30; turns++)
        {
            // ToList lets both bots decide before either moves; without it the second would
            // already see the first one's new position.
            foreach (var bot in bots.Where(bot => bot.MakeDecision()[1] == Move).ToList())
                stage[bot.id].Occupy(bot.cells.MaxBy(candidate => candidate.value).cell);
        }

        // A count of 30 means the loop ran out, so 29 is the highest passing value.
        Assert.InRange(turns, 3, 29);
    }

    // Everybody is revealed to it.
    static SimpleBot BotFor(Stage stage, int id = 0)
    {
        Array.ForEach(stage.world.chars, pers => pers.visibility.Seeable());
        // Seeding by id makes every run repeatable and gives the two bots different random
        // sequences.
        var bot = new SimpleBot(new SystemRandom(7 + id));
        bot.Initialize(stage.world, stage.world.map, stage.world.coverCalc.ThetaLosTest);
        bot.SetPers(stage[id]);
        return bot;
    }
}
