using static Kestrane.Assets.Painting;

namespace Kestrane.Assets;

/// <summary>The few white pictures that all particles are tinted from.</summary>
public static class EffectSprites
{
    /// <summary>A soft dot of light.</summary>
    public static readonly Texture Glow = Mask(64, p => MathF.Pow(Fade(p.Length(), 1, 0), 1.6f));

    /// <summary>Light that gathers in the middle: a haze around something bright.</summary>
    public static readonly Texture Halo = Mask(64, p => MathF.Pow(MathF.Max(1 - p.Length(), 0), 2.5f));

    /// <summary>A crisp dot: a drop, an ember, or stretched, a spark.</summary>
    public static readonly Texture Drop = Mask(32, p => Fade(p.Length(), 0.95f, 0.55f));

    /// <summary>A dot with rays.</summary>
    public static readonly Texture Star = Mask(128, p =>
    {
        var angle = MathF.Atan2(p.Y, p.X);
        var ray = MathF.Pow(Math.Abs(MathF.Cos(angle * 4)), 10) * (0.75f + 0.25f * MathF.Cos(angle * 4));
        return Fade(p.Length(), 0.36f + 0.64f * ray, 0.08f);
    });

    public static readonly Texture Ring = Mask(256, p =>
        Fade(p.Length(), 0.99f, 0.96f)
        * (0.7f * Fade(p.Length(), 0.91f, 0.95f) + 0.3f * Fade(p.Length(), 0.6f, 0.95f)));

    /// <summary>An angular fragment.</summary>
    public static readonly Texture Chip = Mask(32, p =>
        Fade(Math.Max(Math.Abs(p.X + 0.35f * p.Y) * 1.3f, Math.Abs(p.Y) + 0.4f * Math.Abs(p.X)), 0.85f, 0.72f));

    /// <summary>A ragged stain.</summary>
    public static readonly Texture Blot = Mask(128, p => Fade(p.Length() + Bumps(p) * 0.7f, 0.8f, 0.35f));

    /// <summary>A tongue of fire, pointed at the top.</summary>
    public static readonly Texture Flame = Mask(64, p =>
    {
        var width = float.Lerp(0.85f, 0.14f, Fade(p.Y, -0.55f, 1));
        var sway = 0.2f * MathF.Sin(p.Y * 4.2f) + Bumps(p) * 0.3f;
        return Fade(new Vector2((p.X + sway) / width, p.Y).Length(), 0.95f, 0.2f);
    });

    /// <summary>A billow of smoke, lighter on top, so it should not be rolled far.</summary>
    public static readonly Texture Puff = Square(128, p =>
    {
        var relief = Bumps(p - Vector2.UnitY * 0.1f) - Bumps(p);
        var light = 0.87f + 0.17f * p.Y - relief * 0.3f;
        return Color.White.Shade(light).WithAlpha(Fade(p.Length() + Bumps(p) * 0.42f, 0.84f, 0.5f));
    });

    static float Fade(float value, float clearAt, float solidAt) =>
        Maths.Smooth(Maths.InverseLerp(clearAt, solidAt, value));

    static float Bumps(Vector2 p) => TilingNoise.Sum(p / 2 + Vector2.One, (6, 0.7f), (13, 0.3f));
}
