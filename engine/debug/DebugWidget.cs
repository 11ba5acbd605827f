/*
 * Builds the nodes of one debug control and remembers its use until the caller asks. Create makes
 * a node, puts the widget on it and runs the chosen Kind, a delegate that adds the layout, label
 * or control. Handlers on the controls raise one shared flag, which TakeEdit reads and clears. A
 * wanted scroll position is only stored until ApplyScrollPosition hands it to the ScrollView.
 */
namespace Kestrane.Engine;

/// <summary>The ordinary widget behind one call of the <see cref="DebugGui"/>, and how each kind looks.</summary>
sealed class DebugWidget : Component
{
    /// <summary>
    /// Each kind is one shared delegate, so comparing MadeAs with these fields tells how a widget
    /// was built.
    /// </summary>
    public static readonly Kind Area = widget => Line(widget.Node, vertical: true);
    public static readonly Kind Row = widget => Line(widget.Node, vertical: false);
    public static readonly Kind Space = _ => { };
    public static readonly Kind Label = widget => widget.BuildLabel();
    public static readonly Kind Button = widget => widget.BuildButton();
    public static readonly Kind Toggle = widget => widget.BuildToggle();
    public static readonly Kind TextField = widget => widget.BuildTextField();
    public static readonly Kind Slider = widget => widget.BuildSlider();
    public static readonly Kind Scroll = widget => widget.BuildScroll();

    const float LineHeight = 22;
    const float Gap = 4;
    const float MarkSize = 14;
    const float FieldWidth = 180;

    static readonly TextFormat Lettering = new(13, Effect: TextEffect.Shadow, Markup: false);
    static readonly Color Accent = Color.Hex(0xF2A93B);
    static readonly Sprite Raised = new Plate { Top = Color.Hex(0x46505F), Bottom = Color.Hex(0x333B47), Radius = 3 };
    static readonly Sprite Sunken = new Plate { Top = Color.Hex(0x0C0F14), Edge = Color.Hex(0x46505F), Radius = 3 };

    /// <summary>
    /// Stays null unless the kind is Label, Button or Toggle.
    /// </summary>
    Label? caption;
    bool edited;

    DebugWidget(Kind kind) => MadeAs = kind;

    public delegate void Kind(DebugWidget widget);

    public Kind MadeAs { get; }

    /// <summary>What the caller was last told.</summary>
    public Vector2 ScrollPosition { get; set; }

    /// <summary>Waits until the content is complete, since that sets how far the view can go.</summary>
    public Vector2? WantedScrollPosition { get; set; }

    public static DebugWidget Create(Kind kind)
    {
        // The widget joins its node before the kind runs, because the builders work through Node.
        var widget = new Node().Add(new UiRect()).Node.Add(new DebugWidget(kind));
        kind(widget);
        return widget;
    }

    /// <returns>Whether it read so before.</returns>
    public bool Caption(string text)
    {
        // Without a caption the left side is null, so any non-null text gives false.
        var same = caption?.Text == text;
        caption?.Text = text;
        return same;
    }

    /// <summary>Whether the control has been used or changed since the last call.</summary>
    public bool TakeEdit()
    {
        var was = edited;
        edited = false;
        return was;
    }

    public void Place(Rect place)
    {
        // Places count y downwards but the rect counts it upwards from its anchor, so a Min of
        // (10, 20) becomes X 10, Y -20.
        var rect = Pin(Node, Anchor.TopLeft);
        (rect.X, rect.Y, rect.Size) = (place.Min.X, -place.Min.Y, place.Size);
    }

    public void ApplyScrollPosition()
    {
        if (WantedScrollPosition is { } position)
            Node.Require<ScrollView>().Offset = position;
        // Clearing the request applies it once, so later calls leave the user's own scrolling
        // alone.
        WantedScrollPosition = null;
    }

    static void Line(Node node, bool vertical) => node.Add(new LineLayout { Vertical = vertical, Gap = Gap });

    static UiRect Pin(Node node, Vector2 anchor)
    {
        // Equal anchors keep the rect from stretching with its parent, so Size is its true size.
        var rect = node.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.IgnoresLayout) = (anchor, anchor, anchor, true);
        return rect;
    }

    static Node Inner(Node parent, float left = 0, float others = 0)
    {
        var rect = new Node().SetParent(parent).Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        // The upper right offsets are negative to lie inside the parent: left 4 and others 2 in a
        // parent 22 high leave a height of 18.
        rect.SetOffsets(new Vector2(left, others), new Vector2(-others));
        return rect;
    }

    static Node Box(Node parent, Vector2 size, Sprite sprite)
    {
        var box = new Node().SetParent(parent).Add(new Image { Sprite = sprite });
        Pin(box, Anchor.Left).Size = size;
        return box;
    }

    static Image Paint(Node node, Color color) => node.Add(new Image { Sprite = Sprite.Solid, Color = color });

    static Label Write(Node node, Vector2 alignment) =>
        node.Add(new Label { Format = Lettering, Alignment = alignment, ShrinkToFit = true });

    T Interactive<T>(T control, Sprite? face = null) where T : Control
    {
        this.Rect.Height = LineHeight;
        Node.Add(new Image { Sprite = face });
        control.Glow = Paint(Inner(Node), Color.White.WithAlpha(0.12f)).Rect;
        return Node.Add(control);
    }

    void BuildLabel()
    {
        caption = Write(Node, Anchor.Left);
        caption.Wrap = true;
    }

    void BuildButton()
    {
        Interactive(new Button(), Raised).OnClick += () => edited = true;
        this.Rect.Grow = 1;
        caption = Write(Inner(Node), Anchor.Center);
    }

    void BuildToggle()
    {
        // The box of 14 less a gap of 4 on each side leaves a mark of 6; the caption starts at 18,
        // clear of the box.
        var mark = Paint(Inner(Box(Node, new Vector2(MarkSize), Sunken), Gap, Gap), Accent);
        Interactive(new Toggle { Mark = mark }).OnValueChanged += _ => edited = true;
        caption = Write(Inner(Node, MarkSize + Gap), Anchor.Left);
    }

    void BuildTextField()
    {
        var window = Inner(Node, Gap, Gap / 2);
        var display = Write(new Node().SetParent(window), Anchor.Left);
        var caret = Box(display, new Vector2(1, MarkSize), Sprite.Solid);
        // Pinned rather than stretched, the text may outgrow the window, which clips what sticks
        // out.
        Pin(display, Anchor.Left);
        (window.Rect.ClipsChildren, this.Rect.MinSize) = (true, new Vector2(FieldWidth, 0));
        var field = Interactive(new InputField { Display = display, Caret = caret.Rect }, Sunken);
        field.OnValueChanged += _ => edited = true;
    }

    void BuildSlider()
    {
        var track = Inner(Node, Gap, Gap);
        var filler = Paint(track, Accent);
        var handle = Box(track, new Vector2(Gap, LineHeight), Sprite.Solid).Rect;
        // Pin put the pivot at the left edge; centred, the handle's middle sits on its anchor
        // point instead.
        handle.Pivot = Anchor.Center;
        Interactive(new Slider { Filler = filler, Handle = handle }, Sunken).OnValueChanged += _ => edited = true;
    }

    void BuildScroll()
    {
        // Anchors along the top edge give the content the node's width, and the pivot there makes
        // it grow downwards.
        var content = new Node().SetParent(Node).Rect;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        content.SetOffsets(Vector2.Zero, Vector2.Zero);
        content.Node.Add(new LineLayout { Vertical = true, Gap = Gap, Padding = Gap });
        Node.Add(new Image { Sprite = Sunken });
        Node.Add(new ScrollView { Content = content, Vertical = true });
        this.Rect.Grow = 1;
    }
}
