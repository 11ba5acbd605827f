/*
 * Animates two rows of buttons as a wave. The ability row follows a flag: UpdateScaling grows or
 * shrinks it according to the last ShowAbilityBar or HideAbilityBar, and does nothing before the
 * first of them. The enemy row has no flag, so the caller picks the direction by calling one of
 * two update methods. SetButtons must supply the rows first, and an update moves by one
 * Clock.Delta, so it has to be called repeatedly.
 */
namespace Kestrane.UI;

/// <summary>Grows the ability and target buttons one by one from the left, and shrinks them from the right.</summary>
public sealed class UIScaler : Component
{
    /// <summary>So many ability buttons, the ones used in every turn, are drawn larger than the rest.</summary>
    public const int LargeButtons = 3;

    const float LargeScale = 1.15f;
    const float NextGrowsAt = 0.3f;
    const float NextShrinksAt = 0.7f;

    UiRect[] abilityButtons = [];

    /// <summary>The overwatch button, then the enemies' buttons.</summary>
    UiRect[] enemyButtons = [];

    int targets;
    bool? abilitiesShown;

    public float scaleSpeed { get; init; } = 10;

    public void SetButtons(List<AbilityButton> abilityButtons, List<EnemyButton> enemyButtons, Node overwatch)
    {
        this.abilityButtons = [.. abilityButtons.Select(button => button.Rect)];
        this.enemyButtons = [overwatch.Rect, .. enemyButtons.Select(button => button.Rect)];
    }

    public void ShowAbilityBar() => abilitiesShown = true;

    public void HideAbilityBar() => abilitiesShown = false;

    public void UpdateScaling()
    {
        if (abilitiesShown == true)
            Grow(abilityButtons, LargeButtons);
        else if (abilitiesShown == false)
            Shrink(abilityButtons);
    }

    public void SetTargetsCount(int targets)
    {
        this.targets = targets;
        // Index 0 is the overwatch button, so with 2 targets indices 1 and 2 stay and hiding
        // starts at 3.
        for (var i = targets + 1; i < enemyButtons.Length; i++)
            enemyButtons[i].Node.SetActive(false);
    }

    public void UpdateEnemiesBarScaleUp() => Grow(enemyButtons, large: 0);

    public void UpdateEnemiesBarScaleDown() =>
        Shrink(enemyButtons.AsSpan(0, Math.Min(targets + 1, enemyButtons.Length)));

    /// <summary>
    /// Stops at the first button from the left whose scale was below NextGrowsAt before its own
    /// step. At a speed of 10 a button needs 0.03 seconds to reach 0.3 and let its right neighbour
    /// start.
    /// </summary>
    void Grow(ReadOnlySpan<UiRect> row, int large)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var (scale, full) = (row[i].Scale, i < large ? LargeScale : 1);
            if (scale < full)
                row[i].Scale = MathF.Min(scale + scaleSpeed * Clock.Delta, full);
            if (scale < NextGrowsAt)
                return;
        }
    }

    void Shrink(ReadOnlySpan<UiRect> row)
    {
        for (var i = row.Length - 1; i >= 0; i--)
        {
            var scale = row[i].Scale;
            if (scale > 0)
                row[i].Scale = MathF.Max(scale - scaleSpeed * Clock.Delta, 0);
            if (scale > NextShrinksAt)
                return;
        }
    }
}
