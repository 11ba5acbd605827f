
/*
 * Drives the menu of an offline game the way a player would, by clicks on named nodes and
 * controls, and compares three views of the result: the live profile in Game.pData, the stored
 * profile, and the texts on screen. Each test builds its own TestGame, some with an edited
 * profile, and disposes of it on leaving. KillAndRestart comes in where a choice or a wound has to
 * be read back from storage. The two helpers at the end assume that the main screen is showing.
 */
namespace Kestrane.Tests;

public sealed class HomeTests
{
    const string Map = "Crossroads";
    const short SteelPlate = 0;
    const short CeramicPlate = 1;
    const short PiercingRounds = 5;

    [Fact]
    public void A_battle_uses_the_chosen_items_and_its_reward_and_level_box_are_shown_once()
    {
        using var game = TestGame.InMenu(profile =>
        {
            // With the experience for the next level already in hand, one battle's reward is
            // enough to raise the level, hence the "2" expected in the header.
            profile.exp = KsData.meta.NeedExpForNextLevel(profile.level);
            // One spent from each stack leaves 1 - 1 = 0 plates, whose entry must vanish, and 3 -
            // 1 = 2 rounds. The rounds are spent although the test picks just the armor.
            profile.consumables = [new() { uid = SteelPlate, count = 1 }, new() { uid = PiercingRounds, count = 3 }];
        });
        var soft = Game.pData.soft;

        ChooseArmor(game, SteelPlate);
        game.StartBattle(Map);
        game.PlayToTheEnd();
        Assert.True(game.ReturnToMenu());

        var (header, opener) = (game.Menu.routing.header, game.Screens.lootboxOpenerScreen);
        Assert.Equal([(PiercingRounds, 2)], Game.pData.consumables.Select(item => (item.uid, (int)item.count)));
        Assert.Equal(PlayerData.none, game.Screens.mainscreen.selectItem.armorItem);
        Assert.True(Game.pData.soft > soft);
        Assert.Equal(($"{game.StoredProfile.soft}", "2"), (header.soft.Text, header.level.Text));

        game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy, timeout: 10);
        game.Click(opener.dropList.okBtn);
        game.Click("shop");
        // Two clicks lead to the shop and home again. Entering the main screen is the moment when
        // a level box still pending would open a second time.
        game.Click("shop");
        Assert.False(opener.IsOpening);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Picking_the_chosen_item_again_empties_the_slot_for_good()
    {
        using var game = TestGame.InMenu();
        Assert.Equal(CeramicPlate, game.Screens.mainscreen.selectItem.armorItem);

        // The plate is already in the slot, so this pick takes it out. The restart then shows that
        // the empty slot was stored and not filled again by default.
        ChooseArmor(game, CeramicPlate);
        game.KillAndRestart();

        var items = game.Screens.mainscreen.selectItem;
        Assert.Equal((PlayerData.none, PiercingRounds), (items.armorItem, items.dmgItem));
    }

    [Fact]
    public void With_no_items_the_chooser_says_so_and_just_closes()
    {
        using var game = TestGame.InMenu(profile => profile.consumables.Clear());

        game.Click("dmgSlot");
        Assert.True(game.Shows(Loc.GetText("WARN_NO_ITEMS")!));
        game.Click("takeItem");

        Assert.False(game.Shows(Loc.GetText("WARN_NO_ITEMS")!) || Prefs.Has(SelectItemController.damageSlotKey));
    }

    [Fact]
    public void A_killed_mercenary_is_refused_battle_until_a_medkit_heals_him()
    {
        using var game = TestGame.InMenu(profile => profile.medkits = 1);
        game.StartBattle(Map);
        // The death is written straight into the battle's world, so the test doesn't depend on how
        // the fight goes.
        game.Rules.world.chars[Owner.id].dead = true;
        game.PlayToTheEnd();
        game.ReturnToMenu();

        BeRefusedAndHeal(game, "useMedkit");

        Assert.Equal((0, 0), (Game.pData.medkits, game.StoredProfile.medkits));
        game.Click("toBattle");
        Assert.True(game.Menu.battleStart.localGame.Node.ActiveSelf);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void After_one_mercenary_is_healed_for_gold_the_next_still_has_his_heal_button()
    {
        using var game = TestGame.InMenu();
        var (profile, hard) = (game.StoredProfile, Game.pData.hard);
        // The range is a new list of the same mercenary objects, so wounding them changes the
        // profile that is saved next.
        var wounded = profile.mercenaries[..2];
        wounded.ForEach(merc => merc.state = MercState.injured);
        OfflineStore.Save(profile, wounded.ConvertAll(merc => Game.procManager.Rules.Recovery(merc.slot, merc.state)));
        game.KillAndRestart();
        // The price follows from the recovery time still left, so it has to be read before the
        // healing ends that time.
        var cost = KsData.meta.TreatmentCost(Game.procManager.TimeLeftForRecovery(0));

        BeRefusedAndHeal(game, "useHard");
        Assert.Equal($"{hard - cost}", game.Menu.routing.header.hard.Text);

        game.Click("barracks");
        game.Click("Фантом");
        game.Click("back");
        game.AwaitAnswer();
        BeRefusedAndHeal(game, "useHard");
    }

    /// <summary>
    /// Picks by id, so the profile must hold the item. Picking the one already chosen empties the
    /// slot instead.
    /// </summary>
    static void ChooseArmor(TestGame game, short uid)
    {
        game.Click("armorSlot");
        game.Click(game.Screens.mainscreen.selectItem.itemSelectionWindow.list.FindById(uid)!);
        game.Click("takeItem");
    }

    /// <summary>
    /// Needs a wounded mercenary selected. The first Confirm closes the refusal, the second agrees
    /// to the cure, whose button is named by the last argument.
    /// </summary>
    static void BeRefusedAndHeal(TestGame game, string cure)
    {
        game.Click("toBattle");
        Assert.True(game.Shows(Loc.GetText("WOUNDED_CHARACTER")!));
        game.Confirm();

        game.Click(game.Screens.mainscreen.injuryTimer.timerButton);
        game.Click(cure);
        game.Confirm();
        game.AwaitAnswer();
        Assert.Equal(MercState.readyForBattle, Game.pData.SelectedMercenary().state);
        Assert.False(game.Screens.mainscreen.injuryTimer.Node.ActiveSelf);
    }
}
