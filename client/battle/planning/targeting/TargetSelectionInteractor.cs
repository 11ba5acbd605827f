/*
 * Passes a tapped enemy on while usable is set, and draws nothing itself.
 */
namespace Kestrane.Planning;

/// <summary>Passes a tapped enemy to the ability bar.</summary>
public sealed class TargetSelectionInteractor : Interactable
{
    bool usable;

    public event Action<Hollow>? OnSelectTarget;

    /// <summary>
    /// ShotInteractor applies this same test, so a change here alters which figures both accept.
    /// </summary>
    public static bool CanBeChosen(Hollow figure) => Owner.NotMe(figure) && !figure.pers.dead;

    public void Setup(bool usable) => this.usable = usable;

    public void Highlight() { }

    public void Hide() { }

    public void OnCellClick(Cell cell, bool onFigure) { }

    public void OnEnemyClick(Hollow enemy)
    {
        if (usable && CanBeChosen(enemy))
            OnSelectTarget?.Invoke(enemy);
    }
}
