using System.Diagnostics.CodeAnalysis;

namespace Kestrane.Engine;

/// <summary>A rich text. Unless given a size, its rectangle takes that of the text.</summary>
public sealed class Label : Graphic, IContent
{
    [AllowNull]
    public string Text
    {
        get => Block.Text;
        set => Block.Text = value ?? "";
    }

    public TextFormat Format
    {
        get => Block.Format;
        set => Block.Format = value;
    }

    /// <summary>The characters that a reader sees: the text without its tags, unless the label shows them.</summary>
    public string ShownText => Format.Markup ? RichText.Strip(Text) : Text;

    public float FontSize
    {
        get => Format.Size;
        set => Format = Format with { Size = value };
    }

    public bool Bold
    {
        get => Format.Bold;
        set => Format = Format with { Bold = value };
    }

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment
    {
        get => Block.Alignment;
        set => Block.Alignment = value;
    }

    public bool Wrap
    {
        get => Block.Wrap;
        set => Block.Wrap = value;
    }

    /// <inheritdoc cref="TextBlock.ShrinkToFit"/>
    public bool ShrinkToFit
    {
        get => Block.ShrinkToFit;
        set => Block.ShrinkToFit = value;
    }

    public float PreferredWidth => Block.NaturalSize.X;

    /// <summary>The height of the text at the width that the label has, or will have once it is laid out.</summary>
    public float PreferredHeight
    {
        get
        {
            if (Wrap)
                Node.Rect.LayOutNow();
            return Block.HeightAt(Node.Rect.Width);
        }
    }

    public bool Overflows => !Block.Fits(Node.Rect.Size);

    internal TextBlock Block { get; } = new();

    float IContent.Measure(int axis) => axis == 0 ? PreferredWidth : Block.HeightAt(Node.Rect.Width);

    protected internal override Rect Reach(Rect area) =>
        base.Reach(area).Grow(MathF.Max(0, PreferredWidth - area.Width));

    protected internal override void Draw(in Pen pen, Rect area) => Block.Draw(pen, area, Color);
}
