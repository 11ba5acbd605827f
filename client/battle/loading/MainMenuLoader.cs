namespace Kestrane;

/// <summary>The screen that takes the player back to the main menu.</summary>
public sealed class MainMenuLoader : Component
{
    public const string TemplatePath = "MainMenuLoader";
    public const string MenuScene = "MainMenu";

    const float Linger = 0.2f;

    public required Image filler { get; init; }
    public required Label progressText { get; init; }

    /// <summary>A battle that was resolved here on the server's behalf may have outlasted the connection.</summary>
    public static void LoadFromOffline()
    {
        if (Game.offlineBattle)
        {
            Game.offlineBattle = false;
            Game.netSystem.ExitOfflineGame();
            if (!Game.Connected)
            {
                Login.EnterWithInfoWindow();
                return;
            }
        }
        Load();
    }

    public static void Load()
    {
        if (Scenes.Find<MainMenuLoader>() is null)
            Resources.Require<MainMenuLoader>(TemplatePath).Node.Keep();
    }

    public void UpdateProgress(float progress)
    {
        filler.FillAmount = progress;
        progressText.Text = $"{Maths.RoundToInt(progress * 100)}%";
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnStart() => Run(LoadMenu());

    IEnumerable<Wait> LoadMenu()
    {
        UpdateProgress(0);
        yield return Wait.Frame;

        var load = Scenes.LoadGradually(MenuScene);
        while (!load.IsDone)
        {
            UpdateProgress(load.Progress);
            yield return Wait.Frame;
        }
        UpdateProgress(1);
        yield return Wait.Seconds(Linger);
        Node.Destroy();
    }

    // A lost connection leads to the login scene instead, and this load then never ends.
    void OnSceneLoaded(string scene)
    {
        if (scene != MenuScene)
            Node.Destroy();
    }
}
