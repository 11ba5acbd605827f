/*
 * Runs whole battles through TestGame, to check that each listed map can be played and that a
 * battle can be collected once left. The second check keeps only weak references to the battle and
 * its ground, loads the menu and then forces garbage collection.
 */
using System.Runtime.CompilerServices;

namespace Kestrane.Tests;

public class WholeBattleTests
{
    /// <summary>
    /// Read from the game's own map list, so a map added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Maps => [.. new MapList().maps];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_map_opens_and_plays_a_turn(string map)
    {
        using var game = TestGame.InBattle(map).AcceptStart().PlayTurn();

        // Being back in planning shows that the turn was played to its end.
        Assert.Equal(GameState.planning, game.Turn.State);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Leaving_a_battle_lets_go_of_its_place()
    {
        const string map = "Crossroads";
        using var game = new TestGame(game =>
        {
            // As in the list of maps, the place is modelled for its picture before the battle is built on it.
            AwaitPicture("LocationPic/" + map);
            game.Load(map);
        }).AcceptStart();
        var (ground, battle) = WhatTheBattleHeld(game);

        game.Load(MainMenuLoader.MenuScene);
        game.RunFor(1);
        // Objects with finalizers outlive the first collection, so a second one follows once the
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(ground.IsAlive, "The menu still holds the ground of the battle it came from.");
        Assert.False(battle.IsAlive, "The battle that was left is still held.");
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Waits up to 30 seconds, so a picture that never gets ready fails the test instead of hanging
    /// it.
    /// </summary>
    static void AwaitPicture(string path)
    {
        var ready = Resources.Load<Texture>(path)?.PendingPicture?.Ready;
        Assert.NotNull(ready);
        Assert.True(SpinWait.SpinUntil(ready, TimeSpan.FromSeconds(30)), $"{path} is never ready to be drawn.");
    }

    /// <summary>Apart, so that no local of the test keeps them alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Ground, WeakReference Battle) WhatTheBattleHeld(TestGame game) =>
        (new(Scenes.Root.AllInTree<MeshRenderer>().First(renderer => renderer.Node.Name == "Ground").Mesh),
            new(game.Battle));
}
