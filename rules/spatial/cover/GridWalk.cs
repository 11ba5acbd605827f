using System.Runtime.CompilerServices;

namespace QuorvelLib;

/// <summary>Steps through every unit square that a segment passes; through a corner it goes along x first.</summary>
struct GridWalk
{
    public int x;
    public int y;

    readonly float dx;
    readonly float dy;
    readonly int stepX;
    readonly int stepY;
    float error;
    int squaresLeft;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public GridWalk(Point2 from, Point2 to)
    {
        x = Floor(from.x);
        y = Floor(from.y);
        dx = MathF.Abs(to.x - from.x);
        dy = MathF.Abs(to.y - from.y);
        stepX = to.x > from.x ? 1 : -1;
        stepY = to.y > from.y ? 1 : -1;
        squaresLeft = 1 + Math.Abs(Floor(to.x) - x) + Math.Abs(Floor(to.y) - y);
        error = NextBorder(from.x, to.x, dy) - NextBorder(from.y, to.y, dx);
    }

    public readonly bool Done => squaresLeft <= 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Step()
    {
        squaresLeft--;
        if (error > 0)
        {
            y += stepY;
            error -= dx;
        }
        else
        {
            x += stepX;
            error += dy;
        }
    }

    static int Floor(float value) => (int)MathF.Floor(value);

    // How soon the segment crosses a grid line of one axis, in units that both axes share.
    static float NextBorder(float from, float to, float otherAxisLength)
    {
        if (from == to)
            return float.PositiveInfinity;
        return (to > from ? MathF.Floor(from) + 1 - from : from - MathF.Floor(from)) * otherAxisLength;
    }
}
