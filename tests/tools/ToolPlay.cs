/*
 * Opens tools in a headless game through the same lookup as a command line, split at single
 * spaces, and finds the objects they create.
 */
using Kestrane.Tools;

namespace Kestrane.Tests;

/// <summary>Starting a tool in the headless game, as its command line would.</summary>
static class ToolPlay
{
    extension(TestGame)
    {
        public static TestGame InTool(string commandLine) => new(game => game.Open(commandLine));
    }

    extension(HeadlessHost game)
    {
        public IEnumerable<string> LogLines => game.Logged.Select(entry => entry.Text);

        public void Open(string commandLine)
        {
            Wired.Get(ToolList.Find(commandLine.Split(' '))).Invoke();
            game.Step(3);
        }
    }

    /// <summary>
    /// Fails when there is none or more than one, so tests never pick an arbitrary object.
    /// </summary>
    public static T Only<T>() where T : class => Assert.Single(Scenes.FindAll<T>());
}
