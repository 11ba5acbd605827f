/*
 * Makes the title picture's backdrop: a halo, and one unlit mesh holding the sun's disc and three
 * ridges. Light supplies the matching lighting, which Outpost.Place puts in force before it adds
 * the node from Build. Ridge appends to the builder that Skyline owns, and the ridges draw on one
 * dice in turn.
 */
using Kestrane.Assets.Scenery;

namespace Kestrane.Assets;

/// <summary>The far half of the title picture: the low sun and ridges that fade into the haze.</summary>
static class Sunset
{
    /// <summary>
    /// Steps of 7 from -420 to 420 give 121 columns per ridge.
    /// </summary>
    const float HalfWidth = 420;
    const float RidgeStep = 7;

    static readonly Color Haze = Color.Hex(0xF59A70);
    /// <summary>
    /// Shared by the halo and the disc, so they stay centred on each other.
    /// </summary>
    static readonly Vector3 SunPlace = new(66, 31, 330);

    /// <summary>
    /// Ordered from far to near, with lower crests nearer, so that the farther ridges show above.
    /// Reordering them also changes their shapes, as the dice is shared.
    /// </summary>
    static readonly (float Distance, float Height, uint Crest, uint Foot)[] Ridges =
    [
        (300, 44, 0xB8706E, 0xF0A06C),
        (240, 27, 0x84566C, 0xDB8A68),
        (180, 14, 0x524260, 0xA86C64),
    ];

    public static Lighting Light() => new()
    {
        SunPitch = 17,
        SunYaw = 262,
        SunColor = Color.Hex(0xFFA458),
        SunStrength = 2.1f,
        SkyLight = Color.Hex(0x7882B8),
        GroundLight = Color.Hex(0x4A3C48),
        Zenith = Color.Hex(0x1A2F78),
        FogColor = Haze,
        FogDensity = 0.004f,
        Rim = 0.2f,
    };

    public static Node Build() => new Node("Sunset").With(
        EffectParts.Halo(SunPlace, 240, Color.Hex(0xFF9440, 0.8f)),
        Flat("Skyline", Skyline()));

    /// <summary>
    /// Unlit white leaves the painted vertex colours as they are.
    /// </summary>
    static Node Flat(string name, Mesh mesh) =>
        new Node(name).Add(new MeshRenderer(mesh, Material.Unlit(Color.White)) { CastsShadow = false });

    static Mesh Skyline()
    {
        var sky = new MeshBuilder();
        // A disc lies flat by default; the quarter turn stands it up to face the camera.
        using (sky.At(SunPlace, new Vector3(-90, 0, 0)))
            sky.Paint(Color.Hex(0xFFF0C0)).Disc(Vector3.Zero, 15, sides: 40);

        var dice = new Dice(3, 5);
        foreach (var (distance, height, crest, foot) in Ridges)
            Ridge(sky, distance, height, Color.Hex(crest), Color.Hex(foot), dice);
        return sky.Build();
    }

    /// <summary>
    /// Builds a strip of vertex pairs, crest first and foot right after it, which is why upper + 1
    /// names the foot. The feet go down to -2 so that no gap opens at ground level.
    /// </summary>
    static void Ridge(MeshBuilder sky, float distance, float height, Color crest, Color foot, Dice dice)
    {
        var phase = dice.Range(0, MathF.Tau);
        // Marks that there is no column to join yet; -1 is used because 0 is a valid vertex index.
        var earlier = -1;
        for (var x = -HalfWidth; x <= HalfWidth; x += RidgeStep)
        {
            // Folded waves give sharp peaks and round valleys.
            var peaks = 1 - 0.45f * MathF.Abs(MathF.Sin(x / 47 + phase)) - 0.2f * MathF.Abs(MathF.Sin(x / 17 - phase));
            var top = new Vector3(x, height * (peaks + dice.Spread(0.04f)), distance);
            var upper = sky.Paint(crest).AddVertex(top, -Vector3.UnitZ);
            sky.Paint(foot).AddVertex(top with { Y = -2 }, -Vector3.UnitZ);
            if (earlier >= 0)
            {
                // Two triangles fill the space between the previous column and this one.
                sky.AddTriangle(earlier, upper, upper + 1);
                sky.AddTriangle(earlier, upper + 1, earlier + 1);
            }
            earlier = upper;
        }
    }
}
