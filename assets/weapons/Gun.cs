namespace Kestrane.Assets.Weapons;

/// <summary>
/// A weapon being put together from the grip forward. The origin is the middle of the firing hand, the barrel runs
/// along +z, and each part that lengthens the weapon moves <see cref="Front"/> on.
/// </summary>
public sealed class Gun
{
    /// <summary>The height of the barrel above the hand.</summary>
    public const float Bore = 0.09f;

    const float MetalGloss = 0.45f;

    public MeshBuilder Body { get; } = new();

    /// <summary>Modelled apart, so that it can be taken out during a reload.</summary>
    public MeshBuilder Magazine { get; } = new();

    /// <summary>Where the next part goes; in the end, the muzzle.</summary>
    public float Front { get; set; }

    /// <summary>The height at which sights are mounted.</summary>
    public float Top { get; set; } = Bore + 0.03f;

    public Vector3 Foregrip { get; set; } = new(-0.03f, -0.02f, 0.01f);

    public Vector3 Feed { get; set; } = new(0, 0, 0.12f);

    public bool Suppressed { get; set; }

    public bool Pumps { get; set; }

    /// <summary>Its cases stay inside when it fires.</summary>
    public bool KeepsShells { get; set; }

    /// <summary>A side view of (z, y) points, given a width and soft edges.</summary>
    public Gun Plate(Color color, float width, params ReadOnlySpan<Vector2> side)
    {
        Body.Paint(color, MetalGloss / 2).ExtrudeSide(Vector3.Zero, side, width, MathF.Min(width / 5, 0.008f));
        return this;
    }

    /// <summary>A box between two places along the weapon, centred at a height.</summary>
    public Gun Bar(Color color, float from, float to, float y, float width, float height)
    {
        Body.Paint(color, MetalGloss).Box(new(0, y, (from + to) / 2), new(width, height, to - from));
        return this;
    }

    public Gun Pipe(Color color, float from, float to, float radius, float y = Bore, float x = 0,
        float? endRadius = null)
    {
        Body.Paint(color, MetalGloss).Cone(new(x, y, from), new(x, y, to), radius, endRadius ?? radius, sides: 8);
        return this;
    }

    /// <summary>A row of small bars: vents, ribs, the teeth of a rail.</summary>
    public Gun Row(Color color, float from, float to, int count, float y, float width, float height)
    {
        var pitch = (to - from) / count;
        for (var i = 0; i < count; i++)
            Bar(color, from + pitch * (i + 0.22f), from + pitch * (i + 0.78f), y, width, height);
        return this;
    }

    public Gun Extend(float length)
    {
        Front += length;
        return this;
    }

    public Gun With(Action<Gun> change)
    {
        change(this);
        return this;
    }
}
