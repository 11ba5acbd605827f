/*
 * Supplies the hall, with its light, and the glow shown behind a weapon. Build places the hall
 * around a point and attaches a LightingZone, which makes the studio's light current when it is
 * enabled. The mesh is modelled on first use and shared by later calls. Model lays the floor and
 * the plinth, then goes round the circle and lets Bay draw one wall section at a time, with
 * lockers and stacked cases in turn.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets;

/// <summary>The round armoury hall in which a mercenary or a weapon is shown off.</summary>
static class Studio
{
    const float Radius = 6.5f;
    const float Height = 9;
    /// <summary>
    /// Gives 360 / 20 = 18 bays. The count must be even, or two bays of the same kind would meet
    /// where the circle closes.
    /// </summary>
    const float BayAngle = 20;

    static readonly Color Wall = Color.Hex(0x2B3442);
    static readonly Color CoolLight = Color.Hex(0x6FB4FF);
    static readonly Lazy<Mesh> Hall = new(Model);

    public static Node Build(Vector3 middle, out Renderer hall)
    {
        // The light is adjusted before the zone receives it: fog and zenith both take the night
        // colour.
        var light = Lighting.Studio(cameraYaw: 205);
        (light.Fog, light.FogColor, light.FogDensity, light.Zenith) = (true, Theme.Night, 0.085f, Theme.Night);
        var node = new Node("Studio") { LocalPosition = middle }.Having(new LightingZone(light));
        // Handed back separately because the caller needs the renderer as well as the node.
        hall = node.Add(new MeshRenderer(Hall.Value, Material.Lit(grain: 0.2f)) { CastsShadow = false });
        return node;
    }

    /// <summary>Pools of light on the dark behind a weapon, so that a black one keeps its outline.</summary>
    public static Node WeaponLights(Vector3 weapon) => new Node("WeaponLights").With(
        EffectParts.Halo(weapon + Vector3.UnitZ * 2.2f, 9, CoolLight.WithAlpha(0.4f)),
        EffectParts.Halo(weapon + Vector3.UnitZ * 2, 4.2f, Color.White.WithAlpha(0.3f)));

    static Mesh Model()
    {
        var s = new Sketch(new PlaceLook(), new Dice(2, 9), length: 1, breadth: 1);
        // Reaches 7.5 out, past the wall's corners at about 6.6, so no gap opens at the foot of
        // the walls.
        s.Paint(Wall.Shade(0.8f), gloss: 0.3f).Disc(0, -0.2f, 0, Radius + 1, sides: 36);
        s.Paint(Finish.Iron, gloss: 0.4f).Cone(0, -0.19f, 0, 1.25f, 1.15f, 0.17f, sides: 36);
        s.Paint(Theme.Accent, glow: 1).Disc(0, -0.028f, 0, 1.08f, sides: 36);
        s.Paint(Wall, gloss: 0.4f).Disc(0, -0.02f, 0, 1.04f, sides: 36);
        foreach (var (index, bearing) in Sketch.Steps(360, BayAngle).Index())
        {
            // Turn first, then move out, so that in Bay z = 0 is the wall's inner face, negative z
            // points into the hall and y = 0 is the floor.
            using (s.At(0, -0.2f, 0, yaw: bearing))
            using (s.At(0, 0, Radius))
                Bay(s, withLockers: index % 2 == 0);
        }

        return s.Builder.Build();
    }

    static void Bay(Sketch s, bool withLockers)
    {
        // About 2.29, the side of an 18-sided ring. The wall block adds 0.05 so that neighbours
        // overlap instead of leaving a slit.
        var width = 2 * Radius * MathF.Tan(BayAngle / 2 * Maths.DegToRad);
        s.Paint(Wall).Block(0, 0, 0.1f, width + 0.05f, Height, 0.2f);
        // One pillar, at one end only: the next bay's pillar closes the other end and covers the
        // joint.
        s.Paint(Wall.Shade(0.7f)).Block(width / 2, 0, -0.1f, 0.34f, Height, 0.4f)
            .Block(0, 3.1f, -0.05f, width, 0.22f, 0.2f);
        s.Paint(CoolLight, glow: 0.8f).Block(0, 2.5f, -0.05f, width * 0.6f, 0.05f, 0.1f);
        s.Paint(Theme.Accent, glow: 0.5f).Patch(0, 0, -1.1f, width * 0.5f, 0.05f);
        if (withLockers)
            Lockers(s);
        else
            Cases(s);
    }

    static void Lockers(Sketch s)
    {
        // Three lockers of 0.52 at a pitch of 0.55 leave a gap of 0.03. Their fronts lie at z =
        // -0.475, so the handles and slots at -0.48 stand slightly proud.
        foreach (var x in Sketch.Steps(1.65f, 0.55f))
        {
            s.Weathered(Wall.Shade(1.5f)).Rounded(x, 0, -0.25f, 0.52f, 1.95f, 0.45f, bevel: 0.02f);
            s.Paint(Finish.Zinc).Block(x + 0.17f, 0.9f, -0.48f, 0.03f, 0.16f, 0.03f);
            foreach (var y in Sketch.Steps(0.24f, 0.08f))
                s.Paint(Finish.Shadow).Block(x, 1.65f + y, -0.48f, 0.3f, 0.025f, 0.01f);
        }
    }

    static void Cases(Sketch s)
    {
        // The dice belong to the whole sketch, so an extra draw here would also change what later
        // bays get.
        var tiers = s.Dice.Pick(2, 3, 4);
        for (var tier = 0; tier < tiers; tier++)
        {
            // Drawn once per tier and used for both the case and its label, which keeps the two
            // aligned. Four tiers reach 3 * 0.36 + 0.34 = 1.42.
            var x = s.Dice.Spread(0.1f);
            s.Weathered(Finish.Khaki.Shade(0.7f)).Rounded(x, tier * 0.36f, -0.4f, 1.3f, 0.34f, 0.6f, bevel: 0.03f);
            s.Paint(Finish.Warning.Shade(0.7f)).Block(x, tier * 0.36f + 0.13f, -0.7f, 0.3f, 0.07f, 0.02f);
        }
    }
}
