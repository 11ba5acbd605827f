/*
 * Checks the list of tools from three sides: command lines that must be refused, tools that must
 * start by name alone, and the printed list. Refusal means that Find returns null, so nothing is
 * started.
 */
using Kestrane.Tools;

namespace Kestrane.Tests;

public class ToolListTests
{
    /// <summary>
    /// A usage text equal to the name means that the tool takes no arguments, so its name is a
    /// complete command line.
    /// </summary>
    public static TheoryData<string> ToolsWithoutArguments =>
        [.. ToolList.All.Where(tool => tool.Usage == tool.Name).Select(tool => tool.Name)];

    [Theory]
    [InlineData("nonsense")]
    [InlineData("load", "extra")]
    [InlineData("replay", "first")]
    [InlineData("play")]
    [InlineData("play", "Nowhere")]
    [InlineData("play", "Login", "speed=2")]
    [InlineData("play", "Login", "width=0")]
    [InlineData("play", "Login", "addSoft")]
    public void A_wrong_command_line_opens_nothing(params string[] commandLine)
    {
        using var game = TestGame.Blank();
        Assert.Null(ToolList.Find(commandLine));
    }

    [Theory]
    [MemberData(nameof(ToolsWithoutArguments))]
    public void A_tool_starts_without_complaint(string name)
    {
        using var game = TestGame.InTool(name);
        game.RunFor(1);
        Assert.NotEmpty(game.Texts());
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void Every_tool_is_listed_on_a_line_of_its_own_and_none_is_a_scene_of_the_game()
    {
        using var game = TestGame.Blank();
        var names = ToolList.All.Select(tool => tool.Name).Distinct().ToList();

        // Because names are made distinct first, a duplicate tool would give the description one
        // line too many and fail here.
        Assert.Equal(names, ToolList.Describe().Split(Environment.NewLine).Select(line => line.Split(' ')[0]));
        Assert.Empty(names.Intersect(Scenes.Names));
    }
}
