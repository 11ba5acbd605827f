namespace QuorvelLib.Effects;

/// <summary>Where in a stat's chain of operations a modifier goes; earlier layers apply first.</summary>
public enum ModifierLayer
{
    Stance = 0,
    Trait = 1,
    Boost = 2,
    Impairment = 3,
}

/// <summary>An operation together with the stat it belongs on.</summary>
public readonly record struct Modifier(Stat stat, Operation operation)
{
    public static Modifier Plus(Stat stat, IFunc amount, ModifierLayer layer) =>
        new(stat, new PlusOperation(amount, (int)layer));

    public static Modifier Plus(Stat stat, float amount, ModifierLayer layer) =>
        Plus(stat, new FloatValue(amount), layer);

    public static Modifier Times(Stat stat, float factor, ModifierLayer layer) =>
        new(stat, new MultiplyOperation(new FloatValue(factor), (int)layer));

    public static Modifier Chance(Stat stat, float chance, ModifierLayer layer) =>
        new(stat, new PlusChanceOperation(new FloatValue(chance), (int)layer));
}
