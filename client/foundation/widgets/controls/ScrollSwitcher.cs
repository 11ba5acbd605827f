namespace Kestrane;

/// <summary>Turns sideways scrolling on and off, together with the images that hint at it.</summary>
public sealed class ScrollSwitcher : Component
{
    public required ScrollView scroll { get; init; }
    public IReadOnlyList<Image> images { get; init; } = [];

    public bool Scrollable
    {
        get => scroll.Horizontal;
        set
        {
            scroll.Horizontal = value;
            foreach (var image in images)
                image.Enabled = value;
        }
    }
}
