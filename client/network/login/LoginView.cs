namespace Kestrane;

/// <summary>The controls and texts of the login scene.</summary>
public sealed class LoginView : Component
{
    /// <summary>Everything that can be pressed.</summary>
    public required Node controls { get; init; }

    public required Node loginIdRow { get; init; }
    public required InputField nameField { get; init; }
    public required ButtonView login { get; init; }
    public required ButtonView offline { get; init; }
    public required ButtonView update { get; init; }
    public required ToggleView devMode { get; init; }
    public required Label playersOnServer { get; init; }
    public required Label status { get; init; }
    public required Node progressBar { get; init; }
    public required ProgressBar filler { get; init; }
    public required Label progressText { get; init; }

    public void Prepare(string loginId)
    {
        (nameField.Masked, nameField.ReadOnly, nameField.Text) = (true, true, loginId);
        login.Interactable = false;
        update.Hide();
        progressBar.SetActive(false);
        // Until the scene knows where the player goes: one bound for the tutorial should not glimpse the buttons.
        Hide();
    }

    public void Show(bool withOfflineControls)
    {
        controls.SetActive(true);
        foreach (var control in (Node[])[login, offline, devMode, loginIdRow])
            control.SetActive(withOfflineControls);
    }

    /// <summary>After a refusal, even a player who is logged in unasked needs a way to try again.</summary>
    public void OfferLogin() => login.Show();

    public void OfferUpdate()
    {
        update.Show();
        login.Hide();
    }

    public void ShowStatus(string? text)
    {
        status.Text = text;
        status.Node.SetActive(true);
    }

    public void HideStatus() => status.Node.SetActive(false);

    public void ShowProgress(float progress)
    {
        progressBar.SetActive(true);
        filler.SetFillAmount(progress);
        progressText.Text = $"{MathF.Round(progress * 100)}%";
    }

    public void Hide() => controls.SetActive(false);
}
