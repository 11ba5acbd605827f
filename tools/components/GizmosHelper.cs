namespace Kestrane.Tools;

/// <summary>Gizmos that are made of many lines.</summary>
public static class GizmosHelper
{
    const float AngleStep = 0.1f;
    const int CirclePoints = (int)(MathF.Tau / AngleStep);

    /// <summary>Lies flat, with a small gap towards +x.</summary>
    public static void DrawCircle(this Gizmos gizmos, Vector3 center, float radius, Color color)
    {
        Span<Vector3> points = stackalloc Vector3[CirclePoints];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 1) * AngleStep);
            points[i] = center + new Vector3(cos, 0, sin) * radius;
        }
        gizmos.Color = color;
        gizmos.DrawLines(points);
    }

    public static void DrawLines(this Gizmos gizmos, ReadOnlySpan<Vector3> points)
    {
        for (var i = 1; i < points.Length; i++)
            gizmos.DrawLine(points[i - 1], points[i]);
    }
}
