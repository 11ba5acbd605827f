/*
 * Paints a weapon's hit chance by distance into a one-pixel-high texture and places two marks over
 * it. Initialize ties the texture to the image once; each Setup then scales the accuracy curve by
 * the given factor, finds the best distances and repaints the same texture.
 */
using QuorvelLib.MathUtil;

namespace Kestrane.MainMenu;

/// <summary>A strip coloured by the hit chance at each distance, with a band over the best distances.</summary>
public sealed class BestRange : Component
{
    public const int Metres = 40;

    const int PixelsPerMetre = 2;
    const float WorthwhileChance = 0.5f;
    const float FarWhenNone = 50;

    /// <summary>
    /// Must stay in ascending order of chance, since ColorByChance blends between neighbours.
    /// </summary>
    static readonly (float Chance, Color Color)[] Scale =
    [
        (0.3f, new Color(1, 0, 0)),
        (0.5f, new Color(0.95f, 0.64f, 0.17f)),
        (0.7f, new Color(1, 0.92f, 0.016f)),
        (0.9f, new Color(0, 1, 0)),
    ];

    public required Image filler { get; init; }

    /// <summary>The band and the mark of the weapon's range. Both are anchored within the strip.</summary>
    public required UiRect optimal { get; init; }

    public required UiRect right { get; init; }

    public Texture tex { get; } = new(Metres * PixelsPerMetre, 1) { Smooth = false };

    public static Color ColorByChance(float chance)
    {
        // A chance of 0.6 passes 0.5 but not 0.7, so it is blended halfway between those two
        // colours. The loop stops at the last entry, so higher chances still have a pair.
        var next = 1;
        while (next < Scale.Length - 1 && chance >= Scale[next].Chance)
            next++;
        var (from, to) = (Scale[next - 1], Scale[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Chance, to.Chance, chance));
    }

    public void Initialize() => filler.Sprite = Sprite.FromTexture(tex);

    public void Setup(WeaponData wd, float xAccuracy)
    {
        var curve = new Curve(wd.accuracy);
        float ChanceAt(float distance) => curve.Evaluate(distance) * xAccuracy;

        var (near, far) = FindOptRange(wd.range, ChanceAt);
        Place(optimal, near, far);
        Place(right, wd.range, wd.range);
        UpdateTex(wd.range, ChanceAt);
    }

    static (float Near, float Far) FindOptRange(float range, Func<float, float> chanceAt)
    {
        bool Worthwhile(float distance) => chanceAt(distance) >= WorthwhileChance;

        // Both searches go in steps of one metre, from zero up and from the range down, and stop
        // at the first chance of at least 0.5. If neither finds one, the band runs from 0 to 50.
        var outwards = Enumerable.InfiniteSequence(0f, 1f).TakeWhile(distance => distance < range);
        var inwards = Enumerable.InfiniteSequence(range, -1f).TakeWhile(distance => distance >= 0);
        return (outwards.FirstOrDefault(Worthwhile, 0), inwards.FirstOrDefault(Worthwhile, FarWhenNone));
    }

    static void Place(UiRect mark, float from, float to)
    {
        // Anchors are shares of the strip: 10 to 30 metres becomes 0.25 to 0.75.
        mark.AnchorMin = mark.AnchorMin with { X = from / Metres };
        mark.AnchorMax = mark.AnchorMax with { X = to / Metres };
    }

    void UpdateTex(float range, Func<float, float> chanceAt)
    {
        for (var i = 0; i < tex.Width; i++)
        {
            // Pixel 25 stands for 12.5 metres; without the cast the half would be lost. Pixels at
            // or past the range are left clear.
            var distance = (float)i / PixelsPerMetre;
            tex.SetPixel(i, 0, distance < range ? ColorByChance(chanceAt(distance)) : Color.Clear);
        }

        tex.Apply();
    }
}
