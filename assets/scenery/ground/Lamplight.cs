/*
 * Fakes lamplight without real light sources. The list of lamps, made once from lamp props and
 * buildings, feeds both halves: Pools lays an additive sprite on the ground for each, and ShineOn
 * recolours a mesh's vertices in place. Both fade by Falloff.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>The light of a night map's lamps, baked: pools on the ground, and a glow on what stands in them.</summary>
sealed class Lamplight(MapSource source, Color light)
{
    const float Radius = 4.4f;
    const float Lift = 0.025f;
    const float LampHeight = 3.5f;
    const float Spill = 1.35f;
    const float StrongestGlow = 0.75f;

    /// <summary>
    /// A building counts as a lamp too: 0.62 of its size as reach takes the light of a house 10
    /// wide to 6.2 from its centre, 1.2 past the wall.
    /// </summary>
    readonly List<(Vector3 foot, Vector2 reach)> lamps =
    [
        .. source.Decor.Where(prop => prop.Kind == PropKind.Lamp)
            .Select(lamp => (new Vector3(lamp.Plot.X + Fixtures.LampReach, Lift, lamp.Plot.Y), new Vector2(Radius))),
        .. source.Buildings
            .Select(house => (house.Plot.Centre.WithY(Lift), new Vector2(house.Plot.Width, house.Plot.Height) * 0.62f)),
    ];

    public Node Pools()
    {
        var mesh = new Mesh { Name = "Lamplight" };
        foreach (var (foot, reach) in lamps)
            mesh.AddSprite(foot, Vector3.UnitX * reach.X, Vector3.UnitZ * reach.Y, Color.White);
        var pool = Painting.Mask(64, Falloff);
        return MeshRenderer.NodeOf("Lamplight", mesh, Material.Additive(light.WithAlpha(0.36f), pool));
    }

    public void ShineOn(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        // A coarse test by the reach's diagonal: a lamp post counts up to 8.4 from the mesh's
        // bounds, though its falloff ends at 5.9.
        var near = lamps.FindAll(lamp =>
            (lamp.foot - Vector3.Clamp(lamp.foot, bounds.Min, bounds.Max)).Length() < lamp.reach.Length() * Spill);
        foreach (ref var vertex in near.Count > 0 ? mesh.VertexSpan : [])
        {
            var brightness = 0f;
            foreach (var (foot, reach) in near)
            {
                var toLamp = foot.WithY(LampHeight) - vertex.Position;
                // The 0.25 lets light wrap around: a face side-on to the lamp still gets a
                // quarter.
                var facing = Maths.Clamp01(0.25f + Vector3.Dot(vertex.Normal, toLamp.Normalized()));
                brightness += facing * Falloff(new Vector2(toLamp.X, toLamp.Z) / (reach * Spill));
            }
            // Vertices that already glow keep their own colour.
            if (vertex.Glow > 0 || brightness <= 0)
                continue;
            var color = vertex.Color.ToColor();
            vertex.Color = Color.Lerp(color, (color * light).Shade(1.25f), brightness);
            vertex.Glow = PackedColor.ToByte(Maths.Clamp01(brightness) * StrongestGlow);
        }
    }

    /// <summary>1 beneath a lamp and 0 at an offset of length 1.</summary>
    static float Falloff(Vector2 offset) => offset.LengthSquared() < 1 ? Maths.Smooth(1 - offset.Length()) : 0;
}
