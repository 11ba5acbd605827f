namespace Kestrane.Tests;

public class TutorialTests
{
    const int LongestDuel = 20;

    [Fact]
    public void A_first_launch_leads_by_mouse_through_the_slides_and_the_first_battle_to_the_login()
    {
        using var game = FirstLaunch().AcceptStart();
        Node enemy = game.Figures[1];
        ReadSlides(game, first: 1);

        while (!Slides.Node.ActiveSelf && game.Turn.turn < LongestDuel)
            game.ClickTowards(enemy).ClickEndTurn();
        ReadSlides(game, first: 4);

        while (!Slides.Node.ActiveSelf && game.Turn.turn < LongestDuel)
            Fight(game);
        Assert.Equal(GameResult.teamAWin, game.Rules.result);
        Assert.False(TutorState.IsTutorialComplete);
        game.Click("nextSlide");
        game.Click("nextSlide");
        game.Click("toBattle");

        game.RunUntil(() => Scenes.Current == TutorialBattleHandler.FollowUpMap);
        game.AcceptStart();
        Assert.Equal(5000, game.Rules.GetPers(0).stats.armorHp);
        game.FramesPerSecond = 10;
        game.PlayToTheEnd().ClickContinue();
        Assert.Equal(Login.SceneName, Scenes.Current);
        Assert.True(OfflineReward.hasReward);
        game.RunFor(1);
        Assert.False(game.Shows("Подключение к серверу"));
        Assert.True(Wired.Get(Scenes.Find<Login>()).view is { offline.Interactable: true, login.Interactable: true });
        Assert.Empty(game.Complaints);

        game.KillAndRestart();
        Assert.Equal(Login.SceneName, Scenes.Current);
    }

    [Theory]
    [InlineData(false, "Tutorial")]
    [InlineData(true, "Train_lvl")]
    public void The_key_that_skips_the_tutorial_works_only_for_developers(bool devMode, string scene)
    {
        using var game = FirstLaunch();
        Game.devMode = devMode;

        game.Press(Key.E);
        game.RunFor(1);

        Assert.Equal(scene, Scenes.Current);
    }

    static TutorialSlides Slides => Scenes.Find<TutorialSlides>()!;

    static TestGame FirstLaunch() => new(game =>
    {
        game.Load(Scenes.Names[0]);
        game.Step(3);
    });

    static void ReadSlides(TestGame game, int first)
    {
        var timer = game.Ui.timer;
        var secondsLeft = timer.timer;
        for (var slide = first; slide < first + 3; slide++)
        {
            game.RunFor(1);
            Assert.Equal(Loc.GetText($"TUTOR_SLIDE{slide}"), Slides.content.Text);
            Assert.Equal(secondsLeft, timer.timer);
            Assert.Empty(game.ClippedTexts());
            game.ClickAt(new Vector2(100, 360));
            game.Click("nextSlide");
        }

        game.RunFor(1);
        Assert.True(game.Turn.queue.Empty);
        Assert.True(timer.timer < secondsLeft);
    }

    static void Fight(TestGame game)
    {
        for (var stage = 0; stage < 2; stage++)
            game.ClickAbility(Owner.ghost.Ammo.hand.magazine.Empty ? AbilityId.reload : AbilityId.shot);
        game.ClickEndTurn();
    }
}
