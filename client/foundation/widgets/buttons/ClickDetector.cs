namespace Kestrane;

/// <summary>Reports the press and the release of the pointer on its node.</summary>
public sealed class ClickDetector : Component, IPressable
{
    public Action? OnClick { get; set; }
    public Action? OnClickUp { get; set; }

    public void OnPointerDown(PointerEvent pointer) => OnClick?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => OnClickUp?.Invoke();
}
