/*
 * Checks the tutorial in two ways: by clicking through it from a first launch to the login, and by
 * simulating its duel without any interface. The clicked path alternates slides and fighting, with
 * ReadSlides and Fight as its steps. The simulated path goes through the map cell by cell;
 * FirstLesson builds a new duel for each with Duel, advances it with PlayTurn and asks ShotAt
 * whether the taught shot can still hit. Since each cell gets its own TbsGame and the same seed,
 * results do not depend on the order of cells.
 */
using QuorvelLib.Resolution;
using QuorvelLib.StatsModule;

namespace Kestrane.Tests;

public class TutorialTests
{
    /// <summary>
    /// Bounds both duel loops, so a duel that never brings up the slides ends in a failed assertion
    /// instead of an endless run. Both loops compare the same turn counter, so the second continues
    /// from where the first stopped.
    /// </summary>
    const int LongestDuel = 20;
    const byte Instructor = 1;
    const int Seed = 7;

    [Fact]
    public void A_first_launch_leads_by_mouse_through_the_slides_and_the_first_battle_to_the_login()
    {
        using var game = FirstLaunch().AcceptStart();
        Node enemy = game.Figures[1];
        ReadSlides(game, first: 1);

        // Walking towards the instructor is what opens the second set of slides; the loop stops as
        // soon as they are active.
        while (!Slides.Node.ActiveSelf && game.Turn.turn < LongestDuel)
            game.ClickTowards(enemy).ClickEndTurn();
        ReadSlides(game, first: 4);

        while (!Slides.Node.ActiveSelf && game.Turn.turn < LongestDuel)
            Fight(game);
        Assert.Equal(GameResult.teamAWin, game.Rules.result);
        // Winning the first duel does not yet complete the tutorial. The follow-up battle has to
        // be played as well before a restart leads straight to the login, as the end of this test
        // checks.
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

        // Progress must survive the process being killed: the next launch opens the login and not
        // the tutorial.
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

    [Fact]
    public void Wherever_the_player_first_sees_the_instructor_the_shot_he_is_taught_reaches_him()
    {
        using var game = FirstLaunch().AcceptStart();
        var roster = ((TutorialBattleHandler)game.Battle.battleHandler).playersProperties.players;
        var map = game.Rules.map;
        var post = game.Rules.GetPers(Instructor).standOn;

        var unreached = new List<string>();
        foreach (var cell in Enumerable.Range(0, map.width * map.height).Select(id => map.GetDirectly(id)))
        {
            // Cells with an obstacle and the instructor's own cell cannot be stood on. A null
            // result from FirstLesson means the cell is fine, so the pattern collects only real
            // failures.
            if (cell.obstacle is null && cell != post && FirstLesson(map.name, roster, cell) is { } failure)
                unreached.Add($"{cell}: {failure}");
        }

        Assert.Empty(unreached);
    }

    /// <summary>
    /// The player stands where he has just caught sight of the instructor and shoots as the slides teach him,
    /// for as long as one sighting keeps an enemy revealed. Says why a shot could not reach, if one could not.
    /// </summary>
    static string? FirstLesson(string mapName, PlayerProperties[] roster, Cell stand)
    {
        var duel = Duel(mapName, roster);
        var (me, instructor) = (duel.GetPers(LocalBattle.MyId), duel.GetPers(Instructor));
        var bot = new TutorBot();
        bot.Initialize(duel.world, duel.map, duel.thetaLosFunc);
        bot.SetPers(instructor);

        // The cell passed in belongs to the running game's map, so its coordinates are used to
        // find the matching cell in this duel's own map.
        duel.Occupy(LocalBattle.MyId, duel.map[stand.x, stand.y]!);
        duel.InitialPositionWasApplied();
        // The player does nothing on this turn; it only settles whether the instructor is seen
        // from here. If he is not, this is no place of first sight and there is nothing to check.
        PlayTurn(duel, bot, plan: null);
        if (!instructor.visibility.lighted)
            return null;

        // The bound is inclusive, so the lesson lasts lightTime + 1 turns. The check follows each
        // turn because the bot may have moved, and it concerns the shot the player would fire
        // next.
        for (var turn = 0; turn <= TrackVisibility.lightTime; turn++)
        {
            PlayTurn(duel, bot, TaughtShots(me.ammunition.main1.magazine));
            if (instructor.dead)
                return null;
            if (ShotAt(instructor, me, duel.world) is { } failure)
                return $"{failure} at {instructor.standOn} after turn {duel.currentTurn}";
        }

        return null;
    }

    /// <summary>A fresh copy of the tutorial's duel, as its battle mode sets it up.</summary>
    static TbsGame Duel(string mapName, PlayerProperties[] roster)
    {
        var map = KsData.mapFactory.CreateMap(mapName);
        var duel = new TbsGame(map, roster.Length, KsData.data, new SystemRandom(Seed), new NullLogger());
        // The id doubles as the roster index, so MyId and Instructor pick the same characters here
        // as in the real battle.
        for (byte id = 0; id < roster.Length; id++)
            duel.AddPlayer(roster[id].CreateProperties(id), roster[id].StartCell(map));
        duel.PrepareToBattle();
        TutorialBattleHandler.ApplyBuffs(duel.GetPers(LocalBattle.MyId), duel.GetPers(Instructor));
        return duel;
    }

    static void PlayTurn(TbsGame duel, TutorBot bot, byte[]? plan)
    {
        // Both decisions must be in before CalculateTurn, which resolves them together. A null
        // plan leaves the player idle.
        duel.Decide(Instructor, bot.MakeDecision());
        duel.Decide(LocalBattle.MyId, plan);
        duel.CalculateTurn();
    }

    static byte[] TaughtShots(Magazine magazine)
    {
        var plan = new ActionProtocol();
        // Integer division counts full shots: 7 rounds at 3 per shot give 2 shots. With 2 rounds
        // it gives 0, so the plan is a reload followed by one shot, as Clamp raises 0 to 1. Larger
        // magazines are capped at 2 shots.
        var shots = magazine.Ammo / magazine.AmmoPerShot;
        if (shots == 0)
            plan.Reload();
        for (var shot = 0; shot < Math.Clamp(shots, 1, 2); shot++)
            plan.Shot(Pers.noTarget, AbilityId.shot);
        return plan.GetBytes();
    }

    /// <summary>Why the player's next shot could not hit the instructor, if it could not.</summary>
    static string? ShotAt(Pers instructor, Pers me, World world)
    {
        var weapon = me.ammunition.main1;
        // The summary rules out shots that cannot be fired at all. One that can still fails the
        // lesson if cover brings the hit chance down to zero.
        var summary = Shot.GetSummary(me, instructor, weapon.range, world);
        if (summary != Shot.Sum.ok)
            return summary.ToString();
        var cover = world.Cover(me.position, instructor.position);
        return Calculator.CalculateHitChance(me, instructor, weapon, xAccuracy: 1, cover) > 0 ? null : "no chance";
    }

    /// <summary>
    /// Looked up on each access, so it follows scene changes.
    /// </summary>
    static TutorialSlides Slides => Scenes.Find<TutorialSlides>()!;

    static TestGame FirstLaunch() => new(game =>
    {
        game.Load(Scenes.Names[0]);
        game.Step(3);
    });

    static void ReadSlides(TestGame game, int first)
    {
        var timer = game.Ui.timer;
        // The turn timer must stand still while slides are open. It is compared with this value on
        // each slide and has to be lower one second after the last one closes.
        var secondsLeft = timer.timer;
        for (var slide = first; slide < first + 3; slide++)
        {
            game.RunFor(1);
            Assert.Equal(Loc.GetText($"TUTOR_SLIDE{slide}"), Slides.content.Text);
            Assert.Equal(secondsLeft, timer.timer);
            Assert.Empty(game.ClippedTexts());
            // A click beside the slide must not reach the battlefield; the empty queue checked at
            // the end proves that no order came of it.
            game.ClickAt(new Vector2(100, 360));
            game.Click("nextSlide");
        }

        game.RunFor(1);
        Assert.True(game.Turn.queue.Empty);
        Assert.True(timer.timer < secondsLeft);
    }

    static void Fight(TestGame game)
    {
        // The magazine is read anew for each of the two stages, so the choice between shooting and
        // reloading can differ within one turn.
        for (var stage = 0; stage < 2; stage++)
            game.ClickAbility(Owner.ghost.Ammo.hand.magazine.Empty ? AbilityId.reload : AbilityId.shot);
        game.ClickEndTurn();
    }
}
