/*
 * Checks who is hit by a shot and for how much, by playing short skirmishes and reading the
 * bullets and the remaining health. The dice of Skirmish fail any roll short of certainty, so with
 * no evasion a shot hits and with some evasion it misses or grazes; this makes the damage exact.
 * Characters start with 1000 health and a plain rifle hit takes 100, the base of the sums below.
 */
namespace QuorvelLib.Tests;

public class ShotTests
{
    /// <summary>
    /// The dice fail each roll here, so the damage depends on the chance alone: 0.95 still gives 65
    /// of 100. At 0.3 only the hybrid distance helps, and it must reach the target four cells away:
    /// 4 does, 3 does not.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0, 65)]
    [InlineData(0.85f, 0, 45)]
    [InlineData(0.75f, 0, 30)]
    [InlineData(0.55f, 0, 20)]
    [InlineData(0.3f, 4, 30)]
    [InlineData(0.3f, 3, 0)]
    public void A_failed_roll_still_grazes_when_the_chance_was_good(float chance, float hybridDistance, int tenths)
    {
        var data = Design.Create();
        // Set before the skirmish is built from this data.
        data.weapon[Design.Rifle].hybridDistance = hybridDistance;
        var battle = new Skirmish(Sketch.Open(9, 1), data, (Team.A, 0, 0), (Team.B, 4, 0));
        battle[1].stats.evasion.baseValue = 1 - chance;

        var bullet = battle.Aim(0, 1).Turn().Bullet(0);

        Assert.Equal((tenths, tenths > 0), (bullet.damage.damage, bullet.hit));
        Assert.Equal(MathF.Round(chance * 100), bullet.chance);
    }

    [Fact]
    public void A_wall_stops_the_shot_and_an_open_aim_picks_the_easiest_enemy()
    {
        var map = Sketch.Map("..#..", ".....", ".....", ".....");
        var battle = new Skirmish(map, Design.Create(), (Team.A, 0, 0), (Team.B, 4, 0), (Team.B, 0, 3), (Team.B, 2, 3));
        // Character 2 is nearer, 3 cells against about 3.6, but his evasion makes 3 the easier
        // target.
        battle[2].stats.evasion.baseValue = 0.2f;

        var shots = battle.Aim(0, 1).Aim(0, Pers.noTarget).Turn().Actions<PointShotNetAction>(0);

        Assert.Equal((Shot.Sum.targetBehindTheWall, 3), (shots[0].sum, shots[1].result.aimId));
    }

    [Fact]
    public void A_miss_flies_on_past_friends_and_a_through_shot_hits_one_more()
    {
        var battle = new Skirmish(
            (Team.A, 0, 4), (Team.A, 1, 4), (Team.B, 3, 4), (Team.B, 5, 4), (Team.B, 7, 4), (Team.B, 9, 4));
        battle[0].stats.behavior.throughShot = true;
        // The chance of 0.1 fails, so the bullet passes 2 and hits 3 for 100. The through shot
        // then takes 50 from 4 and leaves 5 alone. The friend at (1, 4) stands in the line and is
        // unhurt.
        battle[2].stats.evasion.baseValue = 0.9f;

        var bullet = battle.Aim(0, 2).Turn().Bullet(0);

        Assert.True(bullet is { aimId: 2, affectedId: 3, events: [ThroughShotEvent { id: 4 }] });
        Assert.Equal([1000, 1000, 1000, 900, 950, 1000], battle.Hp);
    }

    [Fact]
    public void A_provoker_takes_one_bullet_on_his_bonus_armour_and_a_compassionate_mate_heals()
    {
        var battle = new Skirmish((Team.A, 0, 4), (Team.B, 6, 4), (Team.B, 6, 6));
        battle[1].stats.behavior.compassive = true;
        battle[1].stats.hp.Setup(500);

        var shots = battle.Use(2, AbilityId.provocation).Aim(0, 1).Aim(0, 1).Turn().Actions<PointShotNetAction>(0);

        Assert.True(shots[0].result.events is [ProvocationShotEvent { id: 2 }, CompassiveHealEvent { id: 1 }]);
        // The provoker takes the first bullet at half damage, 50, and his mate heals 10. The
        // second bullet hits the mate: 500 + 10 - 100 = 410.
        Assert.Equal([1000, 410, 950], battle.Hp);
    }

    [Fact]
    public void Pellets_wound_every_enemy_in_the_sector_by_his_chance_and_wear_the_gun_once()
    {
        var battle = new Skirmish((Team.A, 0, 4), (Team.B, 5, 4), (Team.B, 5, 5), (Team.B, 2, 8), (Team.A, 3, 4));
        battle[0].ammunition.TakeInHand(1);
        // The pellets do not roll: a chance of 0.4 gives 40 damage. Character 3 stands outside the
        // sector and 4 is a friend, so both keep their health.
        battle[2].stats.evasion.baseValue = 0.6f;

        var result = battle.Aim(0, 1).Turn().Action<ScatterShotNetAction>(0).result;

        Assert.Equal([new PlayerDamage(2, new AppliedDamage(40, false))], result.victims);
        Assert.Equal([1000, 900, 960, 1000, 1000], battle.Hp);
        // One shot's wear, though two enemies were wounded.
        Assert.Equal(-1, battle[0].ammunition.hand.durability);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shot_at_an_enemy_on_the_same_cell_hits_only_him(int weapon)
    {
        var battle = new Skirmish((Team.A, 4, 4), (Team.B, 4, 4), (Team.B, 6, 4));
        battle[0].ammunition.TakeInHand(weapon);
        // Shooter and target share a cell, so there is no line along which the bullet could fly on
        // to the enemy at (6, 4).
        battle[0].stats.behavior.throughShot = true;

        battle.Aim(0, 1).Turn();

        Assert.Equal([1000, 900, 1000], battle.Hp);
    }

    [Fact]
    public void A_double_shot_finds_a_new_target_after_a_kill_and_then_yields_to_justified_risks()
    {
        var battle = new Skirmish((Team.A, 0, 4), (Team.B, 6, 4), (Team.B, 6, 6), (Team.B, 6, 1), (Team.B, 6, 8));
        battle[0].stats.behavior.doubleShot = battle[0].stats.behavior.justifiedRisks = true;
        // The first bullet kills 1, so the second turns to 2 for a full 100.
        battle[1].stats.hp.Setup(100);

        var shots = battle.Aim(0, 1).Aim(0, 2).Turn().Actions<PointShotNetAction>(0);

        Assert.Equal([2, 4], shots.Select(shot => (int)shot.second!.aimId));
        // Character 2 loses 100 to that bullet and 100 to the shot aimed at him. The second bullet
        // of that shot goes to 4, two cells from him, for 50.
        Assert.Equal([1000, 0, 800, 1000, 950], battle.Hp);
    }

    [Theory]
    [InlineData(4, 60)]
    [InlineData(5, 50)]
    public void The_hope_of_the_team_steadies_the_aim_of_those_near_him(int distance, int chance)
    {
        var battle = new Skirmish((Team.A, 0, 0), (Team.A, 0, distance), (Team.B, 6, 0));
        battle[1].stats.behavior.hopeOfTheTeam = true;
        // Half evasion makes the chance 50; the mate adds 10 up to four cells away and nothing at
        // five.
        battle[2].stats.evasion.baseValue = 0.5f;

        Assert.Equal(chance, battle.Aim(0, 2).Turn().Bullet(0).chance);
    }

    [Fact]
    public void An_anatomic_spiral_shell_meets_half_the_armour_and_opens_a_wound()
    {
        var battle = new Skirmish((Team.A, 0, 4), (Team.B, 6, 4));
        battle[0].stats.behavior.spiralShells = true;
        battle[1].stats.armor.baseValue = 0.4f;

        var bullet = battle.Aim(0, 1, AbilityId.anatomicShot).Turn().Bullet(0);

        Assert.True(bullet is { damage.damage: 80, events: [BleedShotEvent { power: 20 }] });
        // Armour of 0.4 counts as 0.2, so 100 becomes 80, and the wound bleeds 20 in the same
        // turn.
        Assert.Equal(1000 - 80 - 20, battle.Hp[1]);
    }

    [Fact]
    public void An_aimed_shot_is_critical_and_its_wounds_last_their_turns()
    {
        var battle = new Skirmish((Team.A, 0, 4), (Team.B, 6, 4));
        battle[0].stats.behavior.bleeding = battle[0].stats.behavior.rustyShells = true;
        var victim = battle[1].stats;

        battle.Aim(0, 1, AbilityId.aimedShot).Aim(0, 1, AbilityId.feetShot).Turn();
        // The critical shot takes 200, the shot at the feet 100 and the bleeding 20, which leaves
        // 680.
        Assert.Equal(
            (1000 - 200 - 100 - 20, 0.25f, -2), (victim.hp.value, victim.speed.Calculate(), victim.initiative));

        battle.Turn();
        battle.Turn();
        // Two more turns bring a single further bleed of 20, after which speed and initiative are
        // back to normal.
        Assert.Equal((660, 1f, 0), (victim.hp.value, victim.speed.Calculate(), victim.initiative));
    }
}
