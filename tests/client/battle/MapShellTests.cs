/*
 * Checks how a map's cells are tied to the scene: conversion of positions, ground height, footstep
 * sounds and fences that break. Every test gets a fresh shell over a map of 6 by 4 cells whose
 * corner lies at (10, 0, 20). The game is created in a field, before the constructor spawns nodes
 * into it, and is disposed after each test.
 */
using QuorvelLib.MathUtil;

namespace Kestrane.Tests;

public sealed class MapShellTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();
    readonly FootstepSoundSet gravel = new() { sounds = [] };
    readonly Map map = Map.FromBytes("yard", new MapFile { width = 6, height = 4 }.ToBytes());
    readonly MapShell shell;

    public MapShellTests()
    {
        shell = new Node().Spawn().Add(new MapShell
        {
            startPos = new Vector3(10, 0, 20),
            width = 6,
            height = 4,
            footstepSoundSets = [gravel],
            cellSounds = [new CellSound(2, 1, 0)],
        });
        shell.Initialize(map);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cells_and_positions_convert_both_ways()
    {
        // A cell's position is its centre: 10 + 0 + 0.5 and 20 + 0 + 0.5.
        Assert.Equal(new Vector3(10.5f, 0, 20.5f), shell.GetPosition(0, 0));
        // Offsets of 2.9 and 1.2 from the corner are cut to cell (2, 1); the height of 5 plays no
        // part. Below, x = 16 is an offset of 6, just past the last column.
        Assert.Equal(map[2, 1], shell.CellByPosition(new Vector3(12.9f, 5, 21.2f)));
        Assert.Null(shell.CellByPosition(new Vector3(16, 0, 21)));
        Assert.Equal(new Rect(10, 20, 6, 4), shell.GetBounds());
    }

    [Fact]
    public void The_ground_is_found_on_its_own_layer_and_a_hole_gives_the_flat_position()
    {
        Slab(MapShell.groundLayer, height: 2);
        Slab(MapShell.roofLayer, height: 5);

        // The roof at 5 is higher but must be ignored, so the result is the ground at 2 plus the
        // offset of 0.5. Cell (3, 3) has no slab, and there the offset is not added.
        Assert.Equal(new Vector3(10.5f, 2.5f, 20.5f), shell.TerrainPos(map[0, 0]!, 0.5f));
        Assert.Equal(shell.GetPosition(3, 3), shell.TerrainPos(map[3, 3]!, 0.5f));

        static void Slab(int layer, float height) => new Node { Layer = layer }.Spawn()
            .Add(new GroundCollider { Center = new Vector3(10.5f, height, 20.5f), Size = Vector2.One });
    }

    [Fact]
    public void Only_baked_cells_have_footstep_sounds()
    {
        Assert.Same(gravel, shell.SoundSetByPos(shell.GetPosition(2, 1)));
        Assert.Null(shell.SoundSetByPos(shell.GetPosition(1, 2)));
        // A cell without sounds is normal and reports nothing, whereas a position off the map also
        // gives null but logs an error.
        Assert.Empty(game.Errors);

        Assert.Null(shell.SoundSetByPos(shell.GetPosition(9, 9)));
        Assert.Equal(["No boundaries! WTF???"], game.Errors);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_fence_breaks_from_the_top_cell_by_cell_unless_linked(bool linked, int halvesLeftAtOrigin)
    {
        FenceOV[] views = [Fence(), Fence()];
        // The fence stands on cell (1, 1), and the mask adds the cell one step along x, (2, 1).
        // The first view belongs to the origin, the second to the masked cell.
        var fence = new Node { LocalPosition = shell.GetPosition(1, 1) }.Add(new DamageableObs
        {
            linkHp = linked,
            mask = [new Int2(1, 0)],
            hpStates = [10, 20],
            items = [.. views.Select(view => new CellObs { view = view })],
        });
        // With linked health, a hit on (2, 1) is counted on the origin's view.
        var struck = views[linked ? 0 : 1];
        fence.Initialize(shell);

        fence.ReceiveDamage(map[2, 1]!, 10);
        // The halves hold 10 and 20. After 10 + 19 = 29 damage the upper one is gone and the lower
        // has 1 left, which the next hit takes.
        fence.ReceiveDamage(map[2, 1]!, 19);
        Assert.Equal((false, true), (struck.up.Enabled, struck.down.Enabled));

        fence.ReceiveDamage(map[2, 1]!, 1);
        Assert.False(struck.down.Enabled);
        Assert.Equal(halvesLeftAtOrigin, new[] { views[0].up, views[0].down }.Count(half => half.Enabled));

        static FenceOV Fence() => new() { up = new MeshRenderer(), down = new MeshRenderer() };
    }
}
