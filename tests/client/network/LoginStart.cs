namespace Kestrane.Tests;

/// <summary>Starts the game in its login scene, with empty scenes to go on to.</summary>
static class LoginStart
{
    public static void Boot(TestGame game, bool tutorialDone)
    {
        Scenes.Register("MainMenu", _ => { });
        Scenes.Register("Tutorial", _ => { });
        if (tutorialDone)
        {
            TutorState.LoadState();
            TutorState.CompleteTutorial();
        }
        game.Load(Login.SceneName);
    }
}
