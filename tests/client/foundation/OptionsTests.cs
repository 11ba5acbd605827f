/*
 * Drives the options panel as a player would, by clicks, keys and sliders, and checks the stored
 * preferences and their effect on sound, textures and camera. StartScene builds the camera,
 * handler, settings and panel in that order and returns the panel and camera, which the fields
 * hold. A test that restarts the game must call it again, because the old objects belong to the
 * ended run.
 */
using Kestrane.Assets;

namespace Kestrane.Tests;

public sealed class OptionsTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();
    OptionsView view;
    Camera camera;

    public OptionsTests() => (view, camera) = StartScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Saved_options_take_effect_and_survive_a_crash()
    {
        // Records the state before any change, so that the values checked after the restart cannot
        // be mere defaults.
        Assert.Equal((0.7f, 0, null), (Audio.Volume, Texture.MipLimit, camera.ReducedSize));
        view.Show(fromMainMenu: true);
        game.Click("Низкое");
        // SlideTo takes a share of the slider's length, not a value: 0.5 here is stored as
        // resolution 2, and 0.25 on the grass slider as 1.
        SlideTo(view.resolution, 0.5f);
        SlideTo(view.grass, 0.25f);
        game.Click("showFps");
        Assert.True(game.Shows("960x540"));
        game.Click("Управление");
        game.Click("cameraFreeze");
        game.Click("zoomInversion");
        SlideTo(view.cameraSpeed, 1);
        game.Click("Общие");
        SlideTo(view.volume, 0);
        // Edits reach the preferences only through this button; closing the panel drops them, as
        // another test shows.
        game.Click("Сохранить");

        game.KillAndRestart();
        (view, camera) = StartScene();

        // Read into a fresh object, so the values come from storage and not from the panel's
        // memory.
        var stored = new SettingsPrefs();
        stored.ReadValues();
        Assert.Equal(
            new SettingsPrefs
            {
                volume = 0,
                texQuality = 0,
                resolution = 2,
                grassDetails = 1,
                showFPS = true,
                cameraFreeze = false,
                zoomInversion = true,
                cameraSpeed = 5,
            },
            stored);
        Assert.Equal((0, 2, (960, 540)), (Audio.Volume, Texture.MipLimit, camera.ReducedSize));
        Assert.True(game.Shows("FrameRate"));
    }

    [Fact]
    public void The_battle_camera_and_the_grass_follow_the_stored_options()
    {
        // Must be saved first, because creating Settings is what applies the stored values to the
        // camera and the grass.
        new SettingsPrefs { rotateInversion = true, cameraSpeed = 4, grassDetails = 0 }.SaveValues();
        var battleCamera = BattleCamera.Build(new Rect(0, 0, 20, 20));
        var tuft = new Node();
        var grass = new GrassController { grass = [tuft] };

        _ = new Settings(view, new SettingsHandler { cameraSmooth = battleCamera, grassController = grass });

        // Inversion is kept as a sign: 1 for the zoom left as it is, -1 for the inverted rotation.
        Assert.Equal((1, -1, 4), (battleCamera.zoomInversion, battleCamera.rotateInversion, battleCamera.moveSpeed));
        Assert.False(tuft.ActiveSelf);
    }

    [Fact]
    public void Closing_drops_the_edits_and_puts_back_the_volume_heard_before()
    {
        var closings = 0;
        view.OnOptionsHide += () => closings++;
        view.Show(fromMainMenu: true);
        game.Click("showFps");
        game.Click("Общие");
        SlideTo(view.volume, 1);

        game.Press(Key.Escape);

        Assert.Equal((false, 1, 0.7f), (view.Showed, closings, Audio.Volume));
        // A missing key shows that closing stored nothing, not even the old volume.
        Assert.False(Prefs.Has(SettingsPrefs.volumeKey));
        view.Show(fromMainMenu: true);
        Assert.Equal((false, 0.7f), (view.showFps.IsOn, view.volume.Value));
    }

    [Fact]
    public void Only_a_valid_new_name_is_sent()
    {
        var sent = new List<string>();
        Signals.Get<TryToChangePlayerName>().AddListener(sent.Add);
        Owner.SetName("Командир");
        view.Show(fromMainMenu: true);
        game.Click("Общие");
        Assert.False(game.Shows("Сменить имя"));

        // The space and the hyphen are dropped, leaving two letters. The hint runs and the button
        // stays hidden until _7 makes the name acceptable.
        game.Retype(view.nameInput, "Я -ж");
        Assert.Equal((true, false), (view.changeNameHint.IsRunning, game.Shows("Сменить имя")));
        game.Type("_7");
        game.Click("Сменить имя");

        Assert.Equal(["Яж_7"], sent);
        // Clicking only sends a request; the name itself does not change here.
        Assert.Equal("Командир", Owner.name);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void Only_an_ordinary_battle_can_be_left_and_only_the_menu_renames(bool menu, bool tutorial, bool canLeave)
    {
        // The flag is static and would carry over from an earlier case, so it is set each time.
        Game.tutorBattle = tutorial;
        view.Show(menu);

        foreach (var tab in new[] { "Графика", "Управление", "Общие" })
        {
            game.Click(tab);
            // Runs for every tab, since clipped text can be found only while its tab is open.
            Assert.Empty(game.ClippedTexts());
        }

        Assert.Equal((canLeave, menu), (game.Shows("Покинуть бой"), game.Shows("nameInput")));
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Volume is held between 0 and 1 and camera speed between 0.5 and 5, so 40 becomes 1 and 1e9
    /// becomes 5. Text that is no number gives the speed 2, and 0.4 is in range and stays.
    /// </summary>
    [Theory]
    [InlineData("40", "1e9", 1, 5)]
    [InlineData("-3", "0", 0, 0.5f)]
    [InlineData("0.4", "не число", 0.4f, 2)]
    public void A_stored_number_beyond_its_slider_is_read_at_the_slider_s_end(
        string volume, string speed, float heard, float moved)
    {
        Prefs.SetString(SettingsPrefs.volumeKey, volume);
        Prefs.SetString(SettingsPrefs.cameraSpeedKey, speed);
        var stored = new SettingsPrefs();

        stored.ReadValues();
        Settings.ApplySavedVolume();

        Assert.Equal((heard, moved, heard), (stored.volume, stored.cameraSpeed, Audio.Volume));
    }

    /// <summary>
    /// The reduced size keeps the screen's proportions: 1440 by 810 is three quarters of 1920 by
    /// 1080, and 1170 by 540 is half of 2340 by 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2, 1440, 810)]
    [InlineData(1280, 720, 1, 800, 450)]
    [InlineData(1600, 900, 1, 992, 558)]
    [InlineData(2340, 1080, 0, 1170, 540)]
    public void A_reduced_picture_keeps_a_known_format(int width, int height, int quality, int toWidth, int toHeight)
    {
        Screen.Size = new Vector2(width, height);
        var resolution = camera.Node.Require<RenderResolution>();

        resolution.SetQuality(quality);
        game.Step(2);
        Assert.Equal((toWidth, toHeight), camera.ReducedSize);

        resolution.SetQuality(RenderResolution.FullQuality);
        // Full quality means no reduced size at all, not one equal to the screen.
        Assert.Null(camera.ReducedSize);
    }

    [Fact]
    public void The_frame_rate_is_coloured_by_how_good_it_is()
    {
        var label = view.fps.SetActive(true).Require<Label>();
        foreach (var (rate, color) in new[] { (5, Theme.Bad), (20, Theme.Accent), (45, Theme.Good) })
        {
            game.FramesPerSecond = rate;
            // Two seconds give the counter time to replace the figure measured at the previous
            // rate.
            game.RunFor(2);
            Assert.Equal(($"{rate}.00", color), (label.Text, label.Color));
        }
    }

    void SlideTo(SliderView slider, float share) => game.Slide(((EngineSliderView)slider).slider, share);

    (OptionsView, Camera) StartScene()
    {
        var cam = new Node("Camera").Spawn().Add(new Camera());
        var handler = new SettingsHandler { rendRes = [cam.Node.Add(new RenderResolution { cam = cam })] };
        OptionsPanel.Build(out var panel).Spawn();
        panel.Initalize(new Settings(panel, handler));
        // Lets two frames pass before a test reads or clicks anything in the new scene.
        game.Step(2);
        return (panel, cam);
    }
}
