/*
 * Holds the table of developers' tools and finds the one that a command line names. Find matches
 * the first word against a tool's name and hands the rest to its Parse. Null comes back for an
 * empty line, an unknown name or wrong arguments. The step it returns is run later, once the
 * window exists.
 */
using Kestrane.Misc.Test;
using Kestrane.NetTest;
using Kestrane.Network.LoadTest;
using Kestrane.Tools.OlderHud;

namespace Kestrane.Tools;

/// <summary>All the tools, in the order in which they are listed.</summary>
public static class ToolList
{
    /// <summary>
    /// Find takes the first match, so names must differ. An entry checks its arguments before
    /// giving a step: "replay 12" opens record 12, while "replay abc" gives null. "play" looks its
    /// scene up in Scenes.Names, so the game's scenes must be registered before Find is called.
    /// </summary>
    public static readonly IReadOnlyList<Tool> All =
    [
        Tool.Windows("load", "the load test: simulated players on the game server", () => new TestClientManager()),
        Tool.Windows("network", "the network test: two windows that walk through a room and a battle",
            () => new NetworkTest(), () => new NetworkTest()),
        Tool.Windows("client", "the bare client: two connections that only log what the transport reports",
            () => new UdpNetClient(), () => new UdpNetClient()),
        Tool.Scene("maps", "the map viewer: obstacles, sight lines, and heat maps of vision and threat",
            MapViewerScene.Build),
        Tool.Scene("components", "the component tests and the on-screen console", ComponentTests.Build),
        new("oldhud", "the older HUD pieces, at work in a small battle",
            arguments => arguments is [] ? () => StagedBattles.OpenSkirmish(OlderHudLayout.AddTo) : null),
        new("scenario", "a battle whose first three turns are scripted",
            arguments => arguments is [] ? StagedBattles.OpenScenario : null),
        new("replay <id>", "a stored battle, played back",
            arguments => arguments is [var text] && long.TryParse(text, out var id)
                ? () => StagedBattles.OpenReplay(id)
                : null),
        new("play <scene> [option...]", $"a scene of the game in developer mode; options: {PlayOptions.Usage}",
            arguments => arguments is [var scene, .. var rest] && Scenes.Names.Contains(scene)
                && PlayOptions.Parse(rest) is { } options
                ? () => DeveloperMode.Open(scene, options)
                : null),
    ];

    /// <summary>One line for each tool.</summary>
    public static string Describe()
    {
        // The longest usage sets the column, so the summaries line up two spaces after it.
        var width = All.Max(tool => tool.Usage.Length);
        return string.Join(Environment.NewLine, All.Select(tool => $"{tool.Usage.PadRight(width)}  {tool.Summary}"));
    }

    /// <summary>The step that opens what a command line names, or null.</summary>
    public static Action? Find(params string[] commandLine) =>
        commandLine is [var name, .. var arguments]
            ? All.FirstOrDefault(tool => tool.Name == name)?.Parse(arguments)
            : null;
}
