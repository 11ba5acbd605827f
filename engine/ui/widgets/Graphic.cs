namespace Kestrane.Engine;

/// <summary>Something drawn in its node's rectangle, before the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>How far shadows and overhanging letters may lie outside the rectangle.</summary>
    const float Overhang = 48;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Keeps the pointer from what lies behind, even when fully transparent.</summary>
    public bool CatchesPointer { get; set; }

    internal virtual bool IsClear => Alpha <= 0;

    /// <summary>What may be drawn on; the graphic is skipped while that is out of sight.</summary>
    protected internal virtual Rect Reach(Rect area) => area.Grow(Overhang);

    protected internal abstract void Draw(in Pen pen, Rect area);
}
