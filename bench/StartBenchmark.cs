/*
 * Starts the game in a window of its own on a virtual display, three times over, and reports the
 * time to the first scene, the time from login to menu and the peak memory. Each round makes a
 * first launch, a later launch and a play into battle, and the samples gather in the fields until
 * Run sums them up.
 */
namespace Kestrane.Bench;

/// <summary>How long the real executable keeps a player waiting, and how much memory it takes.</summary>
public sealed class StartBenchmark : IBenchmark
{
    const int Runs = 3;
    const string Map = "Train_lvl";

    readonly Samples firstLaunchMs = new();
    readonly Samples laterLaunchMs = new();
    readonly Samples menuMs = new();
    readonly Samples peakBytes = new();

    public string Name => "start";

    public IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay();
        for (var run = 0; run < Runs; run++)
        {
            // A first launch takes no input until the tutorial's battle stands.
            firstLaunchMs.Add(Launch(tutorialDone: false, TutorialBattleHandler.SceneName));
            laterLaunchMs.Add(Launch(tutorialDone: true, Login.SceneName));
            PlayIntoBattle();
        }

        Console.Error.WriteLine(
            $"To the tutorial in {firstLaunchMs.Median:0} ms, to the login in {laterLaunchMs.Median:0} ms.");
        // Times use the median, the middle one of three runs, so one slow run does not decide;
        // memory uses the highest peak. The cold start is the slower of the two kinds of launch.
        return
        [
            new("cold_start_ms", Math.Max(firstLaunchMs.Median, laterLaunchMs.Median), AtMost: 2000),
            new("menu_load_ms", menuMs.Median, AtMost: 1000),
            new("peak_rss_mb", peakBytes.Max / Figure.Megabyte, AtMost: 500),
        ];
    }

    static double Launch(bool tutorialDone, string scene)
    {
        using var play = new WindowPlay(tutorialDone);
        play.Real.AwaitScene(scene);
        // Read before Close, so that shutting down is not counted.
        var waited = play.Real.Age;
        play.Real.Close();
        return waited.TotalMilliseconds;
    }

    void PlayIntoBattle()
    {
        using var play = new WindowPlay(tutorialDone: true);
        play.AwaitScene(Login.SceneName);
        play.ClickOfflineLogin();
        play.AwaitScene(MainMenuLoader.MenuScene);
        // Both texts have to match what the game logs.
        menuMs.Add((play.Real.TimeOf("Showing scene MainMenu") - play.Real.TimeOf("Logged with")).TotalMilliseconds);

        play.StartBattle(Map);
        play.PlayTurn();
        peakBytes.Add(play.Real.PeakMemoryBytes);
        play.Real.Close();
    }
}
