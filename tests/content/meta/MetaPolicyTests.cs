/*
 * Runs MetaPolicy over a small table of settings, so the expected figures can be worked out by
 * hand and do not move with the game's balance. The tests turn settings in minutes into seconds
 * and prices, look up tables by level, rank or grade, and check which currency an exchange takes.
 * Changing a setting means recalculating the figures that rest on it.
 */
using Quorvel.Common;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>Prices, durations and limits, over settings of the test's own.</summary>
public class MetaPolicyTests
{
    readonly MetaPolicy policy = new(new MetaSettings
    {
        treatmetCostPerMinute = 2,
        timeCost = 1,
        recoveryTimeAfterWin = 1,
        recoveryTimeDefault = 3,
        medkitProductionTime = 10,
        weaponProductionTime = [0, 5],
        expForLevels = [100, 200],
        partsForRanks = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
        randomExchangeCost = [1, 2, 3, 4],
        concreteExchangeCost = [5, 6, 7, 8],
        armory = [new Cost { time = 1, cost = 10 }, new Cost { time = 2.5f, cost = 20 }],
    });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(180, 4)] // Single precision makes it a hair over 3, on the server too.
    public void Time_is_paid_by_the_started_minute(float seconds, int price)
    {
        Assert.Equal(price, policy.TimeCost(seconds));
        // Treatment costs 2 a minute and time 1, so half the seconds cost the same: 30.5 seconds
        // come to 1.02 before rounding up, hence 2.
        Assert.Equal(price, policy.TreatmentCost(seconds / 2));
    }

    [Fact]
    public void Durations_are_seconds_and_shrink_with_the_building()
    {
        Assert.Equal(60, policy.TreatmentDuration(MercState.injuredAfterWin));
        Assert.Equal(180, policy.TreatmentDuration(MercState.injured));
        // Ten minutes are 600 seconds, of which level 4 takes off 30 percent. Below, 300 seconds
        // lose 10 percent at level 2, and 120 lose 20 percent at level 5.
        Assert.Equal(420, policy.MedkitProductionTime(4), 0.01f);
        Assert.Equal(270, policy.GetWeaponProductionTime(1, 2), 0.01f);
        Assert.Equal(96, policy.ItemProductionTime(new ConsumableData { productionTime = 2 }, 5), 0.01f);
        Assert.Equal(150, policy.UpgradeBuildTime(BuildingType.armory, 1));
        Assert.Equal(20, policy.UpgradeBuildCost(BuildingType.armory, 1));
    }

    [Fact]
    public void Levels_and_ranks_need_nothing_beyond_their_tables()
    {
        // Level 1 reads the first entry, and levels 0 and 3 fall outside the table. Rank 10 needs
        // nothing although the table holds a 10 for it.
        Assert.Equal([0, 100, 200, 0], Enumerable.Range(0, 4).Select(policy.NeedExpForNextLevel));
        Assert.Equal((9, 0), (policy.PartsForRank(9), policy.PartsForRank(10)));
    }

    /// <summary>
    /// The answer has four bytes at all these levels, with zeros filling the places still locked.
    /// </summary>
    [Theory]
    [InlineData(1, new byte[] { 1, 0, 0, 0 })]
    [InlineData(2, new byte[] { 1, 11, 0, 0 })]
    [InlineData(4, new byte[] { 1, 11, 0, 0 })]
    [InlineData(5, new byte[] { 1, 11, 2, 12 })]
    public void The_workshop_unlocks_item_types(int level, byte[] types) =>
        Assert.Equal(types, policy.GetAvailableProductionTypes(level));

    [Theory]
    [InlineData(ExchangeMode.fiveToOneRandom, 3, 0, -3)]
    [InlineData(ExchangeMode.fiveToOneRandom, 4, -4, 0)]
    [InlineData(ExchangeMode.fiveToOneSelected, 3, -7, 0)]
    [InlineData(ExchangeMode.fiveToOneSelected, 4, 0, -8)]
    public void An_exchange_is_paid_in_one_currency(ExchangeMode mode, int grade, int soft, int hard)
    {
        // Both balances start at 0, so they end as the price with a minus sign. Grades count from
        // 1: grade 3 reads the third entry, 3 for a random part and 7 for a chosen one.
        var pd = new PlayerData();

        policy.WithdrawExchangeCost(mode, grade, pd);

        Assert.Equal((soft, hard), (pd.soft, pd.hard));
    }

    [Fact]
    public void What_has_no_price_is_refused()
    {
        Assert.Equal("bad mercenary state",
            Assert.Throws<ArgumentException>(() => policy.TreatmentDuration(MercState.inBattle)).Message);
        // The whole message is compared, so its spelling is part of what the test holds fixed.
        Assert.Equal("Wrong exhcnage mode: threeToOneRandom",
            Assert.Throws<ArgumentException>(() => policy.ExchangeCost(ExchangeMode.threeToOneRandom, 1)).Message);
    }
}
