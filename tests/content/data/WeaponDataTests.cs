/*
 * Holds the shipped weapons and area weapons to what battles, bots, the workshop and the shop rely
 * on. The weapon tests go over one shared array taken from KsData.data, in dictionary order, which
 * the first test requires to be the order of ids. They cover identity and names, firing values,
 * accuracy curves, assembly parts and the sale of exclusive weapons. The last test does the same
 * for area weapons, whose kinds are told apart by data class as well as by type.
 */
using Kestrane.Assets.Scenery;
using Quorvel.Common;
using QuorvelLib;
using QuorvelLib.AI;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>What the code takes for granted about the shipped weapons and area weapons.</summary>
public class WeaponDataTests
{
    /// <summary>
    /// Shots, reloads and area weapons must all cost exactly this much.
    /// </summary>
    const int stage = 5;

    static readonly GameData data = KsData.data;
    static readonly WeaponData[] weapons = [.. data.weapon.dict.Values];

    /// <summary>
    /// Whether a weapon is put together from parts depends on its grade alone.
    /// </summary>
    static bool IsAssembled(WeaponData weapon) => Weapon.Breakable(weapon.grade);

    /// <summary>The name in quotes, without the kind of weapon that some names start with.</summary>
    static string CalledName(string name) =>
        name.IndexOf('«') is var open and >= 0 ? name[(open + 1)..].TrimEnd('»') : name;

    [Fact]
    public void Weapons_are_sorted_by_id_and_each_has_a_model_and_a_name_of_its_own()
    {
        // Weapon ids may have gaps but must ascend and match their keys. The dataId values, in
        // whatever order, must cover 0 to the count less one with none missing or repeated.
        Assert.Equal(data.weapon.dict.Keys.Order(), weapons.Select(weapon => (int)weapon.myId));
        Assert.Equal(Enumerable.Range(0, weapons.Length), weapons.Select(weapon => (int)weapon.dataId).Order());
        Assert.Distinct(weapons.Select(weapon => weapon.name));
    }

    /// <summary>The battle log names shooter and weapon in one line, so a shared name reads as two soldiers.</summary>
    [Fact]
    public void No_weapon_is_named_like_a_soldier()
    {
        // Soldier names come from the rosters of the maps, the bots' name list and the characters.
        // The tutorial map is added by hand to what MapList gives.
        var maps = new MapList().maps.Append("Tutorial");
        var soldiers = maps.SelectMany(map => MapSourceReader.Load(map).Roster.Select(player => player.Name))
            .Concat(BotFactory.names)
            .Concat(data.character.dict.Values.Select(character => character.name))
            .ToHashSet();

        // Compares whole names after CalledName has cut out the quoted part, so a name that merely
        // contains a soldier's name passes.
        Assert.All(weapons, weapon => Assert.DoesNotContain(CalledName(weapon.name), soldiers));
    }

    [Fact]
    public void Every_weapon_can_be_fired_by_players_and_bots() => Assert.All(weapons, weapon =>
    {
        Assert.Equal((stage, stage), (weapon.shotCost, weapon.reloadCost));
        Assert.InRange(weapon.minDmg, 1, weapon.maxDmg);
        Assert.True(weapon.capacity < 0);
        // Works both ways: shotguns and the shotgun pistol need a sector, and no other weapon may
        // have one.
        Assert.Equal(weapon.type == Weapon.shotgun || weapon.myId == Weapon.shotgunPistol, weapon.sector > 0);
        if (weapon.type == Weapon.pistols)
            Assert.True(weapon.myId <= byte.MaxValue && weapon.magazine < 0);
        else
            Assert.True(weapon.magazine >= 2 * weapon.ammoCost, "a burst or a doublet spends two shots");
    });

    [Fact]
    public void Every_curve_ends_at_the_range_and_has_a_good_stretch() => Assert.All(weapons, weapon =>
    {
        // The curve is a flat list of distance and accuracy in turn: 0, 0.9, 10, 0.5 becomes the
        // points (0, 0.9) and (10, 0.5). A list of odd length fails when the last pair is read.
        var points = weapon.accuracy.Chunk(2).Select(pair => (distance: pair[0], accuracy: pair[1])).ToList();
        // Pairs each point with the next, so four points give three stretches and a single point
        // gives none.
        var stretches = points.Zip(points.Skip(1)).ToList();

        Assert.InRange(weapon.range, 1, 40);
        Assert.Equal(weapon.range, points[^1].distance);
        Assert.All(stretches, stretch => Assert.True(stretch.First.distance < stretch.Second.distance));
        // Both ends of one stretch must exceed 0.6, so a single high point between low ones is not
        // enough.
        Assert.Contains(stretches, stretch => stretch.First.accuracy > 0.6f && stretch.Second.accuracy > 0.6f);
    });

    [Fact]
    public void Every_category_and_grade_has_something_to_assemble()
    {
        var assembled = weapons.Where(IsAssembled).ToList();

        // Categories and grades are checked separately, so a given category need not have a weapon
        // of each grade.
        Assert.Equal([1, 2, 3, 4, 5], assembled.Select(weapon => (int)weapon.type).Distinct().Order());
        Assert.Equal([1, 2, 3, 4], assembled.Select(weapon => weapon.grade).Distinct().Order());
        Assert.All(assembled, weapon =>
        {
            // At least one character must be able to carry the weapon, or it would be assembled
            // for nobody.
            Assert.Contains(data.character.dict.Values, cd => cd.availableWeapon.Contains(weapon.myId));
            Assert.InRange(weapon.parts.Length, 1, 6);
            Assert.Distinct(weapon.parts.Select(part => part.type));
            Assert.All(weapon.parts, part => Assert.Equal(weapon.myId, part.weaponId));
            Assert.All(weapon.parts, part => Assert.True(Enum.IsDefined((PartType)part.type)));
        });
    }

    [Fact]
    public void Every_exclusive_weapon_is_sold_in_the_shop()
    {
        var sold = data.lootbox.dict.Values.Where(box => box.type == LootboxType.weapons).SelectMany(box => box.loot)
            .Where(line => line.type == LootboxItem.Type.concreteWeapon)
            .Select(line => line.uid);

        // Repeats are kept, so a weapon offered by two loot lines fails too. The left side is not
        // sorted and relies on the weapons being in order of id.
        Assert.Equal(weapons.Where(weapon => weapon.grade == 5).Select(weapon => weapon.myId), sold.Order());
    }

    [Fact]
    public void The_weapons_that_the_code_names_exist_and_suit_their_owners()
    {
        (byte character, short weapon)[] offlineBots = [(2, 93), (3, 104), (9, 47), (0, 81), (1, 109), (2, 10), (8, 8)];

        // DebuffLevelFor takes the weapon first and the character second, the reverse of the pairs
        // above. Zero is required for each pair.
        Assert.All(offlineBots, bot => Assert.Equal(0, data.DebuffLevelFor(bot.weapon, bot.character)));
        Assert.Contains(33, data.weapon.dict);
        Assert.True(data.weapon[83].durability >= 70);
        Assert.Equal(Weapon.pistols, data.weapon[Weapon.shotgunPistol].type);
    }

    [Fact]
    public void Area_weapons_are_of_all_eleven_kinds_and_match_their_fixed_shapes()
    {
        var all = data.aoe.dict.Values;

        Assert.Equal(11, all.DistinctBy(aoe => aoe.type).Count());
        // Single requires that there be exactly one poison weapon, and its id must be 8.
        Assert.Equal(8, Assert.Single(all, aoe => aoe.type == AoeType.poison).myId);
        Assert.Equal(AoeType.underbarrel, data.aoe[4].type);
        Assert.All(data.aoe.dict, entry => Assert.Equal(entry.Key, entry.Value.myId));
        Assert.All(all, aoe =>
        {
            // The sum is taken as int, so an id too large for a byte is caught here and does not
            // wrap round when ability ids are narrowed to bytes.
            Assert.InRange(AbilityId.aoe + aoe.myId, AbilityId.aoe, byte.MaxValue);
            Assert.Equal(stage, aoe.apCost);
            // The double negative lets anything but a trap pass, and a trap only with a range of
            // 1.5. The lifetime checks below work the same way, with 2 as the least value allowed.
            Assert.True(aoe is not TrapData { range: not 1.5f });
            if (aoe is SmokeGrenadeData or MolotovData or PoisonGrenadeData)
                Assert.Equal(1.5f, aoe.radiusOfEffect);
            Assert.True(aoe is not SmokeGrenadeData { lifeTime: < 2 });
            Assert.True(aoe is not (MolotovData { lifeTime: < 2 } or PoisonGrenadeData { lifeTime: < 2 }));
        });
    }
}
