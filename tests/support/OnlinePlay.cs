using System.Diagnostics;
using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>Playing against the loopback stand-in, whose packets take real time.</summary>
public static class OnlinePlay
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Points the game at the server, which then works once a frame. Call it before the login.</summary>
    public static void Serve(this StandInServer server)
    {
        Resources.Register(ServerAddress.ResourcePath, () => server.Address);
        new Node("StandInServer").Add(new Poller(server)).Node.Keep();
    }

    /// <summary>Runs frames until the condition holds, giving the network real time in between.</summary>
    public static void Await(this HeadlessHost host, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Still waiting for the network in '{Scenes.Current}'.");
            Thread.Sleep(1);
            host.Step();
        }
    }

    sealed class Poller(StandInServer server) : Component
    {
        protected override void OnUpdate() => server.Poll();
    }
}
