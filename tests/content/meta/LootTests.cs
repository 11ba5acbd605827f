/*
 * Follows loot from the roll to its use: LootboxOpener rolls lines into BoxItems and applies them
 * to a profile, and Manufacturer spends the collected parts on a weapon. The game data is shared
 * and only read here, while the opener and the profile are made anew for each test. Tests of
 * chance count many rolls and accept a range.
 */
using Quorvel.Common;
using QuorvelLib.Data;
using Kind = QuorvelLib.Data.LootboxItem.Type;

namespace Kestrane.Tests;

/// <summary>Rolling drops, taking them, and turning parts into weapons.</summary>
public class LootTests
{
    static readonly GameData data = KsData.data;

    /// <summary>
    /// The fixed seed gives each test the same sequence of rolls, so the ranges below pass or fail
    /// repeatably. Another seed, or one more roll inside the opener, may move the counts.
    /// </summary>
    readonly LootboxOpener opener = new(data, KsData.profileCreator, new Random(7));
    readonly PlayerData pd = KsData.profileCreator.CreateDefault();

    List<BoxItem> Open(params LootboxItem[] loot) => opener.Open(new LootboxData { loot = loot });

    [Theory]
    [InlineData(Kind.weapon)]
    [InlineData(Kind.parts)]
    public void A_line_that_asks_for_more_than_the_grade_has_yields_each_item_once(Kind kind)
    {
        var ofGrade = data.weapon.dict.Values.Where(weapon => weapon.grade == 1);

        var drop = Open(new LootboxItem { type = kind, grade = 1, count = 100, chance = 1 });

        Assert.Distinct(drop);
        // The count of 100 has to exceed the stock of the grade for this to hold. Two weapons of 4
        // and 5 parts would yield 2 weapons or 9 parts.
        Assert.Equal(ofGrade.Sum(weapon => kind == Kind.weapon ? 1 : weapon.parts.Length), drop.Count);
    }

    [Fact]
    public void A_weapon_that_no_character_lists_never_drops()
    {
        var drop = Open(new LootboxItem { type = Kind.weapon, grade = 0, count = 100, chance = 1 });

        Assert.DoesNotContain(BoxItem.CreateWeapon(QuorvelLib.Weapon.shotgunPistol), drop);
    }

    [Fact]
    public void Amounts_include_both_bounds_and_nothing_is_not_an_item()
    {
        var line = new LootboxItem { type = Kind.mercParts, grade = 2, count = 0, maxCount = 2, chance = 0.5f };

        var drop = Open([.. Enumerable.Repeat(line, 900)]);

        Assert.Equal([BoxItem.CreateMercPart(2, 1), BoxItem.CreateMercPart(2, 2)],
            drop.Distinct().OrderBy(item => item.count));
        // If 0, 1 and 2 are equally likely, a third of the hits yields nothing: 900 * 0.5 * 2 / 3
        // = 300. Were zero amounts kept as items, about 450 would come out.
        Assert.InRange(drop.Count, 260, 340);
    }

    [Fact]
    public void A_modifier_shifts_the_share_of_a_part()
    {
        var weapon = new WeaponData { parts = [new(1, 0), new(1, 1) { probabilityModifier = 1 }] };

        var favoured = Enumerable.Range(0, 1000).Count(_ => opener.SelectDropPart(weapon).type == 1);

        // The modifier of 1 lifts the second part to about three picks in four, where equal shares
        // would give some 500.
        Assert.InRange(favoured, 700, 800);
    }

    [Fact]
    public void An_exchange_avoids_the_parts_given_but_always_yields_one()
    {
        // The 500 rolls must turn up all parts of the grade, or the last assertion could meet a
        // part that is missing from this list.
        Part[] all = [.. Enumerable.Range(0, 500).Select(_ => opener.GetRandomPart(1)).Distinct()];

        for (var i = 0; i < 100; i++)
            Assert.DoesNotContain(opener.GetRandomPartExcept(1, all[..3]), all[..3]);
        Assert.Contains(opener.GetRandomPartExcept(1, all), all);
    }

    [Fact]
    public void Every_kind_of_item_reaches_the_profile()
    {
        var sergeant = data.character[9];

        opener.ApplyDropToPlayerData(
        [
            BoxItem.CreateCurrency(CurrencyType.soft, 5), BoxItem.CreateCurrency(CurrencyType.hard, 7),
            BoxItem.CreateCurrency(9, 100), BoxItem.CreateMercPart(3, 4), BoxItem.CreateWeaponPart(83, 2),
            BoxItem.CreateWeapon(sergeant.main), BoxItem.CreateMercenary(sergeant.myId),
        ], pd);

        // The default profile starts with 50 soft and 10 hard, so the unknown currency 9 has added
        // nothing to either.
        Assert.Equal((55, 17, 4), (pd.soft, pd.hard, pd.mercParts[3]));
        Assert.NotNull(pd.FindPart(83, 2));
        // Three weapons were there before. The mercenary shares the main weapon dropped just ahead
        // of him, at index 3, and brings only main2.
        Assert.Equal([sergeant.main, sergeant.main2], pd.weapons[3..].Select(weapon => weapon.uid));
        Assert.Equivalent(new { slot = 8, uid = 9, selectedWeapon = 3 }, pd.mercenaries[^1]);
    }

    [Fact]
    public void Items_name_themselves_for_the_player_and_for_the_log()
    {
        var part = BoxItem.CreateWeaponPart(83, (short)PartType.sight);

        Assert.Equal($"Прицел для {data.weapon[83].name}", BoxItem.ToString(part, data));
        Assert.Equal("part[10] for weapon[83]", part.ToString());
        Assert.Equal("hard: 3", BoxItem.CreateCurrency(CurrencyType.hard, 3).ToString());
    }

    [Fact]
    public void Assembly_needs_every_part_and_spends_one_of_each()
    {
        var (manufacturer, weapon) = (new Manufacturer(data), data.weapon[83]);
        var first = weapon.parts[0];
        // The first part is stocked twice, here and in the loop. With parts A, B and C the stock
        // grows A, AA, AAB, AABC, and production leaves one A.
        pd.AddPart(first.weaponId, first.type);
        foreach (var part in weapon.parts)
        {
            Assert.False(manufacturer.CanBeAssembled(weapon.myId, pd));
            pd.AddPart(part.weaponId, part.type);
        }

        Assert.True(manufacturer.CanBeAssembled(weapon.myId, pd));
        manufacturer.UsePartsForProduction(weapon.myId, pd);

        Assert.Equivalent(new { first.type, count = 1 }, Assert.Single(pd.parts));
    }
}
