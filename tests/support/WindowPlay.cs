namespace Kestrane.Tests;

/// <summary>
/// Plays the real executable with the X server's mouse. A headless twin takes every step too, and it is the twin's
/// layout that says where to click.
/// </summary>
public sealed class WindowPlay : IDisposable
{
    public WindowPlay(bool tutorialDone)
    {
        Twin = new TestGame(game =>
        {
            TutorState.LoadState();
            if (tutorialDone)
                TutorState.CompleteTutorial();
            game.Load(Login.SceneName);
        });
        Real = new GameProcess(GameProcess.App, earlierRun: tutorialDone ? DataFolder.Root : null);
    }

    public GameProcess Real { get; }
    public TestGame Twin { get; }

    public void Click(Node widget) => ClickAt(Twin.Locate(widget));

    public void Click(string nameOrCaption) => ClickAt(Twin.Locate(nameOrCaption));

    /// <summary>Waits until both have logged the words.</summary>
    public void Await(string words)
    {
        Real.Await(words);
        Twin.RunUntil(() => Twin.Logged.Exists(entry => entry.Text.Contains(words)));
        CatchUp();
    }

    public void AwaitScene(string scene)
    {
        Real.AwaitScene(scene);
        Twin.RunUntil(() => Scenes.Current == scene);
        CatchUp();
    }

    public void ClickOfflineLogin() => Click(Wired.Get(Scenes.Find<Login>()).view.offline);

    /// <summary>From the home screen into the first turn's planning.</summary>
    public void StartBattle(string map)
    {
        Click("toBattle");
        Click(Twin.Menu.battleStart.createRoomWindow.items.Single(item => item.level == map));
        Click("play");
        AwaitScene(map);
        AcceptStart();
    }

    public void AcceptStart()
    {
        Click(Twin.Battle.ui.acceptInitialPosition);
        Await("Start new turn 1");
    }

    public void PlayTurn()
    {
        Click(Twin.Battle.ui.endTurnBg);
        Await("Playback complete");
        Real.Await("Start new turn");
    }

    public void Dispose()
    {
        Twin.Dispose();
        Real.Dispose();
    }

    void ClickAt(Vector2 point)
    {
        GameProcess.ClickAt(point);
        Twin.ClickAt(point);
    }

    void CatchUp()
    {
        Twin.Step(2);
        Twin.Logged.Clear();
    }
}
