namespace QuorvelLib.AI;

/// <summary>Where a bot goes while it knows of no enemy: first to the middle, then from corner to corner.</summary>
sealed class Exploration
{
    const int FirstSearchTurn = 5;
    const int CornerReach = 15;
    const int FreeDeviation = 3;
    const int CenterSpread = 8;

    const float CornerWeight = 0.55f;
    const float ColumnWeight = 0.25f;
    const float RowWeight = 0.4f;
    const float DistanceWeight = 0.15f;
    const float PathWeight = 0.12f;
    const float ApWeight = 0.2f;

    readonly IRandom random;
    readonly Queue<Int2> explorationPath = new();

    // Every bot has its own idea of the middle, so that a team spreads out.
    readonly int centerY;
    readonly int rndX;

    public Exploration(Map map, IRandom random)
    {
        this.random = random;
        centerY = (map.height + random.Range(0, CenterSpread) - CenterSpread / 2) / 2;
        rndX = random.Range(0, map.width);
    }

    /// <summary>Turns to the next corner once the bot has come near the current one.</summary>
    public void Advance(int turn, Cell standOn)
    {
        if (turn < FirstSearchTurn)
            return;

        EnsurePath();
        if (Manhattan(standOn, explorationPath.Peek()) <= CornerReach)
            explorationPath.Dequeue();
        EnsurePath();
    }

    public void Score(ref AiCell candidate, Cell standOn)
    {
        var cell = candidate.cell;
        candidate.dev = explorationPath.TryPeek(out var corner)
            ? CornerWeight * Manhattan(cell, corner)
            : ColumnWeight * Deviation(cell.x, rndX) + RowWeight * Deviation(cell.y, centerY);
        candidate.explore = Point2.Distance(standOn.center, cell.center);
        candidate.value =
            DistanceWeight * candidate.explore + PathWeight * candidate.g - candidate.dev - ApWeight * candidate.ap;
    }

    static int Manhattan(Cell cell, Int2 point) => Math.Abs(cell.x - point.x) + Math.Abs(cell.y - point.y);

    static int Deviation(int value, int wanted) => Math.Max(Math.Abs(value - wanted) - FreeDeviation, 0);

    void EnsurePath()
    {
        if (explorationPath.Count > 0)
            return;

        foreach (var corner in SearchPathBuilder.MakePath(random))
            explorationPath.Enqueue(corner);
    }
}
