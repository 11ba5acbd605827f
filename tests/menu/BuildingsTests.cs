/*
 * Plays the base screen through its visible buttons and checks what it offers, counts down and
 * shows for each building. Every test starts its own game with TestGame.InMenu, two of them with a
 * callback that sets levels and money first, then opens "baza" and picks tabs by click. Results
 * are read from the screen's controls, its texts or the stored profile.
 */
namespace Kestrane.Tests;

public class BuildingsTests
{
    const int Medical = (int)BuildingType.medicalCenter;

    /// <summary>
    /// The rows sit on both sides of each limit. At level 0, 40 soft is enough and 39 is not,
    /// however much hard there is; at level 4, 20 hard is enough and 19 is not. At 2 and 2 money is
    /// ample but the command centre is no higher, so the warning runs. At 5 and 5 there is neither
    /// offer nor warning.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 40, 0, true, false)]
    [InlineData(1, 0, 39, 999, false, false)]
    [InlineData(2, 2, 9999, 999, false, true)]
    [InlineData(5, 4, 0, 20, true, false)]
    [InlineData(5, 4, 9999, 19, false, false)]
    [InlineData(5, 5, 9999, 999, false, false)]
    public void An_upgrade_needs_its_price_and_a_higher_command_centre(
        byte commandLvl, byte lvl, int soft, int hard, bool offered, bool warned)
    {
        using var game = TestGame.InMenu(profile =>
        {
            (profile.buildLvl[0], profile.buildLvl[Medical]) = (commandLvl, lvl);
            (profile.soft, profile.hard) = (soft, hard);
        });
        var screen = game.Screens.baseScreen;

        game.Click("baza");
        game.Click("Медцентр");

        Assert.Equal(offered, screen.upgrade.button is { IsRunning: true, Interactable: true });
        Assert.Equal(warned, screen.warnUpComCenter.IsRunning);
    }

    [Fact]
    public void Each_tab_keeps_its_own_countdown_and_finishes_its_own_building()
    {
        using var game = TestGame.InMenu(profile => (profile.buildLvl[0], profile.soft) = (1, 1000));
        game.Click("baza");
        game.Agree("upgrade");
        game.Click("Медцентр");
        game.Agree("upgrade");

        // Pays to finish the medical centre alone, whose tab is open; the command centre's timer
        // must still be there until the hour has passed.
        game.Agree("timerButton");
        Assert.True(game.Shows("Текущий уровень: 1"));
        game.Click("Командный центр");
        Assert.True(game.Shows("timerButton"));
        game.Skip(TimeSpan.FromHours(1));

        Assert.True(game.Shows("Текущий уровень: 2"));
        Assert.Equal([2, 1, 0, 0, 0], game.StoredProfile.buildLvl[..5]);
    }

    [Fact]
    public void Every_building_has_its_picture_and_a_text_for_every_level()
    {
        using var game = TestGame.InMenu();
        var screen = game.Screens.baseScreen;
        game.Click("baza");
        HashSet<Sprite?> pictures = [];
        for (byte lvl = 0; lvl <= MetaPolicy.maxBuildLvl; lvl++)
        {
            // Levels go straight into the live profile, so no upgrade has to be paid for or waited
            // out.
            Array.Fill(Game.pData.buildLvl, lvl);
            foreach (var tab in screen.toolbar.buttons.Reverse())
            {
                game.Click(tab);
                pictures.Add(screen.bg.Sprite);
                Assert.Empty(game.ClippedTexts());
            }
        }

        // The set spans all levels: a picture shared by two tabs would lower the count, and one
        // that changed with the level would raise it.
        Assert.Equal(screen.toolbar.buttons.Count, pictures.Count);
        Assert.Empty(game.Complaints);
    }
}
