using Kestrane.Assets;

namespace Kestrane.Tests;

/// <summary>The real game in the headless host, on a data folder of its own.</summary>
public sealed class TestGame : HeadlessHost
{
    const string BlankScene = "Blank";

    readonly Action<TestGame> boot;

    /// <param name="boot">Takes a just started game to where the test begins; it runs after every restart.</param>
    public TestGame(Action<TestGame> boot, int seed = 1)
        : base(seed: seed)
    {
        this.boot = boot;
        try
        {
            OnRestart();
        }
        catch
        {
            // Otherwise the engine would stay taken, and every later test would fail too.
            Dispose();
            throw;
        }
    }

    /// <summary>What this run has reported to the event stream.</summary>
    public IEnumerable<string> AnalyticsEvents =>
        from entry in Logged
        where entry.Text.StartsWith(LocalAnalytics.EventPrefix)
        select entry.Text[LocalAnalytics.EventPrefix.Length..];

    /// <summary>Errors, missing texts and missing icons: none of them should ever be logged in ordinary play.</summary>
    public IEnumerable<string> Complaints =>
        from entry in Logged
        where entry.Level == LogLevel.Error
            || entry.Text.StartsWith("Wrong text key")
            || entry.Text.StartsWith("There is no sprite")
        select entry.Text;

    /// <summary>An empty scene with all the game's templates at hand.</summary>
    public static TestGame Blank() => new(game =>
    {
        Scenes.Register(BlankScene, _ => { });
        game.Load(BlankScene);
    });

    protected override void OnRestart()
    {
        GameAssets.Register();
        boot(this);
    }
}
