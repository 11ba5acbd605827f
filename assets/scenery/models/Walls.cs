/*
 * Draws one cell of a building's wall onto a Sketch, in a cell one unit wide, centred on x = 0 and
 * standing on y = 0. Solid, Corner, Window and Doorway are the entry points, and they stack shared
 * pieces: a stone footing, a course of facing with the style's own texture, an overhead strip
 * above openings and a coping on top. The height constants are where those pieces meet, so
 * changing one moves the joints in several kinds of cell at once. Colours follow the style and the
 * map's look, and chance details come from the sketch's dice.
 */
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets.Scenery;

/// <summary>The walls of buildings, one cell at a time.</summary>
static class Walls
{
    public const float Height = 2.7f;

    const float Depth = 0.7f;
    const float Plinth = 0.35f;
    const float Sill = 0.95f;
    const float Lintel = 2.2f;

    /// <summary>
    /// Metal mixes in the second paint, and the remainder falls back to the first when there is
    /// just one (1 % 1 = 0), so Paints must not be empty. Panel gets its concrete from the last
    /// arm.
    /// </summary>
    public static Color Facing(BuildingStyle style, PlaceLook look) => style switch
    {
        BuildingStyle.Brick => Finish.Brick,
        BuildingStyle.Plaster => Finish.Plaster,
        BuildingStyle.Timber => Finish.OldWood.Shade(1.15f),
        BuildingStyle.Metal => Color.Lerp(Finish.Zinc, look.Paints[1 % look.Paints.Length], 0.45f),
        BuildingStyle.Bunker => Finish.Stone.Shade(1.1f),
        _ => Finish.Concrete,
    };

    public static void Solid(Sketch s, BuildingStyle style)
    {
        Course(s, style, Plinth, Height);
        Footing(s);
        Coping(s, style, Depth);
        if (s.Dice.Chance(0.3f))
            Fitting(s);
    }

    public static void Corner(Sketch s, BuildingStyle style)
    {
        s.Paint(Facing(style, s.Look).Shade(0.86f)).Block(0, 0, 0, 1, Height, 1);
        // The plinth is 0.02 wider than the block it wraps, since equal faces would coincide and
        // flicker.
        s.Paint(Finish.Stone).Block(0, 0, 0, 1.02f, Plinth + 0.1f, 1.02f);
        Coping(s, style, 1);
    }

    public static void Window(Sketch s, BuildingStyle style)
    {
        Course(s, style, Plinth, Sill);
        Footing(s);
        Overhead(s, style);
        // The paint set here also serves the jambs below, which call Block without a Paint of
        // their own. A jamb reaches from 0.44 to 0.50 off the middle, flush with the cell's edge.
        s.Paint(Trim(style)).Block(0, Sill, 0, 1, 0.06f, Depth + 0.16f);
        foreach (var side in Sides)
            s.Block(side * 0.47f, Sill, 0, 0.06f, Lintel - Sill, Depth + 0.06f);
    }

    public static void Doorway(Sketch s, BuildingStyle style)
    {
        Overhead(s, style);
        s.Paint(Finish.Stone).Block(0, 0, 0, 1, 0.02f, Depth);
    }

    static Color Trim(BuildingStyle style) => style switch
    {
        BuildingStyle.Metal or BuildingStyle.Bunker or BuildingStyle.Panel => Finish.Zinc,
        _ => Finish.Chalk,
    };

    // Thinner than the wall, so that it hides little of whoever stands beneath it.
    static void Overhead(Sketch s, BuildingStyle style)
    {
        const float depth = 0.36f;
        s.Paint(Trim(style)).Block(0, Lintel, 0, 1, 0.12f, depth + 0.06f);
        // The facing fills what the lintel leaves below Height: 2.7 - 2.2 - 0.12 = 0.38.
        s.Paint(Facing(style, s.Look)).Block(0, Lintel + 0.12f, 0, 1, Height - Lintel - 0.12f, depth);
        Coping(s, style, depth);
    }

    /// <summary>Something small fixed to both faces of the wall.</summary>
    static void Fitting(Sketch s)
    {
        const float face = Depth / 2 + 0.05f;
        switch (s.Dice.Pick(0, 1, 2, 3))
        {
            case 0:
                s.Paint(Finish.Zinc).Blocks(0.2f, 0.1f, face, 0.1f, Height - 0.1f, 0.1f);
                break;
            case 1:
                // The cabinet ends at 1.1 + 0.6 = 1.7, where the conduit starts and runs on to
                // 2.7, the top of the wall.
                s.Paint(Finish.Steel).Blocks(0, 1.1f, face, 0.45f, 0.6f, 0.14f).Blocks(0, 1.7f, face, 0.04f, 1, 0.04f);
                s.Paint(Finish.Warning).Panels(0, 1.35f, 0.16f, 0.16f, Depth + 0.24f);
                break;
            case 2:
                s.Paint(Finish.Chalk).Panels(0, 1.2f, 0.6f, 0.8f, Depth + 0.06f);
                s.Paint(s.Livery).Panels(0, 1.5f, 0.46f, 0.42f, Depth + 0.08f);
                break;
            default:
                s.Paint(Finish.Iron).Blocks(0, 2.15f, face, 0.3f, 0.05f, 0.18f);
                s.Lit(Finish.Chalk).Blocks(0, 2, face, 0.2f, 0.15f, 0.12f);
                break;
        }
    }

    static void Footing(Sketch s) => s.Weathered(Finish.Stone, 0.04f).Block(0, 0, 0, 1, Plinth, Depth + 0.14f);

    static void Coping(Sketch s, BuildingStyle style, float depth) =>
        s.Weathered(Color.Lerp(Facing(style, s.Look), Finish.Iron, 0.62f), 0.03f)
            .Block(0, Height, 0, 1, 0.06f, depth + 0.04f);

    static void Course(Sketch s, BuildingStyle style, float foot, float top)
    {
        var (facing, height) = (Facing(style, s.Look), top - foot);
        s.Weathered(facing, 0.025f).Block(0, foot, 0, 1, height, Depth);
        switch (style)
        {
            case BuildingStyle.Brick:
                // What Steps yields is used as an offset from the middle of the course, hence foot
                // + height / 2.
                foreach (var y in Steps(height, 0.2f))
                    s.Weathered(facing, 0.2f)
                        .Panels(s.Dice.Spread(0.32f), foot + height / 2 + y - 0.06f, 0.34f, 0.13f, Depth);
                break;
            case BuildingStyle.Timber:
                foreach (var y in Steps(height, 0.3f))
                    s.Paint(facing.Shade(0.66f)).Panels(0, foot + height / 2 + y, 1, 0.04f, Depth);
                break;
            case BuildingStyle.Metal:
                foreach (var x in Steps(1, 0.25f))
                    s.Paint(facing.Shade(0.8f)).Panels(x, foot, 0.09f, height, Depth);
                break;
            case BuildingStyle.Plaster:
                // The painted band stops at Sill whatever the top is, so with a foot of 0.35 it is
                // 0.6 high on solid and window cells alike and runs on between them.
                s.Paint(Color.Lerp(facing, s.Look.Paints[0], 0.55f)).Panels(0, foot, 1, Sill - foot, Depth);
                break;
            default:
                s.Paint(facing.Shade(0.78f)).Panels(0.48f, foot, 0.04f, height, Depth).Streaks(facing, 1, top, Depth);
                // From 0.62 to 0.82 the stripe stays below Sill, so windows do not cut it. The
                // extra 0.02 brings it in front of the joint.
                s.Paint(s.Look.Paints[1 % s.Look.Paints.Length]).Panels(0, 0.62f, 1, 0.2f, Depth + 0.02f);
                break;
        }
    }
}
