namespace Kestrane.Assets;

/// <summary>Builds the containers of a layout.</summary>
public static class LayoutKit
{
    const float ShadowRoom = 2;
    const float BarRoom = Theme.Medium;

    /// <summary>A canvas. It may stand under any node, and is shown while that node is.</summary>
    public static Node Layer(string name, int order, params ReadOnlySpan<Node> children) =>
        new Node(name).Having(new Canvas { SortOrder = order }).With(children);

    /// <summary>Fills its parent; its children place themselves with <c>At</c> and <c>Stretch</c>.</summary>
    public static Node Page(string name, params ReadOnlySpan<Node> children) => Group(children).Named(name).Stretch();

    /// <summary>A bare rectangle with no layout and no size of its own. Children start at its centre.</summary>
    public static Node Group(params ReadOnlySpan<Node> children) =>
        new Node("Group").Having(new UiRect()).With(children);

    public static Node Row(params ReadOnlySpan<Node> children) => Row(Theme.Gap, children);

    /// <summary>Left to right, centred vertically.</summary>
    public static Node Row(float gap, params ReadOnlySpan<Node> children) =>
        Group(children).Named("Row").Having(new LineLayout { Gap = gap, Align = Align.Center });

    public static Node Column(params ReadOnlySpan<Node> children) => Column(Theme.Gap, children);

    /// <summary>Top to bottom; children with no width of their own take the column's.</summary>
    public static Node Column(float gap, params ReadOnlySpan<Node> children) =>
        Group(children).Named("Column").Having(new LineLayout { Vertical = true, Gap = gap });

    /// <summary>A cell width of 0 shares the grid's width.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children) =>
        Group(children).Named("Grid")
            .Having(new GridLayout { Columns = columns, Cell = new Vector2(cellWidth, cellHeight), Gap = Theme.Gap });

    /// <summary>Takes the spare room of its row or column.</summary>
    public static Node Spacer() => Group().Grow();

    /// <summary>A column on a dark plate that keeps the pointer from the scene behind.</summary>
    public static Node Panel(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Panel").Pad(Theme.Wide).On(Theme.PanelPlate).Blocking();

    public static Node Card(params ReadOnlySpan<Node> children) =>
        Column(Theme.Tight, children).Named("Card").Pad(Theme.Medium).On(Theme.CardPlate);

    public static Node Well(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Well").Pad(Theme.Medium).On(Theme.WellPlate);

    public static Node Divider() => Swatch(Theme.Line).Height(1);

    /// <summary>A vertical list; rows go under <c>scroll.Content</c>. Give it a size or let it grow.</summary>
    public static Node ScrollList(out ScrollView scroll, params ReadOnlySpan<Node> children) =>
        ScrollArea(out scroll, Column(children).Pad(new Edges(ShadowRoom, ShadowRoom, BarRoom, ShadowRoom)).AlongTop());

    /// <summary>A horizontal list; items go under <c>scroll.Content</c>, a row as high as the view.</summary>
    public static Node ScrollRow(out ScrollView scroll, params ReadOnlySpan<Node> children) =>
        ScrollArea(
            out scroll,
            Row(children).Pad(new Edges(ShadowRoom, ShadowRoom, ShadowRoom, BarRoom)).AlongLeft(),
            vertical: false);

    /// <summary>A scroll view with its bar around any content, such as <c>Grid(...).AlongTop()</c>.</summary>
    public static Node ScrollArea(out ScrollView scroll, Node content, bool vertical = true)
    {
        const float Inset = 2;
        var view = Group(content.Named("Content")).Named("Scroll");
        scroll = view.Add(new ScrollView { Content = content.Rect, Vertical = vertical, Horizontal = !vertical });

        var thumb = Group(Picture(Theme.Rounded, Theme.Faint).Stretch(Inset)).Stretch();
        var bar = Group(Picture(Theme.Rounded, Theme.Night.WithAlpha(0.5f)).Stretch(Inset), thumb)
            .Having(new ScrollBar { View = scroll, Thumb = thumb.Rect });
        return view.With(vertical ? bar.AlongRight().Width(Theme.Gap) : bar.AlongBottom().Height(Theme.Gap));
    }
}
