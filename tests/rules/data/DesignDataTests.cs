/*
 * Checks how settings built from design records answer lookups: missing records, records of
 * another class, shot factors and the debuff level of a weapon. Untagged fills a dictionary with
 * plain records, and each test then replaces, removes or adds the few that matter to it.
 */
namespace QuorvelLib.Tests;

public class DesignDataTests
{
    [Fact]
    public void A_missing_record_fails_the_load_while_one_of_the_wrong_class_stays_empty()
    {
        var passives = Untagged<PassiveData>();
        Assert.Null(new PassiveSettings(passives).spiralShells);

        passives.Remove(PassiveId.spiralShells);
        Assert.Throws<KeyNotFoundException>(() => new PassiveSettings(passives));
    }

    [Fact]
    public void The_basic_shot_is_built_in_and_shot_factors_fall_with_the_debuff_level()
    {
        var records = Untagged<AbilityData>();
        records[AbilityId.doubletShot] = new DoubletShotAd();
        records[AbilityId.aimedShot] = new AimedShotAd { xAccuracy = 1.5f };
        var abilities = new AbilitySettings(records);

        Assert.True(abilities[AbilityId.shot] is ShotBaseAd { name: "Shot", ap: 0, coolDown: 0 });
        // The aimed shot's 1.5 drops to 1.2 at level 1. Buckshot has a plain record with no factor
        // and gives a neutral 1.
        Assert.Equal(1.2f, abilities.GetXDamage(AbilityId.doubletShot, 2), 4);
        Assert.Equal(1.2f, abilities.GetXAccuracy(AbilityId.aimedShot, 1), 4);
        Assert.Equal(1, abilities.GetXAccuracy(AbilityId.buckshot, 0));
    }

    [Fact]
    public void A_listed_weapon_has_no_debuff_and_a_foreign_group_the_worst()
    {
        var rifle = new WeaponData { type = Weapon.assaultRifles };
        var shotgun = new WeaponData { type = Weapon.shotgun };
        var data = new GameData(new NullLogger())
        {
            character = new(new() { [0] = new CharacterData { main = 1, availableWeapon = [1, 2] } }),
            weapon = new(new() { [1] = rifle, [2] = shotgun, [3] = rifle, [4] = shotgun }),
            ability = new(Untagged<AbilityData>()),
            passive = new(Untagged<PassiveData>()),
            aoe = new([]),
            lootbox = new([]),
            consumables = new([]),
            meta = new(),
        };

        // Weapon 2 is listed, so 0. Weapon 3 is unlisted but shares the type of main weapon 1, so
        // 1. Weapon 4 shares its type only with listed weapon 2, which does not help, so 2.
        Assert.Equal((0, 1, 2), (data.DebuffLevelFor(2, 0), data.DebuffLevelFor(3, 0), data.DebuffLevelFor(4, 0)));
    }

    static Dictionary<int, T> Untagged<T>() where T : new() =>
        Enumerable.Range(1, AbilityId.changeWeapon).ToDictionary(id => id, _ => new T());
}
