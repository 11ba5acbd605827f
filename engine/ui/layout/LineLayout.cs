/*
 * Lays items out one after another along the main axis and aligns each one across it. The base
 * class refills Items before every call and takes the padding off the room. Lengths come from
 * Wanted, which the layout pass sets on children before it measures their parent.
 */
namespace Kestrane.Engine;

/// <summary>A row or a column. In a row that is too narrow, the children with no width of their own give way.</summary>
public sealed class LineLayout : Layout
{
    public bool Vertical { get; init; }

    /// <summary>Where the children go along the line when none grows.</summary>
    public Align Justify { get; set; } = Align.Start;

    /// <summary>Where each child goes across the line.</summary>
    public Align Align { get; set; } = Align.Stretch;

    int MainAxis => Vertical ? 1 : 0;

    float Gaps => Gap * Math.Max(Items.Count - 1, 0);

    private protected override float MeasureItems(int axis)
    {
        var (largest, fixedTotal, shares, perShare) = (0f, Gaps, 0f, 0f);
        foreach (var item in Items)
        {
            var wanted = item.Wanted[axis];
            largest = MathF.Max(largest, wanted);
            // Growing items of shares 1 and 2 that want 30 and 40 need max(30, 20) = 30 per share,
            // so 90 in all: they get 30 and 60, neither less than it wants.
            if (Grows(item))
                (shares, perShare) = (shares + item.Grow, MathF.Max(perShare, wanted / item.Grow));
            else
                fixedTotal += wanted;
        }

        return axis == MainAxis ? fixedTotal + shares * perShare : largest;
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        if (axis == MainAxis)
        {
            ArrangeAlong(axis, room);
            return;
        }

        foreach (var item in Items)
        {
            var length = item.Wanted[axis];
            // In a column, an automatic width that exceeds the room is cut to it under any
            // alignment.
            if (item.IsAuto(axis) && (Align == Align.Stretch || (Vertical && length > room)))
                length = room;
            Place(item, axis, Offset(Align, room - length), length);
        }
    }

    void ArrangeAlong(int axis, float room)
    {
        var (spare, shares, yielding) = (room - Gaps, 0f, 0f);
        foreach (var item in Items)
        {
            shares += Grows(item) ? item.Grow : 0;
            spare -= Grows(item) ? 0 : item.Wanted[axis];
            yielding += Yields(item) ? item.Wanted[axis] : 0;
        }

        // With room 100, no gaps, a fixed item of 40 and a yielding one of 80, spare is -20 and
        // squeeze 0.75, so the latter gets 60. Zero is the floor when the fixed items alone
        // overfill the row.
        var squeeze = spare < 0 && yielding > 0 ? MathF.Max(0, 1 + spare / yielding) : 1;
        spare = MathF.Max(spare, 0);
        // Growing items use up all the spare room, which leaves nothing to justify.
        var position = shares > 0 ? 0 : Offset(Justify, spare);
        foreach (var item in Items)
        {
            var length = Grows(item) ? spare * item.Grow / shares : item.Wanted[axis] * (Yields(item) ? squeeze : 1);
            Place(item, axis, position, length);
            position += length + Gap;
        }
    }

    /// <summary>
    /// Grow has no effect on an item whose length along the line was set.
    /// </summary>
    bool Grows(UiRect item) => item.Grow > 0 && item.IsAuto(MainAxis);

    bool Yields(UiRect item) => !Vertical && item.Grow <= 0 && item.IsAuto(0);
}
