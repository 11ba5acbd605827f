using System.Diagnostics;

namespace Kestrane.Desktop.Tests;

/// <summary>The game's window on a display larger than the one that its interface is drawn for.</summary>
public sealed class WideDisplayTests
{
    [Fact]
    public void The_window_opens_large_fills_the_screen_on_F11_and_opens_again_where_it_was_left()
    {
        using var display = new WideDisplay();
        using var first = GameProcess.OnDisplay(display.Name, earlierRun: null);
        first.AwaitScene();
        Assert.Equal((160, 90, 1600, 900), display.Window());

        display.Xdotool("mousemove 800 500 key F11");
        first.Await("The window fills the screen");
        Assert.Equal((0, 0, 1920, 1080), display.Window());
        display.Xdotool("key alt+Return");
        first.Await("The window leaves full screen");
        Assert.Equal((160, 90, 1600, 900), display.Window());

        display.Xdotool("search --name Kestrane windowsize 1200 700 windowmove 100 50");
        Assert.Equal((100, 50, 1200, 700), display.Window());
        // The game sees the new place only in a later frame, which a busy machine may leave until after the close.
        first.Await("The window's place is kept: 100,50,1200,700");
        first.Close();
        using var second = GameProcess.OnDisplay(display.Name, first.Folder);
        second.AwaitScene();
        Assert.Equal((100, 50, 1200, 700), display.Window());
        second.Close();
    }

    [Fact]
    public void A_damaged_remembered_place_gives_a_window_on_the_display()
    {
        var display = new DesktopArea(0, 0, 1920, 1080);
        var random = new Random(19);
        string[] seeds = ["100,50,1200,700,0", "0,0,1920,1080,1", "-3000,99999,640,360,0", "1,2,3,4,5", ""];

        for (var round = 0; round < 2000; round++)
        {
            var text = Damage(seeds[random.Next(seeds.Length)], random);
            var area = WindowPlace.Choose(text, display).Area;

            Assert.True(area is { X: >= 0, Y: >= 0, Width: >= 640, Height: >= 360 }, text);
            Assert.True(area.X + area.Width <= display.Width && area.Y + area.Height <= display.Height, text);
        }

        Assert.Equal(new DesktopArea(100, 50, 1200, 700), WindowPlace.Choose(seeds[0], display).Area);
        Assert.Equal(new DesktopArea(0, 720, 640, 360), WindowPlace.Choose(seeds[2], display).Area);
    }

    /// <summary>Cut short, a character changed, a huge or odd number put in, or left alone.</summary>
    static string Damage(string text, Random random) => random.Next(5) switch
    {
        0 => text[..random.Next(text.Length + 1)],
        1 when text.Length > 0 => text.Remove(random.Next(text.Length), 1)
            .Insert(random.Next(text.Length), ((char)random.Next(32, 127)).ToString()),
        2 => string.Join(',', text.Split(',').Select(part => random.Next(3) == 0 ? "2147483647" : part)),
        3 => string.Join(',', text.Split(',').Select(part => random.Next(3) == 0 ? "-1e9" : part)),
        _ => text,
    };

    /// <summary>An X server of its own, 1920 by 1080; it does not touch this process's display.</summary>
    sealed class WideDisplay : IDisposable
    {
        readonly Process server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1920x1080x24")
            {
                RedirectStandardOutput = true,
            })!;

        public WideDisplay() => Name = $":{server.StandardOutput.ReadLine()}";

        public string Name { get; }

        /// <summary>The game window's corner and size.</summary>
        public (int X, int Y, int Width, int Height) Window()
        {
            // The window system takes a moment to carry out a change of size.
            Thread.Sleep(300);
            var shell = Xdotool("search --name Kestrane getwindowgeometry --shell").Split('\n')
                .Select(line => line.Split('='))
                .Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
        }

        public string Xdotool(string commands)
        {
            var start = new ProcessStartInfo("timeout", $"60 xdotool {commands}") { RedirectStandardOutput = true };
            start.Environment["DISPLAY"] = Name;
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            Assert.Equal(0, tool.ExitCode);
            return output;
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
