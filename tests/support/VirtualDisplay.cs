/*
 * Starts an Xvfb server and makes it the display of this process and its children, so that real
 * windows can be clicked and captured. An instance has to exist before the static methods are
 * used, since xdotool and xwd find the display through the environment that the constructor sets.
 * Non-zero statuses end as exceptions in one shared check.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrane.Tests;

/// <summary>An X server of the default window's size, and a data folder, for this process and its children.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Terminate = 15;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("kestrane-window-");
    readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24") { RedirectStandardOutput = true })!;

    public VirtualDisplay()
    {
        // Xvfb picks a free display number and writes it out once it is ready, so this read is
        // also the wait for its start.
        var display = $":{server.StandardOutput.ReadLine()}";
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.FullName);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // Native libraries do not see the runtime's copy of the environment.
        Check(setenv("DISPLAY", display, overwrite: 1), "setenv");
    }

    public static void Xdotool(string commands)
    {
        // A stuck xdotool is ended after 60 seconds with a non-zero status, which the check below
        // turns into an exception.
        using var tool = Process.Start("timeout", $"60 xdotool {commands}");
        tool.WaitForExit();
        Check(tool.ExitCode, $"xdotool {commands}");
    }

    /// <summary>The screen's pixels, four bytes each.</summary>
    public static byte[] Picture()
    {
        using var tool = Process.Start(new ProcessStartInfo("xwd", "-root -silent") { RedirectStandardOutput = true })!;
        using var dump = new MemoryStream();
        // The pipe is emptied before the wait, as xwd would block on a full one and not exit.
        tool.StandardOutput.BaseStream.CopyTo(dump);
        tool.WaitForExit();
        Check(tool.ExitCode, "xwd");
        // The dump begins with a header and colour table, so the pixels are counted off from its
        // end: 1280 × 720 × 4 = 3,686,400 bytes.
        return dump.ToArray()[^((int)(Screen.DefaultSize.X * Screen.DefaultSize.Y) * Texture.BytesPerPixel)..];
    }

    public static void AskToEnd(Process process) => Check(kill(process.Id, Terminate), "kill");

    public void Dispose()
    {
        AskToEnd(server);
        server.WaitForExit();
        server.Dispose();
        data.Delete(recursive: true);
    }

    static void Check(int status, string call)
    {
        if (status != 0)
            throw new InvalidOperationException($"'{call}' failed with {status}.");
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
