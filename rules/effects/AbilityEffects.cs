/*
 * Turns abilities, hits, kills and cover into Effect objects in the EffectList of one Pers, where
 * their modifiers change that character's Stats. The private helpers differ in what a repeat does:
 * Activate stacks, ActivateOnce ignores it, AddOrRefresh restarts the turn count and AddOrProlong
 * lengthens it. Nothing is counted down here; EffectList.Tick does that and drops what has run
 * out. Debuff durations pass through stats.GetDebuffDuration first, while buffs keep the duration
 * they are given.
 */
using static QuorvelLib.Effects.Modifier;
using static QuorvelLib.Effects.ModifierLayer;

namespace QuorvelLib;

/// <summary>Puts effects on one character, and knows which of them stack, refresh or exist only once.</summary>
public sealed class AbilityEffects
{
    /// <summary>
    /// The first EffectList.Tick takes the timer from 1 to 0 and removes the effect in the same
    /// pass.
    /// </summary>
    const int ThisTurn = 1;
    /// <summary>
    /// Survives one tick, 2 to 1, and goes at the second.
    /// </summary>
    const int ThroughNextTurn = 2;

    /// <summary>
    /// Keep in step with the switch in Add, which handles the same ten abilities: this table only
    /// answers the two lookups, and the switch creates the effect. Array.Find returns the pair (0,
    /// 0) when nothing matches, which is where their 0 comes from.
    /// </summary>
    static readonly (byte Ability, byte Effect)[] Buffs =
    [
        (AbilityId.binoculars, Effect.binoculars),
        (AbilityId.evasion, Effect.evasion),
        (AbilityId.assault, Effect.assault),
        (AbilityId.incArmor, Effect.incArmor),
        (AbilityId.masking, Effect.masking),
        (AbilityId.silentStep, Effect.silentStep),
        (AbilityId.sprint, Effect.sprint),
        (AbilityId.takePosition, Effect.takePosition),
        (AbilityId.lieDown, Effect.lieDown),
        (AbilityId.provocation, Effect.provocation),
    ];

    readonly Stats stats;
    readonly EffectList effects;

    public AbilityEffects(Pers pers)
    {
        // Pers must have set its stats and effects before it constructs this object, because both
        // are read here and kept.
        stats = pers.stats;
        effects = pers.effects;
        pers.OnStartMoving += BreakTakePositionEffect;
    }

    /// <summary>The effect that an ability gives, or 0 when it is no buff.</summary>
    public static byte EffectIdByAbilityId(byte abilityId) =>
        Array.Find(Buffs, buff => buff.Ability == abilityId).Effect;

    /// <summary>The ability that gives an effect, or 0 when none does.</summary>
    public static byte AbilityIdByEffectId(byte effectId) => Array.Find(Buffs, buff => buff.Effect == effectId).Ability;

    /// <summary>Gives the buff of an activated ability; other abilities do nothing here.</summary>
    public void Add(byte abilityId, AbilitySettings settings)
    {
        switch (abilityId)
        {
            case AbilityId.binoculars:
                AddBinocularsEffect(settings.binoculars.affectTurns, settings.binoculars.xVision);
                break;
            case AbilityId.evasion:
                AddEvasionEffect(settings.evasion.bonusEvasion);
                break;
            case AbilityId.assault:
                AddAssaultEffect(settings.assault.bonusEvasion, settings.assault.bonusSpeed);
                break;
            case AbilityId.incArmor:
                AddIncArmorEffect(settings.incArmor.bonusArmor);
                break;
            case AbilityId.masking:
                AddMaskingEffect(settings.masking.xObscurity);
                break;
            case AbilityId.silentStep:
                AddSilentStepEffect();
                break;
            case AbilityId.sprint:
                AddSprintEffect(settings.sprint.xSpeed, settings.sprint.affectTurns);
                break;
            case AbilityId.takePosition:
                // The setting is called a bonus but ends up in Modifier.Times, so it is a factor:
                // 1.2 means a fifth more accuracy.
                AddTakePositionEffect(settings.takePosition.bonusAccuracy, settings.takePosition.xVision);
                break;
            case AbilityId.lieDown:
                AddLieDownEffect(settings.lieDown.bonusEvasion);
                break;
            case AbilityId.provocation:
                AddProvocationEffect(settings.provocation.bonusArmor);
                break;
        }
    }

    public void AddBinocularsEffect(int duration, float xVision) =>
        Activate(Effect.binoculars, duration, Times(stats.vision, xVision, Boost));

    public void AddEvasionEffect(float bonusEvasion) =>
        Activate(Effect.evasion, ThisTurn, Chance(stats.evasion, bonusEvasion, Stance));

    public void AddAssaultEffect(float bonusEvasion, float bonusSpeed) =>
        effects.AddAndActivate(new AssaultEffect(stats, bonusEvasion, bonusSpeed));

    /// <summary>
    /// Besides the armour bonus, the presence of this type gives DamageRules its chance to absorb a
    /// hit whole. Provocation raises the same stat under another type and does not bring that
    /// chance.
    /// </summary>
    public void AddIncArmorEffect(float bonusArmor) =>
        Activate(Effect.incArmor, ThisTurn, Chance(stats.armor, bonusArmor, Stance));

    public void AddMaskingEffect(float xObscurity) =>
        Activate(Effect.masking, ThisTurn, Times(stats.obscurity, xObscurity, Trait));

    /// <summary>
    /// Carries no modifier, so no stat changes; its presence in the list is all there is to query.
    /// </summary>
    public void AddSilentStepEffect() => effects.AddAndActivate(new Effect(ThisTurn, Effect.silentStep));

    public void AddSprintEffect(float xSpeed, int affectTurns) =>
        Activate(Effect.sprint, affectTurns, Times(stats.speed, xSpeed, Boost));

    public void AddProvocationEffect(float bonusArmor) =>
        Activate(Effect.provocation, ThisTurn, Chance(stats.armor, bonusArmor, Stance));

    public void AddLieDownEffect(float bonusEvasion) =>
        Activate(Effect.lieDown, ThisTurn, Chance(stats.evasion, bonusEvasion, Stance));

    /// <summary>
    /// Removes every stacked copy, and does nothing when there is none.
    /// </summary>
    public void BreakLieDownEffect() => effects.Remove(Effect.lieDown);

    public void AddTakePositionEffect(float xAccuracy, float xVision)
    {
        // The effect has no time limit, so without this check each further use would multiply
        // accuracy and vision again until the character moves.
        if (!effects.Contains(Effect.takePosition))
            effects.AddAndActivate(new TakePositionEffect(stats, xAccuracy, xVision));
    }

    public void BreakTakePositionEffect() => effects.Remove(Effect.takePosition);

    public void AddPreparationEffect(float bonusArmor, int coolDown)
    {
        // The bonus is a share of the base armour, so other armour buffs do not enlarge it: base
        // 0.4 with a bonus of 0.5 adds 0.2.
        Activate(Effect.preparation, ThisTurn, Chance(stats.armor, stats.armor.baseValue * bonusArmor, Trait));
        stats.behavior.preparationCd = coolDown;
    }

    /// <summary>
    /// The caller picks the type, and repeats stack: two hits with a factor of 0.5 leave a quarter
    /// of the speed, each running out on its own timer.
    /// </summary>
    public void AddSpeedDebaff(byte effectId, float xSpeed, int affectTurns) =>
        Activate(effectId, stats.GetDebuffDuration(affectTurns), Times(stats.speed, xSpeed, Boost));

    /// <summary>
    /// A second stun neither deepens nor prolongs the one already present.
    /// </summary>
    public void AddStunEffect(float xAccuracy) => ActivateOnce(
        Effect.stunGrenade, stats.GetDebuffDuration(ThisTurn), Times(stats.accuracy, xAccuracy, Impairment));

    /// <summary>
    /// When poison is already present, the new factor and duration are dropped and the old effect
    /// restarts its own. Building the unused effect has no cost to stats, since they change only in
    /// Enable.
    /// </summary>
    public void AddOrUpdatePoisonEffect(float xAccuracy, int affectTurns) => AddOrRefresh(new OpEffect(
        stats.GetDebuffDuration(affectTurns), Effect.poison, Times(stats.accuracy, xAccuracy, Impairment)));

    /// <summary>
    /// Refreshing rather than stacking means that the initiative penalty is taken once, however
    /// many hits land.
    /// </summary>
    public void AddRustyShellsDebuff(float xSpeed, int initiativePenalty, int duration) =>
        AddOrRefresh(new RustyShellsEffect(stats, initiativePenalty, xSpeed, stats.GetDebuffDuration(duration)));

    public void AddMarkerEffect(float xAccuracy, int duration) =>
        AddOrRefresh(new MarkerEffect(xAccuracy, stats.GetDebuffDuration(duration)));

    /// <summary>Rewards a kill. A character with several such passives gets only the first.</summary>
    public void CheckForKillEffects(PassiveSettings ps)
    {
        // The order of the branches is the priority between passives, so moving one changes what a
        // character with several of them gets.
        var behavior = stats.behavior;
        var thirst = ps.thirstOfBlood;
        if (behavior.testosterone)
            AddTestosteron(ps.testosteron.value);
        else if (behavior.adrenalin)
            AddOrProlong(Effect.adrenalin, Times(stats.speed, ps.adrenalin.value + 1f, Trait));
        else if (behavior.maniac)
            AddOrProlong(Effect.maniac, Plus(stats.bonusDamage, ps.maniac.value, Trait));
        else if (behavior.thirstOfBlood)
            AddOrRefresh(new ThirstOfBloodEffect(stats, thirst.duration, thirst.xVision, thirst.critChance));
        else if (behavior.sharpEye)
            Activate(Effect.sharpEye, Effect.infiniteDuration, Chance(stats.critChance, ps.sharpEye.value, Boost));
    }

    /// <summary>Spends one of the sharp-eye charges that kills have earned.</summary>
    public void RemoveSharpEye()
    {
        // GetEffect finds the oldest charge. Removing by reference takes only that one, where
        // removal by type would take all of them.
        if (stats.behavior.sharpEye && effects.GetEffect(Effect.sharpEye) is { } charge)
            effects.Remove(charge);
    }

    public void AddCoverEffects(PassiveSettings ps)
    {
        // These effects never tick down, so they stay until RemoveCoverEffects is called.
        // ActivateOnce makes it harmless to call this again while in cover.
        const int untilMoved = Effect.infiniteDuration;
        if (stats.behavior.bunker)
            ActivateOnce(Effect.bunker, untilMoved, Chance(stats.armor, ps.bunker.value, Trait));
        if (stats.behavior.coverMaster)
            ActivateOnce(Effect.coverMaster, untilMoved, Plus(stats.bonusDamage, ps.coverMaster.value, Trait));
    }

    public void RemoveCoverEffects()
    {
        effects.Remove(Effect.bunker);
        effects.Remove(Effect.coverMaster);
    }

    void AddTestosteron(float bonusPerKill)
    {
        // Later kills raise the amount inside the one effect, because the cap in AddKill could not
        // hold across several stacked effects.
        if (effects.GetEffect(Effect.testosteron) is TestosteronEffect present)
            present.AddKill();
        else
            effects.AddAndActivate(new TestosteronEffect(stats, bonusPerKill));
    }

    void Activate(byte type, int duration, Modifier modifier) =>
        effects.AddAndActivate(new OpEffect(duration, type, modifier));

    void ActivateOnce(byte type, int duration, Modifier modifier)
    {
        if (!effects.Contains(type))
            Activate(type, duration, modifier);
    }

    /// <summary>
    /// Only the timer of the present effect is touched; the argument serves for its type and is
    /// then discarded.
    /// </summary>
    void AddOrRefresh(Effect effect)
    {
        if (effects.GetEffect(effect.type) is { } present)
            present.ResetLiveTimer();
        else
            effects.AddAndActivate(effect);
    }

    /// <summary>
    /// A first kill gives 2 turns and a second in the same turn makes it 3, with no upper limit.
    /// The strength stays that of the first modifier.
    /// </summary>
    void AddOrProlong(byte type, Modifier modifier)
    {
        if (effects.GetEffect(type) is { } present)
            present.AddLiveTime(1);
        else
            Activate(type, ThroughNextTurn, modifier);
    }
}
