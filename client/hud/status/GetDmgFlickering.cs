namespace Kestrane.UI;

/// <summary>The red flash of the screen when the own soldier is hit.</summary>
public sealed class GetDmgFlickering : Component
{
    float t = float.PositiveInfinity;

    public required Image image { get; init; }

    /// <summary>The flash's alpha over seconds.</summary>
    public required KeyCurve alphaCurve { get; init; }

    public void Flicker()
    {
        t = 0;
        image.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (t >= alphaCurve.EndTime)
        {
            image.Enabled = false;
            return;
        }

        t += Clock.Delta;
        image.Alpha = alphaCurve.Evaluate(t);
    }
}
