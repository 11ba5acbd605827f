/*
 * Drives a real window through whole scenes and checks the pixels and resource counts that come
 * out. A test builds nodes, passes them to Open, which loads them beside a camera and a ground as
 * the scene "Yard", then steps frames and reads the result through ColorAt, Screenshot or
 * FrameStats. Xdotool sends mouse and key events from outside the program. The window, Scenes,
 * Lighting.Current, Input and Camera.Main are shared by the whole process, so the tests sit in one
 * xUnit collection, which runs them one after another. Lighting is set after Open, once the scene
 * is loaded.
 */
using static Kestrane.Tests.VirtualDisplay;

namespace Kestrane.Desktop.Tests;

/// <summary>The real window, stepped frame by frame, with real input from the X server.</summary>
[Collection(nameof(VirtualDisplay))]
public sealed class WindowTests
{
    static readonly Color red = new(0.9f, 0.1f, 0.1f);
    static readonly Color green = new(0.1f, 0.9f, 0.1f);

    [Fact]
    public void A_click_between_two_frames_changes_what_is_drawn()
    {
        var crate = Crate();
        // Placed from the middle of a 1280 by 720 screen with y upwards, the button has its centre
        // at 640 - 540 = 100 across and 360 - 260 = 100 down, which is where the click goes.
        var corner = new Node("Button");
        (corner.Rect.Size, corner.Rect.AnchoredPosition) = (new Vector2(100), new Vector2(-540, 260));
        corner.Add(new Image { Sprite = Sprite.Solid, Color = Color.White, CatchesPointer = true });
        corner.Add(new Button()).OnClick += () => crate.Material.Color = green;
        using var window = Open(crate, new Node("Canvas").With(corner).Add(new Canvas()));
        var top = Vector3.UnitY;
        Assert.True(ColorAt(window, top) is { R: > 0.6f, G: < 0.3f });
        // Proves that the button really covers the pixel about to be clicked, so that a later
        // failure points to the input and not to the layout.
        Assert.Equal(Color.White, window.Screenshot().GetPixel(100, 100));

        // All three commands run before the next frame. By then the pointer is already at (900,
        // 600), so the click reaches the button only if it is taken at the place where it was
        // made.
        Xdotool("mousemove 100 100 click 1 mousemove 900 600");
        window.RunFor(0.2f);

        Assert.True(ColorAt(window, top) is { R: < 0.3f, G: > 0.6f });
        // Input.Mouse counts upwards from the bottom edge while xdotool counts down from the top:
        // 720 - 600 = 120.
        Assert.Equal(new Vector2(900, 120), Input.Mouse);
    }

    [Fact]
    public void Keys_and_wheel_notches_between_two_frames_all_arrive()
    {
        using var window = Open();
        var (presses, typed, notches) = (0, "", 0f);

        // Button 4 is the wheel turned up under X, so this is three notches, two strokes of Escape
        // and one typed letter, all waiting when the first frame begins.
        Xdotool("mousemove 300 300 click 4 click 4 click 4 key Escape key Escape key q");
        for (var frame = 0; frame < 8; frame++)
        {
            window.Step(0.02f);
            // A frame adds one press at most, so a total of 2 requires the two strokes to be
            // reported in different frames. Merged into one frame they would count once.
            presses += Input.Pressed(Key.Escape) ? 1 : 0;
            (typed, notches) = (typed + Input.Typed, notches + Input.Wheel);
        }

        Assert.Equal((2, "q", 3f), (presses, typed, notches));
        Assert.False(Input.Held(Key.Escape));
    }

    [Fact]
    public void A_shadow_follows_its_caster_and_leaves_nothing_behind()
    {
        var crate = Crate();
        using var window = Open(crate);
        (Lighting.Current.SunPitch, Lighting.Current.SunYaw) = (30, 90);
        // With the sun 30 degrees high and shining along +x, a crate one unit tall throws a shadow
        // 1 / tan 30 = 1.73 long, from x + 0.5 to about x + 2.2. The probe at x + 1.4 lies well
        // inside it, and lit ground is brighter than 0.6.
        bool ShadowBeside(float x) => ColorAt(window, new Vector3(x + 1.4f, 0, 0)).R < 0.6f;
        float[] places = [0, -4, 3];

        foreach (var place in places)
        {
            crate.Node.Position = Vector3.UnitX * place;
            // Filtering all the places checks two things at once: the shadow is beside the crate
            // now, and none is left where the crate stood before.
            Assert.Equal([place], places.Where(ShadowBeside));
        }
        crate.Enabled = false;
        Assert.DoesNotContain(places, ShadowBeside);
    }

    [Fact]
    public void A_shadow_stays_whole_while_its_caster_barely_moves_or_a_neighbour_in_the_sun_leaves()
    {
        var (crate, floating) = (Crate(), Crate());
        // Its shadow runs from about -3.5 + 2.5 * 1.73 = 0.8 to -2.5 + 3.5 * 1.73 = 3.6, and the
        // standing crate's ends near 2.2. So the probe at 1.5 lies in both shadows and the one at
        // 3 only in this one.
        floating.Node.Position = new Vector3(-3, 2.5f, 0);
        using var window = Open(crate, floating);
        (Lighting.Current.SunPitch, Lighting.Current.SunYaw) = (30, 90);
        // The floating crate's shadow reaches past the standing one's, and the sun sees both in one place.
        bool ShadowAt(float x) => ColorAt(window, new Vector3(x, 0, 0)).R < 0.6f;

        // Five moves of a thousandth of a unit shift the shadows far less than the distance from
        // either probe to a shadow's edge, so both points must stay dark throughout.
        for (var step = 1; step <= 5; step++)
        {
            crate.Node.Position = Vector3.UnitX * 0.001f * step;
            floating.Node.Position += Vector3.UnitX * 0.001f;
            Assert.True(ShadowAt(1.5f) && ShadowAt(3));
        }
        // Takes the standing crate, with its shadow, away from the probes. The floating crate
        // alone must now darken both points, including 1.5, where the two shadows overlapped.
        crate.Node.Position = new Vector3(0, 0, -8);
        Assert.True(ShadowAt(1.5f) && ShadowAt(3));
        floating.Enabled = false;
        Assert.False(ShadowAt(1.5f) || ShadowAt(3));
    }

    [Fact]
    public void Shadows_of_still_scenery_stay_where_they_fall_while_the_camera_pans_far()
    {
        // A field much wider than the sun's map, so that the map moves along with the camera.
        var crates = Enumerable.Range(-4, 20).Select(i => Crate()).ToList();
        // The index runs from 0 to 19, so the crates stand 4 apart from x = -16 to x = 60, beyond
        // both ends of the camera's way from 0 to 48.
        for (var i = 0; i < crates.Count; i++)
            crates[i].Node.Position = Vector3.UnitX * (i - 4) * 4;
        using var window = Open([.. crates.Select(crate => crate.Node), Field()]);
        (Lighting.Current.SunPitch, Lighting.Current.SunYaw) = (30, 90);
        var camera = Camera.Main!.Node;
        bool ShadowAt(float x) => ColorAt(window, new Vector3(x, 0, 0)).R < 0.6f;

        for (var x = 0f; x <= 48; x += 0.75f)
        {
            camera.Position = camera.Position with { X = x };
            window.Step(0.02f);
            // Finds the crate nearest to the camera. Halves round to the even number: at x = 18,
            // 4.5 becomes 4 and the crate at 16 is taken, which is still only 2 units away.
            var nearest = MathF.Round(x / 4) * 4;
            Assert.True(ShadowAt(nearest + 1.4f), $"No shadow beside the crate at {nearest}, seen from {x}.");
            // The shadow ends near nearest + 2.2 and the next crate begins at nearest + 3.5, so
            // the ground at + 2.8 must be lit.
            Assert.False(ShadowAt(nearest + 2.8f), $"A shadow where none falls, by {nearest}, seen from {x}.");
        }
    }

    [Fact]
    public void A_body_moving_before_a_still_camera_leaves_nothing_behind_and_still_scenery_changes_at_once()
    {
        var (crate, post) = (Crate(), Crate());
        post.Node.Position = new Vector3(0, 0, 4);
        using var window = Open(crate, post);
        // The point is the middle of a crate's top. Once the crate has left, the same point shows
        // the ground, which fails the test for red because its green is as strong as its red.
        bool RedAt(float x) => ColorAt(window, new Vector3(x, 1, 0)) is { R: > 0.6f, G: < 0.3f };
        float[] places = [0, -4, 3];

        foreach (var place in places)
        {
            crate.Node.Position = Vector3.UnitX * place;
            window.RunFor(0.1f);
            Assert.Equal([place], places.Where(RedAt));
        }
        // No frame is stepped between the change of colour and the reading, so the frame that the
        // screenshot draws must already show it. The crate checked next is at x = 3, the last of
        // the places.
        post.Material.Color = green;
        Assert.True(ColorAt(window, new Vector3(0, 1, 4)) is { R: < 0.3f, G: > 0.6f });
        crate.Material.Color = green;
        Assert.True(ColorAt(window, new Vector3(3, 1, 0)) is { R: < 0.3f, G: > 0.6f });
    }

    [Fact]
    public void A_standing_camera_that_wobbles_in_its_last_bits_shows_the_same_frame_again()
    {
        // A post through its base, and a slab lying on the ground: solids that meet at one depth.
        var wall = new MeshBuilder().Paint(Color.Hex(0x8A8F99)).Block(Vector3.Zero, new Vector3(4, 0.25f, 0.5f))
            .Paint(Color.Hex(0x9A4A3A)).Block(Vector3.Zero, new Vector3(0.3f, 1.5f, 0.4f))
            .Paint(Color.Hex(0x707A60)).Patch(new Vector3(0, 0, -2), new Vector2(3)).Build();
        using var window = Open(MeshRenderer.NodeOf("Wall", wall));
        var place = Camera.Main!.Node.Position;

        var frames = new List<Texture>();
        for (var frame = 0; frame < 6; frame++)
        {
            // Counted from the stored place, so the offset alternates between 0 and 0.000002 and
            // never adds up.
            Camera.Main.Node.Position = place + new Vector3(frame % 2 * 2e-6f, 0, 0);
            frames.Add(window.Screenshot());
        }

        // Frame 0 is not compared. Frame 1 is the reference for frames 2 to 5, which gives four
        // counts: 2 and 4 come from the other camera position, 3 and 5 from the same one.
        Assert.Equal([0, 0, 0, 0], frames.Skip(2).Select(frame => Differing(frames[1], frame)));
    }

    /// <summary>
    /// Counts pixels that differ at all, with no tolerance. Both textures must have the same size,
    /// as the width and height of the first are used to walk through both.
    /// </summary>
    static int Differing(Texture one, Texture other) =>
        Enumerable.Range(0, one.Width * one.Height)
            .Count(at => one.GetPixel(at % one.Width, at / one.Width) != other.GetPixel(at % one.Width, at / one.Width));

    [Fact]
    public void A_picture_is_upright_on_a_clear_background_and_goes_from_the_card_with_its_scene()
    {
        var model = new MeshBuilder().Paint(red, glow: 1).Block(Vector3.Zero, Vector3.One)
            .Paint(green, glow: 1).Block(Vector3.UnitY, Vector3.One).Build();
        var picture = new ModelPicture(() => MeshRenderer.NodeOf("Model", model), 64, 64).Cached("Model");
        var sign = new Node("Sign").Add(new Billboard { Material = Material.Unlit(Color.White, picture) });
        using var window = Open(Crate(), sign);

        // Rows count from the top, so row 10 must show the upper, green block and row 54 the
        // lower, red one. An upside-down picture would swap them.
        Assert.True(picture.GetPixel(32, 10) is { G: > 0.8f, A: 1 });
        Assert.True(picture.GetPixel(32, 54) is { R: > 0.8f, A: 1 });
        Assert.Equal(0, picture.GetPixel(4, 32).A);

        Assert.NotEqual(0, FrameStats.Resources);
        // Before the next scene is built, or a battle's loading would hold the menu's base and its own place at once.
        var heldWhileBuilding = -1;
        // The scene's builder notes how much the card still holds at the moment it runs. The
        // starting value of -1 cannot pass for 0, so the check also fails if the builder is never
        // called.
        Scenes.Register("Empty", _ => heldWhileBuilding = FrameStats.Resources);
        Scenes.Load("Empty");
        window.Step(0.02f);
        Assert.Equal((0, 0), (heldWhileBuilding, FrameStats.Resources));
    }

    [Fact]
    public void A_hidden_part_of_the_scene_is_still_on_the_card_when_it_is_shown_again()
    {
        // Like the base behind the menu's screens: hidden for longer than anything idle is kept, and while a place's
        // picture makes room on the card.
        var painted = White(8);
        var place = new ModelPicture(
            () => new Node("Place").Add(new MeshRenderer(Crate().Mesh!, new Material { Texture = painted })),
            64,
            64).Cached("Place");
        var icon = new Node("Icon");
        icon.Rect.Size = new Vector2(128);
        icon.Add(new Image { Sprite = Sprite.FromTexture(place), Color = Color.White });
        var screen = new Node("Canvas").With(icon);
        screen.Add(new Canvas());
        screen.SetActive(false);
        var crate = Crate();
        using var window = Open(crate, screen);
        // Everything in the loaded scene but the interface: the camera, the ground and the crate.
        // With these hidden, only the screen with the place's picture is left to draw.
        var world = Scenes.Root.Children[0].Children.Where(node => node != screen).ToList();

        foreach (var node in world)
            node.SetActive(false);
        screen.SetActive(true);
        // One frame that lasts 40 seconds lets the idle time pass without thousands of steps. The
        // half second after it gives the place's picture frames in which to be drawn.
        window.Step(40);
        window.RunFor(0.5f);
        Assert.True(place.GetPixel(32, 32).A > 0, "The place's picture is never drawn");
        screen.SetActive(false);
        foreach (var node in world)
            node.SetActive(true);
        window.Step(0.02f);

        // Counts what the last frame made on the card. Zero means that the crate and the ground
        // were still there, and the colour check below shows that they are drawn as well.
        Assert.Equal(0, FrameStats.Made);
        Assert.True(ColorAt(window, Vector3.UnitY) is { R: > 0.6f, G: < 0.3f });
    }

    [Fact]
    public void A_large_picture_that_the_card_let_go_is_sent_back_over_frames_of_its_own_before_it_shows()
    {
        // Like a map's picture in the list of maps, after another place's picture has made room on the card.
        const int MostFrames = 200;
        var block = new MeshBuilder().Paint(green, glow: 1).Block(Vector3.Zero, Vector3.One).Build();
        var shown = new ModelPicture(() => MeshRenderer.NodeOf("Model", block), 1280, 720).Cached("Shown again");
        var place = new ModelPicture(
            () => new Node("Place").Add(new MeshRenderer(Crate().Mesh!, new Material { Texture = White(8) })),
            64,
            64).Cached("Making room");
        var view = new Node("View");
        view.Rect.Size = new Vector2(640, 360);
        var image = view.Add(new Image { Sprite = Sprite.FromTexture(shown), Color = Color.White });
        using var window = Open(new Node("Canvas").With(view).Add(new Canvas()));
        // A screenshot draws a frame of its own and reads it.
        bool Green() => window.Screenshot().GetPixel(Screen.Width / 2, Screen.Height / 2) is { G: > 0.6f, R: < 0.4f };
        void StepUntil(Func<bool> done)
        {
            // Asks before stepping, so it takes no frame if the condition already holds. It gives
            // up quietly after MostFrames and leaves it to the later assertions to notice.
            for (var frame = 0; !done() && frame < MostFrames; frame++)
                window.Step(0.02f);
        }
        StepUntil(() => shown.PendingPicture is null);
        window.Step(0.02f);
        Assert.True(Green(), "The picture is never shown");
        // Showing the other picture takes the large one off the screen, and drawing that other
        // picture is what makes the card let the large one go.
        image.Sprite = Sprite.FromTexture(place);
        StepUntil(() => place.PendingPicture is null);
        window.Step(0.02f);

        image.Sprite = Sprite.FromTexture(shown);
        var frames = new List<(bool Green, int Made)>();
        for (var frame = 0; frame < 5; frame++)
            frames.Add((Green(), FrameStats.Made));

        // Made on the card, sent and given its smaller copies, each in a frame of its own, and shown only then.
        Assert.Equal([(false, 1), (false, 0), (true, 0), (true, 0), (true, 0)], frames);
    }

    [Fact]
    public void What_a_kept_screen_shows_stays_on_the_card_across_a_change_of_scene()
    {
        // Like the loading screen, which shows the map's pictures while the battle is built.
        var cover = new Node("Cover");
        cover.Rect.Size = new Vector2(128);
        cover.Add(new Image { Sprite = Sprite.FromTexture(White(16)), Color = Color.White });
        var screen = new Node("Canvas").With(cover);
        screen.Add(new Canvas());
        using var window = Open(screen);
        // Must come before the load, or the screen would go with the scene that it was opened in.
        screen.Keep();
        Scenes.Register("Empty", _ => { });

        Scenes.Load("Empty");
        window.Step(0.02f);

        Assert.Equal(0, FrameStats.Made);
    }

    [Fact]
    public void A_picture_shown_only_by_the_interface_comes_out_on_the_screen()
    {
        // Nothing in the scene uses the picture, so the card first meets it while the picture is being drawn.
        var model = new MeshBuilder().Paint(red, glow: 1).Block(Vector3.Zero, Vector3.One)
            .Paint(green, glow: 1).Block(Vector3.UnitY, Vector3.One).Build();
        var picture = new ModelPicture(() => MeshRenderer.NodeOf("Model", model), 64, 64).Cached("Icon");
        var icon = new Node("Icon");
        (icon.Rect.Size, icon.Rect.AnchoredPosition) = (new Vector2(128), new Vector2(-500, 230));
        icon.Add(new Image { Sprite = Sprite.FromTexture(picture), Color = Color.White });
        using var window = Open(new Node("Canvas").With(icon).Add(new Canvas()));
        window.RunFor(0.2f);

        var screen = window.Screenshot();
        // The icon's box spans 76 to 204 across and 66 to 194 down, the green block above the red one.
        Assert.True(screen.GetPixel(140, 100) is { G: > 0.6f, R: < 0.4f });
        // The icon's centre is at 640 - 500 = 140 across and 360 - 230 = 130 down. Rows 100 and
        // 160 lie 30 above and 30 below the line where the two blocks meet.
        Assert.True(screen.GetPixel(140, 160) is { R: > 0.6f, G: < 0.4f });
    }

    [Fact]
    public void A_picture_of_a_whole_place_is_shown_only_once_it_is_whole_and_right()
    {
        // Some 1,600 renderers and 19,000 triangles, like a map's scenery.
        const int side = 40;
        var (low, high) = (Block(red), Block(green));
        var place = new ModelPicture(() => new Node("Place").With(
            [.. Enumerable.Range(0, side * side).Select(at => Placed(at < side * side / 2 ? low : high, at))]), 64, 64);
        var picture = place.Cached("Place");
        var sign = new Node("Sign").Add(new Billboard { Material = Material.Unlit(Color.White, picture) });
        using var window = Open(Crate(), sign);

        var frames = 0;
        for (; picture.GetPixel(32, 10).A == 0 && frames < 100; frames++)
        {
            // While the upper half is still clear, the lower half must be clear too. A picture
            // that showed its first blocks before the rest were drawn would fail here.
            Assert.Equal(0, picture.GetPixel(32, 54).A);
            window.Step(0.02f);
        }

        Assert.True(frames < 100, "The picture is never drawn");
        Assert.True(picture.GetPixel(32, 10) is { G: > 0.8f, A: 1 });
        Assert.True(picture.GetPixel(32, 54) is { R: > 0.8f, A: 1 });
        Assert.Equal(0, picture.GetPixel(1, 1).A);

        static Mesh Block(Color color) => new MeshBuilder().Paint(color, glow: 1).Block(Vector3.Zero, Vector3.One).Build();

        // Fills a wall row by row from the bottom: 0 to 799 are the red blocks of rows 0 to 19,
        // and 800 to 1599 the green ones of rows 20 to 39.
        static Node Placed(Mesh mesh, int at)
        {
            var block = MeshRenderer.NodeOf("Block", mesh);
            block.LocalPosition = new Vector3(at % side, at / side, 0);
            return block;
        }
    }

    [Fact]
    public void A_tree_apart_from_the_scene_is_drawn_by_its_own_cameras_and_stays_out_of_the_scene()
    {
        var crate = Crate();
        crate.Material.Color = green;
        using var window = Open(crate);
        var seen = new Texture(64, 64);
        // The same pose as the camera in Open. From a height of 9, looking down at 60 degrees, the
        // middle ray meets height 1 at z = -5 + 8 / tan 60 = -0.4, on the crate's top, so the
        // centre pixel shows the crate.
        var eye = new Node("Eye") { LocalPosition = new(0, 9, -5), LocalRotation = Rotations.Euler(60, 0) };
        eye.Add(new Camera { Target = seen });
        var apart = new Node("Apart").With(eye, Crate().Node);

        window.StepApart(apart);

        // The red crate stands where the scene's green one does, and only the tree's camera sees it.
        Assert.True(seen.GetPixel(32, 32) is { R: > 0.6f, G: < 0.3f });
        Assert.True(ColorAt(window, Vector3.UnitY) is { G: > 0.6f, R: < 0.3f });
    }

    const int ResizedBy = 64;

    // Like the studio's camera in place of the base's: making its sun's map and still scenery stalled the frame, and
    // so did making its smaller picture when the scene is drawn at a lowered resolution.
    [Theory]
    [InlineData(RenderResolution.FullQuality, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_camera_shown_in_place_of_another_makes_nothing_on_the_card_and_shows_its_own_view(
        int quality, bool resized)
    {
        var crate = Crate();
        var studio = new Node("Studio") { LocalPosition = new(5, 6, 0), LocalRotation = Rotations.Euler(50, -90) };
        var studioCamera = studio.Add(new Camera());
        studio.Add(new RenderResolution { cam = studioCamera }).SetQuality(quality);
        studio.SetActive(false);
        using var window = Open(resized ? Screen.DefaultSize : null, crate, studio);
        var yard = Camera.Main!.Node;
        yard.Add(new RenderResolution { cam = Camera.Main }).SetQuality(quality);
        if (resized)
            Raylib_cs.Raylib.SetWindowSize(Screen.Width - ResizedBy, Screen.Height - ResizedBy);
        var openedAt = Screen.Size;
        // Takes two frames in any case. After a resize it goes on until the new size arrives, for
        // ten frames at most, because the window system answers in its own time.
        for (var frame = 0; frame < 10 && (frame < 2 || resized && Screen.Size == openedAt); frame++)
            window.Step(0.02f);
        Assert.Equal(resized, Screen.Size != openedAt);

        // The yard goes first, so that the two cameras are never active together. The single step
        // that follows is the studio's first frame on the screen, and it must already find
        // everything made.
        yard.SetActive(false);
        studio.SetActive(true);
        window.Step(0.02f);

        Assert.Equal(0, FrameStats.Made);
        Assert.True(ColorAt(window, Vector3.UnitY) is { R: > 0.6f, G: < 0.3f });
        studio.SetActive(false);
        yard.SetActive(true);
        window.Step(0.02f);
        Assert.Equal(0, FrameStats.Made);
        Assert.True(ColorAt(window, Vector3.UnitY) is { R: > 0.6f, G: < 0.3f });
    }

    [Fact]
    public void A_picture_whose_model_may_be_built_aside_is_built_off_the_frame_and_comes_out_whole()
    {
        var model = new MeshBuilder().Paint(red, glow: 1).Block(Vector3.Zero, Vector3.One)
            .Paint(green, glow: 1).Block(Vector3.UnitY, Vector3.One).Build();
        var builtOn = -1;
        var picture = new ModelPicture(Build, 64, 64) { BuildsAside = true }.Cached("Aside");
        var sign = new Node("Sign").Add(new Billboard { Material = Material.Unlit(Color.White, picture) });
        using var window = Open(Crate(), sign);
        for (var frame = 0; picture.PendingPicture is not null && frame < 100; frame++)
            window.Step(0.02f);

        // Build notes the thread it runs on, which must not be the one that steps the frames. Had
        // it never run, the value would stay -1 and the pixel checks below would fail instead.
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
        Assert.True(picture.GetPixel(32, 10) is { G: > 0.8f, A: 1 });
        Assert.True(picture.GetPixel(32, 54) is { R: > 0.8f, A: 1 });

        Node Build()
        {
            builtOn = Environment.CurrentManagedThreadId;
            return MeshRenderer.NodeOf("Model", model);
        }
    }

    [Fact]
    public void A_picture_left_while_its_model_is_built_aside_takes_up_that_build_when_shown_again()
    {
        const int Frames = 100;
        var model = new MeshBuilder().Paint(green, glow: 1).Block(Vector3.Zero, Vector3.One).Build();
        var builds = 0;
        // Keeps the build unfinished for as long as the test needs. Declared before the window, it
        // is disposed after it.
        using var held = new ManualResetEventSlim();
        var picture = new ModelPicture(Build, 64, 64) { BuildsAside = true }.Cached("Left");
        var sign = new Node("Sign").Add(new Billboard { Material = Material.Unlit(Color.White, picture) });
        using var window = Open(Crate(), sign);
        for (var frame = 0; Volatile.Read(ref builds) == 0 && frame < Frames; frame++)
            window.Step(0.02f);

        // The picture is hidden for one frame and shown for another while its build is still held.
        // Only then is the build let go, so a second build started on the return would be counted.
        sign.Node.SetActive(false);
        window.Step(0.02f);
        sign.Node.SetActive(true);
        window.Step(0.02f);
        held.Set();
        for (var frame = 0; picture.PendingPicture is not null && frame < Frames; frame++)
            window.Step(0.02f);

        Assert.Equal(1, builds);
        Assert.True(picture.GetPixel(32, 32) is { G: > 0.8f, A: 1 });

        Node Build()
        {
            // Counted before the wait, so that the test's first loop can see that the build has
            // begun. Only the test's own thread lifts the wait, so a build on that thread would
            // hang here.
            Interlocked.Increment(ref builds);
            held.Wait();
            return MeshRenderer.NodeOf("Model", model);
        }
    }

    /// <summary>
    /// Lies 0.01 below the ordinary ground, so the two never meet at one depth, and reaches far
    /// beyond that ground's 30 units to catch shadows wherever the camera goes.
    /// </summary>
    static Node Field() => MeshRenderer.NodeOf("Field", new MeshBuilder()
        .Paint(Color.White.Shade(0.8f)).Patch(Vector3.UnitY * -0.01f, new Vector2(400)).Build());

    static Texture White(int side)
    {
        var texture = new Texture(side, side);
        for (var at = 0; at < side * side; at++)
            texture.SetPixel(at % side, at / side, Color.White);
        return texture;
    }

    /// <summary>
    /// Stands on its origin, one unit high, so Vector3.UnitY is the middle of its top. It has a
    /// material of its own, and a test can recolour one crate without touching another.
    /// </summary>
    static MeshRenderer Crate() => new Node("Crate").Add(
        new MeshRenderer(new MeshBuilder().Block(Vector3.Zero, Vector3.One).Build(), new Material { Color = red }));

    static WindowHost Open(params Node[] objects) => Open(size: null, objects);

    /// <param name="size">Given, the window is not remembered: one resized by a test opens the next at its size.</param>
    static WindowHost Open(Vector2? size, params Node[] objects)
    {
        var window = new WindowHost("Test", size);
        var ground = new MeshBuilder().Paint(Color.White.Shade(0.8f)).Patch(Vector3.Zero, new Vector2(30)).Build();
        var camera = new Node("Camera") { LocalPosition = new(0, 9, -5), LocalRotation = Rotations.Euler(60, 0) };
        camera.Add(new Camera());
        // Registering only stores the builder; the nodes join the scene when it is loaded. The
        // short run afterwards draws the first frames before a test measures anything. The caller
        // must dispose the window.
        Scenes.Register("Yard", scene => scene.With([camera, MeshRenderer.NodeOf("Ground", ground), .. objects]));
        Scenes.Load("Yard");
        window.RunFor(0.1f);
        return window;
    }

    static Color ColorAt(WindowHost window, Vector3 worldPoint)
    {
        // WorldToScreen counts up from the bottom and GetPixel down from the top, so the height is
        // turned over: 500 up on a screen of 720 is row 220. The reading draws a new frame, so
        // changes made just before it are seen.
        var point = Camera.Main!.WorldToScreen(worldPoint);
        return window.Screenshot().GetPixel((int)point.X, Screen.Height - (int)point.Y);
    }
}
