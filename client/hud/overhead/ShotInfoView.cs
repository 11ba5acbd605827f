/*
 * Shows a shot's hit chance and damage range in a small panel. Show prints the numbers alone,
 * while Compare prints the fired shot's numbers with their difference from the plan and widens the
 * panel to fit. Both turn the shot into rounded Figures first and end in Open, which sets texts
 * and width together and makes the panel visible.
 */
namespace Kestrane.UI;

/// <summary>The hit chance and damage of a shot at this character: as planned, or as fired against the plan.</summary>
public sealed class ShotInfoView : Component
{
    const float PlainWidth = 122;
    const float ComparingWidth = 200;

    public required Label accuracy { get; init; }
    public required Label damage { get; init; }
    public required UiRect bg { get; init; }

    public void Show(ShotExpectation shot)
    {
        var shown = new Figures(shot);
        Open(shown.ChanceText, shown.DamageText, PlainWidth);
    }

    public void Compare(ShotExpectation? expected, ShotExpectation? actual)
    {
        // Without a fired shot the panel stays just as it was, shown or hidden.
        if (actual is null)
            return;
        if (expected is null)
        {
            Show(actual);
            return;
        }

        var (was, now) = (new Figures(expected), new Figures(actual));
        // The change in the minimum sets colour and sign, and the change in the maximum follows by
        // size only. A plan of 60% and 20-30 against a shot of 45% and 24-36 reads "45% (-15%)" in
        // red and "24-36 (+4-6)" in green.
        Open(
            WithChange(now.ChanceText, now.Chance - was.Chance, "%"),
            WithChange(now.DamageText, now.Min - was.Min, $"-{Math.Abs(now.Max - was.Max)}"),
            ComparingWidth);
    }

    public void Hide() => Node.SetActive(false);

    static string WithChange(string value, int change, string suffix) => change switch
    {
        > 0 => $"<color=#008000ff>{value}</color> (+{change}{suffix})",
        < 0 => $"<color=#ff0000ff>{value}</color> (-{-change}{suffix})",
        _ => value,
    };

    void Open(string accuracyText, string damageText, float width)
    {
        (accuracy.Text, damage.Text, bg.Width) = (accuracyText, damageText, width);
        Node.SetActive(true);
    }

    /// <summary>A shot's numbers as the player reads them; differences are taken after rounding.</summary>
    readonly struct Figures(ShotExpectation shot)
    {
        public int Chance => TooltipText.AsPrcnt(shot.hitChance);
        public int Min => Maths.RoundToInt(shot.minDmg);
        public int Max => Maths.RoundToInt(shot.maxDmg);
        public string ChanceText => $"{Chance}%";
        public string DamageText => $"{Min}-{Max}";
    }
}
