/*
 * Keeps one set of option values and moves it to and from the key-value store behind Prefs.
 * ReadValues fills the instance, using the default for a missing entry and clamping numbers to
 * their limits, while SaveValues writes the properties as they stand, without clamping. Because
 * the type is a record, Settings can copy it using a with expression and so keep pending edits
 * apart from the applied values.
 */
namespace Kestrane;

/// <summary>The player's options. A new record holds the defaults.</summary>
public sealed record SettingsPrefs
{
    public const string volumeKey = "Volume";
    public const string zoomInversionKey = "ZoomInversion";
    public const string rotateInversionKey = "RotateInversion";
    public const string cameraFreezeKey = "CameraFreeze";
    public const string cameraSpeedKey = "CameraSpeed";
    public const string texQualityKey = "TextureQuality";
    public const string resolutionKey = "Resolution";
    public const string grassDetailsKey = "GrassDetails";
    public const string showFpsKey = "ShowFps";

    public const float Silent = 0;
    public const float Loudest = 1;
    public const float SlowestCamera = 0.5f;
    public const float FastestCamera = 5;
    public const int HighestTexQuality = 2;
    public const int HighestGrassDetails = 4;

    /// <summary>
    /// Supplies the fallbacks for reads, so the property initialisers are the one place where
    /// defaults are set. The setters are public and the reads share this instance, so it must not
    /// be modified.
    /// </summary>
    static readonly SettingsPrefs defaults = new();

    public float volume { get; set; } = 0.7f;
    public bool zoomInversion { get; set; }
    public bool rotateInversion { get; set; }
    public bool cameraFreeze { get; set; } = true;
    public float cameraSpeed { get; set; } = 2;
    /// <summary>
    /// Counts upwards with quality, whereas Settings subtracts it from the highest level to get a
    /// mip limit: 2 gives limit 0, and 0 gives limit 2.
    /// </summary>
    public int texQuality { get; set; } = HighestTexQuality;
    public int resolution { get; set; } = RenderResolution.FullQuality;
    public int grassDetails { get; set; } = HighestGrassDetails;
    public bool showFPS { get; set; }

    public static int GetResolutionQuality() =>
        ReadLevel(resolutionKey, defaults.resolution, RenderResolution.FullQuality);

    public static float GetVolume() => ReadRange(volumeKey, defaults.volume, Silent, Loudest);

    /// <summary>
    /// Overwrites every property, so unsaved changes on this instance are lost.
    /// </summary>
    public void ReadValues()
    {
        volume = GetVolume();
        zoomInversion = ReadSwitch(zoomInversionKey, defaults.zoomInversion);
        rotateInversion = ReadSwitch(rotateInversionKey, defaults.rotateInversion);
        cameraFreeze = ReadSwitch(cameraFreezeKey, defaults.cameraFreeze);
        cameraSpeed = ReadRange(cameraSpeedKey, defaults.cameraSpeed, SlowestCamera, FastestCamera);
        texQuality = ReadLevel(texQualityKey, defaults.texQuality, HighestTexQuality);
        resolution = GetResolutionQuality();
        grassDetails = ReadLevel(grassDetailsKey, defaults.grassDetails, HighestGrassDetails);
        showFPS = ReadSwitch(showFpsKey, defaults.showFPS);
    }

    /// <summary>
    /// Each key has to be written in the form in which ReadValues reads it: floats for volume and
    /// camera speed, ints for levels, 0 or 1 for switches.
    /// </summary>
    public void SaveValues()
    {
        Prefs.SetFloat(volumeKey, volume);
        SaveSwitch(zoomInversionKey, zoomInversion);
        SaveSwitch(rotateInversionKey, rotateInversion);
        SaveSwitch(cameraFreezeKey, cameraFreeze);
        Prefs.SetFloat(cameraSpeedKey, cameraSpeed);
        Prefs.SetInt(texQualityKey, texQuality);
        Prefs.SetInt(resolutionKey, resolution);
        Prefs.SetInt(grassDetailsKey, grassDetails);
        SaveSwitch(showFpsKey, showFPS);
    }

    // A level out of range would size the render target or the textures to nothing.
    static int ReadLevel(string key, int fallback, int highest) => Math.Clamp(Prefs.GetInt(key, fallback), 0, highest);

    // A stored number beyond its slider would play every sound hundreds of times too loud or fling the camera away.
    static float ReadRange(string key, float fallback, float lowest, float highest) =>
        Math.Clamp(Prefs.GetFloat(key, fallback), lowest, highest);

    /// <summary>
    /// Only a stored 1 counts as on. With no entry the fallback passes through as 1 or 0 and comes
    /// back unchanged.
    /// </summary>
    static bool ReadSwitch(string key, bool fallback) => Prefs.GetInt(key, fallback ? 1 : 0) == 1;

    static void SaveSwitch(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);
}
