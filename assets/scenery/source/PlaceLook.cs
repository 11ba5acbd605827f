namespace Kestrane.Assets.Scenery;

/// <summary>A map's own light and palette.</summary>
public sealed class PlaceLook
{
    public Lighting Lighting { get; } = new();

    public Color[] Foliage { get; set; } = [Color.Hex(0x5F8F3C)];

    /// <summary>What wagons, containers, vehicles and roofs are painted with.</summary>
    public Color[] Paints { get; set; } = [Color.Hex(0x9A4632)];

    public Color Water { get; set; } = Color.Hex(0x34544C);

    /// <summary>The colour of the lamps, if they are lit.</summary>
    public Color? Lamps { get; set; }

    public Dictionary<Surface, Color> Ground { get; } = new()
    {
        [Surface.Grass] = Color.Hex(0x6F8E4B),
        [Surface.Dirt] = Color.Hex(0x8F7A5E),
        [Surface.Sand] = Color.Hex(0xCBAE78),
        [Surface.Snow] = Color.Hex(0xDDE4EC),
        [Surface.Gravel] = Color.Hex(0x8B8478),
        [Surface.Asphalt] = Color.Hex(0x66686C),
        [Surface.Concrete] = Color.Hex(0xA3A196),
        [Surface.Tiles] = Color.Hex(0xA39A88),
        [Surface.Planks] = Color.Hex(0x97744C),
    };
}
