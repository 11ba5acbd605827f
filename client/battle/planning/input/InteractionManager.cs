/*
 * Passes taps to one active interactor at a time. Each Activate method sets its interactor up
 * first, where it needs that, because SwitchTo draws the marks at once. Move is active from the
 * start but not yet highlighted, so its marks appear only after ActivateMove.
 */
namespace Kestrane.Planning;

/// <summary>Keeps which of the four interactors receives the taps.</summary>
public sealed class InteractionManager(MoveInteractor move, ShotInteractor shot, AoeInteractor aoe)
{
    readonly TargetSelectionInteractor targetSelection = new();

    public required GameInput input { get; init; }

    public MoveInteractor Move { get; } = move;

    public Interactable active { get; private set; } = move;

    public void SetupCallbacks(Action<Hollow> onShotTarget, Action<short> onAoeTarget, Action<Hollow> onTarget)
    {
        // Handlers are added to those already there, so a second call with the same ones would
        // report each target twice.
        shot.OnSelectTarget += onShotTarget;
        aoe.OnSelectTarget += onAoeTarget;
        targetSelection.OnSelectTarget += onTarget;
    }

    public void OnCellClick(Cell cell, bool onFigure) => active.OnCellClick(cell, onFigure);

    public void OnEnemyClick(Hollow enemy) => active.OnEnemyClick(enemy);

    public void HideCurrent() => active.Hide();

    public void SetupRadiusOfEffect(AoeWeapon weapon) => aoe.SetupRadiusOfEffect(weapon);

    public void HideRadiusOfEffect() => aoe.HideRadiusOfEffect();

    public void ActivateMove() => SwitchTo(Move);

    public void ActivateTargetSelection(bool usable)
    {
        targetSelection.Setup(usable);
        SwitchTo(targetSelection);
    }

    public void ActivateShot(bool usable, Weapon weapon, float xAccuracy)
    {
        shot.Setup(usable, weapon, xAccuracy);
        SwitchTo(shot);
    }

    public void ActivateAoe(bool usable, float minRange, float maxRange)
    {
        aoe.Setup(usable, minRange, maxRange);
        SwitchTo(aoe);
    }

    public void ActivateSummonAoe(bool usable)
    {
        aoe.SummonSetup(usable);
        SwitchTo(aoe);
    }

    void SwitchTo(Interactable interactable)
    {
        // Activating the current interactor again skips Hide: a move's drawn path and target
        // marker stay while its area is redrawn.
        if (interactable != active)
            active.Hide();
        active = interactable;
        active.Highlight();
        // Compared after the assignment, so the flag follows the new interactor: true for Move,
        // false for the others.
        input.firstPlayerThenGround = active == Move;
    }
}
