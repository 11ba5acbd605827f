using Kestrane.Planning;

namespace Kestrane.Assets;

/// <summary>The look of the shot field and of an area weapon's reach and blast.</summary>
static class AimMarks
{
    /// <summary>The side of a square around a circle of radius 1.</summary>
    const float UnitCircle = 2;

    static readonly HighlightShotSettings Chances = new()
    {
        minChance = 0.05f,
        chance1 = 0.3f,
        chance2 = 0.55f,
        chance3 = 0.8f,
        minColor = Color.Hex(0xFF4538, 0.8f),
        chance1Color = Color.Hex(0xFF9228, 0.8f),
        chance2Color = Color.Hex(0xF5E13C, 0.8f),
        chance3Color = Color.Hex(0x19F0A0, 0.8f),
    };

    /// <param name="legend">The key to the field's colours, which stands over the battle like a panel.</param>
    public static ShotHighlighter ShotField(MapShell map, out Node legend)
    {
        var cells = GroundMarks.Tiles(map, MarkTextures.Pip);
        return new Node("Shots").With(cells, ShotLegend.Build(Chances, cells.meshRenderer, out legend))
            .Add(new ShotHighlighter { settings = Chances, cells = cells });
    }

    public static AoeHighlighter ThrowField(MapShell map)
    {
        var (cells, radius) = (GroundMarks.Tiles(map, MarkTextures.Tile), Radius());
        return new Node("Throws").With(cells, radius).Add(
            new AoeHighlighter { cells = cells, radiusOfEffect = radius, colorCell = Color.Hex(0xFF9A0A, 0.8f) });
    }

    static RadiusOfEffect Radius()
    {
        var simple = Marker("Cloud", MarkTextures.Circle, Color.White, UnitCircle);
        var gradient = Marker("Blast", MarkTextures.Blast, Theme.Enemy, UnitCircle);
        var trap = Marker("Trap", MarkTextures.Jaws, Theme.Enemy, 1.2f);
        return new Node("Radius").With(simple, gradient, trap)
            .Add(new RadiusOfEffect { simpleCircle = simple, gradientCircle = gradient, trap = trap });
    }

    static Node Marker(string name, Texture texture, Color color, float size) =>
        GroundMarks.Decal(name, texture, color, size).Node.SetActive(false);
}
