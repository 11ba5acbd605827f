using QuorvelLib.StatsModule;

namespace Kestrane.Tools.OlderHud;

/// <summary>One team-mate's name, class and health, and whether he is still planning.</summary>
public sealed class AllyView : Component
{
    public required Label userName { get; init; }
    public required Label hpNumber { get; init; }
    public required Image hpFiller { get; init; }
    public required Image classIcon { get; init; }
    public required Image avatar { get; init; }
    public required Image stateIcon { get; init; }
    public required Sprite planningSprite { get; init; }
    public required Sprite confirmedSprite { get; init; }
    public required ClickDetector clickDetector { get; init; }

    /// <summary>Shows health by the filler's width, from the least size to the greatest, instead of its fill.</summary>
    public bool customFiller { get; init; }

    public float minSize { get; init; }
    public float maxSize { get; init; }
    public Hollow? hollow { get; set; }

    public void SetName(string name) => userName.Text = RichText.Escape(name);

    public void SetClassIcon(Sprite sprite) => classIcon.Sprite = sprite;

    public void ToPlanningState() => stateIcon.Sprite = planningSprite;

    public void ToConfirmedState() => stateIcon.Sprite = confirmedSprite;

    public void UpdateHP(Stats stats)
    {
        var hp = stats.hp;
        // Multiplied first, or a whole percentage could come out a hair too high and be rounded up.
        hpNumber.Text = $"{Math.Ceiling(100.0 * hp.value / hp.max)}%";
        if (customFiller)
            hpFiller.Rect.Width = Maths.Lerp(minSize, maxSize, hp.percent);
        else
            hpFiller.FillAmount = hp.percent;
    }
}
