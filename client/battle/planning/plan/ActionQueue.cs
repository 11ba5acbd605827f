namespace Kestrane.Planning;

/// <summary>The actions planned for this turn, in the order in which they will be carried out.</summary>
public sealed class ActionQueue(Ghost ghost, Hollow hollow)
{
    public readonly List<GhostAction> queue = [];

    readonly ActionProtocol protocol = new();

    /// <summary>The plan as written by the last <see cref="EndTurn"/>.</summary>
    public byte[] bytes { get; private set; } = [];

    public int Count => queue.Count;

    public bool Empty => queue.Count == 0;

    public GhostAction? Last => Empty ? null : queue[^1];

    /// <summary>Checks no action points: the ability bar and the move area offer only what can be paid for.</summary>
    public void Intend(GhostAction action)
    {
        hollow.body.SetVisible(action is MoveGA || ghost.planner.StandsApart);
        if (Last is ChangeWeaponGA && action is ChangeWeaponGA)
        {
            Undo();
            return;
        }

        if (Last is { } last)
            last.FinishIt();
        else
            ghost.ModeOn();
        queue.Insert(Ability.IsImmediateBuff(action.abilityId) ? 0 : Count, action);
        ghost.Ap.Use(action.apCost);
        action.Launch();
        Signals.Get<OnActionAddedSignal>().Dispatch(action);
    }

    public void Undo()
    {
        if (Last is not { } action)
            return;
        action.Undo();
        ghost.Ap.Return(action.apCost);
        queue.RemoveAt(Count - 1);
        if (Empty)
            ghost.ModeOff();
        Signals.Get<OnUndoActionSignal>().Dispatch(action);
    }

    public void Clear() => queue.Clear();

    public void EndTurn()
    {
        Last?.FinishIt();
        foreach (var shot in queue.OfType<ShotGA>())
        {
            hollow.AddExpectation(shot.expectation);
            Log.Info($"Added expectation {shot.expectation}");
        }

        protocol.Prepare();
        foreach (var action in queue)
            action.Visit(protocol);
        bytes = protocol.GetBytes();
    }
}
