namespace Kestrane.Tools;

/// <summary>An on-screen text console that follows its newest line until it is scrolled back.</summary>
public sealed class ConsoleView : Component, IConsole
{
    const float AtTheEnd = 0.005f;

    bool grown;

    public required Label text { get; init; }
    public required Button close { get; init; }
    public required Button clear { get; init; }
    public required ScrollView scrollbar { get; init; }

    public bool scrollDown { get; private set; } = true;

    public void Initialize()
    {
        close.SetOnClick(Hide);
        clear.SetOnClick(Clear);
        scrollbar.OnScrolled += offset =>
            OnValueChanged(scrollbar.Range.Y > 0 ? 1 - offset.Y / scrollbar.Range.Y : 0);
        Clear();
        Hide();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SwitchVisibility() => Node.SetActive(!Node.ActiveSelf);

    public void Clear() => text.Text = "";

    public void AddMessage(string message) => (text.Text, grown) = (text.Text + message + "\n", true);

    public void AddMessage(string message, Color color) => AddMessage(RichText.Colored(message, color));

    /// <summary>Scrolling lays the whole text out, so it is done once for all the messages of a frame.</summary>
    protected override void OnLateUpdate()
    {
        if (grown && scrollDown)
            scrollbar.ScrollToEnd();
        grown = false;
    }

    /// <param name="value">1 at the oldest line, 0 at the newest.</param>
    void OnValueChanged(float value) => scrollDown = value < AtTheEnd;
}
