namespace Kestrane.Tests;

/// <summary>Pieces of the interface that must not lie on one another.</summary>
public sealed class ScreenLayoutTests
{
    [Fact]
    public void The_frame_rate_covers_nothing_in_the_menu_or_in_a_battle()
    {
        using (var menu = TestGame.InMenu())
        {
            menu.Click("options");
            ShowFrameRate(menu);
            Assert.Empty(menu.DrawnOver(FrameRate()));
        }

        using var battle = TestGame.InBattle().AcceptStart();
        battle.Click(battle.Ui.optionsBtn.Node);
        ShowFrameRate(battle);
        Assert.Empty(battle.DrawnOver(FrameRate()));
    }

    static void ShowFrameRate(TestGame game)
    {
        game.Click("showFps");
        game.Click("Сохранить");
        game.RunFor(1);
    }

    static Node FrameRate() => Scenes.FindAll<ShowFPS>().Single().Node;
}
