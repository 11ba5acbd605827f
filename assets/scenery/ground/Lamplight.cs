namespace Kestrane.Assets.Scenery;

/// <summary>The pools of light beneath the lamp posts at night.</summary>
static class Lamplight
{
    const float Radius = 4.2f;
    const float Lift = 0.025f;

    public static Node Pools(IEnumerable<Prop> decor, Color light)
    {
        var mesh = new Mesh { Name = "Lamplight" };
        foreach (var (_, plot) in decor.Where(prop => prop.Kind == PropKind.Lamp))
        {
            var centre = new Vector3(plot.X + Fixtures.LampReach, Lift, plot.Y);
            mesh.AddSprite(centre, Vector3.UnitX * Radius, Vector3.UnitZ * Radius, Color.White);
        }
        var falloff = Texture.Paint(64, 64, uv =>
            Color.White.WithAlpha(MathF.Pow(Maths.Smooth(1 - 2 * Vector2.Distance(uv, new Vector2(0.5f))), 1.5f)));
        return MeshRenderer.NodeOf("Lamplight", mesh, Material.Additive(light.WithAlpha(0.42f), falloff));
    }
}
