namespace Kestrane.StandIn;

/// <summary>Runs the stand-in by hand, on the port the game is set to or on the one given.</summary>
static class Program
{
    const int PollMs = 15;

    static int Main(string[] args)
    {
        var port = ServerAddress.Load().Port;
        if (args.Length > 1 || (args is [var text] && !int.TryParse(text, out port)))
        {
            Console.Error.WriteLine("Usage: dotnet run --project tests/server [port]");
            return 2;
        }

        Log.Written += entry => Console.WriteLine(entry.Text);
        using var server = new StandInServer(port);
        Console.WriteLine($"Listening on {server.Address.IPWithPort}. Accounts last until Ctrl+C.");
        while (true)
        {
            server.Poll();
            Thread.Sleep(PollMs);
        }
    }
}
