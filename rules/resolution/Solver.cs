namespace QuorvelLib.Resolution;

/// <summary>Runs all plans side by side through the time steps of a turn.</summary>
public sealed class Solver(SolverListener listener)
{
    /// <summary>Sorted in place and never reset, so a tie goes by the order that the step before left.</summary>
    public readonly List<Plan> plans = [];

    /// <summary>Plans with nothing left to do sort last.</summary>
    public static int Compare(Plan a, Plan b)
    {
        if (a.current is null)
            return 1;
        return b.current is null ? -1 : a.current.Priority.CompareTo(b.current.Priority);
    }

    public void Solve()
    {
        listener.CheckVision(0);
        foreach (var plan in plans)
            plan.Prepare();
        for (byte time = 1; time <= Const.turnSteps; time++)
            Step(time);
        listener.ApplyLastDamage();
    }

    void Step(byte time)
    {
        listener.SetCurrentTime(time);
        Sort();
        for (var order = 0; order < plans.Count; order++)
            plans[order].Tick((byte)order);

        var endsStage = time % Const.stageSteps == 0;
        if (!endsStage)
            listener.ApplyWorldEffects(time);
        listener.CheckVision(time);
        foreach (var plan in plans)
            plan.Advance();
    }

    // The order goes into the turn result and must be the game server's, ties included: no library sort will do.
    void Sort()
    {
        if (plans.Count <= 3)
            ExchangeSort();
        else
            InsertionSort();
    }

    void ExchangeSort()
    {
        for (var first = 0; first < plans.Count; first++)
        {
            for (var second = first + 1; second < plans.Count; second++)
            {
                if (Compare(plans[first], plans[second]) > 0)
                    Swap(first, second);
            }
        }
    }

    void InsertionSort()
    {
        for (var next = 1; next < plans.Count; next++)
        {
            for (var i = next; i > 0 && Compare(plans[i], plans[i - 1]) < 0; i--)
                Swap(i, i - 1);
        }
    }

    void Swap(int a, int b) => (plans[a], plans[b]) = (plans[b], plans[a]);
}
