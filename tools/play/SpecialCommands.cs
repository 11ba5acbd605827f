using Kestrane.UI;

namespace Kestrane.Tools;

/// <summary>The debug keys of a battle: the HUD, slow motion, pause and steps, the stats sheet, the camera.</summary>
public sealed class SpecialCommands : Component
{
    const float SlowScale = 0.1f;
    const float StepScale = 3;
    const float StepSeconds = 0.1f;

    int stepsLeft;

    public bool slowMode { get; private set; }
    public bool showStats { get; private set; }
    public bool paused { get; private set; }

    MainUI gui { get => Wired.Get(field); set; }

    static CameraSmooth? MainRig => Camera.Main?.Node.Get<CameraSmooth>();

    protected override void OnStart() => gui = Wired.Get(Scenes.Find<MainUI>());

    protected override void OnUpdate()
    {
        // Letters typed into the chat are no commands.
        if (InputField.Focused is null)
            ReadKeys();
        if (showStats && Owner.hollow is { } me)
            gui.statsText.Text = StatsSheet.Of(me.pers);
    }

    protected override void OnDisable()
    {
        if (paused || slowMode)
            Clock.Scale = 1;
    }

    void ReadKeys()
    {
        // The letters are being typed, into the chat or a name.
        if (InputField.Focused is not null)
            return;
        if (Input.Pressed(Key.G))
            gui.Node.SetActive(!gui.Node.ActiveSelf);
        if (Input.Pressed(Key.T) && !paused)
            SwitchSlowMode();
        if (Input.Pressed(Key.B))
            gui.statsText.Node.SetActive(showStats = !showStats);
        if (Input.Pressed(Key.I))
            MoveHighlighter.showCost = !MoveHighlighter.showCost;
        if (Input.Pressed(Key.P))
            SwitchPause();
        if (Input.Pressed(Key.O) && MainRig is { } rig)
            rig.customControl = !rig.customControl;
        if (paused && (Input.Pressed(Key.LeftBracket) || Input.Pressed(Key.RightBracket)) && stepsLeft++ == 0)
            Run(Steps());
    }

    void SwitchSlowMode()
    {
        slowMode = !slowMode;
        Clock.Scale = slowMode ? SlowScale : 1;
    }

    void SwitchPause()
    {
        // A step that ended after the pause would stop the game again.
        StopRoutines();
        (paused, stepsLeft) = (!paused, 0);
        Clock.Scale = paused ? 0 : 1;
        MainRig?.customMode = paused;
    }

    IEnumerable<Wait> Steps()
    {
        Clock.Scale = StepScale;
        for (; stepsLeft > 0; stepsLeft--)
            yield return Wait.Seconds(StepSeconds);
        Clock.Scale = 0;
    }
}
