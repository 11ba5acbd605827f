namespace Kestrane.MainMenu;

/// <summary>Shows the time left of a process. It only displays: reaching zero completes nothing.</summary>
public class UITimer : Component
{
    public required Image filler { get; init; }
    public required Label timerText { get; init; }
    public required Button timerButton { get; init; }

    /// <summary>Fills the elapsed part instead of the remaining one.</summary>
    public bool invertFiller { get; set; }

    public float timeLeft => Countdown.Left;
    public float duration { get; private set; }

    Countdown Countdown => field ??= new Countdown(timerText);

    public void Run(float timeLeft, float duration)
    {
        (Countdown.Left, this.duration) = (timeLeft, duration);
        Fill();
        Node.SetActive(true);
    }

    public void Stop() => Node.SetActive(false);

    protected override void OnUpdate()
    {
        Countdown.Step();
        Fill();
    }

    void Fill()
    {
        var remaining = duration > 0 ? timeLeft / duration : 0;
        filler.FillAmount = invertFiller ? 1 - remaining : remaining;
    }
}
