namespace Kestrane;

/// <summary>While enabled, makes a camera draw a smaller picture, shown or hidden, that is stretched over the screen.</summary>
public sealed class RenderResolution : Component
{
    public const int FullQuality = 4;

    const float LowestScale = 0.5f;
    const float ScalePerQuality = 0.125f;

    public required Camera cam { get; init; }
    public float scale { get; private set; } = 1;

    public static float GetScale(int quality) => LowestScale + ScalePerQuality * quality;

    public void SetQuality(int quality)
    {
        scale = GetScale(quality);
        Enabled = quality != FullQuality;
        // Set here rather than while the camera is shown, so that a hidden camera's target is made at its size.
        cam.Reduction = Enabled ? Reduced : null;
        Log.Info($"Scene drawn at scale {scale}");
    }

    (int Width, int Height) Reduced(int width, int height) =>
        ReduceSceneResPolicy.GetReducedResolution(width, height, scale);
}
