/*
 * Holds a square's fixed position and what is later set on it. The obstacle tests look at the
 * current obstacle on each call, so they follow SetObstacle at once. Equality and hash use only x
 * and y, so cells of two maps can be equal.
 */
namespace QuorvelLib;

/// <summary>One square of the battle grid.</summary>
public sealed class Cell(byte x, byte y, int id, Point2 center)
{
    public const float size = 1f;
    public const float hSize = 0.5f;
    public const float diagonalSize = 1.4142137f;

    public readonly byte x = x;
    public readonly byte y = y;
    public readonly int id = id;
    public readonly Point2 center = center;

    public Obstacle? obstacle { get; private set; }

    /// <summary>The cell lies indoors.</summary>
    public bool room { get; private set; }

    public bool IsObstacle => obstacle is not null;

    public bool Walkable => obstacle is not { Impassable: true };

    public bool IsLowObstacle => obstacle is not null && Obstacle.Low(obstacle.Height);

    /// <summary>
    /// The box takes this cell's square as its footprint, so an obstacle can serve only one cell.
    /// </summary>
    public void SetObstacle(Obstacle obstacle)
    {
        this.obstacle = obstacle;
        obstacle.box = new AABB3(
            center.x - hSize, 0, center.y - hSize, center.x + hSize, obstacle.Height, center.y + hSize);
    }

    public void MarkAsRoom() => room = true;

    public bool Equals(Cell? other) => other is not null && x == other.x && y == other.y;

    public override bool Equals(object? obj) => Equals(obj as Cell);

    /// <summary>
    /// Shifting y past x's eight bits gives each pair its own hash: 3, 2 becomes 3 + 512 = 515.
    /// </summary>
    public override int GetHashCode() => x | y << 8;

    public override string ToString() => $"{x}, {y}";
}
