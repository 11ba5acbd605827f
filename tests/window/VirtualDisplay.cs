/*
 * Gives the window tests a screen and a data folder of their own. The constructor starts Xvfb and
 * puts both into this process's environment, so game processes started later inherit them. Static
 * helpers send input and signals to whatever runs there.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrane.Desktop.Tests;

/// <summary>An X server of the default window's size, and a data folder, for this process and its children.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Terminate = 15;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("kestrane-window-");
    /// <summary>
    /// With -displayfd 1 the server picks a free display and writes its number to standard output
    /// once it is ready; -noreset keeps it running unchanged when the last window closes.
    /// </summary>
    readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24") { RedirectStandardOutput = true })!;

    public VirtualDisplay()
    {
        var display = $":{server.StandardOutput.ReadLine()}";
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.FullName);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // Native libraries do not see the runtime's copy of the environment.
        Assert.Equal(0, setenv("DISPLAY", display, overwrite: 1));
    }

    public static void Xdotool(string commands)
    {
        // The timeout turns a hanging command into a non-zero exit code, which fails the test.
        using var tool = Process.Start("timeout", $"60 xdotool {commands}");
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>
    /// Only sends the signal; the caller must wait for the process to end.
    /// </summary>
    public static void AskToEnd(Process process) => Assert.Equal(0, kill(process.Id, Terminate));

    public void Dispose()
    {
        AskToEnd(server);
        server.WaitForExit();
        server.Dispose();
        data.Delete(recursive: true);
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}

[CollectionDefinition(nameof(VirtualDisplay))]
public sealed class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>;
