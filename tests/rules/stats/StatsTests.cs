/*
 * Checks the arithmetic behind characters: stats with stacked operations, hit points, damage
 * draws, armour and hit chances. Stats are recalculated from their base value and current
 * operations on each call, so changing a FloatValue shows up in the next Calculate. Several
 * expectations are exact, so reordering float operations may break them.
 */
namespace QuorvelLib.Tests;

public class StatsTests
{
    const int Digits = 4;

    [Fact]
    public void Operations_apply_by_priority_then_in_the_order_they_were_added()
    {
        var factor = new FloatValue(10);
        var plusOne = new PlusOperation(new FloatValue(1), 2);
        var stat = new Stat(1);
        // Added before plusOne with the same priority 2, so it multiplies first: (1 + 2) * 10 + 1
        // = 31. With a factor of 5 the condition fails and adds 0, leaving 1 * 5.
        stat.Multiply(factor, 2);
        stat.AddOperation(new PlusOperation(new ConditionalFloatValue(2, 0, () => factor.value == 10), 0));
        stat.AddOperation(plusOne);
        Assert.Equal((1 + 2) * 10 + 1, stat.Calculate());

        factor.value = 5;
        stat.RemoveOperation(plusOne);
        Assert.Equal(5, stat.Calculate());
    }

    [Fact]
    public void Chances_stack_on_what_is_still_missing()
    {
        var stats = new Stats(new CharacterData { evasion = 0.1f });
        stats.evasion.AddOperation(new PlusChanceOperation(new FloatValue(0.3f), 0));

        stats.EnableBushBonus();
        // Each chance takes its share of what is left: 1 - 0.9 * 0.7 = 0.37, and the bush's 0.2 on
        // top gives 1 - 0.63 * 0.8 = 0.496.
        Assert.Equal(0.496f, stats.evasion.Calculate(), Digits);
        Assert.Equal(0.8f, stats.obscurity.Calculate());

        stats.DisableBushBonus();
        Assert.Equal(0.37f, stats.evasion.Calculate(), Digits);
    }

    /// <summary>
    /// A tenth of 105 is 10.5 and becomes 10, a tenth of 115 is 11.5 and becomes 12. A tenth of 4
    /// rounds to 0, so the character stays dead.
    /// </summary>
    [Theory]
    [InlineData(105, 10)]
    [InlineData(115, 12)]
    [InlineData(4, 0)]
    public void Only_a_resurrection_undoes_death_and_it_rounds_halves_to_even(int max, int expected)
    {
        var hp = new HpStat(max);
        hp.Deplete(max + 1);
        hp.Replenish(2 * max);
        Assert.Equal((max, true), (hp.value, hp.dead));

        hp.ResurrectWithHp(0.1f);
        Assert.Equal((expected, expected == 0), (hp.value, hp.dead));
    }

    [Fact]
    public void Damage_is_the_sum_of_two_draws_and_a_fixed_damage_draws_nothing()
    {
        // Two generators with one seed yield the same draws. If the constant damage took a draw,
        // the ranged one would no longer match the twin.
        var (dice, twin) = (new SystemRandom(3), new SystemRandom(3));
        var (constant, ranged) = (new DamageStat(5, 5), new DamageStat(4, 8));

        constant.InitValue(dice);
        ranged.InitValue(dice);

        Assert.Equal((5, 4 + 2 * (twin.Value + twin.Value)), (constant.Value, ranged.Value));
    }

    [Theory]
    [InlineData(9, 2, 0.2f)]
    [InlineData(4, 3, 0.8f)]
    [InlineData(3, 3, 1)]
    [InlineData(2, 6, 1.36f)]
    [InlineData(0, 9, 1.4f)]
    public void Piercing_is_set_against_the_armour_class(int piercing, int armorClass, float expected) =>
        Assert.Equal(expected, Calculator.AccountableArmor(piercing, armorClass));

    /// <summary>
    /// Evasion and cover stack like chances: 0.2 and 0.5 make 0.6, so 0.9 - 0.6 = 0.3. A marker
    /// multiplies accuracy first: 0.9 * 1.2 - 0.6 = 0.48. Accuracy is capped at 1.2 before the
    /// subtraction, hence 1.2 - 1 = 0.2 behind full cover, and the result is kept between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 0.5f, false, 0.3f)]
    [InlineData(1, 0.2f, 0.5f, true, 0.48f)]
    [InlineData(2, 0.15f, 0, false, 1)]
    [InlineData(2, 0, 1, false, 0.2f)]
    [InlineData(0.1f, 0.5f, 0, false, 0)]
    public void A_hit_chance_is_capped_accuracy_less_evasion_and_cover(
        float xAccuracy, float evasion, float cover, bool marked, float expected)
    {
        var stage = new Stage(Sketch.Open(6, 1), (0, 0, 0), (1, 5, 0));
        stage[1].stats.evasion.baseValue = evasion;
        if (marked)
            stage[1].abilityEffects.AddMarkerEffect(1.2f, 2);

        var chance = Calculator.CalculateHitChance(stage[0], stage[1], stage[0].ammunition.main1, xAccuracy, cover);

        Assert.Equal(expected, chance, Digits);
    }
}
