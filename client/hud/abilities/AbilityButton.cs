/*
 * Turns pointer events into three reports through OnClick: a normal click, a long press and the
 * end of a long press. OnPointerDown starts the timing, OnUpdate reports the long press while the
 * button is still held, and OnPointerUp decides which report ends it.
 */
namespace Kestrane.UI;

/// <summary>The colours of an ability button in one of its states.</summary>
public readonly record struct AbilityLook(Color Icon, Color Background);

/// <summary>The button of one ability. It tells a click from a long press.</summary>
public sealed class AbilityButton : Component, IPressable, IHoverable
{
    const float LongPressSeconds = 0.5f;

    float pressedTime;
    bool longClick;
    bool pressedDown;
    bool hovered;

    public enum ClickType { normal, longClick, hideClick }

    public required Image icon { get; init; }
    public required Image btnBg { get; init; }
    public required Image coolDownBg { get; init; }
    public required Label coolDown { get; init; }
    public required Label title { get; init; }
    public required AbilityLook usableLook { get; init; }
    public required AbilityLook selectedLook { get; init; }
    public required AbilityLook disabledLook { get; init; }

    public int abilityId { get; set; }
    public Action<int, ClickType> OnClick { get; set; } = (_, _) => { };

    public void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public void OnPointerExit(PointerEvent pointer) => hovered = false;

    public void OnPointerDown(PointerEvent pointer) =>
        (pressedTime, longClick, pressedDown) = (Clock.Time, false, true);

    public void OnPointerUp(PointerEvent pointer)
    {
        pressedDown = false;
        // The end of a long press is reported even if the pointer has left the button, so the
        // description closes; a normal click counts only over the button.
        if (longClick)
            OnClick(abilityId, ClickType.hideClick);
        else if (hovered)
            OnClick(abilityId, ClickType.normal);
    }

    protected override void OnUpdate()
    {
        // Pressed at 10.0, the button reports nothing at 10.5 and a long press at 10.51. The
        // longClick flag limits it to one report per press.
        if (!pressedDown || longClick || !hovered || Clock.Time - pressedTime <= LongPressSeconds)
            return;

        longClick = true;
        OnClick(abilityId, ClickType.longClick);
    }
}
