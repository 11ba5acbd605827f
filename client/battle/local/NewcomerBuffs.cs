/*
 * Strengthens one character through its armour pool and two lasting effects, on armour and on
 * accuracy. The public methods differ only in their figures and share Apply. The character must
 * already be in the game, since its stats and effects are changed directly.
 */
using QuorvelLib.Effects;
using QuorvelLib.StatsModule;

namespace Kestrane;

/// <summary>The hidden help in a player's first battles, so that only carelessness loses them.</summary>
static class NewcomerBuffs
{
    const float ArmorHp = 5000;
    const int ArmorPriority = 0;
    const int AccuracyPriority = 3;

    public static void ForOfflineBattle(Pers pers) =>
        Apply(pers, armor: 0.3f, accuracy: new MultiplyOperation(new FloatValue(1.3f), AccuracyPriority));

    /// <summary>
    /// Accuracy gets a flat 1 here, where the offline battle multiplies it by 1.3.
    /// </summary>
    public static void ForTutorial(Pers pers) =>
        Apply(pers, armor: 0.4f, accuracy: new PlusOperation(new FloatValue(1), AccuracyPriority));

    static void Apply(Pers pers, float armor, Operation accuracy)
    {
        pers.stats.armorHp = ArmorHp;
        AddForever(pers, pers.stats.armor, new PlusChanceOperation(new FloatValue(armor), ArmorPriority));
        AddForever(pers, pers.stats.accuracy, accuracy);
    }

    /// <summary>
    /// Activated at once and given infinite duration, so it does not run out with the turns.
    /// </summary>
    static void AddForever(Pers pers, Stat stat, Operation operation) =>
        pers.effects.AddAndActivate(
            new OpEffect(Effect.infiniteDuration, Effect.noname, new Modifier(stat, operation)));
}
