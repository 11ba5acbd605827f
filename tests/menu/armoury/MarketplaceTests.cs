/*
 * Exercises the parts exchange of the market through clicks, from filling the slots to the profile
 * after a restart. The tests start from WithSixParts, three copies of each of Patrol's two parts,
 * and FillSlots puts five of them up, so one part of grade 1 is left over. The two successful
 * exchanges end in AssertKept, which checks money and parts, kills the game and checks them again.
 * The other tests cover the stock's counts, a purse that is too small and an answer that comes
 * after the screen was left.
 */
using static Kestrane.Tests.ArmouryPlay;

namespace Kestrane.Tests;

public class MarketplaceTests
{
    /// <summary>
    /// AssertKept reckons from this sum, so a test that calls it must start with the default purse.
    /// </summary>
    const int Purse = 100_000;

    static TestGame WithSixParts(int soft = Purse) => Start(profile =>
    {
        profile.AddRecipe(Patrol, sets: 3);
        profile.soft = soft;
    });

    static void FillSlots(TestGame game, MarketplaceScreen market)
    {
        // Parts come from the first item that has any left: three of the first, then two of the
        // second. First throws if the stock runs out before the slots are full.
        while (market.slots.CanAccept())
            game.Click(market.stock.list.GetList().First(item => item.countValue > 0));
    }

    [Fact]
    public void A_random_exchange_pays_once_for_a_part_of_the_next_grade()
    {
        using var game = WithSixParts();
        var market = game.OpenMarket();
        FillSlots(game, market);

        game.Click("randomExchange");
        game.Confirm();

        Assert.Equal(2, market.result.part.Source.grade);
        Assert.Empty(game.ClippedTexts());
        game.Press(Key.Escape);
        Assert.True(market.Node.ActiveSelf && !market.result.Node.ActiveSelf);
        AssertKept(game, ExchangeMode.fiveToOneRandom, () => Assert.Equal((1, 1), (PartsOfGrade(1), PartsOfGrade(2))));
    }

    [Fact]
    public void A_chosen_exchange_pays_once_for_the_very_part()
    {
        using var game = WithSixParts();
        var market = game.OpenMarket();
        FillSlots(game, market);
        game.Click("chosenExchange");
        game.Confirm();
        // Until a wanted part is picked, the exchange cannot be sent.
        Assert.False(market.selectPart.exchange.Interactable);
        Assert.Empty(game.ClippedTexts());

        var wanted = market.selectPart.partsList.FindById(Flint)!;
        game.Click(wanted);
        game.Click("exchange");
        game.AwaitAnswer();
        game.Click("takePart");

        // The new Flint part is of grade 1 too, so that grade counts 6 - 5 + 1 = 2.
        AssertKept(game, ExchangeMode.fiveToOneSelected, () =>
            Assert.Equal((2, 1), (PartsOfGrade(1), (int)Game.pData.FindPart(Flint, wanted.Part.type)!.count)));
    }

    [Fact]
    public void Parts_move_between_the_stock_and_the_slots()
    {
        using var game = WithSixParts();
        var market = game.OpenMarket();
        var (first, second) = (market.stock.list.ItemByIndex(0), market.stock.list.ItemByIndex(1));

        FillSlots(game, market);
        game.Click(second);
        // The slots were full, so the click on the second item took nothing and its last copy
        // stays.
        Assert.Equal((false, 1), (first.interactable, second.countValue));
        Assert.True(market.exchangeOnRandomPart.Available);

        game.Click(market.slots.list[0]);
        game.Click(market.slots.list[0]);
        // The first click gave back one copy of the first part and the second click no more of it,
        // so the count is 1.
        Assert.Equal((true, 1), (first.interactable, first.countValue));
        Assert.False(market.exchangeOnRandomPart.Available);

        game.Click("Добротные");
        Assert.True(game.Shows("командный центр уровня 1"));
        game.Click("Простые");
        // The change of grade has emptied the slots back into the stock: all six parts are there
        // again.
        Assert.Equal([3, 3], market.stock.list.GetList().Select(item => item.countValue));
    }

    [Fact]
    public void Picking_parts_moves_none_under_the_pointer_and_the_wanted_part_window_counts_what_is_left()
    {
        using var game = WithSixParts();
        var market = game.OpenMarket();
        var (first, second) = (market.stock.list.ItemByIndex(0), market.stock.list.ItemByIndex(1));
        var (spot, secondSpot) = (game.Locate(first), game.Locate(second));

        // The fourth click falls on a used-up item; it must neither take a part nor hit the second
        // item moved into its place.
        for (var click = 0; click < 4; click++)
            game.ClickAt(spot);

        Assert.Equal((0, 3), (first.countValue, second.countValue));
        Assert.Equal((spot, secondSpot), (game.Locate(first), game.Locate(second)));
        game.ClickAt(secondSpot);
        game.ClickAt(secondSpot);
        game.Click("chosenExchange");
        game.Confirm();
        Assert.Equal((0, 1), (Owned(market, first), Owned(market, second)));
    }

    [Fact]
    public void A_short_purse_only_gets_a_warning()
    {
        using var game = WithSixParts(soft: 1);
        FillSlots(game, game.OpenMarket());

        game.Click("randomExchange");
        game.Confirm();

        Assert.Equal((1, 6), (Game.pData.soft, PartsOfGrade(1)));
    }

    [Fact]
    public void A_late_answer_does_not_reopen_the_screen()
    {
        using var game = WithSixParts();
        var market = game.OpenMarket();
        game.Click("back");

        market.OnExchangeComplete(Flint, (byte)PartType.barrel);

        Assert.False(market.Node.ActiveSelf || market.result.Node.ActiveSelf);
    }

    /// <summary>What the window for the wanted part says that the player has of a stock part.</summary>
    static int Owned(MarketplaceScreen market, MarketWeaponPart stocked) =>
        market.selectPart.partsList.GetList().Single(part => part.Part == stocked.Part).countValue;

    static void AssertKept(TestGame game, ExchangeMode mode, Action assertParts)
    {
        var balance = Purse - KsData.meta.ExchangeCost(mode, WeaponGrade.Common);
        Assert.Equal(balance, Game.pData.soft);
        assertParts();
        Assert.Empty(game.Complaints);

        // assertParts runs again on the profile loaded after the restart, so it must read
        // Game.pData itself and not a captured copy.
        game.KillAndRestart();

        Assert.Equal(balance, Game.pData.soft);
        assertParts();
    }
}
