namespace Kestrane;

/// <summary>A bar that moves the right edge of a stretched image, so that its rounded end stays whole.</summary>
public sealed class SlicedPB : ProgressBar
{
    public required Image image { get; init; }
    public required UiRect refRect { get; init; }
    public float rightDx { get; init; }

    public override void SetFillAmount(float amount)
    {
        refRect.LayOutNow();
        image.Rect.OffsetMax = image.Rect.OffsetMax with { X = Maths.Lerp(-refRect.Width, rightDx, amount) };
    }
}
