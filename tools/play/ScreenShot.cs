namespace Kestrane.Tools;

/// <summary>On F9, writes a numbered picture from its node's camera or, without one, from the main camera.</summary>
public sealed class ScreenShot : Component
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;

    const string CounterKey = "ScreenShotCounter";
    const string Folder = "ScreenShots/";

    int fileCounter;

    public int width { get; init; } = DefaultWidth;
    public int height { get; init; } = DefaultHeight;

    /// <summary>Takes one picture at the end of this frame.</summary>
    public bool tap { get; set; }

    protected override void OnEnable() => fileCounter = Prefs.GetInt(CounterKey);

    protected override void OnDisable() => Prefs.SetInt(CounterKey, fileCounter);

    protected override void OnLateUpdate()
    {
        if (!tap && !Input.Pressed(Key.F9))
            return;
        tap = false;
        if ((Node.Get<Camera>() ?? Camera.Main) is { } camera)
            Save(camera.Capture(width, height).EncodePng());
        else
            Log.Warning("There is no camera to take a screenshot with");
    }

    void Save(byte[] png)
    {
        Log.Info(DataFolder.PathOf(Folder));
        if (DataFolder.Write($"{Folder}{fileCounter}.png", png))
            fileCounter++;
    }
}
