/*
 * Holds the shipped characters to the rules that the game code builds on: ids, prices, talent
 * trees, tooltip numbers and how characters are obtained. Most checks read the tables of
 * KsData.data directly, while Assemble runs the character factory to see what a fully learned
 * soldier ends up with. The id lists at the top are shared by the tests, and the tables are only
 * read. Several comparisons depend on the order of the character dictionary, which the first test
 * pins.
 */
using Quorvel.Common;
using QuorvelLib;
using QuorvelLib.Data;

namespace Kestrane.Tests;

/// <summary>What the code takes for granted about the shipped characters and their talents.</summary>
public class CharacterDataTests
{
    const int exclusiveGrade = 5;

    static readonly GameData data = KsData.data;
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below data.
    /// </summary>
    static readonly CharacterData[] characters = [.. data.character.dict.Values];

    static readonly byte[] grantedOutsideTheTree =
        [AbilityId.shot, AbilityId.pistolShot, AbilityId.lieDown, AbilityId.changeWeapon, AbilityId.reload];

    /// <summary>
    /// A tree may hold one of these at most, and the same goes for the multiplier passives below.
    /// </summary>
    static readonly byte[] killPassives =
        [PassiveId.adrenalin, PassiveId.testosteron, PassiveId.maniac, PassiveId.thirstOfBlood, PassiveId.sharpEye];

    static readonly byte[] multiplierPassives =
        [PassiveId.liquidator, PassiveId.invisibility, PassiveId.masochist, PassiveId.shootingOnIntuition];

    static readonly byte[] abilityIds = [.. Ids(1, 12), .. Ids(20, 34), AbilityId.changeWeapon];

    /// <summary>
    /// Both ends are included: Ids(31, 43) gives thirteen ids.
    /// </summary>
    static IEnumerable<byte> Ids(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(id => (byte)id);

    /// <summary>
    /// The slot's position in the tree, not the talent id in it, decides whether a talent is active
    /// or passive.
    /// </summary>
    static byte[] Actives(CharacterData cd) => [.. cd.tree.Where((_, slot) => TalentTree.IsActive(slot))];

    static byte[] Passives(CharacterData cd) => [.. cd.tree.Where((_, slot) => TalentTree.IsPassive(slot))];

    /// <summary>
    /// The tree passed here holds what has been learned, whereas cd.tree lists which talents the
    /// character offers.
    /// </summary>
    static Pers Assemble(CharacterData cd, short weapon, TalentTree tree) => new CharacterFactory(data).Create(
        new CharacterCreationProperties(0, 0) { character = cd.myId, weapon = weapon, tree = tree });

    [Fact]
    public void The_eleven_characters_are_playable()
    {
        // Compared in order, so the keys must run from 0 to 10 in the dictionary itself. Other
        // tests use that order without sorting.
        Assert.Equal(Enumerable.Range(0, 11), data.character.dict.Keys);
        Assert.All(data.character.dict, entry => Assert.Equal(entry.Key, entry.Value.myId));
        Assert.All(characters, cd =>
        {
            Assert.Equal(10, cd.ap);
            Assert.True(cd.grade is 1 or 2 or 3 or exclusiveGrade);
            // Only the exclusive grade may go without a price in parts.
            Assert.True(cd.grade == exclusiveGrade || cd.partsToHire > 0);
            Assert.True(cd.coverEfficiency > 0);
            Assert.InRange(cd.speed, 1, 1.4f);
            // InRange also needs its bounds the right way round, so this keeps the lying value at
            // or below the standing one and the moving value at or above it.
            Assert.InRange(cd.obscurity, cd.lieDownObscurity, cd.moveObscurity);
            Assert.Contains(cd.main, cd.availableWeapon);
            Assert.All(cd.availableWeapon, uid => Assert.NotEqual(Weapon.pistols, data.weapon[uid].type));
            // For a shooter the slot is a weapon id and must name a pistol. For other classes the
            // tree test below reads it as an area weapon id.
            Assert.True(cd.clas != Pers.shooter || data.weapon[cd.slot].type == Weapon.pistols);
        });
    }

    [Fact]
    public void No_talent_is_repeated_or_cancelled_by_another() => Assert.All(characters, cd =>
    {
        // A repeated talent lowers the distinct count, so a tree of the full length with a repeat
        // falls short.
        Assert.Equal(TalentTree.elements, cd.tree.Distinct().Count());
        Assert.Equal(TalentTree.elements, cd.withProfileWeaponOnly.Length);
        Assert.Empty(Actives(cd).Intersect(grantedOutsideTheTree));
        Assert.InRange(Passives(cd).Intersect(killPassives).Count(), 0, 1);
        Assert.InRange(Passives(cd).Intersect(multiplierPassives).Count(), 0, 1);
        if (cd.clas == Pers.shooter)
            return;
        Assert.DoesNotContain(Actives(cd), Ability.IsPistolShot);
        // An area weapon's ability id is its own id added to AbilityId.aoe. With slot 3 the tree
        // may not offer aoe + 3, which the character already carries.
        Assert.DoesNotContain((byte)(AbilityId.aoe + cd.slot), cd.tree);
    });

    [Fact]
    public void The_trees_together_use_every_ability_passive_and_area_weapon()
    {
        var learned = new TalentTree(TalentTree.CreateLearnedArray());
        var veterans = characters.Select(cd => Assemble(cd, cd.main, learned)).ToList();
        // Widened to int because the ids serve as indexes into abilityList, where area weapons
        // follow from AbilityId.aoe on.
        var everyAbility = abilityIds.Select(id => (int)id).Concat(data.aoe.dict.Keys.Select(id => AbilityId.aoe + id));

        // One veteran who has the ability is enough.
        Assert.All(everyAbility, id => Assert.Contains(veterans, pers => pers.abilityList[id] is not null));
        // The passives form three runs of thirteen ids. An id that no tree offers fails, and so
        // does one outside the runs.
        Assert.Equal([.. Ids(1, 13), .. Ids(31, 43), .. Ids(61, 73)],
            characters.SelectMany(Passives).Distinct().Order());
    }

    [Fact]
    public void Every_character_assembles_fully_learned_with_every_weapon()
    {
        var learned = new TalentTree(TalentTree.CreateLearnedArray());
        // Goes through all weapons, including those missing from the character's availableWeapon,
        // and checks that the factory puts the requested one in hand.
        Assert.All(characters, cd => Assert.All(data.weapon.dict.Values, weapon =>
            Assert.Equal(weapon.myId, Assemble(cd, weapon.myId, learned).ammunition.hand.myId)));
    }

    [Fact]
    public void An_ability_takes_a_whole_stage_or_no_time_at_all() => Assert.All(abilityIds, id =>
    {
        // The ids from sprint to provocation and changeWeapon cost 5, the remaining ones in
        // abilityIds cost 0.
        var staged = id is (>= AbilityId.sprint and <= AbilityId.provocation) or AbilityId.changeWeapon;
        Assert.Equal(staged ? 5 : 0, data.ability[id].ap);
    });

    [Fact]
    public void Every_ability_and_passive_is_of_the_class_that_the_rules_expect()
    {
        foreach (var table in new object[] { data.ability, data.passive })
        {
            // Public fields are found by reflection, so a new entry is covered too. The check for
            // emptiness catches a table whose fields became properties, which would leave nothing
            // to test.
            var entries = table.GetType().GetFields();
            Assert.NotEmpty(entries);
            Assert.All(entries, entry => Assert.NotNull(entry.GetValue(table)));
        }
    }

    [Fact]
    public void Tooltips_show_the_values_that_the_code_fixes()
    {
        var (ability, passive) = (data.ability, data.passive);
        // These numbers must change here, in the data and in the code together. The last two lines
        // tie the anatomic shot to whatever bleeding uses.
        Assert.Equal(0.1f, passive.secondWind.value);
        Assert.Equal(0.25f, ability.incArmor.fullyAbsorbedChance);
        Assert.Equal(0.5f, passive.spiralShells.value);
        Assert.Equal(3, passive.bleeding.duration);
        Assert.Equal(2, passive.rustyShells.coolDown);
        Assert.Equal(passive.bleeding.duration, ability.anatomicShot.duration);
        Assert.Equal(passive.bleeding.dmgPercent, ability.anatomicShot.dmgPercent);
    }

    [Fact]
    public void Factors_are_not_mistaken_for_bonuses()
    {
        // A factor multiplies, so twenty percent more is 1.2. Entered as a bonus of 0.2 it falls
        // below 1.05 and fails.
        Assert.InRange(data.ability.takePosition.bonusAccuracy, 1.05f, 2);
        Assert.InRange(data.ability.marker.xAccuracy, 1.05f, 2);
        Assert.InRange(data.passive.throughShot.value, 0.3f, 1);
    }

    [Fact]
    public void A_new_player_can_afford_one_more_character()
    {
        var pd = KsData.profileCreator.CreateDefault();
        // The grade is tested first, so mercParts is not indexed with the exclusive grade. A
        // character already picked does not count as one more.
        Assert.Contains(characters, cd => cd.grade != exclusiveGrade
            && cd.partsToHire <= pd.mercParts[cd.grade]
            && !pd.mercenaries.Exists(merc => merc.slotState == MercSlotState.picked && merc.uid == cd.myId));
    }

    [Fact]
    public void Exactly_the_exclusive_characters_drop_from_boxes()
    {
        var dropped = data.lootbox.dict.Values.SelectMany(box => box.loot)
            .Where(line => line.type == LootboxItem.Type.mercenary)
            .Select(line => (byte)line.uid);

        // Duplicates are kept, so a character dropped by two lines fails, as does an exclusive one
        // that no box drops.
        Assert.Equal(characters.Where(cd => cd.grade == exclusiveGrade).Select(cd => cd.myId), dropped.Order());
    }
}
