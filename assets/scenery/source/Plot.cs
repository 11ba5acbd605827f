namespace Kestrane.Assets.Scenery;

/// <summary>A rectangle of cells. It may lie outside the grid.</summary>
public readonly record struct Plot(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Top => Y + Height;

    /// <summary>
    /// The middle of the plot on the ground, in world space: the grid's corner is the world's origin.
    /// </summary>
    public Vector3 Centre => new(X + Width * 0.5f, 0, Y + Height * 0.5f);

    public bool AlongX => Width >= Height;
    public int Length => Math.Max(Width, Height);
    public int Breadth => Math.Min(Width, Height);

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Top;

    public Plot Grown(int by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public IEnumerable<(int x, int y)> Cells()
    {
        for (var y = Y; y < Top; y++)
        {
            for (var x = X; x < Right; x++)
                yield return (x, y);
        }
    }
}
