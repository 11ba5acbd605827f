/*
 * Checks magazines and reserves, accuracy over distance, wear, the cost of abilities and
 * cooldowns. Most tests build the magazine, weapon or checker directly, with records from Design
 * where they need them, while the cooldown test plays real turns in a Skirmish.
 */
namespace QuorvelLib.Tests;

public class ArmsTests
{
    readonly GameData data = Design.Create();

    [Fact]
    public void An_unlimited_magazine_stays_full_after_a_shot()
    {
        var magazine = new Magazine(size: -1, capacity: -1, ammoCost: 1);

        magazine.UseDefaultAmmo();

        Assert.True(magazine is { Full: true, EnoughForShot: true, Empty: false, CanReload: false });
    }

    [Fact]
    public void Rounds_move_between_the_magazine_and_a_limited_reserve()
    {
        var magazine = new Magazine(size: 10, capacity: 4, ammoCost: 2);
        // Using 7 of 10 leaves 3, and the reload moves all 4 of the reserve: 7/0. Of the 5
        // returned, 3 fill the magazine and 2 go to the reserve: 10/2. Expanding by 2 adds two
        // shots of 2 rounds each: 14/2.
        magazine.UseAmmo(7);

        magazine.Reload();
        Assert.Equal(("7/0", false), (magazine.ToString(), magazine.CanReload));

        magazine.ReturnAmmo(5);
        Assert.Equal("10/2", magazine.ToString());

        magazine.Expand(2);
        Assert.Equal("14/2", magazine.ToString());
    }

    /// <summary>
    /// The accuracy array holds pairs of distance and accuracy, here 1 at 0 and 0.6 at 10. Past the
    /// last pair it halves with each step, 0.3 at 11 and 0.15 at 12, and beyond 12 it is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0.6f)]
    [InlineData(11, 0.3f)]
    [InlineData(12, 0.15f)]
    [InlineData(12.1f, 0)]
    public void Accuracy_fades_out_just_past_the_design_range(float distance, float accuracy) =>
        Assert.Equal(accuracy, new Weapon(new() { accuracy = [0, 1, 10, 0.6f] }).EvaluateAccuracy(distance), 4);

    [Fact]
    public void A_foreign_weapon_shoots_worse_and_wears_faster()
    {
        var weapon = new Weapon(data.weapon[Design.Pistol]) { debuffLvl = 2 };

        var volley = data.ability.GetShotDetails(AbilityId.pistolShooting, weapon);
        weapon.DepleteDurabilityByShot();

        Assert.Equal((3, 5, -3), (volley.ammoCost, volley.apCost, weapon.durability));
        Assert.Equal(0.9f, volley.xDamage, 4);
    }

    [Fact]
    public void The_checker_asks_for_points_and_rounds()
    {
        var ap = new ActionPoint(10);
        var ammunition = new Ammunition(new Weapon(data.weapon[Design.Rifle]));
        var checker = new AbilityChecker(ap, ammunition, data.ability);
        // A local function, so each call asks the checker about the current points and rounds.
        bool[] Usable() =>
            [.. new[] { AbilityId.shot, AbilityId.burstFire, AbilityId.reload }.Select(checker.CanBeUsed)];

        Assert.Equal([true, true, false], Usable());
        // One round is enough for a shot but not for a burst, and the magazine is no longer full,
        // so a reload becomes possible.
        ammunition.hand.magazine.SetAmmo(1);
        Assert.Equal([true, false, true], Usable());
        // The 4 points left pay for none of the three.
        ap.Use(6);
        Assert.Equal([false, false, false], Usable());
    }

    [Fact]
    public void A_cooldown_of_one_sits_out_one_turn_and_the_basic_shot_none()
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.B, 9, 4));
        var abilities = battle[0].abilityList;

        battle.Throw(0, AoeType.fragmentation, 19, 0).Aim(0, 1).Turn();
        Assert.Equal((1, true), (abilities[AbilityId.aoe]!.Left, abilities[AbilityId.shot]!.Ready));

        battle.Turn();
        Assert.True(abilities[AbilityId.aoe]!.Ready);
    }
}
