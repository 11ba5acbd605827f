namespace Kestrane.Planning;

/// <summary>A chosen path, from the ghost's cell to the target.</summary>
/// <param name="delimeter">The index of the cell that ends the first of two moves and starts the second.</param>
public sealed record MoveInfo(List<Cell> path, float length, int apCost, int delimeter = MoveInfo.oneMove)
{
    public const int oneMove = -1;

    public List<Cell>[] Legs() => delimeter == oneMove ? [path] : [path[..(delimeter + 1)], path[delimeter..]];
}
