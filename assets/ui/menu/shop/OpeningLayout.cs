/*
 * Builds the box opening from a flat layer of interface and a small 3D stage set far away from the
 * scene. The stage's camera draws the box into a texture, and the layer shows that texture as an
 * ordinary picture among its glow, rays and texts. Build makes the camera first because the
 * picture needs its target, then links the parts through LootboxOpenerScreen, LootboxCtrl and
 * DropList. The layer and the drop page both start hidden.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The opening of a box, above all screens: the model in the middle and its drop below.</summary>
static class OpeningLayout
{
    const int Order = UiOrder.Dialog + 50;
    /// <summary>
    /// The size of the camera's texture, 4 to 3. PictureScale brings it to about 616 by 462 in the
    /// layout, and using one scale for both sides keeps the box undistorted.
    /// </summary>
    const int PictureWidth = 1080;
    const int PictureHeight = 810;
    /// <summary>Small and low enough that the lid flies open under the title, and the box stands on the drop.</summary>
    const float PictureScale = 0.57f;
    const float BoxY = 68;
    const float ListWidth = 1248;
    const float CardWidth = 168;
    const float CardHeight = 196;
    const float ButtonWidth = 260;

    /// <summary>Far from the base, whose shadows would otherwise fall on the box.</summary>
    static readonly Vector3 StagePlace = new(0, -200, 0);

    static readonly Sprite Rays = Sprite.FromTexture(new Vector2(256), () => Painting.Mask(256, RayAt));

    public static Node Build(out LootboxOpenerScreen screen, Node backdrop)
    {
        var camera = StageCamera();
        // Arguments are evaluated from left to right, so skip is already set when Drop takes it.
        // DropList gets the node itself, and the screen gets its Button.
        var layer = Layer("Opening", Order,
            Backdrop(),
            Picture(Theme.Spot, Theme.Ally.WithAlpha(0.2f)).Size(1000, 640).At(Anchor.Center, 0, BoxY),
            Picture(Rays, Theme.Accent.WithAlpha(0.4f)).Size(760).At(Anchor.Center, 0, BoxY)
                .Having(new RotateIdle { rotationSpeed = 10 }).Appearing().Ref(out var splash),
            Picture(out var area, Sprite.FromTexture(camera.Target!))
                .Size(PictureWidth * PictureScale, PictureHeight * PictureScale).At(Anchor.Center, 0, BoxY),
            Text(out var title, Theme.Display.Sized(32).Centered.Shadowed).At(Anchor.Top, 0, -Theme.Loose),
            Page("skipOpening", Text(Loc.GetText("M_SKIP_HINT"), Theme.Small.Centered).At(Anchor.Bottom, 0, 40))
                .Having(new Button()).Ref(out var skip),
            Drop(out var dropList, skip)).Hidden();

        var root = new Node("Box");
        // The box's root and the camera share this parent, so the stage can be moved without
        // changing how the camera sees the box.
        var stage = new Node("BoxStage") { LocalPosition = StagePlace }.With(root, camera);
        screen = layer.Add(new LootboxOpenerScreen
        {
            content = backdrop,
            splash = splash,
            skip = skip.Require<Button>(),
            title = title,
            dropList = dropList,
            lootboxCtrl = stage.Add(new LootboxCtrl { root = root, renderCamera = camera, lootboxRenderArea = area }),
        });
        return new Node("Lootboxes").With(layer, stage);
    }

    /// <summary>
    /// Draws just the objects on LootboxCtrl.RenderLayer, so a model on another layer would not
    /// appear. The clear background lets the glow and the rays show around the box.
    /// </summary>
    static Camera StageCamera() =>
        new Node("BoxCamera") { LocalPosition = new Vector3(0, 1.9f, -3.6f), LocalRotation = Rotations.Euler(21, 0) }
            .Add(new Camera
            {
                Enabled = false,
                FieldOfView = 42,
                LayerMask = 1 << LootboxCtrl.RenderLayer,
                Background = Color.Clear,
                Lighting = Lighting.Studio(cameraYaw: 0),
                Target = Texture.RenderTarget(PictureWidth, PictureHeight),
            });

    static Node Drop(out DropList dropList, Node skip)
    {
        var page = Page("Drop",
            ScrollRow(out var scroll).Size(ListWidth, CardHeight + Theme.Wide).At(Anchor.Center, 0, -164),
            Button(out var acceptDrop, Theme.Primary, Loc.GetText("M_ACCEPT_DROP"))
                .Width(ButtonWidth).At(Anchor.Center, 0, -308));
        // Content at least as wide as the strip lets a few cards stand in the middle, while a
        // longer row can still grow and scroll.
        scroll.Content.Node.Justify(Align.Center).MinSize(ListWidth);
        var chime = page.Add(new AudioSource { Clip = Boxes.BoxSounds.ItemAppears });
        return dropList = page.Hidden().Add(new DropList
        {
            animator = page.Add(new DropListAnimator { animTime = 0.2f, animPause = 0.28f, chime = chime }),
            template = ItemCard,
            scroll = scroll,
            gradeIcons = Catalogs.Grades,
            partIcons = Catalogs.Parts,
            charTokens = Catalogs.Tokens,
            characterIcons = Catalogs.Characters,
            currencyIcons = Catalogs.Currencies,
            okBtn = acceptDrop,
            skip = skip,
        });
    }

    /// <summary>One card of the drop, which grows up from the line that the others stand on.</summary>
    static DroppedItem ItemCard() =>
        Column(Theme.Tight,
            Group(Picture(out var grade).Stretch(), Picture(out var item, fit: Fit.Inside).Stretch(Theme.Gap))
                .On(Theme.WellPlate).Height(104),
            Text(out var name, Theme.Body.Centered.Wrapped).Height(72))
        .Named("Dropped").Pad(Theme.Gap).Size(CardWidth, CardHeight).On(Theme.CardPlate).Pivot(Anchor.Bottom)
        .Add(new DroppedItem { gradeImage = grade, itemImage = item, content = name });

    static float RayAt(Vector2 fromMiddle)
    {
        const int RayCount = 14;
        // A whole number of waves in a full turn makes the rays join without a seam where the
        // angle jumps from pi to -pi.
        var ray = Maths.Smooth(0.5f + 1.2f * MathF.Sin(RayCount * MathF.Atan2(fromMiddle.Y, fromMiddle.X)));
        var fade = Maths.Clamp01(1 - fromMiddle.Length());
        // The middle is solid light, since fade is 1 there. Halfway out fade is 0.5 and the blend
        // 0.25, so a ray of 1 gives 0.5 and a gap of 0 gives 0.125. From a length of 1 outwards
        // the result is 0.
        return fade * Maths.Lerp(ray, 1, fade * fade);
    }
}
