using System.Diagnostics;
using Kestrane.StandIn;

namespace Kestrane.Tests;

/// <summary>Playing against the loopback stand-in, whose packets take real time.</summary>
public static class OnlinePlay
{
    /// <summary>How far the game's time may run ahead of the real one in a single wait.</summary>
    const float LeadSeconds = 15;

    const double ShortestPause = 0.001;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Points the game at the server, which then works once a frame. Call it before the login.</summary>
    public static void Serve(this StandInServer server)
    {
        Resources.Register(ServerAddress.ResourcePath, () => server.Address);
        new Node("StandInServer").Add(new Poller(server)).Node.Keep();
    }

    /// <summary>
    /// Runs frames until the condition holds, giving the network real time in between. A long wait slows down to real
    /// time, or a late packet would find the plan timer run out.
    /// </summary>
    public static void Await(this HeadlessHost host, Func<bool> condition, float leadSeconds = LeadSeconds)
    {
        var waited = Stopwatch.StartNew();
        for (var frames = 0f; !condition(); frames++)
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Still waiting for the network in '{Scenes.Current}'.");
            var excess = frames / host.FramesPerSecond - leadSeconds - waited.Elapsed.TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(excess, ShortestPause)));
            host.Step();
        }
    }

    sealed class Poller(StandInServer server) : Component
    {
        protected override void OnUpdate() => server.Poll();
    }
}
