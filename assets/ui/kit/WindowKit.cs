using System.Runtime.CompilerServices;

namespace Kestrane.Assets;

/// <summary>Builds windows and what dims the screen behind them.</summary>
public static class WindowKit
{
    const float OpeningScale = 0.95f;
    const float MessageWidth = 500;
    const float EmblemSize = 44;

    static readonly TextStyle Message = Theme.Body.Sized(19).Centered.Wrapped;

    /// <summary>A column in the middle of its parent, as high as its content, that eases in when shown.</summary>
    public static Node Window(float width, params ReadOnlySpan<Node> children) =>
        Column(Theme.Wide, children)
            .With(Gradient(Theme.Accent, Theme.Accent.WithAlpha(0), horizontal: true).Height(2)
                .AlongTop(new Edges(Theme.Wide, 0, 0, 0)))
            .Named("Window").Pad(Theme.Loose).Width(width).At(Anchor.Center)
            .On(Theme.WindowPlate).Blocking().Appearing(OpeningScale);

    /// <summary>A window's title with its close button.</summary>
    public static Node TitleBar(
        out Label title,
        out RichTextButtonView close,
        string? text = null,
        [CallerArgumentExpression(nameof(close))] string name = "") =>
        Row(Title(out title, text).Grow(), IconButton(out close, "Ui/close", Theme.Quiet.Small, name));

    /// <summary>Dims its parent and keeps the pointer from what is behind it. Put it before the window.</summary>
    public static Node Dimmer() => Dimmer(out _);

    /// <inheritdoc cref="Dimmer()"/>
    public static Node Dimmer(out Fader fader) =>
        fader = Swatch(Theme.Night.WithAlpha(Fader.defaultAlpha)).Named("Fader").Stretch().Appearing().Add(new Fader());

    /// <summary>A hidden layer of a dimmer and a window, above all screens. Add the window's component to it.</summary>
    public static Node Dialog(string name, out Fader fader, Node window) =>
        Layer(name, UiOrder.Dialog, Dimmer(out fader), window).Hidden();

    /// <summary>The hidden question window, on a layer of its own above screens and dialogs.</summary>
    public static Node Modal(out ModalWindow modal) =>
        modal = Layer("Modal", UiOrder.Modal,
            Dimmer(out var fader),
            MessageWindow(out var question,
                Row(Theme.Wide,
                    Button(out var no, Theme.Secondary, Loc.GetText("MODAL_NO")).Grow(),
                    Button(out var yes, Theme.Primary, Loc.GetText("MODAL_YES")).Grow())))
        .Hidden()
        .Add(new ModalWindow { question = question, yesButton = yes.button, noButton = no.button, fader = fader });

    static Node MessageWindow(out Label message, Node buttons) =>
        Window(MessageWidth,
            Icon("Ui/info", EmblemSize, Theme.Accent),
            Text(out message, Message).MinSize(0, Theme.LargeControlHeight),
            buttons);
}
