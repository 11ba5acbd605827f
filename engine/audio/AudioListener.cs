namespace Kestrane.Engine;

/// <summary>Where positional sounds are heard from. Without a listener they all play at full volume.</summary>
public sealed class AudioListener : Component
{
    // Sounds never leave one ear entirely, which would be tiring in headphones.
    const float WidestPan = 0.6f;

    static readonly List<AudioListener> Running = [];

    /// <summary>The left and right loudness of a sound at a point.</summary>
    internal static Vector2 GainAt(Vector3 point, float fullVolumeDistance)
    {
        if (Running is not [.., var listener])
            return Vector2.One;

        var offset = point - listener.Node.Position;
        var pan = Vector3.Dot(offset.Normalized(), listener.Node.Right) * WidestPan;
        var loudness = fullVolumeDistance / MathF.Max(offset.Length(), fullVolumeDistance);
        return Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * loudness;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
