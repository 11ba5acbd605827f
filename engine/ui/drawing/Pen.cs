namespace Kestrane.Engine;

/// <summary>Draws into a list in the local units of one rectangle.</summary>
public readonly struct Pen
{
    const float DetailStep = 0.25f;
    const float LowestDetail = 0.5f;
    const float HighestDetail = 3;
    const float Tolerance = 0.01f;

    readonly Matrix3x2 toScreen;

    public Pen(DrawList list, Matrix3x2 toScreen, float canvasScale = 1, Color? tint = null)
    {
        List = list;
        Tint = tint ?? Color.White;
        this.toScreen = toScreen;
        PixelSize = 1 / MathF.Max(new Vector2(toScreen.M11, toScreen.M12).Length(), Tolerance);

        // Things that grow and shrink are rasterised at a few sizes only, or each frame would add to the atlas.
        var zoom = 1 / (PixelSize * canvasScale);
        var detail = MathF.Ceiling(zoom / DetailStep - Tolerance) * DetailStep;
        Density = canvasScale * Math.Clamp(detail, LowestDetail, HighestDetail);
        OnPixelGrid = MathF.Abs(toScreen.M11 - Density) < Tolerance && MathF.Abs(toScreen.M22 - Density) < Tolerance
            && MathF.Abs(toScreen.M12) < Tolerance;
    }

    public DrawList List { get; }

    /// <summary>What every colour is multiplied by.</summary>
    public Color Tint { get; }

    /// <summary>Texels per local unit that pictures should be rasterised at.</summary>
    public float Density { get; }

    /// <summary>The length of a screen pixel in local units.</summary>
    public float PixelSize { get; }

    /// <summary>Whether texels fall on pixels one to one, so that snapping makes the picture sharp.</summary>
    public bool OnPixelGrid { get; }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, toScreen);

    /// <summary>Moves a local point to the nearest pixel corner.</summary>
    public Vector2 Snap(Vector2 local)
    {
        if (!OnPixelGrid)
            return local;

        var screen = ToScreen(local);
        var corner = new Vector2(MathF.Floor(screen.X + 0.501f), MathF.Floor(screen.Y + 0.501f));
        return local + (corner - screen) * PixelSize;
    }

    public Rect Snap(Rect local) => new(Snap(local.Min), Snap(local.Max));

    public UiVertex Vertex(Vector2 local, Vector2 uv, Color color) => new(ToScreen(local), uv, color * Tint);

    /// <summary>Draws a patch over an area; a slant leans it to the right by that much per unit of height.</summary>
    public void Quad(Patch patch, Rect area, Color color, float slant = 0)
    {
        var lean = area.Height * slant;
        List.AddQuad(
            patch.Texture,
            Vertex(area.Min, patch.Uv.Min, color),
            Vertex(new Vector2(area.Max.X, area.Min.Y), patch.Uv.At(Vector2.UnitX), color),
            Vertex(new Vector2(area.Max.X + lean, area.Max.Y), patch.Uv.Max, color),
            Vertex(new Vector2(area.Min.X + lean, area.Max.Y), patch.Uv.At(Vector2.UnitY), color));
    }
}
