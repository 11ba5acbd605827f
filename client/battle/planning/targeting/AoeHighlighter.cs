/*
 * Keeps the list of cells that an area weapon may be sent to, filled by one of two setups: cells
 * around a centre, or open cells anywhere on the map. Show draws that list, and Contains answers
 * from it when a cell is tapped. Initialize comes first, and a setup comes before Show.
 */
namespace Kestrane.Planning;

/// <summary>Shows the cells that an area weapon can be sent to, and its reach around the chosen one.</summary>
public sealed class AoeHighlighter : Component
{
    const float MarkerHeight = 0.105f;

    readonly List<Cell> list = [];

    public required RadiusOfEffect radiusOfEffect { get; init; }
    public required MeshHighlighter cells { get; init; }
    public required Color colorCell { get; init; }

    World world { get => Wired.Get(field); set; }
    MapShell map { get => Wired.Get(field); set; }
    RangeFlood flood { get => Wired.Get(field); set; }

    public void Initialize(World world, MapShell map) =>
        (this.world, this.map, flood) = (world, map, new RangeFlood(world.map));

    public void SetupInRadiusList(Cell center, float minRadius, float maxRadius)
    {
        // A negative minimum counts as 0; squared as it is, -2 would become 4 and shut out near
        // cells.
        var minR2 = minRadius > 0 ? minRadius * minRadius : 0;
        Offer(flood.Around(center, maxRadius).Where(cell =>
            world.map.SqrRealDistance(center, cell) >= minR2 && !world.coverCalc.WallOnTheWay(center, cell)));
    }

    /// <summary>What comes from the sky reaches any open cell.</summary>
    public void SetupOutsideList() =>
        Offer(world.map.grid.Where(cell => cell is { room: false, obstacle: null or { Bush: true } }));

    public void Show()
    {
        radiusOfEffect.HideCurrent();
        cells.Show(list, colorCell);
    }

    public void Hide()
    {
        // Emptied together with the picture, so that Contains accepts no cell while nothing is
        // shown.
        list.Clear();
        cells.Hide();
    }

    public bool Contains(Cell cell) => list.Contains(cell);

    public void SetRadiusOfEffectsPos(Cell cell) => radiusOfEffect.ShowCurrent(map.TerrainPos(cell, MarkerHeight));

    void Offer(IEnumerable<Cell> offered)
    {
        list.Clear();
        // The lazy query is carried out here, once, so later lookups do not repeat the wall
        // checks.
        list.AddRange(offered);
    }
}
