/*
 * Exercises single HUD widgets with no battle running. A test pushes values straight into one
 * view, moves the game on by hand and reads back texts, colours, sprites and visibility. xUnit
 * builds a new instance for each test case, so each starts with its own blank game and a freshly
 * spawned HUD, and Dispose ends that game afterwards. The radial timer and the cartridge weapon
 * view are not taken from that HUD but built through HudVariants.
 */
namespace Kestrane.Tests;

/// <summary>The HUD's views on their own, with no battle to drive them.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();
    readonly MainUI ui = Hud.Build();

    public HudWidgetTests() => ui.Node.Spawn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_plan_timer_counts_real_time_unless_paused_and_stops_at_zero()
    {
        var timer = (HorizontalPlanTimer)ui.timer;
        var expired = false;
        timer.OnTimeElapsed = () => expired = true;
        // At scale zero, scaled time stands still, so only a timer that counts real time can move
        // on from 00:40.
        Clock.Scale = 0;
        timer.ShowAndStart(40);
        Assert.Equal("00:40", timer.number?.Text);

        // 40 - 30.5 leaves 9.5 seconds, shown as 00:09: part seconds are cut off, not rounded.
        game.RunFor(30.5f);
        Assert.Equal(("00:09", timer.hurry), (timer.number?.Text, timer.filler.Color));

        timer.paused = true;
        // Longer than the 9.5 seconds left, so a timer that ignored the pause would expire here.
        game.RunFor(20);
        Assert.False(expired);

        timer.paused = false;
        // Runs 2.5 seconds past the end; the text has to stay at 00:00.
        game.RunFor(12);
        Assert.Equal(("00:00", true), (timer.number?.Text, expired));

        // The first run ended in the hurry colour, so a restart has to put the normal one back.
        timer.ShowAndStart(40);
        Assert.Equal(timer.normal, timer.filler.Color);
    }

    /// <summary>
    /// The number goes to the nearest second, but the warning follows the time before rounding: 5.2
    /// and 4.9 both read 5, and only 4.9 warns.
    /// </summary>
    [Theory]
    [InlineData(5.6f, "6", false)]
    [InlineData(5.2f, "5", false)]
    [InlineData(4.9f, "5", true)]
    public void The_radial_timer_rounds_and_warns(float left, string shown, bool warns)
    {
        HudVariants.RadialTimer(out var timer);
        timer.ShowAndStart(left);

        Assert.Equal((shown, warns), (timer.number.Text, timer.number.Color != Color.White));
    }

    [Fact]
    public void The_message_strip_keeps_the_newest_four_lines_literally_for_a_while()
    {
        ui.ingameLog.Initialize();
        // Five lines for four rows, so "first" has to drop out. The last one holds a tag and a
        // placeholder, which would not come out as typed if the strip parsed or formatted its
        // text.
        foreach (var line in new[] { "first", "second", "third", "fourth", "<b>{0}" })
            ui.ingameLog.Log(line);

        // The newest line has the smallest Y. OrderBy is deferred, so each use below sorts the
        // rows as they are at that moment.
        var rows = ui.ingameLog.Node.AllInTree<IngameLogItem>().OrderBy(row => row.Rect.Y);
        Assert.Equal(["<b>{0}", "fourth", "third", "second"], rows.Select(row => row.content.Text));
        Assert.DoesNotContain(rows, row => row.content.Format.Markup);

        game.RunFor(4.1f);
        Assert.DoesNotContain(rows, row => row.Node.ActiveSelf);
    }

    [Fact]
    public void An_effect_that_ends_takes_all_its_icons_away()
    {
        var bar = ui.playerView.effects;
        bar.AddEffect(Effect.sprint);
        bar.AddEffect(Effect.poison);
        // Sprint is added twice, on either side of poison, so one removal has to clear both icons
        // and leave the one between them.
        bar.AddEffect(Effect.sprint);

        bar.RemoveEffect(Effect.sprint);

        var left = Assert.Single(bar.Node.AllInTree<EffectItem>(), item => item.Node.ActiveSelf);
        Assert.Equal((Effect.poison, bar.debuffBg), (left.id, left.background.Sprite));
    }

    /// <summary>
    /// Time does not simply follow distance: at the pace of the long flight, 2000 in 0.625 s, a
    /// distance of 30 would take about 0.01 s, yet 0.2 s is expected.
    /// </summary>
    [Theory]
    [InlineData(30, 0.2f)]
    [InlineData(2000, 0.625f)]
    public void An_icon_flies_longer_the_farther_it_goes(float distance, float seconds)
    {
        // A frame lasts 0.005 s at this rate, so the end of the flight is caught finely enough for
        // the 0.015 s tolerance.
        game.FramesPerSecond = 200;
        ui.flyingIcons.Initialize();
        var (end, started) = (new Vector2(distance, 0), Clock.Time);
        ui.flyingIcons.Fly(Vector2.Zero, end, Sprite.Solid);
        var flier = ui.flyingIcons.Node.AllInTree<FlyIcon>().Single(icon => icon.Node.ActiveSelf);

        game.RunUntil(() => !flier.Node.ActiveSelf);

        Assert.Equal(seconds, Clock.Time - started, tolerance: 0.015f);
        Assert.Equal(0, Vector2.Distance(end, flier.Rect.ScreenPosition), tolerance: 0.01f);
    }

    [Fact]
    public void The_weapon_view_counts_whole_shots()
    {
        var view = (WeaponGUI_New)ui.weapon;
        var rifle = new Weapon(KsData.data.weapon[10]);

        // One round short of three shots, so the remainder must not be counted as a third.
        rifle.magazine.SetAmmo(3 * rifle.ammoCost - 1);
        view.Setup(rifle, new ActionPoint(10));
        Assert.Equal(("x2", view.okColor, false), Shown());

        rifle.magazine.SetAmmo(rifle.ammoCost - 1);
        view.Setup(rifle, new ActionPoint(10));
        Assert.Equal(("x0", view.endingColor, true), Shown());

        (string, Color, bool) Shown() => (view.ammoText.Text, view.ammoText.Color, view.noAmmoText.IsRunning);
    }

    [Fact]
    public void The_cartridge_view_fills_from_its_end_and_hides_what_the_magazine_cannot_hold()
    {
        var view = ShowCartridgeView();
        var rifle = new Weapon(KsData.data.weapon[10]);
        var size = rifle.magazine.Size;
        rifle.magazine.SetAmmo(3);

        view.Setup(rifle, new ActionPoint(10));
        game.Step();

        // The view's array is read backwards because filling starts at its last cartridge. Were
        // the size 5, the first three from that end would be filled, the next two empty, and the
        // rest, given as null, not running.
        Assert.Equal(
            view.ammo.Select((_, i) => i < 3 ? view.ammoFilled : i < size ? view.ammoEmpty : (Color?)null),
            view.ammo.Reverse().Select(cartridge => cartridge.IsRunning ? cartridge.Color : (Color?)null));
        Assert.Equal(($"ОД {rifle.apCost}", $"ОД {rifle.reloadCost}"), (view.shotCost.Text, view.reloadCost.Text));
        Assert.Empty(game.ClippedTexts());
    }

    [Theory]
    [InlineData(1, 10, false, "empty", true)]
    [InlineData(1, 10, true, "active", true)]
    [InlineData(0, 10, false, "active", true)]
    [InlineData(0, 0, false, "disabled", false)]
    [InlineData(null, 10, true, "disabled", false)]
    public void The_reload_button_appears_when_needed_or_pointed_at_and_works_only_if_it_can_reload(
        int? shots, int points, bool pointedAt, string look, bool works)
    {
        var view = ShowCartridgeView();
        var (button, rifle, clicked) = (view.reload, new Weapon(KsData.data.weapon[10]), false);
        var looks = new Dictionary<string, Sprite>
        {
            ["empty"] = button.empty,
            ["active"] = button.active,
            ["disabled"] = button.disabled,
        };
        button.OnClick += () => clicked = true;
        // A null number of shots makes the product null, and the magazine is then filled to its
        // size; 1 leaves exactly one shot and 0 none.
        rifle.magazine.SetAmmo(shots * rifle.ammoCost ?? rifle.magazine.Size);
        // The pointer is put on the button before Setup, so the look is chosen with it already
        // there.
        if (pointedAt)
            game.Hover(button);

        view.Setup(rifle, new ActionPoint(points));
        Assert.Same(looks[look], button.icon.Sprite);

        game.Click(button);
        Assert.Equal(works, clicked);
    }

    /// <summary>
    /// Spawns the view in a layer of its own and lets one frame pass before handing it over.
    /// </summary>
    WeaponGUI_Old ShowCartridgeView()
    {
        LayoutKit.Layer("Variant", UiOrder.Dialog, HudVariants.CartridgeWeapon(out var view).At(Anchor.Center)).Spawn();
        game.Step();
        return view;
    }
}
