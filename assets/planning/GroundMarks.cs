using Kestrane.Planning;

namespace Kestrane.Assets;

/// <summary>The kinds of mark that planning lays over the scene, in the order in which they are drawn.</summary>
static class GroundMarks
{
    const int TileQueue = 1;
    const int DecalQueue = 2;
    const int LineQueue = 3;
    const int BadgeQueue = 9;

    /// <summary>After smoke and gas, so that whoever stands in a cloud can still be found.</summary>
    const int RingQueue = 13;

    public static MeshHighlighter Tiles(MapShell map, Texture tile)
    {
        var renderer = new Node("Tiles").Add(new MeshRenderer(null, Material.Unlit(Color.White, tile, TileQueue)));
        return renderer.Node.Add(new MeshHighlighter { map = map, meshRenderer = renderer });
    }

    /// <summary>A picture that lies on the ground, spanning its node's x and y.</summary>
    public static MeshRenderer Decal(string name, Texture texture, Color color, float size) =>
        new Node(name) { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) }
            .Add(new MeshRenderer(Mesh.Quad(size, size), Material.Unlit(color, texture, DecalQueue)));

    public static SideMark Side()
    {
        var ring = Decal("Ring", MarkTextures.Ring, Color.White, 1.15f);
        ring.Material.Queue = RingQueue;
        ring.Node.LocalPosition = Vector3.UnitY * 0.04f;
        return new Node("Side").With(ring).Add(new SideMark
        {
            ring = ring,
            myColor = Theme.Accent,
            allyColor = Theme.Ally,
            enemyColor = Theme.Enemy,
            downColor = Theme.Faint,
            silhouetteAlpha = 0.75f,
        });
    }

    public static LineRenderer Line(string name, Color color, float width) =>
        new Node(name).Add(
            new LineRenderer { Width = width, Halo = 0.4f, Material = Material.Unlit(color, null, LineQueue) });

    /// <summary>A picture that faces the camera and shows through whatever stands before it.</summary>
    public static Billboard Badge(string name, Texture texture, Color color, float size)
    {
        var badge = new Billboard { Size = new Vector2(size), Material = Material.Unlit(color, texture, BadgeQueue) };
        badge.Material.OnTop = true;
        return new Node(name).Add(badge);
    }
}
