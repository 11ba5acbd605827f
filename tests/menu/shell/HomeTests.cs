using Kestrane.UI;

namespace Kestrane.Tests;

public sealed class HomeTests
{
    const short SteelPlate = 0;
    const short CeramicPlate = 1;
    const short PiercingRounds = 5;

    [Fact]
    public void A_battle_uses_the_chosen_items_and_its_reward_and_level_box_are_shown_once()
    {
        using var game = TestGame.InMenu(profile =>
        {
            profile.exp = KsData.meta.NeedExpForNextLevel(profile.level);
            profile.consumables = [new() { uid = SteelPlate, count = 1 }, new() { uid = PiercingRounds, count = 3 }];
        });
        var soft = Game.pData.soft;

        ChooseArmor(game, SteelPlate);
        game.Click("toBattle");
        game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == "Crossroads"));
        game.Click("play");
        game.AcceptStart().PlayToTheEnd();
        Assert.Equal("Crossroads", Scenes.Current);
        ReturnToMenu(game);

        var (header, opener) = (game.Menu.routing.header, game.Screens.lootboxOpenerScreen);
        Assert.Equal([(PiercingRounds, 2)], Game.pData.consumables.Select(item => (item.uid, (int)item.count)));
        Assert.Equal(PlayerData.none, game.Screens.mainscreen.selectItem.armorItem);
        Assert.True(Game.pData.soft > soft);
        Assert.Equal(($"{game.StoredProfile.soft}", "2"), (header.soft.Text, header.level.Text));

        game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy, timeout: 10);
        game.Click(opener.dropList.okBtn);
        game.Click("shop");
        game.Click("shop");
        Assert.False(opener.IsOpening);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Picking_the_chosen_item_again_empties_the_slot_for_good()
    {
        using var game = TestGame.InMenu();
        Assert.Equal(CeramicPlate, game.Screens.mainscreen.selectItem.armorItem);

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
    public void A_wounded_mercenary_is_refused_battle_and_can_be_healed_both_ways_in_a_row()
    {
        using var game = TestGame.InMenu(profile => (profile.hard, profile.medkits) = (1000, 1));
        var home = game.Screens.mainscreen;

        Wound(MercState.injured);
        var cost = KsData.meta.TreatmentCost(Game.procManager.TimeLeftForRecovery(Game.pData.selectedMercenary));
        BeRefusedAndHeal(game, "useHard");
        Assert.Equal($"{1000 - cost}", game.Menu.routing.header.hard.Text);

        Wound(MercState.injuredAfterWin);
        BeRefusedAndHeal(game, "useMedkit");
        Assert.Equal((1000 - cost, 0), (Game.pData.hard, Game.pData.medkits));

        Assert.False(home.injuryTimer.Node.ActiveSelf);
        game.Click("toBattle");
        Assert.True(game.Menu.battleStart.localGame.Node.ActiveSelf);
        Assert.Empty(game.Complaints);
    }

    static void ChooseArmor(TestGame game, short uid)
    {
        game.Click("armorSlot");
        game.Click(game.Screens.mainscreen.selectItem.itemSelectionWindow.list.FindById(uid)!);
        game.Click("takeItem");
    }

    static void ReturnToMenu(TestGame game)
    {
        var endWindow = Scenes.Find<EndWindow>()!;
        game.RunUntil(() => endWindow.continueBtn is { Interactable: true, Node.ActiveInHierarchy: true });
        game.Click(endWindow.continueBtn);
        game.RunUntil(() => Scenes.Current == StatisticsUI.SceneName);
        game.RunFor(1);
        var statistics = Scenes.Find<StatisticsUI>()!;
        game.Click(statistics.reward);
        game.Click(statistics.mainMenu);
        game.RunUntil(() => Scenes.Current == MainMenuLoader.MenuScene && Scenes.Find<MainMenuLoader>() is null);
    }

    /// <summary>Does to both profiles what falling in a battle does.</summary>
    static void Wound(MercState state)
    {
        var account = ((FakeNetSystem)Game.netSystem).Account;
        var merc = account.Profile.SelectedMercenary();
        merc.state = state;
        account.RunProcess(Game.procManager.Rules.Recovery(merc.slot, state));

        var reward = new BattleReward { mercSlot = merc.slot, mercState = state };
        Game.genericHandler.ReceiveReward(reward);
        Game.netSystem.mainMenuHandler!.OnBattleComplete(reward);
    }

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
    }
}
