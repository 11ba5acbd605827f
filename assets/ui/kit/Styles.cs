namespace Kestrane.Assets;

/// <summary>The look of a label. Derive variants: <c>Theme.Body.In(Theme.Accent).Centered</c>.</summary>
public sealed record TextStyle(TextFormat Format, Color Color)
{
    public Vector2 Alignment { get; init; } = Anchor.Left;
    public bool Wrap { get; init; }

    public TextStyle Centered => this with { Alignment = Anchor.Center };
    public TextStyle RightAligned => this with { Alignment = Anchor.Right };
    public TextStyle Bold => this with { Format = Format with { Bold = true } };

    /// <summary>Breaks into lines at the width that its column or its own size gives it.</summary>
    public TextStyle Wrapped => this with { Wrap = true };

    /// <summary>For text that stands over the 3D scene with no panel behind it.</summary>
    public TextStyle Outlined => this with { Format = Format with { Effect = TextEffect.Outline } };

    public TextStyle Shadowed => this with { Format = Format with { Effect = TextEffect.Shadow } };

    /// <summary>Shows tags as they are: for names and other text that players type.</summary>
    public TextStyle Plain => this with { Format = Format with { Markup = false } };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Format = Format with { Size = size } };
}

/// <summary>The look of a button.</summary>
public sealed record ButtonStyle(Sprite Face, Sprite Glow, TextStyle Caption)
{
    public float Height { get; init; } = Theme.ControlHeight;
    public Sprite? DisabledFace { get; init; }

    public ButtonStyle Small => this with { Height = Theme.SmallControlHeight, Caption = Caption.Sized(13) };
    public ButtonStyle Large => this with { Height = Theme.LargeControlHeight, Caption = Caption.Sized(22) };
}
