namespace Kestrane.UI;

/// <summary>The plan timer as a draining ring around the seconds left.</summary>
public sealed class RadialPlanTimer : PlanTimer
{
    const float HurrySeconds = 5;

    static readonly Color HurryColor = Color.Hex(0xFFC000);

    public required Image filler { get; init; }
    public required Label number { get; init; }

    protected override void Draw(float left)
    {
        number.Text = Maths.RoundToInt(left).ToString();
        number.Color = left > HurrySeconds ? Color.White : HurryColor;
        filler.FillAmount = left / planningTime;
    }
}
