/*
 * Checks that effects change a character's stats while they last and give them back afterwards.
 * The tests add effects to Hero or set its passives, move time on with Tick or a whole turn, and
 * read the stats through Calculate. xUnit creates the class anew for each case, so no effect leaks
 * from one battle into the next.
 */
namespace QuorvelLib.Tests;

public class EffectTests
{
    readonly Skirmish battle = new((Team.A, 2, 4), (Team.B, 6, 4));

    Pers Hero => battle[0];

    [Theory]
    [InlineData(AbilityId.binoculars, 2)]
    [InlineData(AbilityId.evasion, 1)]
    [InlineData(AbilityId.assault, 1)]
    [InlineData(AbilityId.incArmor, 1)]
    [InlineData(AbilityId.masking, 1)]
    [InlineData(AbilityId.sprint, 2)]
    [InlineData(AbilityId.lieDown, 1)]
    [InlineData(AbilityId.provocation, 1)]
    public void A_buff_changes_the_stats_for_its_turns_and_leaves_no_trace(byte ability, int turns)
    {
        var plain = Numbers();
        var ended = new List<byte>();
        Hero.effects.OnEffectDisabled += type => ended.Add(AbilityEffects.AbilityIdByEffectId(type));

        Hero.abilityEffects.Add(ability, battle.game.gameData.ability);
        // The stats must differ before each tick and match again after the last: a buff of 2 turns
        // is seen twice, then gone.
        for (var turn = 0; turn < turns; turn++)
        {
            Assert.NotEqual(plain, Numbers());
            Hero.effects.Tick();
        }

        Assert.Equal(plain, Numbers());
        // The list also shows that the end was reported once and under the right ability.
        Assert.Equal([ability], ended);
    }

    [Fact]
    public void A_position_is_taken_once_and_can_be_taken_again_after_an_undo()
    {
        // The add after the removal must take hold again, while the one right after it must not
        // stack.
        Hero.abilityEffects.AddTakePositionEffect(1, 2);
        Hero.effects.Remove(AbilityEffects.EffectIdByAbilityId(AbilityId.takePosition));
        Hero.abilityEffects.AddTakePositionEffect(1, 2);
        Hero.abilityEffects.AddTakePositionEffect(1, 2);
        Hero.effects.Tick();

        Assert.Equal(30, Hero.stats.vision.Calculate());
    }

    [Fact]
    public void Only_the_first_kill_passive_pays_and_testosterone_stops_at_double_damage()
    {
        Hero.stats.behavior.testosterone = Hero.stats.behavior.adrenalin = true;

        Kill(times: 3);

        // With both passives on, testosterone pays and adrenalin does not, so speed stays at 1.
        // Bonus damage stops at 1 after three kills.
        Assert.Equal((1f, 1f), (Hero.stats.bonusDamage.Calculate(), Hero.stats.speed.Calculate()));
    }

    [Fact]
    public void Adrenalin_is_prolonged_by_each_kill()
    {
        Hero.stats.behavior.adrenalin = true;

        Kill(times: 2);

        // The second kill lengthens the one effect instead of adding another, so speed is 1.5 and
        // not 2.
        Assert.Equal((3, 1.5f), (Assert.Single(Hero.effects.list).liveTimer, Hero.stats.speed.Calculate()));
    }

    [Fact]
    public void Sharp_eye_charges_pile_up_and_each_hit_spends_one()
    {
        Hero.stats.behavior.sharpEye = true;
        Kill(times: 3);

        battle.Aim(0, 1).Turn();

        // The chance is read after the turn, when the hit has spent one of the three charges.
        Assert.Equal(0.75f, Hero.stats.critChance.Calculate());
    }

    [Fact]
    public void Courage_holds_only_while_healthy()
    {
        Hero.effects.AddAndActivate(new CourageEffect(Hero.stats, hpLimit: 0.8f, bonusSpeed: 0.5f, 0, 0));
        Assert.Equal(1.5f, Hero.stats.speed.Calculate());

        // The bonus must go as soon as the hit points change, with no tick in between.
        Hero.stats.hp.Setup(799);
        Assert.Equal(1f, Hero.stats.speed.Calculate());
    }

    [Fact]
    public void A_lighter_wound_does_not_renew_a_bleeding()
    {
        // The tick takes the timer from 2 to 1. Power 19 is below 20 and changes nothing, while an
        // equal 20 restores the timer to 2 and makes Hero the source.
        var bleeding = new BleedingEffect(battle[1], Hero, power: 20, duration: 2, battle.game.world);
        bleeding.Tick();

        bleeding.UpdateEffect(Hero, 19);
        Assert.True(bleeding is { power: 20, liveTimer: 1, source.id: 1 });

        bleeding.UpdateEffect(Hero, 20);
        Assert.True(bleeding is { liveTimer: 2, source.id: 0 });
    }

    [Fact]
    public void Bleeding_to_death_while_lying_ends_each_effect_once()
    {
        battle.Use(0, AbilityId.reload).Use(0, AbilityId.reload).Use(0, AbilityId.lieDown);
        // The lethal bleeding is added from inside the notice that lying down has begun, so both
        // effects are present when the character dies.
        Hero.effects.OnEffectAdded += type =>
        {
            if (type == Effect.lieDown)
                Hero.effects.AddAndActivate(new BleedingEffect(battle[1], Hero, 1000, 3, battle.game.world));
        };

        Assert.True(battle.Turn().Events<BleedEvent>() is [{ damage.lethal: true }]);
        // An effect ended twice could take its change off twice and miss 0.
        Assert.Equal(0, Hero.stats.evasion.Calculate());
    }

    /// <summary>
    /// Nobody dies here: the kill hook is called directly.
    /// </summary>
    void Kill(int times)
    {
        for (var kill = 0; kill < times; kill++)
            Hero.abilityEffects.CheckForKillEffects(battle.game.gameData.passive);
    }

    /// <summary>
    /// A buff that touches none of these five stats would look like no change, so a new kind of
    /// buff may need its stat added.
    /// </summary>
    float[] Numbers()
    {
        var stats = Hero.stats;
        Stat[] buffable = [stats.speed, stats.evasion, stats.armor, stats.vision, stats.obscurity];
        return [.. buffable.Select(stat => stat.Calculate())];
    }
}
