/*
 * Builds the sign on the HUD that shows how visible the soldier is, and the toast that announces a
 * change. Both methods only assemble nodes and colours; VisibilityView and VisibilityLabel decide
 * what is shown. At first the sign shows just the silhouette, with its eye and warning hidden, and
 * the toast is hidden as a whole.
 */
namespace Kestrane.Assets;

/// <summary>What tells the player whether the enemy sees the own soldier.</summary>
public static class VisibilityWidgets
{
    const float SignSize = 30;

    public static Node Indicator(out VisibilityView view)
    {
        var sign = Group(
            Icon(out var eye, SignSize).Hidden(),
            Group(Icon("Ui/person", SignSize, Theme.Steel), Icon(out var filler, SignSize, "Ui/person", Theme.Ink))
                .Ref(out var silhouette),
            Icon(out var warning, Theme.Wide + 2, "Ui/warning", Theme.Accent).At(Anchor.TopRight, 2, 2).Hidden());
        filler.Fill = Fill.BottomToTop;

        return view = sign.Named("Visibility").Size(Theme.ControlHeight).On(Theme.WellPlate).Add(new VisibilityView
        {
            visibilityIcon = eye,
            seeableSprite = IconSprite("Ui/spotted").Tinted(Theme.Enemy),
            lightedSprite = IconSprite("Ui/spotted").Tinted(Theme.Accent),
            warnIcon = warning,
            silhouetteBg = silhouette,
            silhouetteFiller = filler,
        });
    }

    public static Node Toast(out VisibilityLabel label) =>
        label = Banner(out var text, Theme.Heading.Shadowed).On(Theme.Rounded).Appearing().Hidden()
        .Add(new VisibilityLabel
        {
            text = text,
            inSight = Color.Hex(0xB8342A, 0.92f),
            outOfSight = Color.Hex(0x237A45, 0.92f),
        });
}
