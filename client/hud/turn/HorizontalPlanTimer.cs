namespace Kestrane.UI;

/// <summary>The plan timer as a draining bar with minutes and seconds. This one can be paused.</summary>
public sealed class HorizontalPlanTimer : PlanTimer
{
    const float HurrySeconds = 10;

    int shownSeconds = -1;

    public required Color normal { get; init; }
    public required Color hurry { get; init; }
    public required Image filler { get; init; }
    public Label? number { get; init; }

    protected override bool IsCounting => !paused;

    protected override void Draw(float left)
    {
        filler.FillAmount = left / planningTime;
        filler.Color = left < HurrySeconds ? hurry : normal;
        if ((int)left == shownSeconds)
            return;

        shownSeconds = (int)left;
        number?.Text = TimeSpan.FromSeconds(shownSeconds).ToString(@"mm\:ss");
    }
}
