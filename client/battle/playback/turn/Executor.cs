namespace Kestrane.Playback;

/// <summary>Plays one character's actions of a turn, one after another, as the turn player calls them up.</summary>
public sealed class Executor : Component
{
    readonly List<HollowAction> running = [];
    List<HollowAction> playList = [];
    HollowAction? current;
    int cur;

    /// <summary>How many actions that take a stage have been started this turn.</summary>
    int syncState;

    public required Hollow actor { get; init; }
    public required BattleLog log { get; init; }

    public bool actionComplete => running.Count == 0 || actor.Down;

    /// <summary>The action to be played next. The fallen have none.</summary>
    public HollowAction? Next => cur < playList.Count && !actor.Down ? playList[cur] : null;

    /// <summary>Whether the next character of a damage phase may begin.</summary>
    public bool CanProceed => actor.Down || current is null || current.CanProceed();

    public void Prepare(HollowActionsBuilder builder) =>
        (cur, syncState, current, playList) = (0, 0, null, builder.Build(actor));

    /// <summary>The next action, if the character has yet to take its one action of this stage.</summary>
    public HollowAction? DueIn(int stage) => syncState == stage ? Next : null;

    public bool HasActedIn(int stage) => syncState > stage;

    /// <summary>Starts the next action as the one that this stage allows.</summary>
    public void RunStageAction()
    {
        syncState++;
        RunCurrent();
    }

    public void RunCurrent()
    {
        if (Next is not { } action)
            return;
        cur++;
        current = action;
        Run(ImplementCurrentAction(action));
    }

    public void BreakLieDown()
    {
        if (current is not LieDownHA lieDown)
            return;
        actor.body.BreakLieDown();
        lieDown.FinishByEvent();
        current = null;
    }

    /// <summary>Closes the turn. Nobody waited for a fallen actor, so its action may be unfinished.</summary>
    public void Finish()
    {
        while (running.Count > 0)
            Complete(running[0]);
        actor.pers.effects.Tick();
    }

    IEnumerable<Wait> ImplementCurrentAction(HollowAction action)
    {
        running.Add(action);
        if (TryStart(action))
        {
            while (running.Contains(action) && !actor.Dead && !action.Finished())
            {
                action.Tick(Clock.Delta);
                yield return Wait.Frame;
            }
        }

        Complete(action);
    }

    bool TryStart(HollowAction action)
    {
        try
        {
            log.LogAsUsedAbilityIfNeeded(actor.name, action.abilityId);
            action.Run();
            return true;
        }
        catch (Exception error)
        {
            // One broken action must not hold up the battle.
            Log.Exception(error);
            current = null;
            return false;
        }
    }

    void Complete(HollowAction action)
    {
        if (running.Remove(action))
            Log.Guard(action.Finish);
    }
}
