namespace Kestrane;

/// <summary>A bar that is a partly filled image.</summary>
public sealed class ImageFillerPB : ProgressBar
{
    public required Image image { get; init; }

    public override void SetFillAmount(float amount) => image.FillAmount = amount;
}
