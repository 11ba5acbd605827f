namespace Kestrane.Engine;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; set; }

    /// <summary>A width of 0 shares the grid's width among the columns.</summary>
    public required Vector2 Cell { get; set; }

    private protected override float MeasureItems(int axis)
    {
        var count = axis == 0 ? Columns : (Items.Count + Columns - 1) / Columns;
        return MathF.Max(0, count * (Cell[axis] + Gap) - Gap);
    }

    private protected override void ArrangeItems(int axis, float room)
    {
        var length = axis == 0 && Cell.X == 0 ? (room + Gap) / Columns - Gap : Cell[axis];
        for (var i = 0; i < Items.Count; i++)
            Place(Items[i], axis, (axis == 0 ? i % Columns : i / Columns) * (length + Gap), length);
    }
}
