/*
 * Adds signs and outdoor fittings to the base's buildings as a single mesh. Sites gives each
 * building type a door position, a facing and a drawing method, and Model runs those methods one
 * after another on a shared Sketch, inside a frame that starts at the door. The smaller methods
 * draw parts in whatever frame is current. Paint carries over from call to call, so a part that
 * does not choose its colour takes the last one set.
 */
using Kestrane.Assets.Scenery;
using Quorvel.Common;
using static Kestrane.Assets.Scenery.Sketch;

namespace Kestrane.Assets;

/// <summary>The signs and fittings that tell the five buildings apart.</summary>
static class BaseBuildings
{
    /// <summary>
    /// Height of the board's middle above the ground. The outer disc has a radius of 1.08, so its
    /// lower edge is at 2.92.
    /// </summary>
    const float SignHeight = 4;
    /// <summary>
    /// How far out from the door the emblem is drawn, a little beyond the board at 0.24 so that it
    /// is not buried.
    /// </summary>
    const float SignFace = 0.32f;

    static readonly Color MedicGreen = Color.Hex(0x2FA85A);
    static readonly Color Navy = Color.Hex(0x24344D);

    /// <summary>
    /// Facing is the yaw that turns the local z axis away from the building: at 180 the fittings
    /// extend towards smaller z.
    /// </summary>
    public static readonly IReadOnlyDictionary<BuildingType, Site> Sites = new Dictionary<BuildingType, Site>
    {
        [BuildingType.commandCenter] = new(new Vector3(25, 0, 33.4f), Facing: 180, CommandCentre),
        [BuildingType.medicalCenter] = new(new Vector3(37.5f, 0, 39), Facing: 180, MedicalCentre),
        [BuildingType.armory] = new(new Vector3(39, 0, 23.5f), Facing: 270, Armoury),
        [BuildingType.barracks] = new(new Vector3(37, 0, 15), Facing: 0, Barracks),
        [BuildingType.workshop] = new(new Vector3(12.5f, 0, 17), Facing: 0, Workshop),
    };

    public static Mesh Model(PlaceLook look)
    {
        // The fixed seed repeats the same details on each call. The sites share the dice, so one
        // that draws more numbers alters those after it.
        var s = new Sketch(look, new Dice(4, 11), length: 1, breadth: 1);
        foreach (var site in Sites.Values)
        {
            // Closing the frame here returns to the base's origin before the next door.
            using (s.At(site.Door.X, 0, site.Door.Z, site.Facing))
                site.Fittings(s);
        }

        // Contact shading is worked out once, over the merged mesh, and not per site.
        return s.Builder.Build().ShadeContact();
    }

    /// <summary>An eight-sided operations room around the foot of the command post.</summary>
    static void CommandCentre(Sketch s)
    {
        const float Reach = 3.6f;
        // Goes with Reach: an octagon whose walls are 3.6 from the middle has sides of 2 × 3.6 ×
        // tan 22.5°, about 2.98. Change one and the other must follow, or gaps or overlaps appear
        // at the corners.
        const float Side = 3;
        foreach (var bearing in Steps(360, 45))
        {
            // The room's middle is Reach behind the door, and each pass turns around it to set one
            // wall segment with its roof edge, plinth and lit windows.
            using var side = s.At(0, 0, -Reach, yaw: bearing + 22.5f);
            s.Weathered(Finish.Concrete).Block(0, 0, Reach / 2, Side, 2.6f, Reach);
            s.Paint(Navy).Block(0, 2.6f, Reach / 2 + 0.1f, Side + 0.2f, 0.25f, Reach + 0.2f);
            s.Paint(Finish.Stone).Block(0, 0, Reach, Side + 0.05f, 0.4f, 0.12f);
            foreach (var x in Steps(Side - 0.3f, 0.9f))
                s.Paint(Color.Hex(0x6FC4FF), glow: 0.5f).Block(x, 1.4f, Reach, 0.7f, 0.65f, 0.06f);
        }

        // Drawn outside the loop, back in the door's own frame.
        s.Paint(Navy).Block(0, 0, 0.1f, 1.7f, 2.4f, 0.5f);
        s.Paint(Finish.Steel, gloss: 0.4f).Block(0, 0, 0.36f, 1.2f, 2.1f, 0.05f);
        // Set back 1.05 so that the sign stands over the roof, not in front of the wall.
        using (s.At(0, -0.15f, -1.05f))
            Sign(s, Navy, Theme.Accent, Star);
        foreach (var side in Sides)
            Flag(s, side * 4.2f, 0.3f, height: 5.2f);
    }

    static void MedicalCentre(Sketch s)
    {
        Porch(s, MedicGreen);
        Sign(s, Finish.Chalk, MedicGreen, Cross);
        // This frame lasts until the method ends, so anything meant for the door must be drawn
        // before it.
        using var parked = s.At(-4.2f, 0, 3.6f, yaw: -15);
        Ambulance(s);
    }

    static void Armoury(Sketch s)
    {
        HazardFrame(s, width: 1.5f);
        Sign(s, Finish.Danger.Shade(0.7f), Finish.Warning, Cartridges);
        foreach (var side in Sides)
        {
            using (s.At(side * 2.4f, 0, 0.45f))
                RifleRack(s);
        }
    }

    static void Barracks(Sketch s)
    {
        Porch(s, Finish.Khaki);
        Sign(s, Finish.Khaki.Shade(0.7f), Theme.Accent, Chevrons);
        Flag(s, -3.6f, 1.2f, height: 5.6f);
        // Three posts around x 5 hold the thin bar drawn next, at 2.2, just below their tops at
        // 2.3.
        foreach (var x in Ticks(2.4f, 1.2f))
            s.Paint(Finish.Iron).Drum(x + 5, 0, 1.4f, 0.05f, 2.3f);
        s.Paint(Finish.Zinc, gloss: 0.5f).Roll(5, 2.2f, 1.4f, 0.03f, 2.4f);
    }

    static void Workshop(Sketch s)
    {
        // The same frame as the armoury's, at more than twice the width.
        HazardFrame(s, width: 3.3f);
        Sign(s, Finish.Iron, Finish.Warning, Gear);
        using (s.At(-3.6f, 0, 1.8f))
            Hoist(s);
        using (s.At(3.4f, 0, 1))
            Workbench(s);
    }

    /// <summary>A round board over the door. The emblem is drawn around its middle, within a radius of 0.8.</summary>
    static void Sign(Sketch s, Color board, Color ink, Action<Sketch> emblem)
    {
        // The posts run from the top of the wall to the board's middle, so SignHeight has to stay
        // above Walls.Height.
        foreach (var side in Sides)
            s.Paint(Finish.Iron).Block(side * 0.5f, Walls.Height, 0.1f, 0.1f, SignHeight - Walls.Height, 0.1f);
        // The ink disc is 0.1 larger than the board in front of it, and what shows around the edge
        // becomes the rim.
        s.Paint(ink).Axle(0, SignHeight, 0.2f, 1.08f, 0.14f, sides: 24);
        s.Paint(board).Axle(0, SignHeight, 0.24f, 0.98f, 0.14f, sides: 24);
        // The ink is set before the emblem is called, so emblem methods can start drawing without
        // a Paint of their own.
        using (s.At(0, SignHeight, SignFace))
            emblem(s.Paint(ink, glow: 0.3f));
    }

    /// <summary>
    /// Block takes its lower edge as y, so the bars start at minus half their height: -0.68 for
    /// 1.36 and -0.22 for 0.44.
    /// </summary>
    static void Cross(Sketch s) => s.Block(0, -0.68f, 0, 0.44f, 1.36f, 0.08f).Block(0, -0.22f, 0, 1.36f, 0.44f, 0.08f);

    /// <summary>
    /// Five triangles, one each 72 degrees, with tips at the permitted radius of 0.8 and bases that
    /// overlap in the middle.
    /// </summary>
    static void Star(Sketch s)
    {
        foreach (var angle in Steps(360, 72))
        {
            using (s.At(0, 0, 0, roll: angle))
                s.Profile(0.08f, new(-0.26f, 0), new(0, 0.8f), new(0.26f, 0));
        }
    }

    /// <summary>
    /// Each stripe is 0.23 thick and they repeat at 0.38, leaving gaps of 0.15.
    /// </summary>
    static void Chevrons(Sketch s)
    {
        foreach (var y in Steps(1.14f, 0.38f))
        {
            using (s.At(0, y, 0))
            {
                s.Profile(0.08f,
                    new(-0.55f, -0.05f), new(0, 0.28f), new(0.55f, -0.05f),
                    new(0.55f, -0.28f), new(0, 0.05f), new(-0.55f, -0.28f));
            }
        }
    }

    /// <summary>
    /// The case ends at -0.6 + 0.75 = 0.15 and the tip starts at 0.19; the gap of 0.04 sets them
    /// apart, as both have one colour.
    /// </summary>
    static void Cartridges(Sketch s)
    {
        foreach (var x in Steps(1.2f, 0.4f))
            s.Drum(x, -0.6f, 0, 0.14f, 0.75f).Cone(x, 0.19f, 0, 0.12f, 0.02f, 0.45f);
    }

    /// <summary>
    /// Bars reach right across, so turns over half a circle are enough: four bars make eight teeth.
    /// </summary>
    static void Gear(Sketch s)
    {
        foreach (var angle in Steps(180, 45))
        {
            using (s.At(0, 0, 0, roll: angle))
                s.Block(0, -0.76f, 0, 0.28f, 1.52f, 0.08f);
        }

        // The hub is slightly deeper than the wheel so that it shows. It leaves the paint on iron,
        // so the next part must set its own.
        s.Axle(0, 0, 0, 0.56f, 0.1f, sides: 16).Paint(Finish.Iron).Axle(0, 0, 0, 0.26f, 0.12f, sides: 16);
    }

    static void Porch(Sketch s, Color awning)
    {
        s.Paint(Finish.Concrete).Block(0, 0, 0.6f, 3, 0.1f, 1.2f);
        foreach (var side in Sides)
            s.Paint(Finish.Zinc).Drum(side * 1.4f, 0, 1.1f, 0.04f, 2.35f);
        // Tilts the awning alone; the step and posts are already drawn.
        using var sloped = s.At(0, 2.6f, 0, pitch: 13);
        // Strips of 0.45 over 3.15 make seven, and with even ones coloured both outer strips
        // match.
        foreach (var (index, x) in Steps(3.15f, 0.45f).Index())
            s.Paint(index % 2 == 0 ? awning : Finish.Chalk).Block(x, 0, 0.65f, 0.45f, 0.06f, 1.3f);
    }

    /// <summary>
    /// Width is measured between the middles of the posts, which leaves an opening of width less
    /// 0.3.
    /// </summary>
    static void HazardFrame(Sketch s, float width)
    {
        const float Band = 0.3f;
        const int Bands = 8;
        for (var band = 0; band < Bands; band++)
        {
            s.Paint(band % 2 == 0 ? Finish.Warning : Finish.Rubber);
            foreach (var side in Sides)
                s.Block(side * width / 2, band * Band, 0, Band, Band, 0.4f);
        }

        // Rests on the posts at 8 × 0.3 = 2.4 and adds one band to the width to reach their outer
        // edges: 1.8 for a width of 1.5. The top band is dark, so the yellow goes on alternating.
        s.Paint(Finish.Warning).Block(0, Bands * Band, 0, width + Band, Band, 0.4f);
    }

    static void Flag(Sketch s, float x, float z, float height)
    {
        s.Paint(Finish.Stone).Drum(x, 0, z, 0.3f, 0.25f).Paint(Finish.Zinc, gloss: 0.5f).Drum(x, 0, z, 0.04f, height);
        for (var fold = 0; fold < 4; fold++)
        {
            // Strips are 0.37 wide but 0.34 apart, so they still meet when turned by 20 degrees.
            // Each starts 0.05 higher and is 0.17 shorter than the last, which tapers the cloth.
            var (along, up) = (x + 0.2f + fold * 0.34f, height - 1 + fold * 0.05f);
            using var cloth = s.At(along, up, z, yaw: fold % 2 == 0 ? 20 : -20);
            s.Paint(fold == 0 ? Theme.Accent : Finish.Iron).Block(0, 0, 0, 0.37f, 0.9f - fold * 0.17f, 0.02f);
        }
    }

    /// <summary>
    /// Length runs along x with the front at positive x. The body spans -2 to 0.9, and the cab's
    /// outline starts exactly there.
    /// </summary>
    static void Ambulance(Sketch s)
    {
        s.Paint(Finish.Chalk, gloss: 0.3f).Rounded(-0.55f, 0.45f, 0, 2.9f, 1.75f, 1.8f)
            .Profile(1.7f,
                new(0.9f, 0.45f), new(0.9f, 1.95f), new(1.6f, 1.95f),
                new(2, 1.3f), new(2.3f, 1.2f), new(2.3f, 0.45f));
        s.Glazed().Panels(1.3f, 1.3f, 0.6f, 0.5f, 1.7f);
        // A stripe, then the two bars of a cross on the body; both bars are centred at height
        // 1.52.
        s.Paint(MedicGreen).Panels(-0.55f, 0.7f, 2.7f, 0.16f, 1.8f)
            .Panels(-0.55f, 1.1f, 0.28f, 0.84f, 1.8f).Panels(-0.55f, 1.38f, 0.84f, 0.28f, 1.8f);
        s.Paint(Theme.Ally, glow: 1).Block(1.25f, 1.95f, 0, 0.22f, 0.14f, 0.9f);
        s.Paint(Finish.Iron).Block(2.32f, 0.4f, 0, 0.14f, 0.22f, 1.75f);
        s.Wheels(-1.1f, 0.4f, 1.9f).Wheels(1.5f, 0.4f, 1.9f);
    }

    static void RifleRack(Sketch s)
    {
        s.Paint(Finish.Wood).Block(0, 0, 0, 1.9f, 0.25f, 0.6f).Block(0, 0, -0.25f, 1.9f, 1.6f, 0.08f);
        foreach (var x in Steps(1.7f, 0.34f))
        {
            // Each rifle has a frame of its own, tilted back, so its parts can be stacked straight
            // up from the butt at 0.
            using var leaning = s.At(x, 0.25f, 0.15f, pitch: -12);
            s.Paint(Finish.Rust).Block(0, 0, 0, 0.13f, 0.34f, 0.05f).Block(0, 0.7f, 0, 0.08f, 0.22f, 0.06f);
            s.Paint(Finish.Rubber).Block(0, 0.34f, 0, 0.09f, 0.36f, 0.05f).Block(0.11f, 0.55f, 0, 0.16f, 0.07f, 0.04f)
                .Drum(0, 0.9f, 0, 0.018f, 0.36f, sides: 5);
        }
    }

    static void Hoist(Sketch s)
    {
        const float Top = 3;
        // Feet stand apart in z and the tops meet at z 0, giving a pair of legs at either end of
        // the beam.
        foreach (var (x, z) in Corners(1.2f, 0.7f))
            s.Paint(Finish.Warning).Bar(new Vector3(x, 0, z), new Vector3(x, Top, 0), 0.12f);
        // The chain hangs from the beam down to 1.6, where the red drums on the load end: 1.4 +
        // 0.2.
        s.Block(0, Top - 0.1f, 0, 2.8f, 0.24f, 0.2f).Paint(Finish.Iron).Drum(0, 1.6f, 0, 0.025f, Top - 1.6f, sides: 5);
        s.Paint(Finish.Steel, gloss: 0.4f).Rounded(0, 0.85f, 0, 1.1f, 0.55f, 0.6f);
        foreach (var x in Steps(0.9f, 0.3f))
            s.Paint(Finish.Danger).Drum(x, 1.4f, 0, 0.11f, 0.2f);
    }

    static void Workbench(Sketch s)
    {
        const float Top = 0.9f;
        foreach (var (x, z) in Corners(0.95f, 0.35f))
            s.Paint(Finish.Iron).Block(x, 0, z, 0.08f, Top, 0.08f);
        s.Paint(Finish.Wood).Block(0, Top, 0, 2.2f, 0.08f, 0.9f);
        // Things on the bench start at Top + 0.08, the upper face of the board; the coloured drums
        // drawn last stand on the ground beside it.
        s.Paint(Finish.Danger, gloss: 0.3f).Rounded(-0.6f, Top + 0.08f, 0, 0.6f, 0.28f, 0.32f, bevel: 0.03f);
        s.Paint(Finish.Steel, gloss: 0.5f).Rounded(0.6f, Top + 0.08f, 0.2f, 0.4f, 0.24f, 0.18f, bevel: 0.03f);
        foreach (var (index, x) in Steps(0.7f, 0.35f).Index())
            s.Paint(index == 0 ? Theme.Ally.Shade(0.7f) : Finish.Danger, gloss: 0.4f).Drum(x + 1.7f, 0, 0, 0.15f, 1.3f);
    }

    /// <summary>Where a building's door is among the base's cells. Its own space starts there, z outwards.</summary>
    public sealed record Site(Vector3 Door, float Facing, Action<Sketch> Fittings);
}
