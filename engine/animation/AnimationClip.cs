namespace Kestrane.Engine;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A component that hears the clip events of the animator on its own node.</summary>
public interface IClipEventListener
{
    void OnClipEvent(string name);
}

/// <summary>Keyframed motion of a bone hierarchy with its events. Holds no state, so animators share it.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, IEnumerable<BoneTrack> tracks, params ClipEvent[] events)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        if (events.Any(e => e.Time < 0 || e.Time > length))
            throw new ArgumentException($"Clip {name} has an event that would never fire", nameof(events));

        Name = name;
        Length = length;
        Tracks = [.. tracks];
        Events = [.. events.OrderBy(e => e.Time)];
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; init; }

    public IReadOnlyList<BoneTrack> Tracks { get; }

    public IReadOnlyList<ClipEvent> Events { get; }
}
