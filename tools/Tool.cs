using Kestrane.Assets;

namespace Kestrane.Tools;

/// <summary>One developers' tool.</summary>
/// <param name="Usage">Its name, then its arguments.</param>
/// <param name="Parse">
/// Turns the arguments into the step that opens the tool, or into null if they are wrong. It runs before there is a
/// window, with the game's scenes already listed.
/// </param>
public sealed record Tool(string Usage, string Summary, Func<string[], Action?> Parse)
{
    public string Name => Usage.Split(' ')[0];

    /// <summary>A tool that is one scene of its own and takes no arguments.</summary>
    public static Tool Scene(string name, string summary, Action<Node> build) =>
        new(name, summary, arguments => arguments is [] ? () => Open(name, build) : null);

    /// <summary>A tool that is nothing but debug windows, each on an object of its own.</summary>
    public static Tool Windows(string name, string summary, params Func<DebugWindow>[] windows) =>
        Scene(name, summary, scene =>
        {
            scene.With(LayoutKit.Layer("Backdrop", UiOrder.Screen, PictureKit.Backdrop()));
            foreach (var (index, create) in windows.Index())
                scene.With(new Node($"Client{index + 1}").Add(create()));
        });

    /// <summary>Loads a tool's scene in developer mode. Listed any earlier, it would pass for a map.</summary>
    public static void Open(string scene, Action<Node> build)
    {
        Scenes.Register(scene, build);
        DeveloperMode.Open(scene);
    }
}
