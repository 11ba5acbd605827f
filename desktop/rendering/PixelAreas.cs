namespace Kestrane.Desktop;

/// <summary>A rectangle of whole pixels, from the bottom left.</summary>
readonly record struct PixelArea(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left >= Right || Bottom >= Top;

    public bool Touches(in PixelArea other) =>
        !IsEmpty && !other.IsEmpty && Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    public PixelArea Within(in PixelArea other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelArea Including(in PixelArea other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public int Width => Right - Left;
    public int Height => Top - Bottom;
}

/// <summary>The parts of a target that boxes in the world cover, as few rectangles that do not touch.</summary>
sealed class PixelAreas(int width, int height)
{
    readonly List<PixelArea> areas = [];

    public int Count => areas.Count;

    public List<PixelArea> All => areas;

    public void Clear() => areas.Clear();

    /// <summary>Everything that the view may show of the box, grown by a margin of pixels.</summary>
    public void Add(in View view, in Bounds box, float margin) => Add(AreaOf(view, box, margin));

    /// <summary>The rectangle of the target in which the view may show the box, grown by a margin of pixels.</summary>
    public PixelArea AreaOf(in View view, in Bounds box, float margin)
    {
        var toPixels = new Vector2(width, height) / view.Size;
        var (min, max) = OnScreen(view, box);
        return new PixelArea(
            Math.Max((int)MathF.Floor(min.X * toPixels.X - margin), 0),
            Math.Max((int)MathF.Floor(min.Y * toPixels.Y - margin), 0),
            Math.Min((int)MathF.Ceiling(max.X * toPixels.X + margin), width),
            Math.Min((int)MathF.Ceiling(max.Y * toPixels.Y + margin), height));
    }

    public void AddAll()
    {
        areas.Clear();
        areas.Add(new PixelArea(0, 0, width, height));
    }

    public void Add(PixelArea area)
    {
        if (area.IsEmpty)
            return;
        // A merged rectangle may reach others that the parts did not, so the search starts again after each merge.
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!areas[i].Touches(area))
                continue;
            area = area.Including(areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }
        areas.Add(area);
    }

    /// <summary>The box as the view shows it, in its pixels; all of the view if part of it lies behind the camera.</summary>
    static (Vector2 Min, Vector2 Max) OnScreen(in View view, in Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var onScreen = view.ToScreen(point);
            if (onScreen.Z < view.Lens.Near)
                return (Vector2.Zero, view.Size);
            (min, max) = (Vector2.Min(min, onScreen.AsVector2()), Vector2.Max(max, onScreen.AsVector2()));
        }
        return (min, max);
    }
}
