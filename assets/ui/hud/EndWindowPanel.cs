/*
 * Builds the hidden end-of-battle layer, with a strip, icon, message and continue button, and
 * binds them to an EndWindow with the looks and sounds from ResultLook.
 */
namespace Kestrane.Assets;

/// <summary>The banner that ends a battle. Only its button catches the pointer, so the options stay in reach.</summary>
public static class EndWindowPanel
{
    const float StripY = 50;

    public static Node Build(out EndWindow window)
    {
        // One step below UiOrder.Dialog, where the HUD puts its chat and options button, so these
        // stay above the banner.
        var layer = Layer("EndWindow", UiOrder.Dialog - 1,
            Swatch(Theme.Night.WithAlpha(0.4f)).Stretch().Appearing(),
            Picture(out var strip).Height(210).Span(Anchor.Left, Anchor.Right, new Edges(0, -StripY, 0, StripY)),
            Icon(out var icon, 96).At(Anchor.Center, 0, StripY + 36),
            Text(out var message, Theme.Display.Sized(52).Centered.Shadowed)
                .At(Anchor.Center, 0, StripY - 52).Appearing(1.3f),
            Button(out var continueBtn, Theme.Primary.Large)
                .With(Icon(out var accept, Theme.IconSize, "Ui/next", Theme.InkOnAccent))
                .Width(280).At(Anchor.Center, 0, -115).Appearing().Hidden());

        // The continue button's caption is found as the first label in its tree. A label added
        // before it would take its place.
        return window = layer.Hidden().Add(new EndWindow
        {
            banner = ResultLook.Banner(strip, icon, message),
            winSound = ResultLook.Fanfare,
            defeatSound = ResultLook.Lament,
            continueBtn = continueBtn.button,
            continueText = continueBtn.Node.AllInTree<Label>()[0],
            accept = accept,
        });
    }
}
