/*
 * Turns the stats of actor and target into armour factors, hit chances and detection, with no
 * state of its own except the distance it leaves on the target.
 */
namespace QuorvelLib.StatsModule;

/// <summary>The hit-chance, armour and detection formulas that the rules and the planning previews share.</summary>
public static class Calculator
{
    const float MaxAccuracy = 1.2f;
    const int MaxPiercingGap = 5;

    /// <summary>
    /// Indexed by 5 minus the piercing advantage: an advantage of 5 or more reads 0.2, none reads
    /// 1, and a lag of 5 or more reads 1.4.
    /// </summary>
    static readonly float[] armorMod =
        [0.2f, 0.32f, 0.46f, 0.62f, 0.8f, 1f, 1.12f, 1.22f, 1.3f, 1.36f, 1.4f];

    /// <summary>The factor on a target's armour: 1 for equal piercing and class, less for better piercing.</summary>
    public static float AccountableArmor(int armorPiercing, int armorClass) =>
        armorMod[MaxPiercingGap - Math.Clamp(armorPiercing - armorClass, -MaxPiercingGap, MaxPiercingGap)];

    public static float CalculateHitChance(Pers actor, Pers target, Weapon weapon, float xAccuracy, float cover) =>
        CalculateHitChance(actor.standOn, actor, target, weapon, xAccuracy, cover);

    public static float CalculateHitChance(
        Cell from, Pers actor, Pers target, Weapon weapon, float xAccuracy, float cover)
    {
        // A marker's factor counts as a bonus to add: 1.25 raises xAccuracy by 0.25.
        if (target.effects.GetEffect(Effect.marker) is MarkerEffect marker)
            xAccuracy += marker.xAccuracy - 1;

        var distance = Point2.Distance(from.center, target.position);
        target.tmpDistance = distance;

        var accuracy = xAccuracy * actor.stats.CalculateAccuracy(weapon.EvaluateAccuracy(distance));
        var evasion = target.stats.evasion.Calculate();
        // Cover works on what evasion leaves: evasion 0.2, cover 0.5 and efficiency 1 give 0.2 +
        // 0.8 * 0.5 = 0.6.
        var protection = evasion + (1 - evasion) * cover * target.stats.coverEfficiency;
        // Accuracy may exceed 1, so 1.2 against full protection still hits with 0.2.
        return Math.Clamp(MathF.Min(accuracy, MaxAccuracy) - MathF.Min(protection, 1), 0, 1);
    }

    public static bool Detected(Stat vision, Stat obscurity, float realDistance, float cover) =>
        realDistance <= (1 - cover) * vision.Calculate() * obscurity.Calculate();
}
