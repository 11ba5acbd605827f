namespace Kestrane.Planning;

/// <summary>How much of a soldier an obstacle hides.</summary>
public enum CoverLevel { none, half, full }

/// <summary>The cover around a cell: its four sides clockwise from +y, then the eight slants between them.</summary>
public static class CellCover
{
    public const int Shields = 12;

    const float MinSolidHeight = 0.1f;

    static readonly (int X, int Y)[] ring = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    public static CoverLevel Of(Map map, Cell cell, int shield)
    {
        if (shield < MapMask.orthogonal)
            return GetCover(map.Next(cell, shield));

        // A slant shows where an obstacle ends, provided that someone could shoot past it.
        var slant = shield - MapMask.orthogonal;
        var (first, second) = (Neighbour(ring[slant]), Neighbour(ring[(slant + 1) % ring.Length]));
        return (GetCover(first), GetCover(second)) switch
        {
            (var cover, CoverLevel.none) when IsReceiver(second) => cover,
            (CoverLevel.none, var cover) when IsReceiver(first) => cover,
            _ => CoverLevel.none,
        };

        Cell? Neighbour((int X, int Y) offset) => map.Get(cell.x + offset.X, cell.y + offset.Y);
    }

    static CoverLevel GetCover(Cell? cell) =>
        cell?.obstacle is not { Bush: false, Height: > MinSolidHeight } ? CoverLevel.none
        : cell.IsLowObstacle ? CoverLevel.half
        : CoverLevel.full;

    static bool IsReceiver(Cell? cell) =>
        cell is not null && !(cell.obstacle is { } obstacle && Obstacle.Pit(obstacle.Height));
}
