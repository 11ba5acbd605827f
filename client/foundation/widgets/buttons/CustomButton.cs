/*
 * Turns pointer events into hover and press state and raises OnClick on a release, unless the
 * pointer left in between. Subclasses draw their looks in the empty hooks, which run after the
 * flags are updated and can therefore read them.
 */
namespace Kestrane;

/// <summary>The base of buttons that draw their own states. Leaving during a press cancels the click.</summary>
public class CustomButton : Component, IPressable, IHoverable
{
    bool leavedAfterDown;

    public event Action? OnClick;

    public Action? OnNotInteractableClick { get; set; }

    public bool hover { get; private set; }
    public bool down { get; private set; }

    public virtual bool Interactable => true;

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        hover = true;
        OnMEnter();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        hover = false;
        // Coming back over the button does not clear this; only the next accepted press does.
        leavedAfterDown |= down;
        OnMExit();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
        {
            OnNotInteractableClick?.Invoke();
            return;
        }

        (down, leavedAfterDown) = (true, false);
        OnClickDown();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        down = false;
        if (!leavedAfterDown)
            OnClick?.Invoke();
        // Runs for a cancelled click too, so that a pressed look can be undone either way.
        OnClickUp();
    }

    protected virtual void OnClickDown() { }

    protected virtual void OnClickUp() { }

    protected virtual void OnMEnter() { }

    protected virtual void OnMExit() { }
}
