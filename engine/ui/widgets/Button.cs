namespace Kestrane.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control
{
    public event Action? OnClick;

    /// <summary>Replaces all listeners.</summary>
    public void SetOnClick(Action? listener) => OnClick = listener;

    protected override void OnClicked() => OnClick?.Invoke();
}
