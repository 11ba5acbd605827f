namespace Kestrane.Engine;

/// <summary>A value at a time, in seconds from the start of a clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>
/// The local motion of the node at <paramref name="Path"/> below the animator ("" for its own). Keys are in time
/// order and joined by straight lines; a channel without keys is left alone.
/// </summary>
public sealed record BoneTrack(string Path)
{
    const float KeysPerSecond = 30;

    public Keyframe<Vector3>[] Positions { get; init; } = [];

    public Keyframe<Quaternion>[] Rotations { get; init; } = [];

    public Keyframe<Vector3>[] Scales { get; init; } = [];

    /// <summary>Turns a function of time into keys, which is the easy way to ease, bounce or spin.</summary>
    public static Keyframe<T>[] Bake<T>(float length, Func<float, T> valueAt)
    {
        var steps = (int)MathF.Ceiling(length * KeysPerSecond);
        var keys = new Keyframe<T>[steps + 1];
        for (var i = 0; i <= steps; i++)
            keys[i] = new Keyframe<T>(length * i / steps, valueAt(length * i / steps));
        return keys;
    }

    internal static Vector3 Sample(Keyframe<Vector3>[] keys, float time)
    {
        var (from, to, share) = Around(keys, time);
        return Vector3.Lerp(from, to, share);
    }

    internal static Quaternion Sample(Keyframe<Quaternion>[] keys, float time)
    {
        var (from, to, share) = Around(keys, time);
        return Quaternion.Lerp(from, to, share);
    }

    static (T From, T To, float Share) Around<T>(Keyframe<T>[] keys, float time)
    {
        var (low, high) = (0, keys.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        var span = keys[high].Time - keys[low].Time;
        var share = span > 0 ? Math.Clamp((time - keys[low].Time) / span, 0, 1) : 1;
        return (keys[low].Value, keys[high].Value, share);
    }
}
