/*
 * Floods the cells in range, computes a hit chance for each, and colours those that reach the
 * minimum. The coloured cells are also remembered for Contains, so the picture and the answer
 * agree. Initialize has to run before Show.
 */
namespace Kestrane.Planning;

/// <summary>Colours the cells in a weapon's range by the chance to hit someone who stands there.</summary>
public sealed class ShotHighlighter : Component
{
    readonly HashSet<Cell> accepted = [];

    public required HighlightShotSettings settings { get; init; }
    public required MeshHighlighter cells { get; init; }

    Ghost ghost { get => Wired.Get(field); set; }
    World world { get => Wired.Get(field); set; }
    RangeFlood flood { get => Wired.Get(field); set; }

    public void Initialize(Ghost ghost, World world) =>
        (this.ghost, this.world, flood) = (ghost, world, new RangeFlood(world.map));

    public void Show(Cell source, Weapon weapon, float xAccuracy)
    {
        accepted.Clear();
        cells.Begin();
        foreach (var cell in flood.Around(source, weapon.range))
        {
            var chance = Chance(source, cell, weapon, xAccuracy);
            // A cell below the minimum is neither drawn nor accepted.
            if (chance < settings.minChance)
                continue;
            accepted.Add(cell);
            cells.SetupCell(cell, settings.ColorByChance(chance));
        }

        cells.End();
    }

    public void Hide()
    {
        accepted.Clear();
        cells.Hide();
    }

    public bool Contains(Cell cell) => accepted.Contains(cell);

    float Chance(Cell source, Cell cell, Weapon weapon, float xAccuracy)
    {
        var cover = world.Cover(source.center, cell.center);
        if (Obstacle.BehindTheWall(cover))
            return 0;
        var distance = world.map.RealDistance(source, cell);
        var accuracy = ghost.pers.stats.CalculateAccuracy(weapon.EvaluateAccuracy(distance));
        // The cap comes before cover is taken off, so surplus accuracy cannot cancel cover: 0.8
        // times 1.5 is cut to 1, and cover of 0.3 leaves 0.7, not 0.9. The result can fall below
        // 0.
        return Math.Min(accuracy * xAccuracy, 1) - cover;
    }
}
