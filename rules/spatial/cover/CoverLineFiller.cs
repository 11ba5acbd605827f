namespace QuorvelLib;

/// <summary>How an obstacle fills the cover band.</summary>
public enum Opacity
{
    none,
    full,
    half,
}

/// <summary>The cross section of the cover band, which obstacles close in on from its two edges.</summary>
public sealed class CoverLineFiller(float extension)
{
    public const float lowValue = 0.5f;

    readonly float extension = extension;
    readonly float invExt = 1 / (2 * extension);

    float leftHigh = -extension;
    float leftLow = -extension;
    float rightHigh = extension;
    float rightLow = extension;

    /// <summary>Full cover has closed the whole band.</summary>
    public bool Wall => leftHigh == rightHigh;

    /// <summary>The covered fraction: full cover counts its width, half cover beyond it half of its width.</summary>
    public float Amount
    {
        get
        {
            // Summing the two sides could round to just below 1.
            if (Wall)
                return 1;

            var left = leftHigh + extension + lowValue * MathF.Max(MathF.Min(leftLow, rightHigh) - leftHigh, 0);
            var right = extension - rightHigh + lowValue * MathF.Max(rightHigh - MathF.Max(rightLow, leftHigh), 0);
            return (left + right) * invExt;
        }
    }

    public void Reset()
    {
        leftLow = leftHigh = -extension;
        rightLow = rightHigh = extension;
    }

    public void FillLeft(float max, Opacity opacity)
    {
        if (IsFull(opacity))
            leftHigh = Math.Clamp(max, leftHigh, rightHigh);
        else
            leftLow = Math.Clamp(max, leftLow, rightLow);
    }

    public void FillRight(float min, Opacity opacity)
    {
        if (IsFull(opacity))
            rightHigh = Math.Clamp(min, leftHigh, rightHigh);
        else
            rightLow = Math.Clamp(min, leftLow, rightLow);
    }

    static bool IsFull(Opacity opacity) => opacity switch
    {
        Opacity.full => true,
        Opacity.half => false,
        _ => throw new ArgumentException("Wrong opacity"),
    };
}
