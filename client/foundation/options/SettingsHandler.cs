/*
 * Forwards each option value to the scene part that carries it out, and does nothing where that
 * part is null or the list is empty.
 */
namespace Kestrane;

/// <summary>The parts of a scene that the options act on. Any of them may be absent.</summary>
public sealed class SettingsHandler
{
    public CameraSmooth? cameraSmooth { get; init; }
    public IReadOnlyList<RenderResolution> rendRes { get; init; } = [];
    public GrassController? grassController { get; init; }

    public bool RenderResExist => rendRes.Count > 0;

    /// <summary>
    /// Kept as a sign, -1 when inverted and 1 otherwise; without a camera the null-conditional
    /// assignment is skipped.
    /// </summary>
    public void UpdateZoomInversion(bool on) => cameraSmooth?.zoomInversion = on ? -1 : 1;

    public void UpdateRotateInversion(bool on) => cameraSmooth?.rotateInversion = on ? -1 : 1;

    public void UpdateFreeze(bool on) => cameraSmooth?.SetFreezeScale(on);

    public void UpdateCameraSpeed(float speed) => cameraSmooth?.moveSpeed = speed;

    public void UpdateGrassDetails(int level) => grassController?.Setup(level);

    public void UpdateSceneResolution(int quality)
    {
        foreach (var resolution in rendRes)
            resolution.SetQuality(quality);
    }
}
