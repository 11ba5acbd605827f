namespace Kestrane.UI;

/// <summary>One stage of the phase bar: a half for a move and a half for an action, of which it takes one.</summary>
public sealed class PhaseItem : Component
{
    static readonly Color NormColor = Color.White;
    static readonly Color UsedColor = Color.White.WithAlpha(0.4f);

    public required Image move { get; init; }
    public required Image action { get; init; }
    public required IconWithBg icon { get; init; }

    /// <summary>Tells whether the stage's action points are still free.</summary>
    public required Image marker { get; init; }

    /// <summary>Names the phase that is being played back.</summary>
    public required Label caption { get; init; }

    public void Clear()
    {
        ShowHalf(move, NormColor);
        ShowHalf(action, NormColor);
        icon.Node.SetActive(false);
    }

    public void Fill(bool isMove, Sprite? sprite)
    {
        var (taken, other) = isMove ? (move, action) : (action, move);
        ShowHalf(other, UsedColor);
        taken.Node.SetActive(false);
        icon.Rect.AnchoredPosition = taken.Rect.AnchoredPosition;
        icon.icon.Sprite = sprite;
        icon.Node.SetActive(true);
    }

    static void ShowHalf(Image half, Color color)
    {
        half.Color = color;
        half.Node.SetActive(true);
    }
}
