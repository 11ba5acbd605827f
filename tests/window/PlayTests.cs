/*
 * Plays through the built executables in real windows on the shared virtual display. WindowPlay
 * carries the two journeys, from first launch and from offline login, and each step waits for a
 * scene or a log text before the next input. Tools are started as plain processes that must show a
 * picture and close.
 */
using Kestrane.Tools;

namespace Kestrane.Desktop.Tests;

/// <summary>The real executables, used as a person would use them.</summary>
[Collection(nameof(VirtualDisplay))]
public sealed class PlayTests
{
    const int OpeningSlides = 3;

    public static TheoryData<string> ToolNames => [.. ToolList.All.Select(tool => tool.Name)];

    [Fact]
    public void A_first_launch_leads_through_the_slides_into_the_tutorials_first_played_turn()
    {
        using var play = new WindowPlay(tutorialDone: false);
        play.AwaitScene(TutorialBattleHandler.SceneName);
        play.AcceptStart();
        for (var slide = 0; slide < OpeningSlides; slide++)
            play.Click("nextSlide");
        // The turn can be played only once the slides are over.
        play.Await("On Slides complete");

        play.PlayTurn();

        play.Real.CheckPicture();
        play.Real.Close();
    }

    [Fact]
    public void The_offline_login_leads_through_the_menu_into_a_battle_and_out_again()
    {
        using var play = new WindowPlay(tutorialDone: true);
        play.AwaitScene(Login.SceneName);
        play.Real.CheckPicture();
        play.ClickOfflineLogin();
        play.AwaitScene(MainMenuLoader.MenuScene);
        play.Real.CheckPicture();

        play.StartBattle("Crossroads");
        play.PlayTurn();
        play.Real.CheckPicture();
        play.Click(play.Twin.Battle.ui.optionsBtn);
        play.Click(play.Twin.Battle.ui.options.toMainMenu);

        play.AwaitScene(MainMenuLoader.MenuScene);
        play.Real.CheckPicture();
        play.Real.Close();
    }

    [Theory]
    [MemberData(nameof(ToolNames))]
    public void Every_tool_opens_and_ends_cleanly(string name)
    {
        // Two tools cannot start by name alone: replay needs a recorded battle and the folder
        // holding it, play needs a scene. A new tool with required arguments needs its own case
        // here.
        using var tool = name switch
        {
            "replay" => ReplayOfABattle(),
            "play" => new GameProcess(GameProcess.Tools, earlierRun: null, name, MainMenuLoader.MenuScene),
            _ => new GameProcess(GameProcess.Tools, earlierRun: null, name),
        };

        tool.AwaitScene();

        tool.CheckPicture();
        tool.Close();
    }

    /// <summary>
    /// Records a battle by playing a turn in the headless game, then hands its data folder and
    /// battle id to the real tool. The id is read before the menu is loaded, while the battle is
    /// still the current one.
    /// </summary>
    static GameProcess ReplayOfABattle()
    {
        using var game = TestGame.InBattle().AcceptStart().PlayTurn();
        var id = Owner.gameId;
        game.Load(MainMenuLoader.MenuScene);
        return new GameProcess(GameProcess.Tools, earlierRun: DataFolder.Root, "replay", $"{id}");
    }
}
