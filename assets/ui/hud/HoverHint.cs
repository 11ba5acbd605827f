namespace Kestrane.Assets;

/// <summary>Shows a tag that explains its node while the pointer rests there. A press puts the tag away.</summary>
sealed class HoverHint : Component, IHoverable
{
    static readonly Sprite Plate = Theme.Raised(Theme.Graphite, Theme.Night, Theme.Line.WithAlpha(0.5f));

    public required Node Tag { get; init; }

    /// <summary>A tag with a title and, if given, a remark under it.</summary>
    public static Node Build(out Label title, string? remark = null)
    {
        var tag = Column(2, Text(out title, Theme.Small.In(Theme.Ink).Bold.Centered));
        if (remark is not null)
            tag.With(Text(remark, Theme.Small.Sized(12).Centered));
        return tag.Named("Hint").Pad(Theme.Gap + 2, Theme.Tight + 2).On(Plate).Appearing().Hidden();
    }

    public void OnPointerEnter(PointerEvent pointer) => Tag.SetActive(true);

    public void OnPointerExit(PointerEvent pointer) => Tag.SetActive(false);

    protected override void OnUpdate()
    {
        if (Input.Held(MouseButton.Left))
            Tag.SetActive(false);
    }
}

/// <summary>Attaches hints to the nodes of a layout.</summary>
static class HoverHints
{
    extension(Node node)
    {
        /// <summary>The tag stands just outside the node, at its top or bottom anchor.</summary>
        public Node Hinted(Vector2 side, Node tag, float gap = Theme.Gap) =>
            node.With(tag.At(side, 0, side == Anchor.Top ? gap : -gap).Pivot(Vector2.One - side))
                .Having(new HoverHint { Tag = tag });

        /// <inheritdoc cref="Hinted(Node, Vector2, Node, float)"/>
        public Node Hinted(Vector2 side, [LocKey] string title, [LocKey] string? remark = null, float gap = Theme.Gap)
        {
            var tag = HoverHint.Build(out var label, remark is null ? null : Loc.GetText(remark));
            label.Text = Loc.GetText(title);
            return node.Hinted(side, tag, gap);
        }
    }
}
