/*
 * Registers the busy overlay and the click sound with Resources under the paths their users look
 * up, and gives RichText its two currency icons. Register hands over factories, so the overlay's
 * nodes are not built by that call itself.
 */
namespace Kestrane.Assets;

/// <summary>What the interface of every scene relies on: the busy overlay, the click and the coins in texts.</summary>
public static class CommonUi
{
    const float SpinnerSize = 88;

    public static void Register()
    {
        Resources.Register(Waiting.TemplatePath, BusyOverlay);
        Resources.Register(EngineButtonViewAnimation.ClickSoundPath, () => ClickSound.Clip);
        RichText.Sprites = [IconSprite("Currency/soft"), IconSprite("Currency/hard")];
    }

    /// <summary>
    /// The whole layer starts hidden, so the reconnect button inside it cannot show before Waiting
    /// shows the layer.
    /// </summary>
    static Waiting BusyOverlay() =>
        Layer("Waiting", UiOrder.Busy,
            Picture(out var dimming, Sprite.Solid, Theme.Night).Stretch().Blocking(),
            Icon(out var spinner, SpinnerSize, "Ui/spinner", Theme.Accent),
            Button(out var reconnect, Theme.Primary, Loc.GetText("BUSY_RECONNECT"))
                .At(Anchor.Center, 0, -SpinnerSize - Theme.Wide))
        .Hidden()
        .Add(new Waiting
        {
            bg = dimming,
            rotateObj = spinner,
            reconnect = reconnect.button,
            rotationSpeed = -240,
            showAlphaSpeed = 3,
            hideAlphaSpeed = 6,
            waitBeforeShow = 0.3f,
        });
}
