namespace QuorvelLib.Pathfind;

/// <summary>Tells a <see cref="PathEngine"/> where it may go and when it is done.</summary>
public abstract class Goal
{
    public bool allowDiagonal;

    public abstract bool IsOpen(Cell from, Cell? cell);

    public abstract bool Finished(FindNode node, Cell cell);

    public virtual void CantFind() { }
}

/// <summary>Takes in every cell within a straight distance of the source, obstacles included.</summary>
public sealed class DistanceGoal : Goal
{
    public Cell? source;
    public float distance;

    public override bool IsOpen(Cell from, Cell? cell) => cell is not null;

    public override bool Finished(FindNode node, Cell cell) =>
        source is null || Point2.Distance(source.center, cell.center) > distance;
}
