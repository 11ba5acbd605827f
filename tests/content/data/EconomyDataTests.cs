/*
 * Checks the shipped items, lootboxes, prices and building costs against what the shop, the menu
 * and the profile code count on. Most tests compare tables with constants and policy methods, and
 * one opens the boxes with LootboxOpener and applies the drops to a default profile. IsInShop and
 * Currency decide throughout which boxes count as sold and which loot lines count as money. The
 * tables are shared and only read.
 */
using Quorvel.Common;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>What the code takes for granted about the shipped items, boxes and prices.</summary>
public class EconomyDataTests
{
    const int poorestBattleReward = 16;

    static readonly GameData data = KsData.data;
    static readonly MetaSettings meta = data.meta;
    static readonly LootboxData[] boxes = [.. data.lootbox.dict.Values];
    static readonly Cost[][] buildings =
        [meta.commandCenter, meta.medicalCenter, meta.armory, meta.barracks, meta.workshop];

    /// <summary>
    /// Both conditions must hold: the id lies below the level boxes and is not the bonus box.
    /// </summary>
    static bool IsInShop(LootboxData box) => box.myId is < LootboxData.lvlStartId and not MetaPolicy.bonusLootboxUid;

    /// <summary>
    /// The type has to be tested along with the uid, since in lines of other types the uid names a
    /// weapon or a character.
    /// </summary>
    static IEnumerable<LootboxItem> Currency(LootboxData box, int currency) =>
        box.loot.Where(line => line.type == LootboxItem.Type.currency && line.uid == currency);

    [Fact]
    public void Items_are_numbered_densely_and_come_in_all_four_types()
    {
        var items = data.consumables.dict;

        // Ids run from 0 without gaps and in dictionary order, and each item repeats its key as
        // uid.
        Assert.Equal(Enumerable.Range(0, items.Count), items.Keys);
        Assert.Equal(items.Keys, items.Values.Select(item => (int)item.uid));
        Assert.Equal(ConsumableType.armorClass, items[1].type);
        Assert.Equal(ConsumableType.armorPiercing, items[5].type);
        Assert.Equal(KsData.meta.GetAvailableProductionTypes(MetaPolicy.maxBuildLvl).Order(),
            items.Values.Select(item => item.type).Distinct().Order());
    }

    [Fact]
    public void There_are_boxes_for_every_shop_tab_and_every_level()
    {
        // Ordinary boxes, the bonus box among them, take the ids from 0 up. The level boxes must
        // follow directly, one for each entry of expForLevels, in level order.
        var ordinary = Enumerable.Range(0, boxes.Count(box => box.myId < LootboxData.lvlStartId));
        var forLevels = Enumerable.Range(1, meta.expForLevels.Length).Select(KsData.meta.LootboxUidByCurrentLevel);

        Assert.Equal(ordinary.Concat(forLevels), data.lootbox.dict.Keys);
        Assert.Equal(data.lootbox.dict.Keys, boxes.Select(box => box.myId));
        Assert.Equal([0, 1, 2, 3], boxes.Where(IsInShop).Select(box => box.type).Distinct().Order());
        // Works both ways: a shop box must have a price, and a box outside the shop must have
        // none.
        Assert.All(boxes, box => Assert.Equal(IsInShop(box), box.softCost + box.hardCost > 0));
    }

    [Fact]
    public void No_box_is_ever_empty_and_every_drop_can_be_taken_and_shown()
    {
        // One seeded opener serves all boxes, so the drops repeat from run to run, but a new box
        // shifts the rolls of those after it.
        var opener = new LootboxOpener(data, KsData.profileCreator, new Random(1));
        Assert.All(boxes, box =>
        {
            // A line with chance 1 and a positive count is what keeps a box from coming up empty.
            Assert.Contains(box.loot, line => line is { chance: 1, count: > 0 });
            var pd = KsData.profileCreator.CreateDefault();
            // The profile is kept for all 200 openings, so later drops land on one that already
            // owns earlier ones.
            for (var opening = 0; opening < 200; opening++)
            {
                var drop = opener.Open(box);
                opener.ApplyDropToPlayerData(drop, pd);
                Assert.NotEmpty(drop);
                Assert.All(drop, item => Assert.NotEmpty(BoxItem.ToString(item, data)));
            }
        });
    }

    [Fact]
    public void The_boxes_that_cost_nothing_supply_hard_currency_and_recruitment_parts() =>
        Assert.All(boxes.Where(box => !IsInShop(box)), box =>
        {
            Assert.Contains(Currency(box, CurrencyType.hard), line => line.chance == 1);
            Assert.Contains(box.loot, line => line is { type: LootboxItem.Type.mercParts, chance: 1 });
        });

    [Fact]
    public void Changing_currency_there_and_back_never_makes_a_profit()
    {
        // Takes the best rate in each direction, adding up the largest counts and ignoring chance,
        // as if the player had every luck.
        var softPerHard = boxes.Where(box => box.hardCost > 0)
            .Max(box => Currency(box, CurrencyType.soft).Sum(line => line.maxCount) / (float)box.hardCost);
        var hardPerSoft = boxes.Where(box => box.softCost > 0)
            .Max(box => Currency(box, CurrencyType.hard).Sum(line => line.maxCount) / (float)box.softCost);

        // The product is what one unit of hard currency is worth after a round trip: 50 soft per
        // hard and 0.01 hard per soft give 0.5, a loss of half. The lower bound fails if either
        // exchange is missing, since the product is then zero.
        Assert.InRange(softPerHard * hardPerSoft, 0.1f, 0.99f);
    }

    [Fact]
    public void The_tables_reach_as_far_as_the_menu_reads_them()
    {
        Assert.Equal(MetaPolicy.maxRank, meta.partsForRanks.Length);
        Assert.Equal(PlayerData.normalMercCount, meta.mercSlotCost.Length);
        Assert.Equal(6, meta.weaponProductionTime.Length);
        Assert.Equal((4, 4), (meta.randomExchangeCost.Length, meta.concreteExchangeCost.Length));
        // Each building needs one cost for each level up to the highest.
        Assert.All(buildings, costs => Assert.Equal(MetaPolicy.maxBuildLvl, costs.Length));
    }

    [Fact]
    public void Even_a_lost_first_battle_pays_for_something_and_first_timers_are_short()
    {
        // The starting soft currency plus the smallest reward must cover the first command centre
        // level and at least one shop box without a hard price.
        var purse = KsData.profileCreator.CreateDefault().soft + poorestBattleReward;

        Assert.InRange(meta.commandCenter[0].cost, 1, purse);
        Assert.Contains(boxes, box => IsInShop(box) && box.hardCost == 0 && box.softCost <= purse);
        Assert.All(buildings, costs => Assert.InRange(costs[0].time, 0.5f, 2));
    }
}
