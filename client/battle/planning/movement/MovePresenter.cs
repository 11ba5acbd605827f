using QuorvelLib.Pathfind;

namespace Kestrane.Planning;

/// <summary>Works out the cells that can be picked and the paths to them, for the highlighter to draw.</summary>
public sealed class MovePresenter(MoveHighlighter highlighter, MapShell mapShell, ThetaMovesFlood theta)
{
    readonly List<Cell> list = [];

    public bool Contains(Cell cell) => list.Contains(cell);

    /// <summary>
    /// Whether the cell is an obstacle that the cells on offer take in or touch, or lies just behind one: such a
    /// cell looks like a place to go to, and a click on a tall obstacle meets the ground behind it.
    /// </summary>
    public bool IsBlockedEdge(Cell cell) => IsBlockedAtEdge(cell) || AnySide(cell, IsBlockedAtEdge);

    public void RectOutline(Zone zone)
    {
        list.Clear();
        for (var x = zone.xMin; x < zone.xMax; x++)
        {
            for (var y = zone.yMin; y < zone.yMax; y++)
            {
                if (mapShell.map.Get(x, y) is { Walkable: true } cell)
                    list.Add(cell);
            }
        }

        highlighter.Outline(list, null);
    }

    public void Outline(Cell cell, float distance)
    {
        theta.Flood(cell.x, cell.y, distance);
        OfferFlood();
    }

    public void Outline2(Cell cell, float speed)
    {
        theta.Flood2(cell.x, cell.y, speed);
        OfferFlood();
    }

    public void OutlineGray(Cell cell, float distance)
    {
        theta.Flood(cell.x, cell.y, distance);
        theta.BuildStorage();
        highlighter.OutlineGray(theta.storage);
    }

    public void HideGray() => highlighter.HideGray();

    public void Hide() => highlighter.Hide();

    public List<Cell> GetPath(Cell cell)
    {
        theta.BackTrace(cell);
        return theta.path;
    }

    public float GetG(Cell cell) => theta.GetFNode(cell).g;

    public void ShowPath(List<Cell> path) => highlighter.ShowPath(path);

    public void ShowSelectedCellInfo(Cell cell)
    {
        var marker = highlighter.cellSelection;
        marker.ShowInfo(mapShell.TerrainPos(cell.id));
        for (var shield = 0; shield < CellCover.Shields; shield++)
            marker.SetCover(shield, CellCover.Of(mapShell.map, cell, shield));
    }

    static bool Blocks(Cell cell) => cell.obstacle is { Banned: true } or { Impassable: true };

    bool IsBlockedAtEdge(Cell cell) => Blocks(cell) && (list.Contains(cell) || AnySide(cell, list.Contains));

    bool AnySide(Cell cell, Func<Cell, bool> test)
    {
        for (var side = 0; side < MapMask.orthogonal; side++)
        {
            if (mapShell.map.Next(cell, side) is { } next && test(next))
                return true;
        }

        return false;
    }

    void OfferFlood()
    {
        theta.BuildStorage();
        list.Clear();
        list.AddRange(theta.storage);
        highlighter.Outline(list, theta);
    }
}
