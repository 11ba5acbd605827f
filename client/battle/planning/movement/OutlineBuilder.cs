namespace Kestrane.Planning;

/// <summary>Traces the outer border of a set of cells. Holes and detached pieces get no line.</summary>
public static class OutlineBuilder
{
    /// <summary>The sides of a cell, clockwise like the first four of <see cref="MapMask"/>.</summary>
    enum Direction { up, right, down, left }

    /// <summary>The border's corners in grid coordinates, clockwise and ending on the first.</summary>
    public static List<Vector2> Build(IReadOnlyList<Cell> cells)
    {
        if (cells.Count == 0)
            return [];
        var unvisited = FindEdges(cells);
        var start = FindRightEdge(cells);
        List<Vector2> points = [start.End];
        var edge = start;
        do
        {
            // Where two areas touch at a corner there are two ways on; the earlier edge wins.
            edge = edge.Followers.Where(unvisited.ContainsKey).MinBy(next => unvisited[next]);
            unvisited.Remove(edge);
            points.Add(edge.End);
        }
        while (edge != start);

        return points;
    }

    /// <summary>Every side that borders no other listed cell, with its rank.</summary>
    static Dictionary<MovePlace, int> FindEdges(IReadOnlyList<Cell> cells)
    {
        var listed = cells.Select(Place).ToHashSet();
        Direction[] sides = [Direction.left, Direction.right, Direction.up, Direction.down];
        return cells
            .SelectMany(cell => sides.Select(side => new MovePlace(Place(cell), side)))
            .Where(edge => !listed.Contains(edge.Cell + Step(edge.Side)))
            .Index()
            .ToDictionary(ranked => ranked.Item, ranked => ranked.Index);
    }

    static MovePlace FindRightEdge(IReadOnlyList<Cell> cells) =>
        new(cells.Select(Place).Reverse().MaxBy(place => place.X), Direction.right);

    static Vector2 Place(Cell cell) => new(cell.x, cell.y);

    static Vector2 Step(Direction side) => new(MapMask.X[(int)side], MapMask.Y[(int)side]);

    static Direction Turn(Direction side, int quarters) =>
        (Direction)(((int)side + quarters + MapMask.orthogonal) % MapMask.orthogonal);

    /// <summary>One side of a cell, walked with the cell on the right hand.</summary>
    readonly record struct MovePlace(Vector2 Cell, Direction Side)
    {
        public Vector2 End => Cell + (Vector2.One + Step(Side) + Ahead) / 2;

        /// <summary>Straight on, round this cell's corner, or into the next cell's.</summary>
        public MovePlace[] Followers =>
            [new(Cell + Ahead, Side), new(Cell, Turn(Side, 1)), new(Cell + Ahead + Step(Side), Turn(Side, -1))];

        Vector2 Ahead => Step(Turn(Side, 1));
    }
}
