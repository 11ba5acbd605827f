namespace Kestrane.Engine;

/// <summary>How a particle's sprite is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Drawn out along its flight: sparks, jets of flame.</summary>
    Flight,

    /// <summary>Lying flat: shock rings, stains, light on the ground.</summary>
    Ground,
}

/// <summary>A number drawn anew for each particle; a plain number converts to one that never varies.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Range(Min, Max);
}

/// <summary>What an emitter sends out and how that behaves. Curves and colours run over a life, from 0 to 1.</summary>
public sealed record ParticleStyle
{
    public required Material Material { get; init; }

    /// <summary>Particles sent at once when the emitter plays.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while the emitter plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which <see cref="Rate"/> lasts.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; }
    public Spread Size { get; init; } = 1;

    /// <summary>Degrees at birth, and degrees a second.</summary>
    public Spread Roll { get; init; } = (0, 360);

    public Spread Spin { get; init; }

    /// <summary>In the emitter's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How many degrees a particle may stray from the direction; 180 is anywhere.</summary>
    public float Cone { get; init; }

    /// <summary>Presses the flight towards the level, from 0 (not at all) to 1 (a flat ring).</summary>
    public float Flatten { get; init; }

    /// <summary>The middle and the radii of the blob in which particles are born, in the emitter's space.</summary>
    public Vector3 Offset { get; init; }

    public Vector3 Volume { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Particles come to rest this far below the emitter.</summary>
    public float FloorDepth { get; init; } = float.PositiveInfinity;

    public ParticleFacing Facing { get; init; }

    /// <summary>The sprite's length over its width.</summary>
    public float Stretch { get; init; } = 1;

    public KeyCurve? SizeOverLife { get; init; }
    public KeyCurve? AlphaOverLife { get; init; }

    /// <summary>Spaced evenly over the life.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public Spread Brightness { get; init; } = 1;

    internal Color ColorAt(float age)
    {
        var place = age * (Colors.Count - 1);
        var color = Color.Lerp(Colors[(int)place], Colors[Math.Min((int)place + 1, Colors.Count - 1)], place % 1);
        return color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(age) ?? 1));
    }
}
