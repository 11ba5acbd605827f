namespace Kestrane.Engine;

/// <summary>Which way a partly filled image grows.</summary>
public enum Fill
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>What an image does when its rectangle has other proportions than its sprite.</summary>
public enum Fit
{
    Stretch,

    /// <summary>Shows all of the sprite, centred.</summary>
    Inside,

    /// <summary>Fills the rectangle and crops the sprite.</summary>
    Cover,
}

/// <summary>Shows a sprite, tinted by its colour. With no sprite it shows nothing.</summary>
public sealed class Image : Graphic, IContent
{
    const int Octants = 8;

    public Sprite? Sprite { get; set; }
    public Fit Fit { get; set; }
    public Fill Fill { get; set; }

    /// <summary>How much of the image is shown, 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>Makes a gradient: the colour at the bottom edge, or at the right one.</summary>
    public Color? EndColor { get; set; }

    public bool HorizontalGradient { get; set; }

    /// <summary>Shown in place of the sprite while a control is disabled.</summary>
    internal Sprite? StateSprite { get; set; }

    internal override bool IsClear => base.IsClear && EndColor is not { A: > 0 };

    float IContent.Measure(int axis) => Sprite is { Border: 0 } sprite ? sprite.Size[axis] : 0;

    protected internal override void Draw(in Pen pen, Rect area)
    {
        if ((StateSprite ?? Sprite) is not { } sprite || FillAmount <= 0 || area.IsEmpty)
            return;

        var whole = pen.Snap(Fitted(sprite, area).Grow(sprite.Outset));
        if (whole.IsEmpty)
            return;

        var brush = new Brush(this, sprite.GetPatch(whole.Size, pen.Density), whole, sprite.Tint);
        var shown = Fit == Fit.Cover ? pen.Snap(area) : whole;
        if (FillAmount < 1 && Fill is Fill.Clockwise or Fill.CounterClockwise)
            DrawSector(pen, brush);
        else if (sprite.Border > 0)
            DrawSlices(pen, brush, sprite, Filled(shown));
        else
            brush.Draw(pen, whole, new Rect(Vector2.Zero, Vector2.One), Filled(shown));
    }

    static void DrawSlices(in Pen pen, in Brush brush, Sprite sprite, Rect shown)
    {
        var rim = Vector2.Min(new Vector2(sprite.Border), brush.Whole.Size / 2);
        var inner = pen.Snap(new Rect(brush.Whole.Min + rim, brush.Whole.Max - rim));
        var share = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> cuts = [brush.Whole.Min, inner.Min, inner.Max, brush.Whole.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (!sprite.Hollow || x != 1 || y != 1)
                    brush.Draw(pen, Cell(cuts, x, y), Cell(parts, x, y), shown);
            }
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
        new(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));

    Rect Fitted(Sprite sprite, Rect area)
    {
        if (Fit == Fit.Stretch || sprite.Border > 0 || sprite.Size == Vector2.Zero)
            return area;

        var ratio = area.Size / sprite.Size;
        var scale = Fit == Fit.Inside ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
        return Rect.Around(area.Center, sprite.Size * scale);
    }

    Rect Filled(Rect area) => Fill switch
    {
        Fill.LeftToRight => area with { Max = area.At(new Vector2(FillAmount, 1)) },
        Fill.RightToLeft => area with { Min = area.At(new Vector2(1 - FillAmount, 0)) },
        Fill.BottomToTop => area with { Max = area.At(new Vector2(1, FillAmount)) },
        Fill.TopToBottom => area with { Min = area.At(new Vector2(0, 1 - FillAmount)) },
        _ => area,
    };

    void DrawSector(in Pen pen, in Brush brush)
    {
        var center = brush.Vertex(pen, Anchor.Center);
        var from = brush.Vertex(pen, Anchor.Top);
        for (var octant = 0; octant < FillAmount * Octants; octant++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Min((octant + 1f) / Octants, FillAmount) * MathF.Tau);
            var direction = new Vector2(Fill == Fill.Clockwise ? sin : -sin, cos);
            var to = brush.Vertex(pen, Anchor.Center + direction / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)) / 2);
            pen.List.AddTriangle(brush.Patch.Texture, center, from, to);
            from = to;
        }
    }

    /// <summary>Turns parts of the sprite into vertices with the image's colours.</summary>
    readonly record struct Brush(Image Owner, Patch Patch, Rect Whole, Color Tint)
    {
        public UiVertex Vertex(in Pen pen, Vector2 fraction) => Vertex(pen, Whole.At(fraction), fraction);

        /// <summary>Draws a part of the sprite, given in fractions of it, over what is shown of a cell.</summary>
        public void Draw(in Pen pen, Rect cell, Rect part, Rect shown)
        {
            var cut = cell.Intersect(shown);
            if (cut.IsEmpty)
                return;

            var cutPart = new Rect(part.At(cell.FractionOf(cut.Min)), part.At(cell.FractionOf(cut.Max)));
            pen.List.AddQuad(
                Patch.Texture,
                Vertex(pen, cut.Min, cutPart.Min),
                Vertex(pen, cut.At(Anchor.BottomRight), cutPart.At(Anchor.BottomRight)),
                Vertex(pen, cut.Max, cutPart.Max),
                Vertex(pen, cut.At(Anchor.TopLeft), cutPart.At(Anchor.TopLeft)));
        }

        UiVertex Vertex(in Pen pen, Vector2 point, Vector2 fraction)
        {
            var color = Owner.Color;
            if (Owner.EndColor is { } end)
            {
                var along = Whole.FractionOf(point);
                color = Color.Lerp(color, end, Owner.HorizontalGradient ? along.X : 1 - along.Y);
            }

            return pen.Vertex(point, Patch.Uv.At(fraction), color * Tint);
        }
    }
}
