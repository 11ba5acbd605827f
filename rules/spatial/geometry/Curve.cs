namespace QuorvelLib.MathUtil;

/// <summary>A piecewise-linear function, kept as the pairs x0, y0, x1, y1, ... with ascending x.</summary>
public sealed class Curve(float[] f)
{
    public readonly float[] f = f;

    public int keys => f.Length / 2;

    /// <summary>The index of the last pair's x.</summary>
    public int last => 2 * keys - 2;

    public float Evaluate(float time)
    {
        if (time <= f[0])
            return f[1];
        if (time >= f[last])
            return f[last + 1];

        for (var i = 0; i < last; i += 2)
        {
            if (time <= f[i + 2])
                return f[i + 1] + (f[i + 3] - f[i + 1]) * (time - f[i]) / (f[i + 2] - f[i]);
        }

        return 0;
    }

    public override string ToString() => string.Concat(f.Select(value => FormattableString.Invariant($"{value:G7}, ")));
}
