using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>The game's net system, connected to a server that says only what a test tells it.</summary>
sealed class Wire : IDisposable
{
    const string Sentinel = "sentinel";

    readonly StandInServer server = new() { Mute = true };
    readonly CallRecorder recorder = CallRecorder.Create();

    /// <param name="logIn">Most events speak of a profile, and are taken only once one is logged in.</param>
    public Wire(bool logIn = true)
    {
        server.Serve();
        Game.Initialize();
        Net.SetGenericHandler(Handler);
        Net.SetProcessCompleteHandler((type, slot, uid) => Calls.Add(uid == -1 ? Sentinel : $"{type} {slot} {uid}"));
        Connect();
        if (logIn)
            LogIn();
    }

    public TestGame Host { get; } = TestGame.Blank();
    public NetSystem Net => Game.netSystem;
    public StandInClient Peer => server.Clients[^1];
    public AnyHandler Handler => recorder.Handler;
    public List<string> Calls => recorder.Calls;
    public CallRecorder Recorder => recorder;

    public IEnumerable<string> Problems =>
        Host.Logged.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Text);

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public void Connect()
    {
        Net.Connect();
        Host.Await(() => Game.Connected && server.Clients.Count == 1);
    }

    /// <summary>
    /// Logs the connection in, but keeps the profile from the game: the handlers are the recorder's, and what the
    /// ledger makes of a battle joined without a profile is all the tests here need of it.
    /// </summary>
    public void LogIn()
    {
        Net.Login(LoginType.pcId, "wire", (_, _, _) => { });
        Peer.Send(new MessageWriter(EventCode.LoginResult).Byte((byte)LoginResult.success).Int(Peer.Id)
            .String(ProfileJson.Write(server.Rules.Profiles.CreateDefault())).String("[]"));
        Host.Await(() => Net.Logged);
    }

    /// <summary>Sends messages and returns, once all are handled, the calls that they made.</summary>
    public List<string> Deliver(params IEnumerable<byte[]> messages)
    {
        Calls.Clear();
        Host.Logged.Clear();
        foreach (var message in messages)
            Peer.Send(message);
        Peer.Send(new MessageWriter(EventCode.ProcessComplete).Byte(0).Byte(0).Short(-1));
        Host.Await(() => Calls.Remove(Sentinel));
        return [.. Calls];
    }

    public void Dispose()
    {
        Host.Dispose();
        server.Dispose();
    }
}
