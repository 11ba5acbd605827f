using Kestrane.StandIn;
using Kestrane.Tools;

namespace Kestrane.Tests;

/// <summary>A network tool, opened as the command line opens it, with a stand-in server to talk to.</summary>
sealed class NetworkToolStage : IDisposable
{
    public NetworkToolStage(string tool)
    {
        Server.Serve();
        ToolList.Find(tool)?.Invoke();
        Game.Step(2);
    }

    public StandInServer Server { get; private set; } = new();
    public TestGame Game { get; } = TestGame.Blank();

    public int Logged(string words) => Game.Logged.Count(entry => entry.Text.Contains(words));

    public void RestartServer()
    {
        Server.Dispose();
        Server = new StandInServer(Server.Address.Port);
        Server.Serve();
    }

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
    }
}
