using System.Runtime.InteropServices;

namespace Kestrane.Engine;

/// <summary>What keeps a text readable over a busy background.</summary>
public enum TextEffect
{
    None,
    Shadow,
    Outline,
}

/// <summary>Everything about a text's look but its colour.</summary>
/// <param name="Spacing">Extra room after each letter, as a share of the font size.</param>
public readonly record struct TextFormat(
    float Size,
    bool Bold = false,
    TextEffect Effect = TextEffect.None,
    bool Capitals = false,
    float Spacing = 0,
    bool Markup = true);

/// <summary>A rich text that measures and draws itself. It breaks lines anew only after a change.</summary>
public sealed class TextBlock
{
    const float SmallestFit = 0.55f;
    const float FitStep = 0.05f;
    const float HeightSlack = 1.1f;
    const float Baseline = 0.95f;
    const float ItalicSlant = 0.2f;
    const float SpriteSide = 1.1f;
    const float SpriteLift = 0.33f;
    const float ShadowDrop = 0.07f;
    const float EffectOpacity = 0.85f;

    readonly List<Letter> letters = [];
    readonly TextFlow flow = new();
    (string Text, TextFormat Format)? parsed;
    Vector2 naturalSize;
    (float Width, float Height)? measured;
    (Vector2 Room, bool Wrap, bool Shrink)? fitted;
    float fit = 1;

    public string Text { get; set; } = "";
    public TextFormat Format { get; set; } = new(16);

    /// <summary>Where the text sits in its area: (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    public bool Wrap { get; set; }

    /// <summary>Draws the text smaller where it would not fit its area.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The size with no line breaks but the text's own.</summary>
    public Vector2 NaturalSize
    {
        get
        {
            Parse();
            return naturalSize;
        }
    }

    ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public float HeightAt(float width)
    {
        if (!Wrap || width <= 0 || width >= NaturalSize.X)
            return NaturalSize.Y;

        if (measured?.Width != width)
        {
            using var timing = FrameWork.Time(Work.Text);
            flow.Break(Letters, width, Format.Spacing);
            measured = (width, flow.Size.Y);
            fitted = null;
        }

        return measured.Value.Height;
    }

    /// <summary>The width of the first letters of the text, taken as one line.</summary>
    public float WidthOf(int count)
    {
        Parse();
        var width = 0f;
        foreach (ref readonly var letter in Letters[..Math.Min(count, letters.Count)])
            width += TextFlow.Advance(letter, Format.Spacing);
        return width;
    }

    /// <summary>Whether all of the text lies inside an area of this size when drawn.</summary>
    public bool Fits(Vector2 room)
    {
        Arrange(room);
        return FlowFits(room);
    }

    public void Draw(in Pen pen, Rect area, Color color)
    {
        Arrange(area.Size);
        if (Format.Effect != TextEffect.None)
            DrawLines(pen, area, color, Format.Effect);
        DrawLines(pen, area, color, TextEffect.None);
    }

    void Parse()
    {
        if (parsed == (Text, Format))
            return;
        using var timing = FrameWork.Time(Work.Text);

        RichText.Parse(Text, new RunStyle(Format.Size, Format.Bold), Format.Markup, letters);
        if (Format.Capitals)
        {
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters))
                letter = letter with { Character = char.ToUpperInvariant(letter.Character) };
        }

        flow.Break(Letters, float.PositiveInfinity, Format.Spacing);
        naturalSize = flow.Size;
        parsed = (Text, Format);
        measured = null;
        fitted = null;
    }

    void Arrange(Vector2 room)
    {
        Parse();
        if (fitted == (room, Wrap, ShrinkToFit))
            return;

        fitted = (room, Wrap, ShrinkToFit);
        using var timing = FrameWork.Time(Work.Text);
        if (ShrinkTo(room, splitWords: false) || !Wrap)
            return;

        // A word too long for the room at the smallest size, as a name of twenty «Ж», is broken rather than cut.
        ShrinkTo(room, splitWords: true);
    }

    /// <summary>Breaks the lines at ever smaller sizes; returns whether the text came to fit.</summary>
    bool ShrinkTo(Vector2 room, bool splitWords)
    {
        for (fit = 1; ; fit -= FitStep)
        {
            flow.Break(Letters, Wrap && room.X > 0 ? room.X / fit : float.PositiveInfinity, Format.Spacing);
            var fits = FlowFits(room) && (splitWords || !flow.SplitWord);
            if (!ShrinkToFit || room.X <= 0 || fits || fit - FitStep < SmallestFit)
                return fits;
        }
    }

    // One line may stand in a low box: its leading is empty space.
    bool FlowFits(Vector2 room) =>
        flow.Size.X * fit <= room.X + 0.5f && (flow.Lines.Count <= 1 || flow.Size.Y * fit <= room.Y * HeightSlack);

    void DrawLines(in Pen pen, Rect area, Color color, TextEffect layer)
    {
        var top = area.Max.Y - (area.Height - flow.Size.Y * fit) * (1 - Alignment.Y);
        foreach (var line in flow.Lines)
        {
            var left = area.Min.X + (area.Width - line.Width * fit) * Alignment.X;
            var position = pen.Snap(new Vector2(left, top - line.FontSize * fit * Baseline));
            foreach (ref readonly var letter in Letters[line.Start..line.End])
            {
                if (letter.Sprite is null && letter.Character != ' ')
                    DrawGlyph(pen, letter, position, LayerColor(letter, color, layer), layer);
                else if (letter.Sprite is { } sprite && layer == TextEffect.None)
                    DrawSprite(pen, sprite, letter.Style.Size * fit, position, color.A);
                position.X += TextFlow.Advance(letter, Format.Spacing) * fit;
            }

            top -= line.FontSize * fit * TextFlow.LineHeight;
        }
    }

    static Color LayerColor(in Letter letter, Color plain, TextEffect layer)
    {
        var color = letter.Style.Color is { } own ? own with { A = own.A * plain.A } : plain;
        return layer == TextEffect.None ? color : new Color(0, 0, 0, color.A * EffectOpacity);
    }

    void DrawGlyph(in Pen pen, in Letter letter, Vector2 position, Color color, TextEffect layer)
    {
        var pixelSize = MathF.Round(letter.Style.Size * fit * pen.Density * 2) / 2;
        if (layer == TextEffect.Shadow)
            position.Y -= MathF.Ceiling(pixelSize * ShadowDrop) / pen.Density;

        var phase = 0;
        if (pen.OnPixelGrid)
        {
            var x = pen.ToScreen(position).X;
            var step = MathF.Round(x * Typeface.Phases);
            var pixel = MathF.Floor(step / Typeface.Phases);
            phase = (int)(step - pixel * Typeface.Phases);
            position.X += (pixel - x) * pen.PixelSize;
        }

        var glyph = letter.Style.Face.GetGlyph(letter.Character, pixelSize, phase, layer == TextEffect.Outline);
        var slant = letter.Style.Italic ? ItalicSlant : 0;
        position.X += glyph.Bounds.Min.Y / pen.Density * slant;
        var area = new Rect(position + glyph.Bounds.Min / pen.Density, position + glyph.Bounds.Max / pen.Density);
        pen.Quad(glyph.Patch, area, color, slant);
    }

    static void DrawSprite(in Pen pen, Sprite sprite, float fontSize, Vector2 position, float opacity)
    {
        var size = new Vector2(fontSize * SpriteSide);
        var center = position + new Vector2(TextFlow.SpriteAdvance - SpriteSide / 2, SpriteLift) * fontSize;
        var color = sprite.Tint with { A = sprite.Tint.A * opacity };
        pen.Quad(sprite.GetPatch(size, pen.Density), pen.Snap(Rect.Around(center, size)), color);
    }
}
