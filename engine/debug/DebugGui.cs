namespace Kestrane.Engine;

/// <summary>
/// Immediate-mode controls for developers. Each call takes over the widget that the same call made a frame ago. A
/// control with a place stands there, in canvas units from the top left; one without follows the previous one.
/// </summary>
public sealed class DebugGui
{
    /// <summary>Above everything that a player can see.</summary>
    const int SortOrder = 10_000;

    readonly Node canvas;
    readonly Stack<(Node Container, int Used)> open = [];

    internal DebugGui(Node owner) =>
        canvas = new Node(nameof(DebugGui)).Add(new Canvas { SortOrder = SortOrder }).Node.SetParent(owner);

    /// <summary>The room there is, for controls that keep to the right or bottom edge.</summary>
    public Vector2 Size => canvas.Rect.Size;

    /// <summary>A column for the controls that follow. It ends at the window's edge at the latest.</summary>
    public Scope Area(Rect place) =>
        Open(Take(DebugWidget.Area, place.Intersect(new Rect(Vector2.Zero, Size))).Node);

    public Scope Row() => Open(Take(DebugWidget.Row).Node);

    /// <summary>A column that takes the rest of its area and scrolls.</summary>
    public Scope Scroll(ref Vector2 position)
    {
        var widget = Take(DebugWidget.Scroll);
        var view = widget.Node.Require<ScrollView>();
        if (position != widget.ScrollPosition)
            widget.WantedScrollPosition = position;
        position = widget.ScrollPosition = view.Offset;
        return Open(view.Content);
    }

    public void Space(float height) => Take(DebugWidget.Space).Rect.Height = height;

    public void Label(string text, Rect? place = null) => Take(DebugWidget.Label, place).Caption(text);

    /// <returns>True in the frame of a click.</returns>
    public bool Button(string text, Rect? place = null)
    {
        var widget = Take(DebugWidget.Button, place);
        // A click was meant for the button that was shown, not for one that has taken its place since.
        var same = widget.Caption(text);
        return widget.TakeEdit() && same;
    }

    public bool Toggle(bool value, string text, Rect? place = null)
    {
        var widget = Take(DebugWidget.Toggle, place);
        var toggle = widget.Node.Require<Toggle>();
        widget.Caption(text);
        if (!widget.TakeEdit())
            toggle.IsOn = value;
        widget.TakeEdit();
        return toggle.IsOn;
    }

    public string TextField(string value, Rect? place = null)
    {
        var widget = Take(DebugWidget.TextField, place);
        var field = widget.Node.Require<InputField>();
        if (!widget.TakeEdit() && field.Text != value)
            field.Text = value;
        widget.TakeEdit();
        return field.Text;
    }

    /// <summary>Picks a number from 0 to 1.</summary>
    public float Slider(float value, Rect? place = null)
    {
        var widget = Take(DebugWidget.Slider, place);
        var slider = widget.Node.Require<Slider>();
        if (!widget.TakeEdit())
            slider.Value = value;
        widget.TakeEdit();
        return slider.Value;
    }

    internal Scope Frame() => Open(canvas);

    Scope Open(Node container)
    {
        open.Push((container, 0));
        return new Scope(this);
    }

    void Close()
    {
        var (container, used) = open.Pop();
        DropFrom(container, used);
        container.Parent?.Get<DebugWidget>()?.ApplyScrollPosition();
    }

    DebugWidget Take(DebugWidget.Kind kind, Rect? place = null)
    {
        var (container, used) = open.Pop();
        open.Push((container, used + 1));
        if (used >= container.Children.Count || container.Children[used].Require<DebugWidget>().MadeAs != kind)
        {
            DropFrom(container, used);
            DebugWidget.Create(kind).Node.SetParent(container);
        }

        var widget = container.Children[used].Require<DebugWidget>();
        if (place is { } rect)
            widget.Place(rect);
        return widget;
    }

    static void DropFrom(Node container, int index)
    {
        while (container.Children.Count > index)
            container.Children[^1].DestroyNow();
    }

    /// <summary>Ends an area, a row or a scroll view.</summary>
    public readonly struct Scope(DebugGui gui) : IDisposable
    {
        public void Dispose() => gui.Close();
    }
}
