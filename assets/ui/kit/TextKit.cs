namespace Kestrane.Assets;

/// <summary>Builds labels. A text that does not fit its room is drawn smaller rather than cut.</summary>
public static class TextKit
{
    const float TitleMarkHeight = 20;
    const float StatIconSize = 18;

    public static Node Text(string? text, TextStyle? style = null) => Text(out _, style, text);

    public static Node Text(out Label label, TextStyle? style = null, string? text = null)
    {
        style ??= Theme.Body;
        label = new Label
        {
            Text = text,
            Format = style.Format,
            Color = style.Color,
            Alignment = style.Alignment,
            Wrap = style.Wrap,
            ShrinkToFit = true,
        };
        return Group().Named("Text").Having(label);
    }

    public static Node Title(string? text) => Title(out _, text);

    /// <summary>The headline of a window or panel, after an amber mark.</summary>
    public static Node Title(out Label label, string? text = null) =>
        Row(Theme.Medium,
            Swatch(Theme.Accent).Size(Theme.Tight, TitleMarkHeight),
            Text(out label, Theme.Headline, text));

    public static Node Section(string? text) => Section(out _, text);

    /// <summary>A small caption with a rule after it, between the groups of a panel.</summary>
    public static Node Section(out Label label, string? text = null) =>
        Row(Text(out label, Theme.Caption, text), Divider().Grow());

    /// <summary>A name on the left and a value on the right, after an optional icon.</summary>
    public static Node StatLine(out Label name, out Label value, string? icon = null) =>
        Row(icon is null ? [] : [Icon(icon, StatIconSize, Theme.Muted)]).With(
            Text(out name, Theme.Body.In(Theme.Muted)).Grow(),
            Text(out value, Theme.Body.Bold.RightAligned));

    /// <summary>A caption on a backing that <see cref="TextWithBg.SetText"/> sizes.</summary>
    public static Node Banner(out TextWithBg banner, TextStyle? style = null)
    {
        var node = Group(Text(out var text, (style ?? Theme.Heading).Centered)).On(out var bg, Theme.GlassPlate);
        return banner = node.Add(new TextWithBg { text = text, bg = bg });
    }
}
