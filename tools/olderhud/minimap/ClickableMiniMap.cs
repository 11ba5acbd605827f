namespace Kestrane.Tools.OlderHud;

/// <summary>Reports where on the screen its picture is pressed.</summary>
public sealed class ClickableMiniMap : Component, IPressable
{
    public event Action<Vector2>? OnClick;

    public void OnPointerDown(PointerEvent pointer) => OnClick?.Invoke(pointer.Position);
}
