/*
 * Checks how a hit is split between armour and body, and how passive skills scale it. The tests
 * set the state of two soldiers standing two cells apart and call the world's damage methods
 * directly, without playing a turn.
 */
namespace QuorvelLib.Tests;

public class DamageTests
{
    readonly Skirmish battle = new((Team.A, 2, 4), (Team.B, 4, 4));

    /// <summary>
    /// Damage 10 is 100 tenths. Armour of 0.6 stops 60 and loses 6 points; with just 3 points left
    /// it stops only 30. In the last row piercing 0 against class 5 lifts the share to the whole
    /// hit, which costs 10 points and no more.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.6f, 200, 5, 40, 194)]
    [InlineData(10f, 0.6f, 3, 5, 70, 0)]
    [InlineData(10f, 0.6f, 200, DamageRules.ignoreArmor, 100, 200)]
    [InlineData(0.05f, 0.6f, 200, 5, 0, 200)]
    [InlineData(10f, 0.9f, 200, 0, 0, 190)]
    public void Armour_takes_its_share_but_never_more_than_the_hit(
        float damage, float armor, float armorHp, int piercing, int tenths, float armorLeft)
    {
        var stats = battle[1].stats;
        (stats.armor.baseValue, stats.armorHp, stats.armorClass) = (armor, armorHp, 5);
        stats.hp.Setup(500);

        var applied = battle.game.world.ApplyDamage(battle[0], battle[1], damage, piercing, 1);

        Assert.Equal((tenths, 500 - tenths, armorLeft), (applied.damage, stats.hp.value, stats.armorHp));
    }

    [Theory]
    [InlineData(0.24f, 0)]
    [InlineData(0.26f, 50)]
    public void Increased_armour_stops_one_hit_in_four_whole(float draw, int tenths)
    {
        battle[1].abilityEffects.AddIncArmorEffect(0.5f);
        // The queued draw decides the outcome: below 0.25 the hit is stopped whole, otherwise
        // armour of 0.5 halves it.
        battle.dice.draws.Enqueue(draw);

        Assert.Equal(tenths, battle.game.world.ApplyDamage(battle[0], battle[1], 10, 0, 1).damage);
    }

    [Fact]
    public void Passive_multipliers_replace_one_another()
    {
        var behavior = battle[0].stats.behavior;
        battle[0].stats.hp.Setup(100);
        battle[1].stats.hp.Setup(500);
        // Flags set here are never cleared, so each later result also shows that the earlier
        // passives do not multiply in: the second would otherwise be 2.5.
        float With(ref bool passive)
        {
            passive = true;
            return battle.game.world.GetBehaviorMultiplier(battle[0], battle[1]);
        }

        Assert.Equal(2, With(ref behavior.liquidator));
        Assert.Equal(1.25f, With(ref behavior.invisibility));
        Assert.Equal(1.75f, With(ref behavior.masochist));
        Assert.Equal(1.25f, With(ref behavior.shootingOnIntuition));
    }
}
