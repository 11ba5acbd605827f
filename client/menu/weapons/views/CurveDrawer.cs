namespace Kestrane.MainMenu;

/// <summary>Draws a weapon's accuracy against the distance.</summary>
public sealed class CurveDrawer : Component
{
    /// <summary>One more than the longest range, to leave room for the drop to zero.</summary>
    public const float Metres = BestRange.Metres + 1;

    public required UiRect rect { get; init; }
    public required Polyline line { get; init; }

    public void DrawCurve(float[] accuracy, float factor) => DrawCurve(accuracy, factor, line.Color);

    public void DrawCurve(float[] accuracy, float factor, Color color) => DrawCurve(accuracy, factor, line, color);

    public void DrawCurve(float[] accuracy, float factor, Polyline target, Color color)
    {
        float[] pairs = [.. accuracy, accuracy[^2] + 1, 0];
        target.Color = color;
        target.Points.Clear();
        for (var i = 0; i < pairs.Length; i += 2)
            target.Points.Add(rect.Size * new Vector2(pairs[i] / Metres, Math.Min(1, pairs[i + 1] * factor)));
    }
}
