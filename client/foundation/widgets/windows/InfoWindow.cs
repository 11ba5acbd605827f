/*
 * Shows a message with a captioned button; a click runs the action given to Show, and closing is
 * left to the caller through Hide.
 */
namespace Kestrane;

/// <summary>A message with one button.</summary>
public sealed class InfoWindow : Component
{
    public required Label message { get; init; }
    public required ButtonView button { get; init; }

    public void Show(string? msg, string? btnText, Action? clickAction)
    {
        message.Text = msg;
        button.Text = btnText;
        button.SetOnClick(clickAction);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
