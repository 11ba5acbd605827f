namespace Kestrane.UI;

/// <summary>Says "victory" or "defeat" with a word, an emblem and a strip behind them.</summary>
public sealed class ResultBanner
{
    public required Image strip { get; init; }
    public required Image icon { get; init; }
    public required Label message { get; init; }
    public required Sprite winStrip { get; init; }
    public required Sprite winIcon { get; init; }
    public required Sprite defeatStrip { get; init; }
    public required Sprite defeatIcon { get; init; }

    public void SetResult(bool won)
    {
        message.Text = Loc.GetText(won ? "ST_WIN" : "ST_LOSE");
        (strip.Sprite, icon.Sprite) = won ? (winStrip, winIcon) : (defeatStrip, defeatIcon);
    }
}
