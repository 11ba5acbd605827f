namespace Kestrane;

/// <summary>Applies the stored options to a scene, and holds the panel's edits until they are saved.</summary>
public sealed class Settings
{
    readonly OptionsView view;
    readonly SettingsHandler handler;
    SettingsPrefs pending = new();

    public Settings(OptionsView view, SettingsHandler handler)
    {
        (this.view, this.handler) = (view, handler);
        prefs.ReadValues();
        ApplyValues();
        OnEnter();
    }

    public SettingsPrefs prefs { get; private set; } = new();

    /// <summary>Sets the saved volume for the sounds of the screens that come before the options are made.</summary>
    public static void ApplySavedVolume() => Audio.Volume = SettingsPrefs.GetVolume();

    public void ApplyValues()
    {
        Audio.Volume = prefs.volume;
        handler.UpdateZoomInversion(prefs.zoomInversion);
        handler.UpdateRotateInversion(prefs.rotateInversion);
        handler.UpdateFreeze(prefs.cameraFreeze);
        handler.UpdateCameraSpeed(prefs.cameraSpeed);
        handler.UpdateSceneResolution(prefs.resolution);
        handler.UpdateGrassDetails(prefs.grassDetails);
        Texture.MipLimit = SettingsPrefs.HighestTexQuality - prefs.texQuality;
        view.fps.SetActive(prefs.showFPS);
    }

    public void OnEnter() => pending = prefs with { };

    /// <summary>Drops the edits, and puts back the volume that was tried by ear.</summary>
    public void Discard()
    {
        pending = prefs with { };
        Audio.Volume = prefs.volume;
    }

    /// <summary>The volume is the one option that takes effect at once, so that it can be set by ear.</summary>
    public void OnVolumeChanged(float volume) => Audio.Volume = pending.volume = volume;

    public void OnZoomInversionChanged(bool on) => pending.zoomInversion = on;

    public void OnRotateInversionChanged(bool on) => pending.rotateInversion = on;

    public void OnCameraFreezeChanged(bool on) => pending.cameraFreeze = on;

    public void OnCameraSpeedChanged(float speed) => pending.cameraSpeed = speed;

    public void OnTextureQualityChanged(int quality) => pending.texQuality = quality;

    public void OnResolutionChanged(int quality) => pending.resolution = quality;

    public void OnGrassDetailsChanged(int level) => pending.grassDetails = level;

    public void OnShowFPSChanged(bool on) => pending.showFPS = on;

    public void Save()
    {
        prefs = pending with { };
        prefs.SaveValues();
        ApplyValues();
    }

    public float GetScaleResolution(int quality) => handler.RenderResExist ? RenderResolution.GetScale(quality) : 1;
}
