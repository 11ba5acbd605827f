using Kestrane.Tools;

namespace Kestrane.Tests.Tools;

public class ToolListTests
{
    [Theory]
    [InlineData("nonsense")]
    [InlineData("load", "extra")]
    public void A_wrong_command_line_opens_nothing(params string[] commandLine) =>
        Assert.Null(ToolList.Find(commandLine));

    [Fact]
    public void Every_tool_is_listed_on_a_line_of_its_own_and_none_is_a_scene_of_the_game()
    {
        using var game = TestGame.Blank();
        var names = ToolList.All.Select(tool => tool.Name).Distinct().ToList();

        Assert.Equal(names, ToolList.Describe().Split(Environment.NewLine).Select(line => line.Split(' ')[0]));
        Assert.Empty(names.Intersect(Scenes.Names));
    }
}
