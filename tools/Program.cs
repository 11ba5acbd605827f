using Kestrane.Assets;
using Kestrane.Desktop;

namespace Kestrane.Tools;

/// <summary>Opens the tool named on the command line, or lists them all.</summary>
static class Program
{
    const int BadUsage = 2;

    static int Main(string[] args)
    {
        if (args is [])
        {
            Console.WriteLine(ToolList.Describe());
            return 0;
        }

        GameAssets.Register();
        if (ToolList.Find(args) is not { } open)
        {
            Console.Error.WriteLine($"Cannot open '{string.Join(' ', args)}'. The tools are:");
            Console.Error.WriteLine(ToolList.Describe());
            return BadUsage;
        }

        using var window = new WindowHost("Kestrane");
        Log.Written += Echo;
        open();
        window.Run();
        return 0;
    }

    /// <summary>Most tools report to the log. Its errors are on the terminal already.</summary>
    static void Echo(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            Console.WriteLine(entry.Text);
    }
}
