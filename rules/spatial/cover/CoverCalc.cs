namespace QuorvelLib;

/// <summary>Measures how much of the band between two points is covered; holds one result at a time.</summary>
public sealed class CoverCalc
{
    /// <summary>Half the width of a battle's band: a character's body radius.</summary>
    public const float defaultExtension = Pers.radius;

    const float LowCoverReach2 = 1.5f * 1.5f;
    const float SeeThroughBushRange2 = 5 * 5;
    const float ThrowBlockingAmount = 0.45f;

    static readonly Func<float, Opacity> ByHeight = h => Obstacle.High(h) ? Opacity.full : Opacity.half;
    static readonly Func<float, Opacity> AlwaysFull = _ => Opacity.full;
    static readonly Func<Cell, bool> SkipBushes = cell => cell.obstacle!.Bush;
    static readonly Func<Cell, bool> SkipAllButWalls =
        cell => cell.obstacle!.Bush || !Obstacle.High(cell.obstacle.Height);

    readonly Map map;
    readonly float extension;
    readonly CoverLineFiller filler;

    // Bound once, so that a calculation allocates nothing.
    readonly Func<Cell, bool> skipForEvasion;
    readonly Func<Cell, bool> skipForObscurity;

    Point2 source;
    Point2 target;
    Point2 dir;
    Point2 sideDir;
    float dist;
    float ignoreBushR2;

    public CoverCalc(Map map, float extension = defaultExtension)
    {
        this.map = map;
        this.extension = extension;
        filler = new CoverLineFiller(extension);
        skipForEvasion = cell => cell.obstacle!.Bush || IsTooLow(cell);
        skipForObscurity = cell => cell.obstacle!.Bush ? IsSeenThrough(cell) : IsTooLow(cell);
    }

    /// <summary>The covered fraction, 0 to 1, left by the last calculation.</summary>
    public float GetCoverAmount() => filler.Amount;

    /// <summary>The cover of a target at <paramref name="t"/> against a shot from <paramref name="s"/>.</summary>
    public void CalculateForEvasion(Point2 s, Point2 t) => Calculate(s, t, skipForEvasion, ByHeight);

    /// <summary>The cover against being seen; bushes within the squared radius of the target hide nothing.</summary>
    public void CalculateForObscurity(Point2 s, Point2 t, float ignoreBushR2)
    {
        this.ignoreBushR2 = ignoreBushR2;
        Calculate(s, t, skipForObscurity, ByHeight);
    }

    /// <summary>Adds the cell centres of a smoke cloud to the last calculation.</summary>
    public void CalculateSmokeForObscurity(IReadOnlyList<Point2> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var offset = points[i] - source;
            var along = Point2.Dot(offset, dir);
            var across = Point2.Dot(offset, sideDir);
            if (along >= 0 && along <= dist && MathF.Abs(across) <= extension + Cell.diagonalSize)
                Fill(points[i], Opacity.full);
        }
    }

    /// <summary>Whether nothing but bushes touches the band, so that one can walk straight along it.</summary>
    public bool ThetaLosTest(Cell start, Cell end)
    {
        Calculate(start.center, end.center, SkipBushes, AlwaysFull);
        return filler.Amount == 0;
    }

    /// <summary>Whether high obstacles are in the way of a throw.</summary>
    public bool WallOnTheWay(Cell start, Cell end)
    {
        Calculate(start.center, end.center, SkipAllButWalls, AlwaysFull);
        return filler.Amount >= ThrowBlockingAmount;
    }

    /// <summary>Fills the band with the obstacles under its two edges, except those of the skipped cells.</summary>
    public void Calculate(
        Point2 source, Point2 target, Func<Cell, bool> skipCondition, Func<float, Opacity> opacityByHeight)
    {
        this.source = source;
        this.target = target;
        filler.Reset();
        dir = target - source;
        dist = dir.Magnitude;

        // Enemies may share a cell: the band then has no direction, and nothing stands between them.
        if (dist == 0)
        {
            sideDir = Point2.zero;
            return;
        }

        dir.Normalize(dist);
        sideDir = new Point2(-dir.y, dir.x);
        TraceEdge(sideDir * extension, skipCondition, opacityByHeight);
        if (!filler.Wall)
            TraceEdge(sideDir * -extension, skipCondition, opacityByHeight);
    }

    void TraceEdge(Point2 shift, Func<Cell, bool> skipCondition, Func<float, Opacity> opacityByHeight)
    {
        var walk = new GridWalk(source + shift - map.origin, target + shift - map.origin);
        for (; !walk.Done; walk.Step())
        {
            if (map.Get(walk.x, walk.y) is not { obstacle: { } obstacle } cell || skipCondition(cell))
                continue;

            Fill(cell.center, opacityByHeight(obstacle.Height));
            if (filler.Wall)
                return;
        }
    }

    void Fill(Point2 center, Opacity opacity)
    {
        var toFarCorner = new Point2(dir.y >= 0 ? -Cell.hSize : Cell.hSize, dir.x >= 0 ? Cell.hSize : -Cell.hSize);
        var lo = Point2.Dot(center - toFarCorner - target, sideDir);
        var hi = Point2.Dot(center + toFarCorner - target, sideDir);
        if (lo <= -extension)
            filler.FillLeft(hi, opacity);
        else if (hi >= extension)
            filler.FillRight(lo, opacity);
    }

    // Low cover only shields the one who crouches right behind it.
    bool IsTooLow(Cell cell)
    {
        var height = cell.obstacle!.Height;
        return Obstacle.Pit(height) || Obstacle.Low(height) && Point2.SqrDistance(cell.center, target) > LowCoverReach2;
    }

    bool IsSeenThrough(Cell bush) =>
        Point2.SqrDistance(bush.center, source) <= SeeThroughBushRange2 ||
        Point2.SqrDistance(bush.center, target) < ignoreBushR2;
}
