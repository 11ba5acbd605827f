namespace Kestrane.Engine;

/// <summary>Frame time, scaled and real, and the wall clock.</summary>
public static class Clock
{
    /// <summary>A stall (a scene load, a dragged window) must not make the game leap ahead.</summary>
    const float LongestDelta = 1f / 3;

    static DateTime? setUtc;

    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)Elapsed;

    public static float RealTime => (float)RealElapsed;

    public static int Frame { get; private set; }

    /// <summary>The system's time, unless one was set; a set time advances with the frames.</summary>
    public static DateTime UtcNow
    {
        get => setUtc ?? DateTime.UtcNow;
        set => setUtc = value;
    }

    internal static double Elapsed { get; private set; }
    internal static double RealElapsed { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestDelta) * Scale;
        RealElapsed += RealDelta;
        Elapsed += Delta;
        setUtc = setUtc?.AddSeconds(realSeconds);
    }

    internal static void Reset()
    {
        (Scale, Delta, RealDelta, Frame) = (1, 0, 0, 0);
        (Elapsed, RealElapsed, setUtc) = (0, 0, null);
    }
}
