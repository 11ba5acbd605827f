/*
 * Effects that need more than one fixed modifier. Each hands its modifiers to the OpEffect
 * constructor, and EffectList has them applied together on adding and taken back together on
 * removal. In CourageEffect and TestosteronEffect the amount can change while the effect lasts.
 * RustyShellsEffect also alters a plain number, which it has to restore itself.
 */
namespace QuorvelLib.Effects;

/// <summary>Faster and harder to hit, for one turn.</summary>
public sealed class AssaultEffect(Stats stats, float bonusEvasion, float bonusSpeed) : OpEffect(
    1,
    assault,
    Modifier.Chance(stats.evasion, bonusEvasion, ModifierLayer.Stance),
    Modifier.Plus(stats.speed, bonusSpeed, ModifierLayer.Stance));

/// <summary>Better aim and sight until the character moves.</summary>
public sealed class TakePositionEffect(Stats stats, float xAccuracy, float xVision) : OpEffect(
    infiniteDuration,
    takePosition,
    Modifier.Times(stats.accuracy, xAccuracy, ModifierLayer.Boost),
    Modifier.Times(stats.vision, xVision, ModifierLayer.Boost));

/// <summary>Better sight and more critical hits after a kill.</summary>
public sealed class ThirstOfBloodEffect(Stats stats, int duration, float xVision, float bonusCritChance) : OpEffect(
    duration,
    thirstOfBlood,
    Modifier.Times(stats.vision, xVision, ModifierLayer.Boost),
    Modifier.Chance(stats.critChance, bonusCritChance, ModifierLayer.Boost));

/// <summary>Speed and critical bonuses that hold while the character is healthy enough.</summary>
public sealed class CourageEffect(
    Stats stats, float hpLimit, float bonusSpeed, float bonusCritChance, float bonusCritDmg) : OpEffect(
    infiniteDuration,
    courage,
    WhileHealthy(stats, hpLimit, stats.speed, bonusSpeed),
    WhileHealthy(stats, hpLimit, stats.critChance, bonusCritChance),
    WhileHealthy(stats, hpLimit, stats.critDamage, bonusCritDmg))
{
    /// <summary>
    /// The health test is passed as a delegate, not evaluated here, so the bonus can drop to 0 and
    /// return while the effect stays in the list. Health exactly at hpLimit still counts as
    /// healthy.
    /// </summary>
    static Modifier WhileHealthy(Stats stats, float hpLimit, Stat stat, float bonus) => Modifier.Plus(
        stat, new ConditionalFloatValue(bonus, 0f, () => stats.hp.percent >= hpLimit), ModifierLayer.Trait);
}

/// <summary>Bonus damage that grows with every kill, up to double damage.</summary>
public sealed class TestosteronEffect : OpEffect
{
    /// <summary>
    /// The same object that the modifier was built with, so a new value needs no removing and
    /// adding of the operation.
    /// </summary>
    readonly FloatValue bonus;
    readonly float bonusPerKill;

    public TestosteronEffect(Stats stats, float bonusPerKill)
        : this(stats, new FloatValue(bonusPerKill))
    {
    }

    /// <summary>
    /// Exists so that one FloatValue can go both to the base constructor and into the field.
    /// </summary>
    TestosteronEffect(Stats stats, FloatValue bonus)
        : base(infiniteDuration, testosteron, Modifier.Plus(stats.bonusDamage, bonus, ModifierLayer.Trait))
    {
        this.bonus = bonus;
        bonusPerKill = bonus.value;
    }

    /// <summary>
    /// With 0.25 per kill the effect starts at 0.25 for the first kill, reaches 1 at the fourth and
    /// stays there.
    /// </summary>
    public void AddKill() => bonus.value = MathF.Min(bonus.value + bonusPerKill, 1f);
}

/// <summary>Slower on foot and slower to act.</summary>
public sealed class RustyShellsEffect : OpEffect
{
    readonly Stats stats;
    readonly int initiativePenalty;

    public RustyShellsEffect(Stats stats, int initiativePenalty, float xSpeed, int duration)
        : base(duration, rustyShells, Modifier.Times(stats.speed, xSpeed, ModifierLayer.Trait))
    {
        this.stats = stats;
        this.initiativePenalty = initiativePenalty;
    }

    public override void Enable()
    {
        base.Enable();
        stats.initiative -= initiativePenalty;
    }

    /// <summary>
    /// Gives back exactly what Enable took, so the two must run in pairs; EffectList disables an
    /// effect only if it was really in the list.
    /// </summary>
    public override void Disable()
    {
        base.Disable();
        stats.initiative += initiativePenalty;
    }
}
