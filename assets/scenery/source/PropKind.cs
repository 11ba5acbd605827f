namespace Kestrane.Assets.Scenery;

/// <summary>Everything that can stand on a map. What has no glyph in the legend is decor only.</summary>
public enum PropKind
{
    // High cover.
    Wall, Ruin, Fence, Wagon, Locomotive, Cistern, Container, Tank, CrateStack, Truck, Bus, Machine, Pillar, Tree,
    Cabin, Shelves, Scaffold, Armour, Transformer, Garages, Boulder, Tractor, Tent, Monument,

    // Low cover.
    Window, Crate, Barrels, Sandbags, Barrier, Car, Pipes, Logs, Rubble, Tyres, Dumpster, Bench, Bricks, Flatcar,
    Reel, Paling, Hay, Planter,

    // Pits and what can be walked through.
    Pit, Pond, Bush, Doorway,

    // Decor.
    Lamp, Signal, Swings, Targets, House, Highrise, Hall, Frame, Chimney, Cooler, Column, Silo, WaterTower, Tower,
    Mast, Dish, Crane, Gantry, Stack, Heap,
}
