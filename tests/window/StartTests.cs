using System.Diagnostics;

namespace Kestrane.Desktop.Tests;

/// <summary>The game's own executable.</summary>
[Collection(nameof(VirtualDisplay))]
public sealed class StartTests
{
    [Theory]
    [InlineData("DISPLAY", "", "there is no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "the graphics driver does not offer OpenGL 3.3")]
    public void Without_a_window_the_game_says_why_in_one_line(string variable, string value, string reason)
    {
        var start = Game();
        start.Environment[variable] = value;
        using var game = Process.Start(start)!;

        Assert.Equal((1, $"Cannot open a window: {reason}.\n"), Outcome(game));
    }

    [Fact]
    public void The_game_opens_one_window_only_and_ends_cleanly_when_told_to()
    {
        using var game = Process.Start(Game())!;
        try
        {
            VirtualDisplay.Xdotool("search --sync --name ^Kestrane$ sleep 3");
            using var second = Process.Start(Game())!;
            Assert.Equal((1, "Cannot open a window: Kestrane is already running.\n"), Outcome(second));
        }
        finally
        {
            VirtualDisplay.AskToEnd(game);
        }

        Assert.Equal((0, ""), Outcome(game));
    }

    static ProcessStartInfo Game() =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Kestrane.App.dll")]) { RedirectStandardError = true };

    static (int ExitCode, string Errors) Outcome(Process game)
    {
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();
        game.WaitForExit();
        return (game.ExitCode, errors.Result);
    }
}
