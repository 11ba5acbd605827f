namespace Kestrane.Engine;

/// <summary>A control that picks one of several texts from a list that opens over everything else.</summary>
public sealed class DropDown : Control
{
    const int PopupOrder = 900;
    const float PopupGap = 2;

    Node? popup;

    /// <summary>Raised by any change, also one made in code.</summary>
    public event Action<int>? OnValueChanged;

    public required Label Caption { get; init; }

    /// <summary>Builds the frame of the open list around its rows.</summary>
    public required Func<Node[], Node> ListTemplate { get; init; }

    /// <summary>Builds a row from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> RowTemplate { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            if (IsRunning)
                ShowChoice();
            if (field != before)
                OnValueChanged?.Invoke(field);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowChoice();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    protected override void OnClicked()
    {
        var list = ListTemplate([.. Options.Select(Row)]).Rect;
        popup = new Node("Options");
        popup.Add(new Canvas { SortOrder = PopupOrder });
        popup.With(new Node("Outside").Add(new Outside(Close)), list).SetParent(Node);
        Place(list);
    }

    void ShowChoice() => Caption.Text = Options.ElementAtOrDefault(Value);

    Node Row(string text, int index)
    {
        var row = RowTemplate(text, index == Value);
        row.OnClick += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    void Place(UiRect list)
    {
        var box = Node.Rect.ScreenArea.Grow(PopupGap);
        list.Width = Node.Rect.Width;
        list.LayOutNow();
        var fitsBelow = list.ScreenArea.Height <= box.Min.Y;
        list.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.ScreenPosition = box.At(fitsBelow ? Anchor.Bottom : Anchor.Top);
    }

    void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    /// <summary>Covers the screen behind the open list, and closes it on a click or the back key.</summary>
    sealed class Outside(Action close) : Component, IPressable, IBackTarget
    {
        public void OnPointerClick(PointerEvent pointer) => close();

        public void OnBack() => close();

        protected override void OnCreate() => (Node.Rect.AnchorMin, Node.Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
    }
}
