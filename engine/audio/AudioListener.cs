namespace Kestrane.Engine;

/// <summary>Where positional sounds are heard from. Without a listener they all play at full volume in the middle.
/// </summary>
public sealed class AudioListener : Component
{
    // Sounds never leave one ear entirely, which would be tiring in headphones; at the screen's edges the ears still
    // differ by 12 dB.
    const float WidestPan = 0.7f;

    static readonly List<AudioListener> Running = [];

    Camera? camera;

    /// <summary>
    /// The left and right loudness of a sound at a point. It is panned by where the point is on the screen of the
    /// listener's camera, or by its side of the listener without one, with a constant-power law: a sound keeps its
    /// loudness wherever it is, and in the middle it plays at its own level in both ears.
    /// </summary>
    internal static Vector2 GainAt(Vector3 point, float fullVolumeDistance)
    {
        if (Running is not [.., var listener])
            return Vector2.One;

        var offset = point - listener.Node.Position;
        var loudness = fullVolumeDistance / MathF.Max(offset.Length(), fullVolumeDistance);
        return Panned(listener.PanOf(point, offset)) * loudness;
    }

    /// <summary>The gains of the constant-power law at a pan from −1, left, to 1, right.</summary>
    static Vector2 Panned(float pan)
    {
        var (right, left) = MathF.SinCos(MathF.PI / 4 * (1 + Math.Clamp(pan, -1, 1) * WidestPan));
        return new Vector2(left, right) * MathF.Sqrt(2);
    }

    protected override void OnEnable()
    {
        camera = Node.Get<Camera>();
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    float PanOf(Vector3 point, Vector3 offset)
    {
        if (camera is null || camera.View is not { Size.X: > 0 } view)
            return Vector3.Dot(offset.Normalized(), Node.Right);
        var onScreen = view.ToScreen(point);
        var across = onScreen.X / view.Size.X * 2 - 1;
        // Behind the camera the picture is mirrored; the side of the listener still holds.
        return onScreen.Z > 0 ? across : MathF.Sign(Vector3.Dot(offset, Node.Right));
    }
}
