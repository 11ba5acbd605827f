namespace Kestrane.Tests;

/// <summary>The game on its offline server, with a menu that only writes down what it is told.</summary>
sealed class OfflineGame : IDisposable
{
    readonly CallRecorder recorder = CallRecorder.Create();

    public OfflineGame(int seed = 1) => Host = new TestGame(_ =>
    {
        Game.Initialize();
        Game.FakeUpNetSystem();
        Game.netSystem.EnterMainMenu(Handler);
    }, seed);

    public TestGame Host { get; }
    public FakeNetSystem Net => (FakeNetSystem)Game.netSystem;
    public AnyHandler Handler => recorder.Handler;
    public List<string> Calls => recorder.Calls;

    /// <summary>The offline server's profile, as the next start would find it.</summary>
    public PlayerData Stored => OfflineStore.LoadPlayerData() ?? throw new InvalidOperationException("Nothing stored.");

    /// <summary>Changes what is stored and logs in on it.</summary>
    public void Edit(Action<PlayerData, List<Process>> edit)
    {
        var (profile, processes) = (Stored, OfflineStore.LoadProcesses());
        edit(profile, processes);
        OfflineStore.Save(profile, processes);
        Host.KillAndRestart();
    }

    public void Injure(byte slot) => Edit((profile, processes) =>
    {
        profile.mercenaries[slot].state = MercState.injured;
        processes.Add(Game.procManager.Rules.Recovery(slot, MercState.injured));
    });

    public void Pass(float seconds)
    {
        Clock.UtcNow += TimeSpan.FromSeconds(seconds);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
