namespace Kestrane.Engine;

/// <summary>A colour in the four bytes that pixels and vertices store.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator PackedColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Darker below 1 and lighter above, with the same alpha.</summary>
    public PackedColor Shaded(float brightness)
    {
        var factor = brightness / 255;
        return new PackedColor(ToByte(R * factor), ToByte(G * factor), ToByte(B * factor), A);
    }
}
