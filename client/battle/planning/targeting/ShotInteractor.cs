/*
 * Draws the shot field from the figure's cell and passes on a tapped enemy. Setup stores the
 * weapon and accuracy that Highlight needs, so it comes first.
 */
namespace Kestrane.Planning;

/// <summary>Shows the shot field while a shot is selected.</summary>
public sealed class ShotInteractor(ShotHighlighter highlighter, Pers pers) : Interactable
{
    bool usable;
    Weapon? weapon;
    float xAccuracy;

    public event Action<Hollow>? OnSelectTarget;

    public void Setup(bool usable, Weapon weapon, float xAccuracy) =>
        (this.usable, this.weapon, this.xAccuracy) = (usable, weapon, xAccuracy);

    public void Highlight() => highlighter.Show(pers.standOn, Wired.Get(weapon), xAccuracy);

    public void Hide() => highlighter.Hide();

    public void OnCellClick(Cell cell, bool onFigure) { }

    public void OnEnemyClick(Hollow enemy)
    {
        // The shown field is not consulted: an enemy outside the coloured cells is passed on too.
        if (usable && AbilitiesBar.selectAimForShot && TargetSelectionInteractor.CanBeChosen(enemy))
            OnSelectTarget?.Invoke(enemy);
    }
}
