namespace Kestrane.MainMenu;

/// <summary>Tells how well the mercenary handles a weapon, and what he gains or loses by it.</summary>
public sealed class WeaponCompatability : Component
{
    const char NoBreak = '\u00A0';

    /// <summary>By proficiency level.</summary>
    public static readonly IReadOnlyList<Color> debuffColors =
        [new(0.05f, 1, 0.05f, 0.8f), new(1, 1, 1, 0.7f), new(1, 0.05f, 0.05f, 0.8f)];

    static readonly string[] compatibilityText =
    [
        "Боец отлично владеет данным оружием",
        "Боец обладает базовыми знаниями об этом оружии",
        "Боец плохо владеет данным оружием",
    ];

    public required Label largeCaliber { get; init; }
    public required Label compatibilityWarn { get; init; }

    /// <summary>Holds the two lines below with their marks.</summary>
    public required Node effects { get; init; }

    public required Label accuracy { get; init; }
    public required Label damage { get; init; }
    public required Image accuracyBuff { get; init; }
    public required Image dmgBuff { get; init; }
    public required Sprite buff { get; init; }
    public required Sprite debuff { get; init; }

    public void Initialize() => largeCaliber.Text = Loc.GetText("LARGE_CALIBER");

    /// <param name="meanDamageChange">
    /// What the proficiency adds to a shot's mean damage over the basic level, the difference of the means of the two
    /// ranges shown beside: the figure must be what his shots gain, not a share of the basic figure.
    /// </param>
    public void Setup(Proficiency proficiency, float meanDamageChange)
    {
        compatibilityWarn.Text = compatibilityText[proficiency.Level];
        compatibilityWarn.Color = debuffColors[proficiency.Level];
        effects.SetActive(proficiency != Proficiency.Basic);
        if (effects.ActiveSelf)
            SetEffectsWarnText(proficiency == Proficiency.Good, meanDamageChange);
    }

    public void SetIsLargeCaliber(bool large) => largeCaliber.Node.SetActive(large);

    void SetEffectsWarnText(bool gains, float meanDamageChange)
    {
        var opening = gains ? "<b><color=#14FF14>+" : "<b><color=#FF1414>-";
        var change = MathF.Abs(meanDamageChange);
        accuracy.Text = $"Точность:  {opening}20%</color></b>";
        // Said as a change of the mean, so that it need not equal the change of either end of the range. The
        // preposition is bound to its word, so that a wrapped line does not end with it.
        damage.Text = FormattableString.Invariant(
            $"Средний урон:  {opening}{change:0.0}</color></b> к{NoBreak}базовому");
        accuracyBuff.Sprite = dmgBuff.Sprite = gains ? buff : debuff;
    }
}
