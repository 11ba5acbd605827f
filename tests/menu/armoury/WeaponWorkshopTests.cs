/*
 * Checks assembly from the workshop's tab, where the list follows the parts in stock while a
 * running production lives on in Game.procManager. Each test orders with Assemble and then calls
 * Complete, which moves the static clock past the end of the production and runs the game until
 * the copy arrives.
 */
using static Kestrane.Tests.ArmouryPlay;

namespace Kestrane.Tests;

public class WeaponWorkshopTests
{
    static void Complete(TestGame game, short weapon)
    {
        // The production must be running, and the profile must hold no copy yet, or the wait below
        // would end at once.
        Clock.UtcNow += TimeSpan.FromSeconds(Game.procManager.GetWeaponProduction(weapon)!.timeLeft + 1);
        game.RunUntil(() => Copies(weapon) > 0);
    }

    [Fact]
    public void An_assembly_uses_one_of_each_part_and_adds_a_copy()
    {
        using var game = Start(profile => profile.AddRecipe(Patrol, sets: 3));
        var tab = game.OpenAssembly();

        game.Assemble();
        // Three sets less one leave 2 of each of the two parts, and 1 is needed: hence 1/2 twice.
        Assert.Equal(2, game.Texts().Count(text => text == "1/2"));
        Complete(game, Patrol);

        Assert.Equal("x1", tab.scrollList.Find(Patrol)!.count.Text);
        Assert.True(tab.slot.button is { Interactable: true, Node.ActiveInHierarchy: true });
        Assert.Empty(game.ClippedTexts());
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void A_weapon_that_took_the_last_parts_completes_though_it_is_no_longer_listed()
    {
        using var game = Start(profile => profile.AddRecipe(Patrol));
        var tab = game.OpenAssembly();
        game.Assemble();

        // Leaving the tab and coming back renews the list, which drops Patrol now that its parts
        // are gone.
        game.Click("Производство");
        game.Click("Сборка оружия");

        Assert.False(tab.slot.button.Interactable);
        Assert.True(game.Shows("Собирать пока нечего"));
        Complete(game, Patrol);
        Assert.Equal(1, Copies(Patrol));
    }

    [Fact]
    public void A_completion_leaves_the_countdown_of_another_weapon_running()
    {
        using var game = Start(profile =>
        {
            profile.AddRecipe(Patrol);
            profile.AddRecipe(Flint);
        });
        var tab = game.OpenAssembly();
        game.Assemble();
        // The minute's lead lets Patrol end first. If both take equally long, Complete stops 1
        // second past Patrol's end, with 59 seconds left for Flint.
        Clock.UtcNow += TimeSpan.FromMinutes(1);
        game.Click("Производство");
        game.Click("Сборка оружия");
        Assert.Equal(Flint, tab.activeWeaponUid);
        game.Assemble();

        Complete(game, Patrol);

        Assert.Equal(0, Copies(Flint));
        Assert.True(tab.slot.timer.Node.ActiveInHierarchy);
    }
}
