namespace Kestrane.MainMenu;

/// <summary>The countdown of a recovery. Its <see cref="UITimer.timerButton"/> is the heal button.</summary>
public sealed class InjuryTimer : UITimer
{
    public required Label woundText { get; init; }

    public void Setup(Process? recovery)
    {
        if (recovery is null)
            Stop();
        else
            Run(recovery.timeLeft, recovery.duration);
    }

    protected override void OnCreate() => woundText.Text = Loc.GetText("WOUND");
}
