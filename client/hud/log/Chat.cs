/*
 * Keeps the lines of each channel in its tab and draws the chosen channel with a small set of
 * reused labels. Append stores a line and redraws only if its channel is chosen. Redraw first sets
 * the content height and makes sure there are enough rows, then Refill places the rows and gives
 * them their items. Scrolling calls Refill alone, since it changes neither the lines nor the
 * window. laidOutHeight links the two steps, so UpdateContentSize has to run before Refill.
 */
namespace Kestrane.UI;

/// <summary>A panel of four channels of lines, drawn through as many recycled rows as cover its window.</summary>
public sealed class Chat : Component, ChatHandler, IBackTarget
{
    const int RgbDigits = 6;

    public static readonly Color systemColor = Color.Hex(0xFF8400);

    readonly List<Label> views = [];
    /// <summary>
    /// The window height at the last layout; OnUpdate redraws when the real height differs.
    /// </summary>
    float laidOutHeight;

    public required Template<Label> row { get; init; }
    public required float itemHeight { get; init; }
    public required Color defaultColor { get; init; }
    public required Color colorName { get; init; }
    public bool fontStyleBold { get; init; }
    public bool fontStyleItalic { get; init; }
    public LogFont fontTurn { get; init; } = LogFont.Bold;
    public LogFont fontMessage { get; init; } = LogFont.Regular;

    /// <summary>Its content hangs from the bottom edge, where the newest line is.</summary>
    public required ScrollView scroll { get; init; }

    public required IReadOnlyDictionary<ChatChannel, ChatTab> tabs { get; init; }
    public required InputField field { get; init; }

    /// <summary>Stands in for the tabs when there is only the log.</summary>
    public required Node logTitle { get; init; }

    public ChatChannel channel { get; private set; } = ChatChannel.General;
    public IReadOnlyList<LogItem> activeItems => tabs[channel].items;
    public bool HaveFocus => this.field.IsFocused;

    UiRect content => scroll.Content;
    UiRect viewport => scroll.Rect;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void OnClose() => Hide();

    public void OnBack() => Hide();

    public void ShowOnlyLog()
    {
        OnSelectLog();
        foreach (var tab in tabs.Values)
            tab.button.Node.SetActive(false);
        logTitle.SetActive(true);
        field.Node.SetActive(false);
    }

    public void ShowBattleButton() => ShowTab(ChatChannel.Battle, true);

    public void HideBattleButton() => ShowTab(ChatChannel.Battle, false);

    public void ShowTeamButton() => ShowTab(ChatChannel.Team, true);

    public void HideTeamButton() => ShowTab(ChatChannel.Team, false);

    public void OnSelectGeneral() => Select(ChatChannel.General);

    public void OnSelectBattle() => Select(ChatChannel.Battle);

    public void OnSelectTeam() => Select(ChatChannel.Team);

    public void OnSelectLog() => Select(ChatChannel.Log);

    public void OnScrollPosChange(Vector2 pos) => Refill();

    public void OnEndEdit()
    {
        // On the log channel typed text is not said and stays in the field.
        if (field.Text == "" || channel == ChatChannel.Log)
            return;
        Say(Owner.name, field.Text, channel);
        field.Text = "";
    }

    public void ReceiveMessage(string message, ChatChannel channel, string playerName)
    {
        Engine.Log.Info("Server Message: " + message);
        Say(playerName, message, channel);
    }

    /// <inheritdoc cref="Log(string, Color, ChatChannel)"/>
    public void Log(string message, ChatChannel channel) => Log(message, defaultColor, channel);

    /// <summary>The message is markup: whatever a player typed must be escaped first.</summary>
    public void Log(string message, Color color, ChatChannel channel) =>
        Append(new LogItem(message, color, fontMessage), channel);

    public void LogInCenter(string message) =>
        Append(new LogItem(message, defaultColor, textCenter: true, fontTurn), ChatChannel.Log);

    /// <summary>
    /// Keeps the first six hex digits of the colour and leaves a placeholder for the name, which
    /// the caller fills with string.Format.
    /// </summary>
    public string FormNameStyleString() => $"<color=#{colorName.ToHex()[..RgbDigits]}>{MakeStyleStr()}</color>";

    public string MakeStyleStr()
    {
        var style = fontStyleBold ? "<b>{0}</b>" : "{0}";
        return fontStyleItalic ? $"<i>{style}</i>" : style;
    }

    // The panel starts hidden, so this may run long after the channel was chosen.
    protected override void OnCreate() => Select(channel);

    protected override void OnUpdate()
    {
        GameInput.chatIsFocused = HaveFocus;
        if (viewport.Height != laidOutHeight)
            Redraw();
    }

    /// <summary>
    /// Clears the flag that OnUpdate sets, in case the panel goes away with the field in focus.
    /// </summary>
    protected override void OnDisable() => GameInput.chatIsFocused = false;

    void Say(string playerName, string text, ChatChannel to) => Log(RichText.Escape($"{playerName}: {text}"), to);

    void Append(LogItem item, ChatChannel to)
    {
        // A line for a channel without a tab is dropped.
        if (!tabs.TryGetValue(to, out var tab))
            return;
        item.height = itemHeight;
        tab.items.Add(item);
        if (to == channel)
            Redraw();
    }

    void ShowTab(ChatChannel of, bool shown)
    {
        tabs[of].button.Node.SetActive(shown);
        // Hiding the chosen channel's button moves the player to General, so they aren't left on a
        // channel without a button.
        if (!shown && channel == of)
            OnSelectGeneral();
    }

    void Select(ChatChannel chosen)
    {
        channel = chosen;
        foreach (var (each, tab) in tabs)
            tab.mark.Enabled = each == chosen;
        // Goes back to the newest line. The layout is then forced because Redraw reads the
        // viewport's height at once.
        content.Y = 0;
        viewport.LayOutNow();
        Redraw();
    }

    void Redraw()
    {
        UpdateContentSize();
        Refill();
    }

    void UpdateContentSize()
    {
        laidOutHeight = viewport.Height;
        content.Height = MathF.Max(itemHeight * activeItems.Count, laidOutHeight);
        // With a window of 100 and rows of 30 this is 4.33, so five labels are made, enough when a
        // row is cut off at both edges. A smaller window later leaves the extra labels in place.
        var visibleNumber = laidOutHeight / itemHeight + 1;
        while (views.Count < visibleNumber)
            views.Add(row.Copy(content));
    }

    /// <summary>Rows run upwards from the lowest visible line. A short list hangs from the window's top.</summary>
    void Refill()
    {
        // A content.Y of -65 with rows of 30 means two whole lines are below the window; a
        // positive Y counts as none.
        var scrolledBelow = (int)MathF.Max(0, -content.Y / itemHeight);
        var spareHeight = MathF.Max(0, laidOutHeight - itemHeight * activeItems.Count);
        for (var i = 0; i < views.Count; i++)
        {
            // Age 0 is the newest line: of five items, age 1 takes index 3. Two lines of 30 in a
            // window of 100 leave 40 spare, so they sit at 40 and 70, the newest lower.
            var age = scrolledBelow + i;
            views[i].Rect.Y = spareHeight + itemHeight * age;
            views[i].Enabled = age < activeItems.Count;
            if (views[i].Enabled)
                SetItem(views[i], activeItems[^(age + 1)]);
        }
    }

    /// <summary>
    /// Colour, alignment and weight are set along with the text because a reused label still has
    /// those of its last item.
    /// </summary>
    static void SetItem(Label view, LogItem item)
    {
        view.Text = item.message;
        view.Color = item.color;
        view.Alignment = item.textCenter ? Anchor.Center : Anchor.Left;
        view.Bold = item.font == LogFont.Bold;
    }
}
