/*
 * Starts the game where no window can be opened, and expects exit code 1 with exactly one line on
 * the error stream.
 */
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
        var start = GameProcess.StartInfo(GameProcess.App);
        // Changes the child's environment only, so other tests keep their display.
        start.Environment[variable] = value;
        using var game = Process.Start(start)!;

        Assert.Equal((1, $"Cannot open a window: {reason}.\n"), Outcome(game));
    }

    /// <summary>
    /// Reading starts before the wait, so a full pipe cannot block the game. After a minute it is
    /// killed, and the second wait makes its exit code available.
    /// </summary>
    static (int ExitCode, string Errors) Outcome(Process game)
    {
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();
        game.WaitForExit();
        return (game.ExitCode, errors.Result);
    }
}
