namespace Kestrane.Engine;

/// <summary>Lets a headless host use the interface as a player does: by looking, and by moving the mouse.</summary>
public static class HeadlessUi
{
    /// <summary>The places tried on a widget, as another may cover its middle.</summary>
    static readonly Vector2[] Spots = [new(0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];

    extension(HeadlessHost host)
    {
        /// <summary>The texts of all labels that are switched on, without markup, in drawing order.</summary>
        public List<string> Texts() => ShownTexts();

        /// <summary>Whether some shown text contains the words, or a shown node has that name.</summary>
        public bool Shows(string words) =>
            host.Texts().Any(text => text.Contains(words, StringComparison.OrdinalIgnoreCase))
            || ShownNodes().Any(node => node.Name == words);

        /// <summary>The shown texts that do not fit their rectangles.</summary>
        public List<string> ClippedTexts() =>
            [.. Labels().Where(label => label.Rect.Width > 0 && label.Overflows).Select(Caption)];

        /// <summary>Clicks a widget by node name or caption; the index counts the uncovered ones.</summary>
        /// <exception cref="InvalidOperationException">There is none, or it is covered.</exception>
        public void Click(string nameOrCaption, int index = 0) => host.ClickAt(host.Locate(nameOrCaption, index));

        public void Click(Node widget) => host.ClickAt(host.Locate(widget));

        public void Hover(Node widget) => host.MoveMouse(host.Locate(widget));

        /// <summary>Presses a widget for a while and lets go.</summary>
        public void Hold(Node widget, float seconds)
        {
            host.Hover(widget);
            Input.FeedButton(MouseButton.Left, down: true);
            host.RunFor(seconds);
            Input.FeedButton(MouseButton.Left, down: false);
            host.Step();
        }

        /// <summary>Clicks an input field, erases its text and types another.</summary>
        public void Retype(InputField field, string text)
        {
            host.Click(field);
            host.Press(Key.End);
            for (var left = field.Text.Length; left > 0; left--)
                host.Press(Key.Backspace);
            host.Type(text);
        }

        /// <summary>Clicks a slider's track at a share of its length.</summary>
        public void Slide(Slider slider, float share)
        {
            host.Locate(slider);
            host.ClickAt(slider.Filler.Rect.ScreenArea.At(new Vector2(share, 0.5f)));
        }
    }

    // Any host can look, so a benchmark in the real window finds its widgets as a test does.
    extension(Host host)
    {
        /// <summary>Scrolls a widget into view and gives a screen point at which it can be hit.</summary>
        public Vector2 Locate(Node widget)
        {
            UiSystem.LayOut();
            return Reach(widget) ?? throw Unreachable(widget);
        }

        /// <inheritdoc cref="Locate(Host, Node)"/>
        public Vector2 Locate(string nameOrCaption, int index = 0)
        {
            UiSystem.LayOut();
            var matches = Matches(nameOrCaption);
            if (matches.Count == 0)
                throw new InvalidOperationException($"No '{nameOrCaption}' among: {string.Join(" | ", ShownTexts())}");
            return matches.Select(Reach).Where(spot => spot is not null).ElementAtOrDefault(index)
                ?? throw Unreachable(matches[^1]);
        }
    }

    static List<string> ShownTexts() => [.. Labels().Select(Caption).Where(text => text.Length > 0)];

    static IEnumerable<Node> ShownNodes() =>
        Canvas.Running.SelectMany(canvas => canvas.Node.Tree()).Distinct().Where(node => node.ActiveInHierarchy);

    static IEnumerable<Label> Labels() =>
        ShownNodes().SelectMany(node => node.Components).OfType<Label>().Where(label => label.IsRunning);

    static string Caption(Label label) => label.ShownText.Trim();

    /// <summary>The nodes of that name, and the pressable owners of the labels with that caption.</summary>
    static List<Node> Matches(string nameOrCaption) =>
    [
        .. Labels()
            .Where(label => Caption(label).Equals(nameOrCaption, StringComparison.OrdinalIgnoreCase))
            .Select(label => (label.Node.InParents<IPressable>() as Component)?.Node)
            .OfType<Node>()
            .Union(ShownNodes().Where(node => node.Name == nameOrCaption)),
    ];

    static Vector2? Reach(Node widget)
    {
        if (!widget.ActiveInHierarchy)
            return null;

        widget.Parent?.InParents<ScrollView>()?.Reveal(widget.Rect);
        var owner = (widget.InParents<IPressable>() as Component)?.Node ?? widget;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return Spots
            .Select(widget.Rect.ScreenArea.At)
            .Where(spot => screen.Contains(spot) && UiSystem.NodeAt(spot) is { } hit && Serves(hit, widget, owner))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    static bool Serves(Node hit, Node widget, Node owner) =>
        widget.Get<IPressable>() is null
            ? hit.IsWithin(widget) || hit == owner
            : (hit.InParents<IPressable>() as Component)?.Node == widget;

    static InvalidOperationException Unreachable(Node widget) => new(
        widget.ActiveInHierarchy
            ? $"'{widget}' cannot be reached: the pointer meets '{UiSystem.NodeAt(widget.Rect.ScreenArea.Center)}'."
            : $"'{widget}' is not shown.");
}
