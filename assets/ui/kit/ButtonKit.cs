using System.Runtime.CompilerServices;

namespace Kestrane.Assets;

/// <summary>Builds buttons and tabs. Each node is named after the variable that receives its view.</summary>
public static class ButtonKit
{
    const float IconShare = 0.5f;
    const float WidthPerHeight = 2.6f;
    const float TabHeight = 40;

    static readonly TextStyle TabCaption = Theme.Secondary.Caption.Sized(14).In(Color.White);
    static readonly Sprite IdleTab = new Plate { Top = Color.Clear };

    /// <summary>A button with a caption and an optional icon before it.</summary>
    public static Node Button(
        out RichTextButtonView view,
        ButtonStyle style,
        string? caption = null,
        string? icon = null,
        [CallerArgumentExpression(nameof(view))] string name = "")
    {
        var row = Row(icon is null ? [] : [Icon(icon, style.Height * IconShare, style.Caption.Color)])
            .With(Text(out var text, style.Caption, caption))
            .Pad(Theme.Wide, 0).Justify(Align.Center).Height(style.Height).MinSize(style.Height * WidthPerHeight);
        return view = Styled(row, style, name, text);
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static Node IconButton(
        out RichTextButtonView view,
        string icon,
        ButtonStyle? style = null,
        [CallerArgumentExpression(nameof(view))] string name = "")
    {
        const float LoneIconShare = 0.56f;
        style ??= Theme.Tool;
        var square = Group(Icon(icon, style.Height * LoneIconShare, style.Caption.Color)).Size(style.Height);
        return view = Styled(square, style, name, caption: null);
    }

    /// <summary>Makes any node a button that lights up under the pointer, darkens when pressed and clicks.</summary>
    public static Node Clickable(
        this Node node,
        out Button button,
        Sprite? glow = null,
        [CallerArgumentExpression(nameof(button))] string name = "") =>
        button = node.NamedAfter(name).Responding(new Button(), glow);

    /// <summary>Hover light and click sound for a node whose own component handles the pointer.</summary>
    public static Node Hoverable(this Node node, Sprite? glow = null) => node.Responding(new Button(), glow);

    /// <summary>A bar of equally wide tabs, captioned by <see cref="Toolbar.Setup"/>.</summary>
    public static Node Tabs(out Toolbar toolbar, int count, bool vertical = false)
    {
        var tabs = Enumerable.Range(0, count).Select(Tab).ToList();
        Node[] nodes = [.. tabs.Select(tab => vertical ? tab.Node : tab.Node.Grow())];
        var bar = vertical ? Column(Theme.Tight, nodes) : Row(Theme.Tight, nodes);
        return toolbar = bar.Named("Tabs").Pad(Theme.Tight).On(Theme.WellPlate).Blocking().Add(new Toolbar
        {
            buttons = tabs,
            buttonActive = Theme.SelectedPlate,
            buttonInactive = IdleTab,
            textActiveColor = Theme.Accent,
        });
    }

    /// <summary>Adds a control with the hover light and the click sound that all controls share.</summary>
    internal static T Responding<T>(this Node node, T control, Sprite? glow = null) where T : Control
    {
        var light = Picture(glow ?? Theme.Hover).Named("Glow").Stretch().Opacity(0).SetParent(node);
        light.SiblingIndex = 0;
        (control.Glow, control.Sound) = (light.Rect, ClickSound.Play);
        return node.Add(control);
    }

    /// <summary>Takes the name from the text of an out argument, such as "var accept".</summary>
    internal static Node NamedAfter(this Node node, string argument) => node.Named(argument.Split(' ')[^1]);

    static RichTextButtonView Styled(Node node, ButtonStyle style, string name, Label? caption)
    {
        node.On(style.Face).Clickable(out var button, style.Glow, name);
        button.DisabledSprite = style.DisabledFace;
        if (style.DisabledFace is not null)
            button.DisabledTint = new Color(0.85f, 0.85f, 0.85f);
        return node.Add(new RichTextButtonView { button = button, text = caption });
    }

    static ToolbarBtn Tab(int index)
    {
        var node = Row(Text(out var text, TabCaption)).Pad(Theme.Wide, 0).Justify(Align.Center).Height(TabHeight)
            .On(out var image, IdleTab).Clickable(out var button, name: $"Tab{index}");

        // The active tab is the one that cannot be clicked, and it must not look switched off.
        button.DisabledTint = Color.White;
        return node.Add(new ToolbarBtn { button = button, text = text, image = image });
    }
}
