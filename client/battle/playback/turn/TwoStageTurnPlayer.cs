namespace Kestrane.Playback;

/// <summary>Plays a turn as two stages, each of moves, then skills, then area weapons, stabs and shots.</summary>
public sealed class TwoStageTurnPlayer : TurnPlayer
{
    const int Stages = 2;
    const float StepTime = 0.25f;
    const float PauseAfterBuffs = 0.4f;
    const float PauseAfterMoves = 0.25f;
    const float PauseBetweenAttacks = 0.3f;
    const float PauseAfterStage = 0.6f;

    Executor[] chars = [];
    int stage;

    HollowActionsBuilder builder { get => Wired.Get(field); set; }
    int FirstStep => stage * Const.stageSteps + 1;
    int LastStep => (stage + 1) * Const.stageSteps;

    public void Initialize(HollowActionsBuilder builder, Hollow[] hollows)
    {
        this.builder = builder;
        chars = [.. hollows.Select(hollow => hollow.Node.Add(new Executor { actor = hollow, log = facade.log }))];
    }

    public override void Play()
    {
        Log.Info("TurnPlayer.Play");
        CheckMoveable(0);
        interaction.actionPoints.PreparationStateIsPlayed();
        CheckForPrep();
        foreach (var executor in chars)
            executor.Prepare(builder);
        Run(PlayTurn());
    }

    static bool IsMiscAction(byte abilityId) => abilityId is AbilityId.reload or AbilityId.lieDown
        or AbilityId.takePosition or AbilityId.medicine or AbilityId.fade or AbilityId.sprint or AbilityId.marker
        or AbilityId.provocation or AbilityId.changeWeapon;

    IEnumerable<Wait> PlayTurn()
    {
        yield return RunFreeActions(Ability.IsImmediateBuff);
        yield return Wait.Seconds(PauseAfterBuffs);
        for (stage = 0; stage < Stages; stage++)
            yield return Wait.For(PlayStage());

        // A free fade takes no stage, so it can also follow both.
        yield return RunFreeFadeActions();
        Log.Info("Playback complete");
        foreach (var executor in chars)
            executor.Finish();
        yield return Wait.For(CloseTurn());
    }

    IEnumerable<Wait> PlayStage()
    {
        MovePhaseIsStarted();
        yield return RunFreeFadeActions();
        yield return Wait.For(RunMoves());

        ActionPhaseIsStarted();
        yield return RunMiscActions();
        CheckMoveable(LastStep);
        yield return Wait.For(RunDamageableQueue(id => id == AbilityId.aoe));
        yield return Wait.For(RunDamageableQueue(id => id == AbilityId.stab));
        yield return Wait.For(RunDamageableQueue(Ability.IsShot));

        // The rules keep a lying figure down for the whole stage, and the stage lasts as long as the phase bar
        // shows it: through its closing pause too. A lie-down alone in its stage would otherwise end as it lands.
        yield return Wait.Seconds(PauseAfterStage);
        foreach (var executor in chars)
            executor.BreakLieDown();
    }

    void MovePhaseIsStarted()
    {
        if (stage == 0)
            interaction.actionPoints.StartMovePhase1();
        else
            interaction.actionPoints.StartMovePhase2();
    }

    void ActionPhaseIsStarted()
    {
        if (stage == 0)
            interaction.actionPoints.StartActionPhase1();
        else
            interaction.actionPoints.StartActionPhase2();
    }

    bool AllComplete() => Array.TrueForAll(chars, executor => executor.actionComplete);

    List<Executor> Due(Predicate<byte> inPhase) =>
        [.. chars.Where(executor => executor.DueIn(stage) is { } action && inPhase(action.abilityId))];

    /// <summary>A buff planned behind a free fade goes with it, or it would block the rest of its plan.</summary>
    Wait RunFreeFadeActions() => RunFreeActions(id => id == AbilityId.freeFade || Ability.IsImmediateBuff(id));

    Wait RunFreeActions(Predicate<byte> isFree)
    {
        foreach (var executor in chars)
        {
            while (executor.Next is { } action && isFree(action.abilityId))
                executor.RunCurrent();
        }

        return Wait.Until(AllComplete);
    }

    IEnumerable<Wait> RunMoves()
    {
        var movers = Due(id => id == AbilityId.move);
        movers.ForEach(mover => mover.RunStageAction());
        if (movers.Count > 0 || HaveMoveable(FirstStep, LastStep))
            yield return Wait.For(EventsTracker());
        else
            Log.Info("Skip move phase. There is no move actions or moveable events");
        yield return Wait.Seconds(PauseAfterMoves);
    }

    IEnumerable<Wait> EventsTracker()
    {
        for (var ap = FirstStep; ap <= LastStep; ap++)
        {
            yield return Wait.Seconds(StepTime);
            CheckMoveable(ap, holdBack: ap == LastStep ? FollowsSkills : null);
        }

        if (!AllComplete())
            Log.Info("Wait tick(event tracker)");
        yield return Wait.Until(AllComplete);
    }

    /// <summary>
    /// In a stage's last step the rules apply skills before anything else, but skills are shown after the moves.
    /// Where the order changes the outcome, the step's events wait for them.
    /// </summary>
    bool FollowsSkills(MoveableEvent e) => e is LightEv
        ? DueAbilityOf(e.target.id) == AbilityId.fade
        : moveable.OfType<MineEv>().Where(mine => mine.time == LastStep).SelectMany(mine => mine.damages)
            .Any(wound => DueAbilityOf(wound.id) is AbilityId.medicine or AbilityId.changeWeapon);

    byte? DueAbilityOf(byte id) => chars[id].DueIn(stage)?.abilityId;

    Wait RunMiscActions()
    {
        // A marker that found its target came before that target's fade, and foils it.
        Due(id => id == AbilityId.marker).ForEach(executor => executor.RunStageAction());
        Due(IsMiscAction).ForEach(executor => executor.RunStageAction());
        return Wait.Until(AllComplete);
    }

    /// <summary>One character at a time, in the order in which the rules let them act.</summary>
    IEnumerable<Wait> RunDamageableQueue(Predicate<byte> inPhase)
    {
        var queue = Due(inPhase).OrderBy(executor => executor.Next?.order).ToList();
        queue = queue.FindAll(executor => !FellBeforeThrowing(executor, queue));
        foreach (var executor in queue)
            (executor.Next as ShotHA)?.PrepareForShooting();

        foreach (var executor in queue)
        {
            if (executor.actor.Down)
                continue;
            executor.RunStageAction();
            yield return Wait.Until(() => executor.CanProceed);
            yield return Wait.Seconds(PauseBetweenAttacks);
        }

        yield return Wait.Until(AllComplete);
    }

    /// <summary>
    /// An area weapon whose user fell first is recorded all the same, with order 0. Only one character can really
    /// have been first, and never a thrower if anyone moved or used a skill.
    /// </summary>
    bool FellBeforeThrowing(Executor thrower, List<Executor> queue)
    {
        var firstPlaceIsTaken = Array.Exists(chars, other => other.HasActedIn(stage));
        return thrower.Next is AoeHA { order: 0 } && queue.Exists(other => other != thrower
            && other.Next is AoeHA blast && blast.Fells(thrower.actor) && (firstPlaceIsTaken || blast.order == 0));
    }
}
