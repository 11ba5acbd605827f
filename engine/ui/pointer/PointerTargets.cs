namespace Kestrane.Engine;

/// <summary>The pointer at the moment of an event, in screen pixels.</summary>
/// <param name="Dragging">Something has taken the press for a drag, so its release is no click.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, bool Dragging);

/// <summary>A component that makes its whole rectangle catch the pointer.</summary>
public interface IPointerTarget;

/// <summary>Gets the left button's events from its node and from children that have no such component.</summary>
public interface IPressable : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows a release over the pressed node, unless the press became a drag.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Hears when the pointer comes over its node or a child, and when it leaves.</summary>
public interface IHoverable : IPointerTarget
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Gets the drags that begin on its node or a child.</summary>
public interface IDraggable : IPointerTarget
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Gets the wheel while the pointer is over its node or a child.</summary>
public interface IScrollable : IPointerTarget
{
    void OnWheel(float notches);
}

/// <summary>A window that Escape closes. Only the topmost one hears of a press, and nobody after it.</summary>
public interface IBackTarget
{
    void OnBack();
}
