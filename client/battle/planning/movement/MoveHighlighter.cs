/*
 * Holds the drawn state of a move choice, while MovePresenter decides which cells and paths to
 * show. Initialize makes the pools and must precede any drawing. Outline, OutlineGray and ShowPath
 * each replace their own line and leave the others alone, so marks add up until Hide clears them
 * together. The target marker is filled in by the presenter, but hidden here.
 */
using System.Globalization;
using QuorvelLib.Pathfind;

namespace Kestrane.Planning;

/// <summary>Draws the area that can be walked to, the hiding places in it, and the chosen path.</summary>
public sealed class MoveHighlighter : Component
{
    const int EyesAtStart = 55;

    /// <summary>
    /// The switch is static and would outlive any one highlighter, so it is turned off when the
    /// host shuts down.
    /// </summary>
    static MoveHighlighter() => Host.AtShutdown(() => showCost = false);

    /// <summary>For developers: writes the length of the path on every cell.</summary>
    public static bool showCost { get; set; }

    public required LineRenderer outline { get; init; }

    /// <summary>The grey border of the first of two moves.</summary>
    public required LineRenderer outline2 { get; init; }

    public required LineRenderer path { get; init; }
    public required MeshHighlighter meshHighlighter { get; init; }
    public required Color fillColor { get; init; }
    public required CellSelection cellSelection { get; init; }
    public required Template<Renderer> eyePrefab { get; init; }
    public required Template<Label3D> infoPrefab { get; init; }

    ClientWorld world { get => Wired.Get(field); set; }
    ObjPool<Renderer> eyesPool { get => Wired.Get(field); set; }
    ObjPool<Label3D> infoPool { get => Wired.Get(field); set; }

    public void Initialize(ClientWorld world)
    {
        this.world = world;
        eyesPool = new ObjPool<Renderer>(eyePrefab, EyesAtStart, Node);
        infoPool = new ObjPool<Label3D>(infoPrefab, 0, Node);
    }

    /// <summary>
    /// The flood is null for the start zone, where nothing is walked; no lengths are written then,
    /// even with showCost on.
    /// </summary>
    public void Outline(List<Cell> list, ThetaMovesFlood? flood)
    {
        Trace(outline, list);
        meshHighlighter.Show(list, fillColor);
        // The loop below only adds marks, so those of the former area must go first.
        HideCellMarks();
        foreach (var cell in list)
        {
            if (world.IsBushOrSmoke(cell.center.x, cell.center.y))
                Put(eyesPool, cell);
            if (showCost && flood is not null)
                Put(infoPool, cell).Text = flood.GetFNode(cell).g.ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    public void OutlineGray(List<Cell> list) => Trace(outline2, list);

    /// <summary>The line stops at the target's edge, where the marker takes over.</summary>
    public void ShowPath(List<Cell> cells)
    {
        var points = path.Points;
        points.Clear();
        points.AddRange(cells.Select(cell => world.map.TerrainPos(cell.id)));
        // Needs two points or more. MoveInteractor sees to that by refusing the ghost's own cell
        // as a target.
        var step = points[^1] - points[^2];
        // The longer part of the last step decides the side on which the line stops. A step of 3
        // in X and 1 in Z gives UnitX, so the end moves back by hSize in X alone; a tie goes to Z.
        var mainAxis = Math.Abs(step.X) > Math.Abs(step.Z)
            ? Vector3.UnitX * Math.Sign(step.X)
            : Vector3.UnitZ * Math.Sign(step.Z);
        points[^1] -= mainAxis * Cell.hSize;
    }

    public void Hide()
    {
        path.Points.Clear();
        outline.Points.Clear();
        HideGray();
        cellSelection.Node.SetActive(false);
        meshHighlighter.Hide();
        HideCellMarks();
    }

    /// <summary>
    /// Read from the line itself, so a grey outline of an empty list counts as not shown.
    /// </summary>
    public bool IsGrayShowed() => outline2.Points.Count > 0;

    public void HideGray() => outline2.Points.Clear();

    void Trace(LineRenderer line, List<Cell> list)
    {
        line.Points.Clear();
        // Corners come in grid coordinates, so startPos is added before the terrain lookup.
        foreach (var corner in OutlineBuilder.Build(list))
            line.Points.Add(world.map.TerrainPos(world.map.startPos + corner.ToV3()));
    }

    T Put<T>(ObjPool<T> pool, Cell cell) where T : Component
    {
        var mark = pool.GetObject();
        mark.Node.SetActive(true).Position = world.map.TerrainPos(cell.id);
        return mark;
    }

    void HideCellMarks()
    {
        eyesPool.DeactivateAll();
        infoPool.DeactivateAll();
    }
}
