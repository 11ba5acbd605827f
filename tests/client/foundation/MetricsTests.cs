/*
 * Checks the limits after which detailed analytics events stop: ten minutes of play and ten
 * battles, both counted across restarts.
 */
namespace Kestrane.Tests;

public sealed class MetricsTests
{
    [Fact]
    public void Detailed_events_end_after_ten_minutes_counted_over_all_runs()
    {
        using var game = TestGame.Blank();
        // A low frame rate keeps the long simulated runs short.
        game.FramesPerSecond = 4;
        Metrics.Instance.EnteredShop();
        game.RunFor(400);
        Assert.Equal(["Entered shop"], game.AnalyticsEvents);

        game.Restart();
        Metrics.Instance.OnAwake();
        // 400 + 201 seconds pass the limit of 600, so entering the shop is no longer reported,
        // while the rank event still is.
        game.RunFor(201);
        Metrics.Instance.EnteredShop();
        Metrics.Instance.MercRankIsRaised("Егерь", 4);
        Assert.Equal(["Merc rank is raised: Егерь, 4"], game.AnalyticsEvents);
    }

    [Fact]
    public void Battle_details_end_with_the_tenth_battle_whose_count_survives_a_crash()
    {
        using var game = TestGame.Blank();
        for (var turn = 1; turn <= 11; turn++)
        {
            Metrics.Instance.NewTurnStarted(turn);
            Metrics.Instance.OnBattleComplete();
        }
        // The eleventh turn belongs to the eleventh battle and must leave no event, so the tenth
        // stays last.
        Assert.Equal("Turn: 10", game.AnalyticsEvents.Last());

        game.Step();
        game.KillAndRestart();
        Assert.Equal(11, Metrics.Instance.battleCount);
    }
}
