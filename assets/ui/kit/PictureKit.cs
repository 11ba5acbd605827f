namespace Kestrane.Assets;

/// <summary>Builds icons, pictures and bars. An icon's name is its path under Icons/, such as "Ui/close".</summary>
public static class PictureKit
{
    const float BarHeight = 10;

    public static Sprite IconSprite(string name) => Sprite.Load("Icons/" + name);

    public static Node Icon(string name, float size = Theme.IconSize, Color? color = null) =>
        Icon(out _, size, name, color);

    /// <summary>A square that shows a sprite whole, in its own proportions.</summary>
    public static Node Icon(out Image image, float size = Theme.IconSize, string? name = null, Color? color = null) =>
        Picture(out image, name is null ? null : IconSprite(name), color, Fit.Inside).Named("Icon").Size(size);

    public static Node Picture(Sprite sprite, Color? color = null, Fit fit = Fit.Stretch) =>
        Picture(out _, sprite, color, fit);

    public static Node Picture(out Image image, Sprite? sprite = null, Color? color = null, Fit fit = Fit.Stretch)
    {
        image = new Image { Sprite = sprite, Color = color ?? Color.White, Fit = fit };
        return Group().Named("Picture").Having(image);
    }

    /// <summary>A rectangle of one colour.</summary>
    public static Node Swatch(Color color) => Picture(Sprite.Solid, color);

    /// <summary>From top to bottom, or from left to right.</summary>
    public static Node Gradient(Color start, Color end, bool horizontal = false) =>
        Group().Having(
            new Image { Sprite = Sprite.Solid, Color = start, EndColor = end, HorizontalGradient = horizontal });

    /// <summary>The ground of a screen that shows no 3D scene.</summary>
    public static Node Backdrop() => Gradient(Theme.Graphite, Theme.Night).Named("Backdrop").Stretch().Blocking();

    /// <summary>A sunken track with a filler. It has a height; its width is the column's unless given.</summary>
    public static Node Bar(out ImageFillerPB bar, Color? color = null, float height = BarHeight)
    {
        var filler = Picture(out var image, Theme.Glossy, color ?? Theme.Accent).Stretch(1);
        return bar = Group(filler).Named("Bar").On(Theme.WellPlate).Height(height)
            .Add(new ImageFillerPB { image = image });
    }

    /// <summary>A row of pips, such as a level or a rank.</summary>
    public static Node Pips(out ItemsFillerPB bar, int count, float pipWidth = Theme.Wide, Color? color = null)
    {
        const float Between = 3;
        return bar = Group().Size(count * (pipWidth + Between) - Between, Theme.Gap).Add(new ItemsFillerPB
        {
            template = () => Picture(Theme.Glossy).Size(pipWidth, Theme.Gap).At(Anchor.Left).Require<Image>(),
            filled = Theme.Glossy.Tinted(color ?? Theme.Accent),
            empty = Theme.Glossy.Tinted(Theme.Line),
            xOffset = pipWidth + Between,
            maxItems = count,
        });
    }

    /// <summary>A ring that fills like a clock over a faint track.</summary>
    public static Node Dial(out Image filler, float size, Color? color = null)
    {
        var ring = Picture(out filler, Theme.Ring, color ?? Theme.Accent).Stretch();
        filler.Fill = Fill.Clockwise;
        return Group(ring).On(Theme.Ring, Theme.Line).Size(size);
    }

    /// <summary>A line through the points that its owner fills in.</summary>
    public static Node Graph(out Polyline line, Color color, float width = 2) =>
        line = Group().Add(new Polyline { Color = color, Width = width });

    /// <summary>An icon on a square plate; the plate is the node itself.</summary>
    public static Node Badge(out IconWithBg badge, float size, Sprite? plate = null)
    {
        const float IconShare = 0.7f;
        var node = Group(Icon(out var icon, size * IconShare)).On(out var bg, plate ?? Theme.CardPlate).Size(size);
        return badge = node.Add(new IconWithBg { bg = bg, icon = icon });
    }
}
