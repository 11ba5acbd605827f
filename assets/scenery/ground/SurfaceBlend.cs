using System.Runtime.InteropServices;

namespace Kestrane.Assets.Scenery;

/// <summary>
/// Lays the surfaces' patterns over an area. Loose ground meets its neighbours along ragged, soft edges.
/// </summary>
/// <param name="scale">Pixels to a cell; a power of two.</param>
sealed class SurfaceBlend(Terrain terrain, PlaceLook look, int scale)
{
    const float Softness = 0.09f;
    const float LooseRoughness = 0.62f;
    const float KerbRoughness = 0.24f;

    // Sets the surfaces' noise apart, or they would all swell in the same places and the edge would stay straight.
    const float NoiseStagger = 2.6f;

    readonly int tile = Swatches.Cells * scale;
    readonly float[] noise = Noise(Swatches.Cells * scale);

    readonly byte[][] swatches = Swatches.OfAll(look, scale);

    public void Paint(Brush brush) => Parallel.For(0, brush.Area.Height * scale, row => PaintRow(brush, row));

    void PaintRow(Brush brush, int row)
    {
        var (area, width) = (brush.Area, brush.Area.Width * scale);
        var line = MemoryMarshal.Cast<byte, uint>(brush.Pixels.AsSpan()).Slice(row * width, width);
        for (var x = area.X; x < area.Right; x++)
        {
            var cell = line.Slice((x - area.X) * scale, scale);
            PaintHalfCell(cell[..(scale / 2)], x * scale, area.Top * scale - 1 - row);
            PaintHalfCell(cell[(scale / 2)..], x * scale + scale / 2, area.Top * scale - 1 - row);
        }
    }

    // Half a cell's width of pixels always lies between the centres of the same four cells.
    void PaintHalfCell(Span<uint> pixels, int left, int y)
    {
        var (west, south) = (CellOf(left - scale / 2), CellOf(y - scale / 2));
        ReadOnlySpan<Surface> four =
            [terrain[west, south], terrain[west + 1, south], terrain[west, south + 1], terrain[west + 1, south + 1]];
        var paved = 0;
        foreach (var surface in four)
            paved += Terrain.IsPaved(surface) ? 1 : 0;
        if (paved == four.Length || (four[0] == four[1] && four[0] == four[2] && four[0] == four[3]))
        {
            Swatch(terrain[CellOf(left), CellOf(y)]).Slice(InTile(left, y), pixels.Length).CopyTo(pixels);
            return;
        }
        for (var i = 0; i < pixels.Length; i++)
        {
            var between = new Vector2(left + i, y) / scale - new Vector2(west + 0.5f, south + 0.5f);
            pixels[i] = Blend(four, between, left + i, y, paved > 0 ? KerbRoughness : LooseRoughness);
        }
    }

    /// <summary>The two surfaces with the strongest claim share the pixel.</summary>
    uint Blend(ReadOnlySpan<Surface> four, Vector2 at, int x, int y, float roughness)
    {
        ReadOnlySpan<float> nearness = [(1 - at.X) * (1 - at.Y), at.X * (1 - at.Y), (1 - at.X) * at.Y, at.X * at.Y];
        (Surface surface, float claim) first = (four[0], -1), second = first;
        for (var i = 0; i < four.Length; i++)
        {
            var claim = 0f;
            for (var j = 0; j < four.Length; j++)
                claim += four[j] == four[i] ? nearness[j] : 0;
            var stagger = (int)((int)four[i] * NoiseStagger * scale);
            claim *= 1 + roughness * 2 * noise[InTile(x + stagger, y + 2 * stagger)];
            if (claim > first.claim)
                (first, second) = ((four[i], claim), first);
            else if (claim > second.claim && four[i] != first.surface)
                second = (four[i], claim);
        }
        var share = 0.5f * (1 - Maths.Clamp01((first.claim - second.claim) / (Softness + roughness * roughness)));
        var texel = InTile(x, y);
        return Mix(Swatch(first.surface)[texel], Swatch(second.surface)[texel], (uint)(share * 256));
    }

    /// <summary>Mixes two opaque pixels, two channels at a time; the share of the second is out of 256.</summary>
    static uint Mix(uint first, uint second, uint share)
    {
        const uint even = 0x00FF00FF;
        var redBlue = (first & even) * (256 - share) + (second & even) * share;
        var greenAlpha = (first >> 8 & even) * (256 - share) + (second >> 8 & even) * share;
        return redBlue >> 8 & even | greenAlpha & ~even;
    }

    ReadOnlySpan<uint> Swatch(Surface surface) => MemoryMarshal.Cast<byte, uint>(swatches[(int)surface]);

    int CellOf(int pixel) => (int)MathF.Floor((float)pixel / scale);

    // The tile's side is a power of two, so a mask wraps negative coordinates too.
    int InTile(int x, int y) => (y & tile - 1) * tile + (x & tile - 1);

    /// <summary>A repeating square of noise, about -1 to 1, with both broad swells and fine teeth.</summary>
    static float[] Noise(int size)
    {
        var values = new float[size * size];
        foreach (var (knots, weight) in new[] { (8, 0.5f), (22, 0.3f), (64, 0.25f) })
        {
            var dice = new Dice(knots, 0);
            var lattice = Enumerable.Range(0, knots * knots).Select(_ => dice.Spread(weight)).ToArray();
            for (var i = 0; i < values.Length; i++)
            {
                var (x, y) = ((float)(i % size) * knots / size, (float)(i / size) * knots / size);
                values[i] += float.Lerp(Along((int)y, x), Along((int)y + 1, x), y % 1);
            }

            float Along(int row, float x) => float.Lerp(
                lattice[row % knots * knots + (int)x], lattice[row % knots * knots + ((int)x + 1) % knots], x % 1);
        }
        return values;
    }
}
