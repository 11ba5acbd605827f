namespace QuorvelLib;

/// <summary>A cloud over one cell and its open neighbours, which hides whatever is in or behind it.</summary>
public sealed class Smoke
{
    public const float smokeHeight = 2f;

    /// <summary>The centres of the covered cells, the target cell first.</summary>
    public readonly List<Point2> points = [];

    public int lifeTime;

    public Smoke(int cellId, Map map, int lifeTime)
    {
        this.lifeTime = lifeTime;
        var cell = map.GetDirectly(cellId);
        points.Add(cell.center);
        for (var direction = 0; direction < MapMask.all; direction++)
        {
            if (map.Next(cell, direction) is { } next && (next.obstacle is null || Obstacle.Pit(next.obstacle.Height)))
                points.Add(next.center);
        }
    }

    public bool dead => lifeTime <= 0;

    public void Tick() => lifeTime--;

    public bool Covers(Point2 position)
    {
        foreach (var point in points)
        {
            if (MathF.Abs(point.x - position.x) <= Cell.hSize && MathF.Abs(point.y - position.y) <= Cell.hSize)
                return true;
        }

        return false;
    }
}
