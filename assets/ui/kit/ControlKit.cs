/*
 * Builds toggles, sliders, drop-downs and text fields as nodes with their control component
 * already wired. Setting supplies the captioned row for all but the text field. The pictures are
 * made first, then the control that moves or shows them, and last the view that holds control and
 * caption. Names come from the caller's out argument through CallerArgumentExpression, so renaming
 * that variable renames the node.
 */
using System.Runtime.CompilerServices;

namespace Kestrane.Assets;

/// <summary>Builds the controls that edit a value. Most come as a row with a caption on the left.</summary>
public static class ControlKit
{
    public const float ControlWidth = 300;

    const float LineHeight = 40;
    const float TrackHeight = 8;
    const float KnobSize = 20;
    const float CheckBoxSize = 26;
    const float Inset = Theme.Medium;
    const int LongestOpenList = 8;

    static readonly Sprite Knob = Theme.Raised(Color.White, Color.Hex(0xB9C3D0), Color.Clear);

    /// <summary>A caption with a control at the right end.</summary>
    public static Node Setting(out Label caption, params ReadOnlySpan<Node> controls) =>
        Row(Inset, Text(out caption).Grow()).With(controls).Pad(Theme.Gap, 0).MinSize(0, LineHeight);

    public static Node Toggle(
        out EngineToggleView view,
        string? caption = null,
        [CallerArgumentExpression(nameof(view))] string name = "")
    {
        // The mark is made before the control because the Toggle needs it as its Mark.
        var mark = Group(Icon("Ui/check", KnobSize, Theme.InkOnAccent)).On(Theme.Glossy, Theme.Accent).Stretch(1);
        var box = Group(Picture(Theme.Outline, Theme.Faint).Stretch(), mark).On(Theme.WellPlate).Size(CheckBoxSize);
        var row = Setting(out var text, box).NamedAfter(name);
        text.Text = caption;
        // The whole row is the control, not just the box, so a click on the caption counts too.
        var toggle = row.Responding(new Toggle { Mark = mark });
        return view = row.Add(new EngineToggleView { toggle = toggle, text = text });
    }

    public static Node Slider(
        out EngineSliderView view,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false,
        [CallerArgumentExpression(nameof(view))] string name = "")
    {
        var glow = Picture(Theme.Halo, Theme.Accent).Stretch();
        var handle = Group(glow).On(Knob).Size(Inset, KnobSize);
        // The track is half a handle short at both ends. As the handle is Inset wide and centred
        // on its value, it stays within ControlWidth at Min and Max.
        var track = Group(Picture(out var filler, Theme.Glossy, Theme.Accent).Stretch(), handle)
            .On(Theme.WellPlate).Height(TrackHeight).Span(Anchor.Left, Anchor.Right, new Edges(Inset / 2, 0));
        // Added directly rather than through Responding, because the slider lights a halo on its
        // handle instead of the shared glow across the node, and takes no click sound here.
        var slider = Group(track).NamedAfter(name).Size(ControlWidth, LineHeight).Add(new Slider
        {
            Filler = filler,
            Handle = handle.Rect,
            Min = min,
            Max = max,
            WholeNumbers = wholeNumbers,
            Glow = glow.Rect,
        });
        // No caption is set here; the caller fills it through the view's text.
        return view = Setting(out var text, slider).Add(new EngineSliderView { slider = slider, text = text });
    }

    public static Node DropDown(
        out EngineDropDownView view,
        IReadOnlyList<string> options,
        [CallerArgumentExpression(nameof(view))] string name = "")
    {
        var box = Row(Text(out var choice).Grow(), Icon("Ui/chevron", Theme.Wide, Theme.Muted).Turned(-90))
            .NamedAfter(name).Pad(Inset, 0).On(Theme.CardPlate).Size(ControlWidth, LineHeight);
        // The open list does not exist yet. The control gets two templates, Option for a single
        // row and OptionList for the frame around the finished rows.
        var dropDown = box.Responding(
            new DropDown { Caption = choice, ListTemplate = OptionList, RowTemplate = Option, Options = options });
        return view = Setting(out var text, box).Add(new EngineDropDownView { dropDown = dropDown, text = text });
    }

    /// <summary>A one-line input field, as wide as its column unless given a width.</summary>
    public static Node TextField(
        out InputField field,
        string? placeholder = null,
        [CallerArgumentExpression(nameof(field))] string name = "")
    {
        var caret = Swatch(Theme.Accent).Size(2, KnobSize).At(Anchor.Left);
        // The caret is a child of the typed text, so it moves along with it. The hint lies beneath
        // in the same window.
        var window = Group(
            Text(out var hint, Theme.Body.In(Theme.Faint), placeholder).Stretch(),
            Text(out var display, Theme.Body.Plain).At(Anchor.Left).With(caret));
        var frame = Picture(Theme.Outline, Theme.Accent).Stretch();
        // Only the window is clipped, so long text ends at the inset while the focus frame keeps
        // its full outline.
        var box = Group(window.Stretch(new Edges(Inset, 0)).Clipped(), frame)
            .NamedAfter(name).On(Theme.WellPlate).Height(LineHeight).MinSize(ControlWidth / 2);
        return field = box.Responding(
            new InputField { Display = display, Caret = caret.Rect, Placeholder = hint, FocusFrame = frame });
    }

    static Node OptionList(Node[] rows)
    {
        // Three options make a list three rows high; twenty make one of eight rows that scrolls.
        // This relies on Option using the same row height and on the column having no gap.
        var list = ScrollArea(out _, Column(0, rows).AlongTop())
            .Height(Math.Min(rows.Length, LongestOpenList) * Theme.SmallControlHeight);
        return Panel(list).Pad(Theme.Tight).On(Theme.CardPlate).Appearing();
    }

    /// <summary>
    /// The chosen option is marked by bold accent text only, and each row is a button of its own
    /// with the shared hover light and click.
    /// </summary>
    static Button Option(string text, bool chosen) =>
        Row(Text(text, chosen ? Theme.Body.Bold.In(Theme.Accent) : Theme.Body))
            .Pad(Theme.Gap, 0).Height(Theme.SmallControlHeight).Responding(new Button());
}
