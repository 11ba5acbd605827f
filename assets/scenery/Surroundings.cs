/*
 * Yields the meshes that dress the land around the field, in four lazy sequences: nothing is
 * modelled until a caller enumerates them. Diorama runs through Woods and Hills on a worker thread
 * while its constructor goes on using the same PropModels, merges Boundary with the props, and
 * takes Rails unmerged. Woods alone consults the terrain and the taken plots, to keep off what
 * already stands there.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>What no source spells out: the woods around the field, the tape along its edge, and the rails.</summary>
sealed class Surroundings(MapSource source, Terrain terrain, PropModels models)
{
    // Nearer trees would stand between the camera and a fighter at the edge of the field.
    const int Clearing = 7;
    const int WoodsDepth = 38;

    readonly List<Plot> taken =
        [.. source.Decor.Select(decor => decor.Plot.Grown(2)), .. source.Marks.Select(mark => mark.Plot.Grown(1))];

    public IEnumerable<Mesh> Woods()
    {
        var firShare = terrain.Outskirts == Surface.Snow ? 1 : 0.35f;
        foreach (var (x, y) in MapSource.Field.Grown(WoodsDepth).Cells())
        {
            var distance = Terrain.DistanceBeyond(x, y);
            // Runs in waves from 0.1 to 2.1, so a cell's chance of growth lies between 0.4% and
            // 8.4% and never reaches zero.
            var thickness = 1.1f + MathF.Sin(x * 0.23f) * MathF.Cos(y * 0.19f);
            // The scan of the taken plots comes last, so it runs just for the few cells that pass
            // the dice.
            if (distance < 3 || !source.DiceAt(x, y, salt: 3).Chance(0.04f * thickness) || !IsOpenCountry(x, y))
                continue;
            yield return models.On(new Plot(x, y, 1, 1), s =>
            {
                if (distance >= Clearing)
                    Nature.WildTree(s, firShare);
                else
                    Nature.Scrub(s);
            });
        }
    }

    /// <summary>A ring of hills that closes the view, open where a road or a railway leaves.</summary>
    public IEnumerable<Mesh> Hills()
    {
        const float distance = 105;
        // The remainder is the signed angle to the nearest quarter turn, so gaps open on both
        // sides of each axis: 75 gives -15 and is dropped, 60 gives -30 and stays.
        foreach (var bearing in Steps(360, 15).Where(bearing => MathF.Abs(MathF.IEEERemainder(bearing, 90)) > 15))
        {
            var foot = MapSource.Field.Centre + Rotations.Euler(0, bearing).Rotate(Vector3.UnitZ * distance);
            var plot = new Plot((int)foot.X, (int)foot.Z, 1, 1);
            yield return models.On(plot, s => Nature.Hill(s, source.Look.Ground[terrain.Outskirts]));
        }
    }

    public IEnumerable<Mesh> Boundary()
    {
        const int span = 5;
        // Tape runs in the cells just outside the field. A Size that is no multiple of the span
        // would push the last piece past the corner.
        for (var along = 0; along < MapSource.Size; along += span)
        {
            foreach (var across in new[] { -1, MapSource.Size })
            {
                yield return models.On(new Plot(along, across, span, 1), Tape);
                yield return models.On(new Plot(across, along, 1, span), Tape);
            }
        }
    }

    public IEnumerable<Mesh> Rails() =>
        source.Marks.Where(mark => mark.Kind == MarkKind.Rails).Select(mark => models.On(mark.Plot, s =>
        {
            s.Paint(Finish.Rust).Blocks(0, 0, RollingStock.Gauge / 2, s.Length, 0.06f, 0.12f);
            s.Paint(Finish.Zinc, gloss: 0.6f).Blocks(0, 0.06f, RollingStock.Gauge / 2, s.Length, 0.03f, 0.07f);
        }));

    bool IsOpenCountry(int x, int y) => Terrain.IsSoil(terrain[x, y]) && !taken.Exists(plot => plot.Contains(x, y));

    static void Tape(Sketch s)
    {
        foreach (var x in Steps(s.Length, 2.5f))
            s.Paint(Finish.Iron).Block(x, 0, 0, 0.07f, 0.75f, 0.07f).Block(x, 0, 0, 0.24f, 0.06f, 0.24f);
        // Stripes are as long as their step, so they meet without gaps; change both together.
        foreach (var (index, x) in Steps(s.Length, 0.5f).Index())
            s.Paint(index % 2 == 0 ? Finish.Danger : Finish.Chalk).Block(x, 0.6f, 0, 0.5f, 0.07f, 0.03f);
    }
}
