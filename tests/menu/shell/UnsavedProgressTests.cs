/*
 * Drives the menu and a battle while the preferences file cannot be written, and checks that the
 * player is told and the failed change is not kept. Each test brings the game to a chosen point,
 * calls BlockSaving, acts, and compares the profile with what it held beforehand. The action
 * BlockSaving returns has to run before any step that must save or restart from disk, because it
 * puts back the file as it was at the moment of blocking.
 */
namespace Kestrane.Tests;

/// <summary>Progress that cannot reach the disk is refused in words, and neither screen nor server keeps it.</summary>
public sealed class UnsavedProgressTests
{
    const int Parcel = 0;
    const string Map = "Crossroads";

    static string PrefsFile => DataFolder.PathOf(Prefs.FileName);

    [Fact]
    public void A_purchase_that_cannot_be_saved_is_refused_in_words_and_the_menu_goes_on()
    {
        var price = KsData.data.lootbox[Parcel].softCost;
        // Three prices' worth of money means the refusal cannot come from lack of funds, and the
        // later retry can still pay.
        using var game = TestGame.InMenu(profile => profile.soft = 3 * price);
        var (soft, parts) = (Game.pData.soft, Game.pData.parts.Count);
        game.Click("shop");

        var unblock = BlockSaving();
        game.Click(Card(game).openBtn);
        game.Confirm();
        game.Step();

        Assert.True(game.Shows(Loc.GetText("SAVE_FAILED")!));
        Assert.Equal((soft, parts), (Game.pData.soft, Game.pData.parts.Count));
        Assert.Equal($"{soft}", game.Menu.routing.header.soft.Text);
        Assert.False(game.Screens.lootboxOpenerScreen.IsOpening);
        game.Confirm();
        // The free bonus goes through the same refusal, so the test does not rest on purchases
        // alone.
        game.Click("shop");
        game.Click(game.Screens.mainscreen.bonus.take);
        Assert.True(game.Shows(Loc.GetText("SAVE_FAILED")!));
        game.Confirm();

        unblock();
        game.Click("shop");
        game.Click(Card(game).openBtn);
        game.Confirm();
        game.Step();
        game.Click(game.Screens.lootboxOpenerScreen.skip);
        game.Step(2);
        game.Click(game.Screens.lootboxOpenerScreen.dropList.okBtn);
        var bought = Game.pData.soft;
        game.KillAndRestart();

        Assert.Equal(soft - price, bought);
        Assert.Equal(bought, Game.pData.soft);
        // The bonus was clicked only while saving was blocked, so it must still be on offer after
        // the restart.
        Assert.True(game.Screens.mainscreen.bonus.take.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_choice_of_mercenary_that_cannot_be_saved_lets_the_player_leave_the_barracks_without_it()
    {
        using var game = TestGame.InMenu();
        var selected = Game.pData.selectedMercenary;
        game.Click("barracks");
        // Picking the second mercenary is only a pending choice here; the failure shows up when
        // the back button is pressed.
        game.Click("mercenary", index: 1);

        var unblock = BlockSaving();
        game.Click(game.Menu.routing.header.back);
        game.AwaitAnswer();

        Assert.True(game.Shows(Loc.GetText("SAVE_FAILED")!));
        game.Confirm();
        Assert.Equal(Routing.States.main, game.CurrentScreen);
        Assert.Equal(selected, Game.pData.selectedMercenary);
        unblock();
        game.KillAndRestart();
        Assert.Equal(selected, Game.pData.selectedMercenary);
    }

    [Fact]
    public void A_battle_reward_that_cannot_be_saved_leaves_the_profile_as_it_was_and_is_explained_in_the_menu()
    {
        using var game = TestGame.InMenu();
        game.StartBattle(Map);
        var before = ProfileJson.Write(Game.pData);
        // Memory and disk are recorded separately, since each is later compared with its own
        // earlier state.
        var stored = ProfileJson.Write(game.StoredProfile);

        var unblock = BlockSaving();
        game.PlayToTheEnd();
        game.ReturnToMenu();

        Assert.True(game.Shows(Loc.GetText("REWARD_NOT_SAVED")!));
        Assert.Equal(before, ProfileJson.Write(Game.pData));
        unblock();
        game.KillAndRestart();
        Assert.Equal(stored, ProfileJson.Write(game.StoredProfile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Items_taken_into_a_battle_whose_use_cannot_be_saved_give_no_effect_and_stay_with_the_player(
        bool choiceSaved)
    {
        const short steelPlate = 0;
        using var game = TestGame.InMenu(profile => profile.consumables = [new() { uid = steelPlate, count = 1 }]);
        game.Click("armorSlot");
        game.Click(game.Screens.mainscreen.selectItem.itemSelectionWindow.list.FindById(steelPlate)!);
        game.Click("takeItem");

        // With false, saving fails from the click on "toBattle"; with true, that step is saved and
        // the failure starts just after it.
        var unblock = choiceSaved ? null : BlockSaving();
        game.Click("toBattle");
        // Blocks only if that has not happened yet. A second call would fail, because BlockSaving
        // first asserts that a save succeeds.
        unblock ??= BlockSaving();
        game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == Map));
        game.Click("play");
        game.RunUntil(() => Scenes.Current == Map);
        game.AcceptStart();

        Assert.Equal(Pers.noItem, game.Rules.world.chars[Owner.id].armorItem);
        // Saving works again before the battle ends, so the message below concerns the items and
        // not the reward.
        unblock();
        game.PlayToTheEnd();
        game.ReturnToMenu();
        Assert.True(game.Shows(Loc.GetText("ITEMS_NOT_USED")!));
        Assert.Equal([(steelPlate, 1)], Game.pData.consumables.Select(item => (item.uid, (int)item.count)));
        Assert.Equal([(steelPlate, 1)], game.StoredProfile.consumables.Select(item => (item.uid, (int)item.count)));
    }

    static MainMenu.LootboxItem Card(TestGame game) => game.Screens.shopScreen.list.Single(card => card.uid == Parcel);

    // Where the file should be replaced, there is a directory; gives back a way to put the file back.
    static Action BlockSaving()
    {
        // Saving first makes the kept bytes match the current profile, and proves that saving
        // worked until the block.
        Assert.True(Prefs.Save());
        var kept = File.ReadAllBytes(PrefsFile);
        File.Delete(PrefsFile);
        Directory.CreateDirectory(PrefsFile);
        return () =>
        {
            // This delete is not recursive, so it throws if anything was put inside the directory.
            Directory.Delete(PrefsFile);
            File.WriteAllBytes(PrefsFile, kept);
        };
    }
}
