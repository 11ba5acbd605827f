/*
 * Opens the tool scene of test components in the headless game and checks what the components log
 * and compute, then how the console scrolls, clears and closes.
 */
using Kestrane.Tools;
using static Kestrane.Tests.ToolPlay;

namespace Kestrane.Tests;

public class ComponentSceneTests
{
    [Fact]
    public void The_test_components_report_their_results()
    {
        using var game = TestGame.InTool("components");

        // Each such line starts with a count and has its range as the third word; 10 to 20 in
        // steps of 0.5 makes the 20 bins.
        var bins = game.LogLines.Where(line => line.Contains(" раз ")).Select(line => line.Split(' ')).ToList();
        Assert.Equal((20, "[10.0-10.5]", "[19.5-20.0]"), (bins.Count, bins[0][2], bins[^1][2]));
        Assert.Equal(1000, bins.Sum(words => int.Parse(words[0])));
        Assert.Contains("3, 3", game.LogLines);
        Assert.Equal([88, 89, 90, 88, 90, 91], Only<MhTest>().mesh.Indices);

        var field = Only<SplatField>();
        // Half the size from the centre towards +X and −Z normalizes to (1, 0). The edge still
        // counts as inside, but a point one unit above it does not.
        var corner = field.Center + new Vector3(field.size.X, 0, -field.size.Y) / 2;
        Assert.Equal(Vector2.UnitX, field.NormalizedPos(corner));
        Assert.Equal((true, false), (field.Inside(corner), field.Inside(corner + Vector3.UnitY)));

        game.Click("Shot");
        game.RunUntil(() => game.LogLines.Contains("Shot Complete"), timeout: 5);
    }

    [Fact]
    public void The_console_follows_new_lines_only_while_it_is_at_its_end()
    {
        using var game = TestGame.InTool("components");
        var console = Only<ConsoleView>();
        var view = console.scrollbar;
        Log.Info("one more");
        game.Step(2);
        Assert.Equal(view.Range.Y, view.Offset.Y, 0.5f);

        // The pointer has to be over the view for the wheel to reach it. Once scrolled off the
        // end, a new line must leave the offset alone.
        game.Hover(view);
        game.Scroll(5);
        game.RunFor(1);
        var reading = view.Offset.Y;
        Log.Info("and another");
        game.Step(2);
        Assert.Equal(reading, view.Offset.Y, 0.5f);

        game.Click("Clear");
        Assert.Empty(console.text.Text);
        game.Press(Key.Backquote);
        Assert.False(console.IsRunning);
    }
}
