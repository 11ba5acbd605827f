namespace Kestrane;

/// <summary>The parts of a scene that the options act on. Any of them may be absent.</summary>
public sealed class SettingsHandler
{
    public IReadOnlyList<RenderResolution> rendRes { get; init; } = [];
    public GrassController? grassController { get; init; }

    public bool RenderResExist => rendRes.Count > 0;

    public void UpdateGrassDetails(int level) => grassController?.Setup(level);

    public void UpdateSceneResolution(int quality)
    {
        foreach (var resolution in rendRes)
            resolution.SetQuality(quality);
    }
}
