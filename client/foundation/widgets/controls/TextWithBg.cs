namespace Kestrane;

/// <summary>A label on a background that follows the size of its text.</summary>
public sealed class TextWithBg : Component
{
    public required Label text { get; init; }
    public required Image bg { get; init; }
    public Vector2 extents { get; set; } = new(20, 8);

    public void SetText(string? content)
    {
        text.Text = content;
        bg.Rect.Size = new Vector2(text.PreferredWidth, text.PreferredHeight) + extents;
    }
}
