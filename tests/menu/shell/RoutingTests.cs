/*
 * Checks how the menu moves between screens in an offline game: the bottom bar, the back button,
 * Escape, and the camera that a tap, a drag or idleness sets going. Movements are judged by two
 * things together, the current screen and the history string, which reads "main" alone once the
 * player is home. The game is made anew for each test, since xUnit creates a new instance every
 * time. Where a click isn't the point, Routing's own methods are called directly.
 */
using static Kestrane.MainMenu.Routing;

namespace Kestrane.Tests;

public sealed class RoutingTests : IDisposable
{
    readonly TestGame game = TestGame.InMenu();

    Routing Routing => game.Menu.routing;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("shop", States.shop)]
    [InlineData("barracks", States.barracks)]
    [InlineData("workshop", States.workshop)]
    [InlineData("baza", States.basis)]
    [InlineData("market", States.marketplace)]
    public void A_bottom_button_opens_its_screen_and_then_leads_home(string button, States screen)
    {
        game.Click(button);
        Assert.Equal(screen, game.CurrentScreen);
        Assert.Equal(button, Routing.bottom.activeButton?.Node.Name);

        // The same button a second time leads home and clears the history, so no trail is left for
        // Back to follow.
        game.Click(button);
        Assert.Equal((States.main, "main"), (game.CurrentScreen, Routing.GetHistoryStr()));
        Assert.Null(Routing.bottom.activeButton);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Back_retraces_the_way_but_leads_home_from_a_screen_of_the_bottom_bar()
    {
        game.Click(game.Screens.mainscreen.details);
        Routing.ToWeaponSelection();
        game.Press(Key.Escape);
        Assert.Equal(States.characterDetails, game.CurrentScreen);

        Routing.ToWeaponSelection();
        Routing.ToShopOnTab(LootboxType.weapons);
        // The shop was reached from three screens deep, yet Back from it goes to main and not to
        // weaponSelection, because it belongs to the bottom bar.
        Assert.Equal("main->characterDetails->weaponSelection->shop", Routing.GetHistoryStr());
        Assert.Equal(LootboxType.weapons, game.Screens.shopScreen.type);

        game.Click(Routing.header.back);
        Assert.Equal((States.main, "main"), (game.CurrentScreen, Routing.GetHistoryStr()));
    }

    [Theory]
    [InlineData("armorSlot", "Готово")]
    [InlineData("options", "Настройки")]
    public void One_escape_closes_one_window_and_only_the_next_asks_to_quit(string opener, string windowText)
    {
        game.Click(opener);
        Assert.True(game.Shows(windowText));

        game.Press(Key.Escape);
        Assert.False(game.Shows(windowText) || Routing.modal.Showed);

        // The first of these two asks whether to quit, and the second closes that question. With
        // the one before and the one after, that makes the four presses counted at the end.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(Routing.modal.Showed);

        game.Press(Key.Escape);
        game.Confirm();
        Assert.True(game.QuitRequested);
        Assert.Equal(4, game.AnalyticsEvents.Count(text => text.Contains("Android Back")));
    }

    [Fact]
    public void Escape_on_the_map_list_does_nothing_and_its_back_button_leads_home()
    {
        game.Click("toBattle");
        game.Press(Key.Escape);
        // The map list has no state of its own in Routing, so the current screen reads none while
        // it is open.
        Assert.Equal(States.none, game.CurrentScreen);
        Assert.Equal(new MapList().maps, game.Menu.battleStart.createRoomWindow.items.Select(item => item.level));

        game.Click(game.Menu.battleStart.localGame.back);
        Assert.Equal((States.main, "main"), (game.CurrentScreen, Routing.GetHistoryStr()));
    }

    [Fact]
    public void Only_a_tap_on_the_mercenary_opens_his_details_and_a_drag_turns_the_camera()
    {
        var orbit = Routing.cameraRotateAround;
        var (mercenary, start) = (orbit.clickedRegion.ScreenArea, orbit.cam.Position);

        // Half the width reaches the edge, so 0.6 of it lands a tenth of the width outside the
        // region and must not count as a tap on him.
        game.ClickAt(mercenary.Center + new Vector2(mercenary.Width * 0.6f, 0));
        // The drag starts on the mercenary himself, which shows that movement, not the place of
        // the press, tells the two gestures apart.
        game.Drag(mercenary.Center, mercenary.Center + new Vector2(100, 0));
        Assert.Equal(States.main, game.CurrentScreen);
        Assert.True(Vector3.Distance(start, orbit.cam.Position) > 0.1f);

        game.ClickAt(mercenary.Center);
        Assert.Equal(States.characterDetails, game.CurrentScreen);
    }

    [Fact]
    public void The_camera_begins_to_circle_after_five_idle_seconds()
    {
        var orbit = Routing.cameraRotateAround;
        var start = orbit.cam.Position;

        game.RunFor(4.5f);
        Assert.Equal(start, orbit.cam.Position);

        // Now 9.5 seconds have passed, about 4.5 of them circling. The distance to the target must
        // stay the same, so it is a circle and not a drift.
        game.RunFor(5);
        Assert.True(orbit.cam.Position.X < start.X - 0.1f);
        var centre = orbit.target.Position;
        Assert.Equal(Vector3.Distance(start, centre), Vector3.Distance(orbit.cam.Position, centre), 0.01f);
    }

    [Fact]
    public void A_level_reward_opened_at_length_leaves_the_mercenary_facing_the_camera()
    {
        var (orbit, opener) = (Routing.cameraRotateAround, game.Screens.lootboxOpenerScreen);
        var start = orbit.cam.Position;
        // A pending drop is put in place by hand; it opens when the main screen is entered again.
        MainScreen.drop = KsData.lootboxOpener.Open(KsData.data.lootbox[LootboxData.lvlStartId]);

        game.Click("shop");
        game.Click("shop");
        Assert.True(opener.IsOpening);
        // Far longer than the five idle seconds, so a camera that counted the opening as idleness
        // would have left its place.
        game.RunFor(20);
        game.Click(opener.dropList.okBtn);

        Assert.False(opener.IsOpening);
        Assert.Equal(0, Vector3.Distance(start, orbit.cam.Position), 0.01f);
    }
}
