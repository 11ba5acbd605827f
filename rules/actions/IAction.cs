namespace QuorvelLib.Action;

/// <summary>One entry of a plan as the solver sees it: when it acts, and whether it is over.</summary>
public interface IAction
{
    /// <summary>Lower values act first within a time step.</summary>
    float Priority { get; }

    bool Finished { get; }

    /// <summary>The action has become its plan's current one.</summary>
    void Prepare();

    /// <summary>The action leaves the plan, either finished or cut short by its actor's death.</summary>
    void Finish();

    /// <summary>One time step; <paramref name="order"/> is the plan's place among those of this step.</summary>
    void Tick(byte order);

    /// <summary>Writes the action's record of the turn result.</summary>
    void Visit(ByteBuilder builder);
}
