/*
 * Checks what CharacterFactory builds from a design record and a player's properties: abilities
 * and their order, weapons and stats. The constructor gives the soldier record in data a talent
 * tree, and each test changes the record, the data or the properties before it calls Create, since
 * a later change would come too late for that character.
 */
namespace QuorvelLib.Tests;

public class AssemblyTests
{
    readonly GameData data = Design.Create();
    readonly CharacterData record;
    /// <summary>
    /// Slots match record.tree by position. The first eight are learned and the last two are not,
    /// so fade is missing from the ability lists and speed stays at 1.
    /// </summary>
    readonly CharacterCreationProperties properties = new(0, Team.A)
    {
        weapon = CharacterCreationProperties.defaultWeapon,
        tree = new TalentTree([1, 1, 1, 1, 1, 1, 1, 1, 0, 0]),
    };

    public AssemblyTests()
    {
        record = data.character[Design.Soldier];
        record.tree =
        [
            AbilityId.stab, PassiveId.constitution, AbilityId.aoe + AoeType.fragmentation, PassiveId.inReserve,
            PassiveId.camouflage, AbilityId.burstFire, PassiveId.perception, PassiveId.evasion,
            AbilityId.fade, PassiveId.speed,
        ];
        // Index 5 is burst fire. The mark ties it to a fitting weapon, which is why the shotgun
        // row lacks the final 1.
        record.withProfileWeaponOnly[5] = 1;
    }

    [Theory]
    [InlineData(Pers.infantry, Design.Carbine, new[] { 0, 101, 30, 123, 99, 31, 120, 1 })]
    [InlineData(Pers.infantry, Design.Shotgun, new[] { 0, 101, 30, 123, 99, 31, 120 })]
    [InlineData(Pers.shooter, Design.Rifle, new[] { 0, 101, 30, 9, 99, 31, 120, 1 })]
    public void Abilities_are_listed_as_granted(byte clas, short weapon, int[] expected)
    {
        (record.clas, record.slot, properties.weapon) = (clas, 3, weapon);

        var pers = Create();

        Assert.Equal(expected, pers.abilityList.abilities.Keys);
        // The ability list must hold the very object that the ammunition holds, not an equal copy.
        Assert.Same(pers.ammunition.GetAoe(AoeType.fragmentation), pers.abilityList[AbilityId.aoe]);
        Assert.Equal(clas == Pers.shooter ? 10 : null, pers.ammunition.pistol?.magazine.size);
    }

    [Fact]
    public void An_area_weapon_is_granted_once_and_an_endless_magazine_needs_no_reload()
    {
        data.weapon[Design.Rifle].magazine = -1;

        // Here 120 stands before 99, ahead of the learned talents, and the talent that grants it
        // again adds no second entry. Reload, 101, is gone because the magazine is endless.
        Assert.Equal([0, 30, 120, 99, 31, 1], Create().abilityList.abilities.Keys);
    }

    [Fact]
    public void Learned_passives_and_items_in_their_own_slots_change_the_stats()
    {
        (properties.armorItem, properties.damageItem) = (1, 2);
        var pers = Create();
        var stats = pers.stats;

        Assert.Equal((1050, 1050, 12), (stats.hp.value, stats.hp.max, pers.ammunition.main2?.magazine.size));
        Assert.Equal((21f, 0.625f, 1f), (stats.vision.Calculate(), stats.evasion.Calculate(), stats.speed.Calculate()));
        Assert.Equal((0.25f, 2), (stats.armor.Calculate(), stats.bonusArmorPiercing));

        (properties.armorItem, properties.damageItem) = (2, 1);
        // The same two items with their slots swapped give neither the armor of 0.25 nor the
        // piercing of 2.
        Assert.True(Create().stats is { armor.baseValue: 0, bonusArmorPiercing: 0 });
    }

    [Fact]
    public void A_talent_tree_has_exactly_ten_slots() =>
        Assert.Equal(
            "Try to create talent tree with wrong byte array",
            Assert.Throws<ArgumentException>(() => new TalentTree(new byte[9])).Message);

    Pers Create() => new CharacterFactory(data).Create(properties);
}
