/*
 * Builds the roof of a building on top of its walls. Over raises the origin to the eaves, so the
 * heights in the other methods count from there, and the style selects Flat or Pitched. Pitched
 * closes the gable ends and calls Slope once for each side of the ridge.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>Roofs that cover the whole of their plot.</summary>
static class Roofs
{
    public static void Over(Sketch s, BuildingStyle style, float eaves)
    {
        // The scope lasts until the method returns and so covers the whole switch.
        using var raised = s.At(0, eaves, 0);
        var gable = Walls.Facing(style, s.Look);
        switch (style)
        {
            case BuildingStyle.Panel or BuildingStyle.Bunker:
                Flat(s, gable);
                break;
            case BuildingStyle.Plaster or BuildingStyle.Timber:
                Pitched(s, gable, Color.Lerp(s.Livery, Finish.Iron, 0.33f), slope: 24, skylights: false);
                // The factor 0.22 is close to half the tangent of 24 degrees, so the chimney ends
                // about 0.6 above the ridge. With a breadth of 8 the ridge is at 1.78 and the
                // chimney at 2.36. A new slope needs a new factor.
                s.Paint(Finish.Brick).Block(s.Length * 0.22f, 0, 0.9f, 0.6f, s.Breadth * 0.22f + 0.6f, 0.6f);
                s.Paint(Finish.Shadow).Patch(s.Length * 0.22f, s.Breadth * 0.22f + 0.6f, 0.9f, 0.36f, 0.36f);
                break;
            default:
                Pitched(s, gable, Color.Lerp(Finish.Steel, s.Livery, 0.22f).Shade(0.85f), slope: 13, skylights: true);
                break;
        }
    }

    static void Flat(Sketch s, Color parapet)
    {
        // Uses the same span and pitch as the loop, so the strips meet without gaps. A length of 8
        // gives eight strips of 0.95.
        var strip = (s.Length - 0.4f) / Steps(s.Length - 0.4f, 1).Count();
        foreach (var x in Steps(s.Length - 0.4f, 1))
            s.Weathered(Finish.Stone.Shade(0.8f), 0.06f).Block(x, 0, 0, strip, 0.15f, s.Breadth - 0.4f);
        s.Paint(parapet).Blocks(0, 0, s.Breadth / 2 - 0.15f, s.Length + 0.1f, 0.4f, 0.4f);
        // The end pieces are shorter by 0.7 because the long parapets already fill the corners.
        foreach (var side in Sides)
            s.Block(side * (s.Length / 2 - 0.15f), 0, 0, 0.4f, 0.4f, s.Breadth - 0.7f);
        foreach (var x in Steps(s.Length - 3, 3))
        {
            // Keeps the unit off the middle and inside the parapet, on either side. The vent takes
            // -z and so stands opposite.
            var z = s.Dice.Range(0.8f, s.Breadth / 2 - 1.4f) * s.Dice.Pick<int>(Sides);
            s.Paint(Finish.Zinc).Rounded(x, 0.15f, z, 1.3f, 0.55f, 1).Paint(Finish.Iron).Disc(x, 0.7f, z, 0.36f);
            s.Paint(Finish.Steel).Drum(x + 1, 0.15f, -z, 0.14f, 0.6f, sides: 6)
                .Cone(x + 1, 0.75f, -z, 0.28f, 0, 0.18f, sides: 6);
        }
        s.Paint(s.Livery).Roll(0, 0.3f, 0, 0.12f, s.Length - 2, sides: 6);
    }

    static void Pitched(Sketch s, Color gable, Color sheets, float slope, bool skylights)
    {
        var half = s.Breadth / 2;
        // The run is the sloping length plus an overhang of 0.25. Half of a breadth of 8 at 24
        // degrees gives a rise of 1.78 and a run of 4.63.
        var (rise, run) = (half * MathF.Tan(slope * Maths.DegToRad), half / MathF.Cos(slope * Maths.DegToRad) + 0.25f);
        s.Paint(gable).Section(0, s.Length - 0.2f, new(-half, 0), new(0, rise), new(half, 0));
        s.Paint(sheets.Shade(0.7f)).Block(0, rise, 0, s.Length + 0.4f, 0.17f, 0.3f);
        foreach (var side in Sides)
        {
            // The origin moves to the ridge with a yaw of 0 or 180, and the pitch tips z down
            // towards the eaves, so one Slope model fits both sides.
            using var pitched = s.At(0, rise, 0, yaw: 90 + side * 90, pitch: slope);
            Slope(s, sheets, run, skylights);
        }
    }

    static void Slope(Sketch s, Color sheets, float run, bool skylights)
    {
        var span = s.Length + 0.3f;
        var (across, down) = (Steps(span, 0.8f).ToArray(), Steps(run, 1.5f).ToArray());
        s.Paint(sheets.Shade(0.7f)).Block(0, 0, run / 2, span, 0.08f, run);
        foreach (var (x, z) in across.SelectMany(x => down.Select(z => (x, z))))
        {
            // Each sheet stops 0.04 short down the slope, and the darker slab beneath shows as a
            // seam. About one sheet in twelve is rusty.
            s.Weathered(s.Dice.Chance(0.08f) ? Color.Lerp(sheets, Finish.Rust, 0.3f) : sheets, 0.06f)
                .Patch(x, 0.08f, run / 2 + z, span / across.Length, run / down.Length - 0.04f);
        }
        foreach (var x in Ticks(span - 0.06f, 0.8f))
            s.Paint(sheets.Shade(0.85f)).Block(x, 0.08f, run / 2, 0.06f, 0.05f, run);
        // Steps returns at least one position, so a roof with skylights has one however short it
        // is.
        foreach (var x in skylights ? Steps(span - 2, 3.2f) : [])
            s.Paint(Finish.Zinc).Block(x, 0.08f, run * 0.45f, 1.5f, 0.12f, 1.3f)
                .Lit(Finish.Glass.Shade(1.25f)).Patch(x, 0.2f, run * 0.45f, 1.3f, 1.1f);
    }
}
