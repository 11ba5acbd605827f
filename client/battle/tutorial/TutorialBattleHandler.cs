/*
 * Runs the tutorial duel as a local game against a TutorBot and holds the turn timer while slides
 * are up. OnAwake wires the slides' battle button, then Setup stores the UI, builds the duel,
 * applies the buffs and begins it. Explain shows one run of slides when the start position is
 * accepted, one after the first playback that leaves an enemy visible, and one at game over. The
 * battle button completes the tutorial and loads the follow-up map.
 */
namespace Kestrane;

/// <summary>The very first battle: a duel that stops three times to explain itself.</summary>
public sealed class TutorialBattleHandler : LocalBattleHandler
{
    public const string SceneName = "Tutorial";
    public const string FollowUpMap = "Train_lvl";

    const byte EnemyId = 1;
    const float Vision = 15;

    /// <summary>
    /// Both ends are inclusive indexes into the slide list, so (0, 2) shows three slides.
    /// </summary>
    static readonly (int Start, int End) openingSlides = (0, 2);
    static readonly (int Start, int End) enemySlides = (3, 5);
    static readonly (int Start, int End) closingSlides = (6, 8);

    bool enemyExplained;

    public required PlayersProperties playersProperties { get; init; }
    public required TutorialSlides slides { get; init; }

    MainUI ui { get => Wired.Get(field); set; }

    public override void OnAwake()
    {
        slides.Initialize(OnBattleClick);
        Game.tutorBattle = true;
    }

    public override void Setup(MainUI ui)
    {
        this.ui = ui;
        var duel = CreateAiGame(playersProperties, () => new TutorBot());
        ApplyBuffs(duel.Me, duel.game.GetPers(EnemyId));
        Begin(duel);
    }

    public override void AcceptPosition()
    {
        base.AcceptPosition();
        ui.uiScaler.HideAbilityBar();
        Explain(openingSlides);
    }

    public override void MyPlaybackIsComplete()
    {
        base.MyPlaybackIsComplete();
        if (enemyExplained || !ui.marker.HaveVisibleEnemies())
            return;
        // Set before the slides open, so later playbacks with a visible enemy pass by without a
        // second explanation.
        enemyExplained = true;
        Explain(enemySlides);
    }

    /// <summary>
    /// The base method is not called and neither argument is read, so a win and a loss lead to the
    /// same closing slides.
    /// </summary>
    public override void GameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores) =>
        Explain(closingSlides);

    protected override void OnBattleStarted()
    {
        interaction.ToPositionSelectionState();
        Metrics.Instance.TutorialBattleStarted();
    }

    protected override void OnUpdate()
    {
        if (DeveloperKeyPressed)
            OnBattleClick();
    }

    /// <summary>Evens the duel for a newcomer: he is hard to hurt, the instructor easy to, and both see as far.</summary>
    public static void ApplyBuffs(Pers me, Pers enemy)
    {
        NewcomerBuffs.ForTutorial(me);
        enemy.stats.armorClass = 0;
        enemy.stats.armor.baseValue = 0;

        // Both see each other at the same plain distance, so the meeting happens where the map stages it.
        foreach (var stats in new[] { me.stats, enemy.stats })
        {
            stats.vision.baseValue = Vision;
            stats.obscurity.baseValue = stats.moveObscurity = stats.defaultObscurity = 1;
        }
    }

    static void OnBattleClick()
    {
        Metrics.Instance.LoadTutorialBattle();
        TutorState.CompleteTutorial();
        MapLoader.LoadMap(FollowUpMap, multiplayer: false);
    }

    void Explain((int Start, int End) run)
    {
        ui.timer.paused = true;
        slides.ShowSlides(run.Start, run.End, OnSlidesComplete);
    }

    /// <summary>
    /// Runs when the player clicks past a run's end. With nine slides the closing run ends on one
    /// that offers only the battle button, so the timer then stays paused.
    /// </summary>
    void OnSlidesComplete()
    {
        ui.timer.paused = false;
        Log.Info("On Slides complete");
    }
}
