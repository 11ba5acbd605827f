/*
 * Counts the seconds spent waiting and shows how many players have been found. Show restarts the
 * clock and OnUpdate advances it. Cancelling only sends a request: the window stays open until
 * Hide is called from outside.
 */
namespace Kestrane.MainMenu;

/// <summary>The wait for other players. Only the server closes it.</summary>
public sealed class MatchmakingWindow : Component
{
    const int PlayersInMatch = 8;

    float elapsed;
    /// <summary>
    /// Starts at -1, which no elapsed time rounds to, so the first Show writes its 0.
    /// </summary>
    int shownSeconds = -1;

    public required Label time { get; init; }
    public required Label playersCount { get; init; }
    public required ButtonView cancel { get; init; }
    public required Fader fader { get; init; }

    public void Show()
    {
        ShowElapsed(0);
        cancel.Interactable = true;
        UpdatePlayersCount(0);
        fader.Show(onClick: null);
        Node.SetActive(true);
    }

    public void Hide()
    {
        fader.Hide();
        Node.SetActive(false);
    }

    public void UpdatePlayersCount(int count) => playersCount.Text = $"{count}/{PlayersInMatch}";

    protected override void OnCreate() => cancel.SetOnClick(OnCancelClick);

    protected override void OnUpdate() => ShowElapsed(elapsed + Clock.Delta);

    void ShowElapsed(float seconds)
    {
        elapsed = seconds;
        // Runs on each update but rewrites the text only when the rounded second changes: going
        // from 0.6 to 0.9 stays at 1 and writes nothing.
        if (Maths.RoundToInt(elapsed) == shownSeconds)
            return;

        shownSeconds = Maths.RoundToInt(elapsed);
        time.Text = $"{shownSeconds}с";
    }

    void OnCancelClick()
    {
        // Blocks repeated requests while the first is pending; the next Show enables the button
        // again.
        cancel.Interactable = false;
        Signals.Get<TryToRemoveFromMatchmaking>().Dispatch();
    }
}
