/*
 * Chooses the button's sprite from the weapon's state and the pointer. UpdateState has to be
 * called again after either changes, since the pointer handlers here only pass the event on.
 */
namespace Kestrane.UI;

/// <summary>A reload button that stays out of sight until it is needed or pointed at.</summary>
public sealed class ReloadButton : CustomButton
{
    bool enoughAp;
    bool fullMagazine;

    public required Image icon { get; init; }
    public required Sprite active { get; init; }
    public required Sprite disabled { get; init; }
    public required Sprite click { get; init; }
    public required Sprite empty { get; init; }

    public Action? OnEnter { get; set; }
    public Action? OnExit { get; set; }

    public override bool Interactable => enoughAp && !fullMagazine;

    public void UpdateState(bool haveAmmoForShot, bool enoughAp, bool fullMagazine)
    {
        (this.enoughAp, this.fullMagazine) = (enoughAp, fullMagazine);
        // The first match wins: a press beats all else, then a magazine good for a shot keeps the
        // empty sprite unless the button is hovered. With no shot left, enough points and a
        // magazine not full, the active sprite shows.
        if (down)
            icon.Sprite = click;
        else if (haveAmmoForShot && !hover)
            icon.Sprite = empty;
        else
            icon.Sprite = Interactable ? active : disabled;
    }

    protected override void OnCreate() => icon.Sprite = empty;

    protected override void OnMEnter() => OnEnter?.Invoke();

    protected override void OnMExit() => OnExit?.Invoke();
}
