/*
 * Extends Gizmos with methods that draw a map on the ground plane, with the map's y laid along the
 * world's z. They set the colour they need before drawing, so they can be called in any order.
 */
namespace Kestrane.Tools;

/// <summary>A map's grid, obstacles and sight lines as gizmos.</summary>
static class MapGizmos
{
    extension(Gizmos gizmos)
    {
        public void DrawGrid(Map map)
        {
            var start = new Vector3(map.origin.x, 0, map.origin.y);
            gizmos.Color = DebugColors.Green.WithAlpha(0.5f);
            // Runs up to and including the width, because n cells have n + 1 borders: a map 3 wide
            // gets lines at 0, 1, 2 and 3.
            for (var x = 0; x <= map.width; x++)
                gizmos.DrawLine(start + new Vector3(x, 0, 0), start + new Vector3(x, 0, map.height));
            for (var z = 0; z <= map.height; z++)
                gizmos.DrawLine(start + new Vector3(0, 0, z), start + new Vector3(map.width, 0, z));
        }

        public void DrawObstacles(Map map)
        {
            foreach (var cell in map.grid)
            {
                // Tested before the height, so a bush is a sphere however tall it is.
                if (cell.obstacle is { Bush: true })
                {
                    gizmos.Color = DebugColors.Green;
                    gizmos.DrawSphere(Centre(cell), Cell.hSize);
                }
                else if (cell.obstacle is { } obstacle && LookOf(obstacle.Height) is var (color, height))
                {
                    gizmos.Color = color;
                    gizmos.DrawCube(Centre(cell), new Vector3(Cell.size, height, Cell.size));
                }
            }
        }

        public void DrawThetaLos(Cell from, HashSet<Cell> seen)
        {
            gizmos.Color = DebugColors.Yellow;
            foreach (var cell in seen)
                gizmos.DrawLine(Centre(from), Centre(cell));
        }
    }

    static Vector3 Centre(Cell cell) => new(cell.center.x, 0, cell.center.y);

    /// <summary>
    /// The first matching test wins. A height that fits none of them gives null, which fails the
    /// pattern in DrawObstacles, and the cell is left undrawn.
    /// </summary>
    static (Color Color, float Height)? LookOf(float height) =>
        Obstacle.Pit(height) ? (DebugColors.Yellow, 0.2f)
        : Obstacle.Low(height) ? (DebugColors.Orange, 1)
        : Obstacle.High(height) ? (DebugColors.Red, 2)
        : null;
}
