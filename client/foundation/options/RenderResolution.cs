namespace Kestrane;

/// <summary>While enabled, makes a camera draw a smaller picture that is stretched over the screen.</summary>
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
    }

    protected override void OnUpdate()
    {
        var size = ReduceSceneResPolicy.GetReducedResolution(Screen.Width, Screen.Height, scale);
        if (cam.ReducedSize == size)
            return;
        cam.ReducedSize = size;
        Log.Info($"Update rt size {size.Width}x{size.Height}");
    }

    protected override void OnDisable()
    {
        cam.ReducedSize = null;
        Log.Info("OnDisable set camera target texture to null");
    }
}
