/*
 * Registers half of a map's bytes in place of the whole, chooses that map in the menu and checks
 * that the balance and the mercenary are left alone. A sound map is then started in the same
 * session, to show that the failure left nothing behind.
 */
namespace Kestrane.Tests;

/// <summary>A battle chosen on a map whose file is damaged never starts, and the menu says why.</summary>
public sealed class DamagedMapStartTests
{
    const string Damaged = "Zavod";
    const string Sound = "Crossroads";

    [Fact]
    public void A_damaged_map_leaves_the_player_in_the_menu_with_a_message_and_another_map_still_plays()
    {
        using var game = TestGame.InMenu();
        // Read before Register, so that the function below halves the real bytes and not its own
        // result.
        var bytes = Resources.Bytes("Data/Maps/" + Damaged)!;
        Resources.Register("Data/Maps/" + Damaged, () => bytes[..(bytes.Length / 2)]);
        var soft = Game.pData.soft;

        game.Click("toBattle");
        game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == Damaged));
        game.Click("play");
        game.RunFor(1);

        Assert.Equal(MainMenuLoader.MenuScene, Scenes.Current);
        Assert.Null(Scenes.Find<MapLoader>());
        Assert.True(game.Shows(Loc.GetTextFormat(MapLoader.MapDamagedKey, Loc.GetText(Damaged))!));
        Assert.Empty(game.ClippedTexts());
        // A mercenary still marked as fighting could not be sent into the second battle.
        Assert.False(Game.pData.SelectedMercenary().InBattle);
        Assert.Equal(soft, Game.pData.soft);
        Assert.All(game.Complaints, complaint => Assert.StartsWith($"The map '{Damaged}' is damaged", complaint));

        game.Confirm();
        game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == Sound));
        game.Click("play");
        game.RunUntil(() => Scenes.Current == Sound);
        game.AcceptStart();
        Assert.Equal(0, game.Rules.currentTurn);
    }
}
