/*
 * Asks one question at a time and runs the action stored for the button that the player presses.
 * Choice, ShowYes and ShowWarning all go through Open, which fills the window, shows it and dims
 * the screen through the fader. An answer runs its action and then closes the window, while the
 * back key and the fader close it without running either action.
 */
namespace Kestrane;

/// <summary>A question or a warning over a dimmed screen. The back key and a click beside it answer nothing.</summary>
public sealed class ModalWindow : Component, IBackTarget
{
    Action? okAction;
    Action? noAction;
    /// <summary>
    /// Counts calls to Open, so that Answer can tell whether an action has opened the window again.
    /// </summary>
    int showings;

    public required Label question { get; init; }
    public required Button yesButton { get; init; }
    public required Button noButton { get; init; }
    public required Fader fader { get; init; }

    public bool Showed => Node.ActiveSelf;

    public void Choice(string? message, Action? yes, Action? no = null)
    {
        Open(message, yes, "MODAL_YES");
        // Must follow Open, which hides the second button.
        RegisterNo(no);
    }

    public void ShowYes(string? message, Action? yes) => Open(message, yes, "MODAL_OK");

    public void ShowWarning(string? message) => ShowYes(message, null);

    public void RegisterYes(Action? action)
    {
        okAction = action;
        yesButton.SetOnClick(OnYesClick);
        yesButton.Interactable = true;
        yesButton.Node.SetActive(true);
    }

    public void RegisterNo(Action? action)
    {
        noAction = action;
        noButton.SetOnClick(OnNoClick);
        noButton.Node.SetActive(true);
    }

    public void HideByFader()
    {
        Metrics.Instance.CloseModalWindow();
        Hide();
    }

    public void Hide()
    {
        Node.SetActive(false);
        fader.Hide();
    }

    void IBackTarget.OnBack() => HideByFader();

    void Open(string? message, Action? yes, string yesCaptionKey)
    {
        showings++;
        question.Text = message;
        yesButton.Node.InTree<Label>()?.Text = Loc.GetText(yesCaptionKey);
        RegisterYes(yes);
        noButton.Node.SetActive(false);
        Node.SetActive(true);
        fader.Show(HideByFader);
    }

    void OnYesClick()
    {
        Metrics.Instance.OnYesClick();
        Answer(okAction);
    }

    void OnNoClick()
    {
        Metrics.Instance.OnNoClick();
        Answer(noAction);
    }

    void Answer(Action? action)
    {
        // If showings is 3 and the action calls ShowWarning, it becomes 4 and the window stays;
        // with a null action it is still 3 and the window closes.
        var answered = showings;
        action?.Invoke();

        // The action may have put a message of its own into this window, which the player has yet to read.
        if (showings == answered)
            Hide();
    }
}
