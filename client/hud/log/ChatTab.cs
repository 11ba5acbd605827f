namespace Kestrane.UI;

/// <summary>One channel of the chat: its tab, the mark of the current tab, and its lines, oldest first.</summary>
public sealed record ChatTab(Button button, Image mark)
{
    public List<LogItem> items { get; } = [];
}
