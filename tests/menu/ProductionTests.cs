using Kestrane.StandIn;

namespace Kestrane.Tests;

public class ProductionTests
{
    const short SteelPlate = 0;

    [Fact]
    public void A_medkit_and_an_item_are_paid_for_and_delivered_once_across_restarts()
    {
        using var game = TestGame.InMenu();
        var before = game.StoredProfile;
        game.Click("workshop");
        game.Agree("produceMedkit");
        game.Click("produceItem");
        game.Request("craft");
        game.KillAndRestart();

        game.Click("workshop");
        // The second timer is the item's, which is finished at once for hard; the medkit's is left
        // to run out by the clock.
        game.Agree("timerButton", index: 1);
        Assert.True(game.Shows("produceItem"));
        game.Skip(TimeSpan.FromMinutes(KsData.data.meta.medkitProductionTime));
        Assert.True(game.Shows("Доступно: 3/3"));
        game.Click("produceMedkit");
        Assert.False(game.Menu.routing.modal.Showed);
        // Another restart and an hour away must not deliver anything again: the counts below rise
        // by exactly one.
        game.KillAndRestart(closedFor: TimeSpan.FromHours(1));

        var (after, plate) = (Game.pData, KsData.data.consumables[SteelPlate]);
        Assert.Equal(before.medkits + 1, after.medkits);
        Assert.Equal<int?>(1, after.GetConsumable(SteelPlate)?.count);
        Assert.Equal(before.soft - KsData.data.meta.medkitProductionCost - plate.cost, after.soft);
        // The item was finished before the test moved the clock, so the price is that of its full
        // production time.
        Assert.Equal(before.hard - KsData.meta.TimeCost(KsData.meta.ItemProductionTime(plate, 0)), after.hard);
    }

    [Fact]
    public void What_cannot_be_paid_for_is_not_sent()
    {
        var cost = KsData.data.meta.medkitProductionCost;
        // Exactly one medkit's price in soft and no hard, so the item leaves too little for the
        // medkit and its timer cannot be bought off.
        using var game = TestGame.InMenu(profile => (profile.soft, profile.hard) = (cost, 0));
        game.Click("workshop");
        game.Click("produceItem");
        game.Request("craft");

        // The item has taken the medkit's money.
        Assert.False(game.Screens.productionTab.Node.InTree<MedkitProductionSlot>()?.button.Interactable);
        game.Click("timerButton");
        Assert.True(game.Shows("Не хватает 1"));
        game.Confirm();

        // The item's process is still there and alone: neither the medkit nor the early finish
        // went through.
        Assert.Equal(ProcessType.itemProduction, Assert.Single(OfflineStore.LoadProcesses()).type);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(3, 2, 4)]
    [InlineData(5, 3, 8)]
    public void The_workshop_level_opens_slots_and_items(byte level, int slots, int items)
    {
        using var game = TestGame.InMenu(profile => profile.buildLvl[(int)BuildingType.workshop] = level);
        var tab = game.Screens.productionTab;
        game.Click("workshop");

        // Clicking the last expected slot proves that it exists and opens the item list that is
        // counted next.
        game.Click("produceItem", index: slots - 1);
        Assert.Equal(slots, tab.Node.AllInTree<ItemProductionSlot>().Count);
        Assert.Equal(items, tab.selectItemForProduction.list.Count);
        Assert.Empty(game.ClippedTexts());
        // Escape must close the item list alone and leave the player in the workshop.
        game.Press(Key.Escape);

        Assert.False(game.Shows("craft"));
        Assert.Equal(Routing.States.workshop, game.CurrentScreen);
    }

    [Fact]
    public void An_answer_that_comes_after_its_screen_was_left_changes_only_the_profile()
    {
        using var server = new StandInServer();
        server.Logins.PrepareProfile = profile => profile.soft = 5000;
        using var game = TestGame.InOnlineMenu(server);
        game.Click("baza");

        // Neither screen has ever been shown, so neither has a slot or a card for these answers.
        Game.netSystem.ProduceMedkit(0);
        Game.netSystem.ProduceItem(0, SteelPlate);
        Game.netSystem.BuyMercSlot(3);
        Game.netSystem.HireMercenary(3, 3);
        // The hire was requested last, so its effect is taken as the sign that the three answers
        // before it have come as well.
        game.Await(() => Game.pData.mercenaries[3].slotState == MercSlotState.picked);

        Assert.Equal(2, Game.procManager.processes.Count);
        Assert.False(game.Shows("Production") || game.Shows("Barracks"));
        Assert.Empty(game.Complaints);
    }
}
