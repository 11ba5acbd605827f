namespace Kestrane.Assets;

/// <summary>The one palette, type scale and spacing scale, and the plates and buttons made of them.</summary>
public static class Theme
{
    public const float Tight = 4;
    public const float Gap = 8;
    public const float Medium = 12;
    public const float Wide = 16;
    public const float Loose = 24;

    /// <summary>From the window's edge to the panels of a screen.</summary>
    public const float Margin = 16;

    public const float SmallControlHeight = 32;
    public const float ControlHeight = 44;
    public const float LargeControlHeight = 64;
    public const float IconSize = 24;

    const float Radius = 4;
    const float ButtonCut = 9;

    public static readonly Color Night = Color.Hex(0x0B0E13);
    public static readonly Color Graphite = Color.Hex(0x1A2029);
    public static readonly Color Steel = Color.Hex(0x2D3644);
    public static readonly Color Line = Color.Hex(0x8FA3BF, 0.22f);

    public static readonly Color Ink = Color.Hex(0xEEF2F7);
    public static readonly Color Muted = Color.Hex(0x9FABBB);
    public static readonly Color Faint = Color.Hex(0x667283);
    public static readonly Color InkOnAccent = Color.Hex(0x201404);

    public static readonly Color Accent = Color.Hex(0xFFB52E);
    public static readonly Color Ally = Color.Hex(0x3FA9FF);
    public static readonly Color Enemy = Color.Hex(0xFF5043);
    public static readonly Color Good = Color.Hex(0x66D17A);
    public static readonly Color Bad = Color.Hex(0xFF6B5E);

    /// <summary>By an item's grade, 0 to 5.</summary>
    public static readonly IReadOnlyList<Color> Grades =
    [
        Color.Hex(0x98A2AE), Color.Hex(0xD5DDE6), Color.Hex(0x66D17A),
        Color.Hex(0x4AA8FF), Color.Hex(0xB980FF), Color.Hex(0xFFC23D),
    ];

    public static readonly TextStyle Display = Capitals(40, spacing: 0.05f, Ink);
    public static readonly TextStyle Headline = Capitals(22, spacing: 0.04f, Ink);
    public static readonly TextStyle Heading = new(new TextFormat(19, Bold: true), Ink);
    public static readonly TextStyle Body = new(new TextFormat(16), Ink);
    public static readonly TextStyle Small = new(new TextFormat(14), Muted);
    public static readonly TextStyle Caption = Capitals(12, spacing: 0.08f, Muted);

    /// <summary>A dialog: opaque, with a deep shadow.</summary>
    public static readonly Sprite WindowPlate = new Plate
    {
        Top = Color.Hex(0x262E3A),
        Bottom = Color.Hex(0x151A22),
        Cut = 16,
        Edge = Line.WithAlpha(0.32f),
        Sheen = White(0.07f),
        Shadow = Black(0.6f),
        ShadowSize = 26,
        ShadowDrop = 8,
    };

    /// <summary>A panel over the 3D scene or a backdrop.</summary>
    public static readonly Sprite PanelPlate = new Plate
    {
        Top = Color.Hex(0x202733, 0.94f),
        Bottom = Color.Hex(0x12161D, 0.94f),
        Radius = Radius,
        Edge = Line,
        Sheen = White(0.05f),
        Shadow = Black(0.4f),
        ShadowSize = 10,
        ShadowDrop = 2,
    };

    /// <summary>An item raised on a panel.</summary>
    public static readonly Sprite CardPlate = Raised(Color.Hex(0x313B4A), Color.Hex(0x232B37), Line);

    public static readonly Sprite SelectedPlate = Raised(Color.Hex(0x4D4129), Color.Hex(0x2E2A23), Accent);

    /// <summary>A hollow sunk into a panel: a slot, a track, a field.</summary>
    public static readonly Sprite WellPlate = new Plate
    {
        Top = Color.Hex(0x07090D, 0.75f),
        Bottom = Color.Hex(0x0D1117, 0.6f),
        Radius = Radius,
        Edge = Line.WithAlpha(0.14f),
    };

    /// <summary>A light, see-through backing for captions over the 3D scene.</summary>
    public static readonly Sprite GlassPlate =
        new Plate { Top = Night.WithAlpha(0.72f), Radius = Radius, Edge = Line.WithAlpha(0.14f) };

    /// <summary>White shapes, to be tinted.</summary>
    public static readonly Sprite Rounded = new Plate { Radius = Radius };

    public static readonly Sprite Glossy = new Plate { Bottom = new Color(0.72f, 0.72f, 0.72f), Radius = 2 };
    public static readonly Sprite Outline = new Plate { Top = Color.Clear, Radius = Radius, Edge = Color.White };
    public static readonly Sprite Circle = new Disc();
    public static readonly Sprite Ring = new Disc { Hole = 0.82f };
    public static readonly Sprite Spot = new Disc { Soft = true };

    /// <summary>A glowing frame, to be tinted: a selection.</summary>
    public static readonly Sprite Halo = new Plate
    {
        Top = Color.Clear,
        Radius = Radius,
        Edge = Color.White,
        EdgeWidth = 2,
        Shadow = White(0.6f),
        ShadowSize = 10,
    };

    /// <summary>What lights up over a card or a quiet button under the pointer.</summary>
    public static readonly Sprite Hover = new Plate { Top = White(0.08f), Radius = Radius, Edge = White(0.28f) };

    static readonly TextStyle ButtonCaption = Capitals(16, spacing: 0.03f, Ink).Centered;

    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonStyle Primary = Keycap(Color.Hex(0xFFCA55), Color.Hex(0xEE9412), InkOnAccent) with
    {
        DisabledFace = Face(Color.Hex(0x7C8694), Color.Hex(0x636C79)),
    };

    public static readonly ButtonStyle Secondary = Keycap(Color.Hex(0x435062), Color.Hex(0x2B3442), Ink);
    public static readonly ButtonStyle Danger = Keycap(Color.Hex(0xC4463B), Color.Hex(0x8A2822), Ink);

    /// <summary>A button that shows its body only under the pointer.</summary>
    public static readonly ButtonStyle Quiet = new(new Plate { Top = Color.Clear }, Hover, ButtonCaption.In(Muted));

    /// <summary>A square-cornered button that matches the panels, for icons over the 3D scene.</summary>
    public static readonly ButtonStyle Tool = new(PanelPlate, Hover, ButtonCaption);

    public static Color Grade(int grade) => Grades[Math.Clamp(grade, 0, Grades.Count - 1)];

    /// <summary>A card in other colours. Keep the result in a static field.</summary>
    public static Sprite Raised(Color top, Color bottom, Color edge) => new Plate
    {
        Top = top,
        Bottom = bottom,
        Radius = Radius,
        Edge = edge,
        Sheen = White(0.06f),
        Shadow = Black(0.35f),
        ShadowSize = 4,
        ShadowDrop = 2,
    };

    static TextStyle Capitals(float size, float spacing, Color color) =>
        new(new TextFormat(size, Bold: true, Capitals: true, Spacing: spacing), color);

    static ButtonStyle Keycap(Color top, Color bottom, Color ink)
    {
        var glow = new Plate
        {
            Top = White(0.16f),
            Bottom = White(0.06f),
            Cut = ButtonCut,
            Edge = White(0.4f),
            Shadow = top.WithAlpha(0.55f),
            ShadowSize = 10,
        };
        return new ButtonStyle(Face(top, bottom), glow, ButtonCaption.In(ink));
    }

    static Plate Face(Color top, Color bottom) => new()
    {
        Top = top,
        Bottom = bottom,
        Cut = ButtonCut,
        Edge = White(0.16f),
        Sheen = White(0.16f),
        Shadow = Black(0.45f),
        ShadowSize = 4,
        ShadowDrop = 2,
    };

    static Color White(float alpha) => Color.White.WithAlpha(alpha);

    static Color Black(float alpha) => Color.Black.WithAlpha(alpha);
}
