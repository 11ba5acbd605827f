namespace QuorvelLib.Pathfind;

/// <summary>Walks along a path of cells and reports every stretch that it passes.</summary>
public sealed class PathFollow
{
    public readonly Cell[] points;

    public Action<Point2, Point2> OnPassSegment = (_, _) => { };

    Point2 pos;
    Point2 dir;
    float segmentDist;
    float passDist;
    bool stopped;

    /// <summary>A path of a single cell counts as walked from the start.</summary>
    public PathFollow(Cell[] points)
    {
        this.points = points;
        pos = points[0].center;
        SwitchIp();
        MakeStep(0);
    }

    /// <summary>The index of the point that the current segment leads to.</summary>
    public int ip { get; private set; }

    public bool reached => ip >= points.Length;

    public Point2 Position => pos;

    public Cell Destination => points[^1];

    /// <summary>Moves on by a distance; what is left of it at a path point carries into the next segment.</summary>
    public void MakeStep(float distance)
    {
        passDist += distance;
        while (!reached && !stopped && segmentDist <= passDist)
        {
            distance = passDist -= segmentDist;
            Pass(points[ip].center);
            if (!stopped)
                SwitchIp();
        }

        if (!reached && !stopped && distance > 0)
            Pass(pos + dir * distance);
    }

    /// <summary>Ends the walk on the stretch being reported, as when a trap has felled the walker.</summary>
    public void Stop() => stopped = true;

    /// <summary>The part of the path not yet walked, starting at <paramref name="from"/>.</summary>
    public List<Cell> MakeDebt(Cell from) =>
        reached || ip == points.Length - 1 && from.Equals(Destination) ? [] : [from, .. points[ip..]];

    /// <summary>The path walked up to <paramref name="dest"/>, as x and y of every point.</summary>
    public byte[] GetPassedPath(Cell dest)
    {
        var passed = points[..ip];
        if (!dest.Equals(passed[^1]))
            passed = [.. passed, dest];
        return ActionProtocol.BuildBytePath(passed);
    }

    void Pass(Point2 to)
    {
        var from = pos;
        pos = to;
        OnPassSegment(from, to);
    }

    void SwitchIp()
    {
        ip++;
        if (reached)
            return;

        var segment = points[ip].center - pos;
        segmentDist = segment.Magnitude;
        dir = segment.normalized;
    }
}
