/*
 * Shows one message in a row fitted to its text and counts down in OnUpdate until the row
 * deactivates itself; a new message restarts the countdown.
 */
namespace Kestrane.UI;

/// <summary>A row of the <see cref="IngameLog"/> that hides itself after a while.</summary>
public sealed class IngameLogItem : Component
{
    const float Seconds = 4;
    const float Padding = 20;

    float timer;

    public required Label content { get; init; }
    public required Image bg { get; init; }

    public void Show(string? message, Color color)
    {
        content.Text = message;
        // Read after the text is set, so that the width fits this message.
        this.Rect.Width = content.PreferredWidth + Padding;
        bg.Color = color;
        timer = Seconds;
        Node.SetActive(true);
    }

    protected override void OnUpdate()
    {
        timer -= Clock.Delta;
        if (timer < 0)
            Node.SetActive(false);
    }
}
