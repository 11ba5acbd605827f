namespace Kestrane.UI;

/// <summary>The panel that explains an ability or a talent. Its height follows the text.</summary>
public sealed class AbilityDescription : Component
{
    public const float Padding = 15;

    public required Label text { get; init; }
    public required UiRect root { get; init; }

    public bool Showed => Node.ActiveSelf;

    public void Show(string? text)
    {
        Node.SetActive(true);
        this.text.Text = text;
        root.Height = this.text.PreferredHeight + 2 * Padding;
    }

    public void Hide() => Node.SetActive(false);

    public void OnTapped() => Hide();
}
