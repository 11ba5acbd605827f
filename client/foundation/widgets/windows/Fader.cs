namespace Kestrane;

/// <summary>Dims the screen behind a window and reports clicks on itself.</summary>
public sealed class Fader : Component, IPressable
{
    public const float defaultAlpha = 0.8f;

    Action? OnClick;

    public void Show(Action? onClick, float alpha = defaultAlpha)
    {
        OnClick = onClick;
        Node.Require<Image>().Alpha = alpha;
        Node.SetActive(true);
    }

    public void Hide()
    {
        Node.SetActive(false);
        OnClick = null;
    }

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();
}
