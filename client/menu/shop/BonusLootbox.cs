/*
 * Shows either the take button or a countdown, and hides the other. OnEnter chooses by the
 * server's ready flag, not by the clock, and a countdown that runs out does not bring the button
 * here: that takes a call of AvailableToTake.
 */
namespace Kestrane.MainMenu;

/// <summary>The free box: a countdown, and a button once the server says that it is ready.</summary>
public sealed class BonusLootbox : Component
{
    public required ButtonView take { get; init; }
    public required Label timerText { get; init; }

    Countdown Countdown => field ??= new Countdown(timerText);

    public void Initialize() => take.SetOnClick(OnTakeClick);

    public void OnEnter(DateTime openedTime, bool ready)
    {
        // The opening time has to be in UTC, as it is subtracted from Clock.UtcNow. With an
        // interval of 3600 seconds and a box opened 600 seconds ago, 3000 are left.
        if (ready)
            AvailableToTake();
        else
            SetupTimer(MetaPolicy.bonusLootboxIntervalSec - (float)(Clock.UtcNow - openedTime).TotalSeconds);
    }

    public void AvailableToTake()
    {
        timerText.Node.SetActive(false);
        take.Show();
    }

    public void SetupTimer(float timeLeft)
    {
        Countdown.Left = timeLeft;
        take.Hide();
        timerText.Node.SetActive(true);
    }

    protected override void OnUpdate() => Countdown.Step();

    static void OnTakeClick() => Signals.Get<TryToOpenBonusLootbox>().Dispatch();
}
