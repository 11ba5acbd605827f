namespace QuorvelLib.Resolution;

/// <summary>One character's actions for a turn, and the records of those that have been carried out.</summary>
public sealed class Plan(byte id)
{
    const int RecordsCapacity = 1024;

    public readonly byte id = id;
    public readonly List<IAction> list = [];
    public byte visibilityCode;

    readonly ByteBuilder builder = new(RecordsCapacity);
    bool ticking;

    /// <summary>The index of the current action, which is also the number of records written.</summary>
    public int action { get; private set; }

    /// <summary>None once the plan has run out; a dead character's plan keeps its last one.</summary>
    public IAction? current { get; private set; }

    public bool finished { get; private set; } = true;

    public bool dead { get; private set; }

    public bool active => !finished && !dead;

    public void Add(IAction next) => list.Add(next);

    public void Clear() => list.Clear();

    public void Prepare()
    {
        builder.ResetPos();
        action = 0;
        if (dead)
            finished = true;
        else
            SetCurrent();
    }

    public void Tick(byte order)
    {
        if (!active)
            return;

        ticking = true;
        current?.Tick(order);
        ticking = false;
        if (dead)
            FinishCurrent();
    }

    /// <summary>Moves on to the next action if the current one ended in this step.</summary>
    public void Advance()
    {
        if (!active || current is not { Finished: true })
            return;
        FinishCurrent();
        SetCurrent();
    }

    /// <summary>Cuts the current action short and drops the rest.</summary>
    public void Die()
    {
        // A character felled by his own action (a blast, a step onto a mine) is written only once that
        // action has run to the end of its step: until then its outcome does not exist.
        if (active && !ticking)
            FinishCurrent();
        dead = true;
    }

    public void Resurrect() => dead = false;

    public void Write(ByteBuilder target)
    {
        target.AddByte(id);
        target.AddByte(visibilityCode);
        target.AddByte((byte)action);
        target.WriteBytes(builder.GetBytes().AsSpan(0, builder.p));
    }

    void SetCurrent()
    {
        while (action < list.Count)
        {
            finished = false;
            current = list[action];
            current.Prepare();
            if (!current.Finished)
                return;
            FinishCurrent();
        }

        finished = true;
        current = null;
    }

    void FinishCurrent()
    {
        current?.Finish();
        current?.Visit(builder);
        action++;
    }
}
