namespace Kestrane.Tools.OlderHud;

/// <summary>A command's icon, shown at a place.</summary>
public class CommandIcon : Component
{
    public required Image icon { get; init; }

    /// <param name="anchoredPos">Whether the place is measured from the icon's anchor, or on the screen.</param>
    public void Show(Sprite? sprite, Vector2 pos, bool anchoredPos)
    {
        if (anchoredPos)
            this.Rect.AnchoredPosition = pos;
        else
            this.Rect.ScreenPosition = pos;
        icon.Sprite = sprite;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
