namespace Kestrane.MainMenu;

/// <summary>The scenes that are battle maps, in the order in which they were registered.</summary>
public sealed class SceneList
{
    static readonly HashSet<string> excludeSet = ["Login", "Tutorial", "MainMenu", "3D_BASE", "Base", "Statistics"];

    readonly List<string> scenes = [.. Scenes.Names.Where(name => !excludeSet.Contains(name))];

    public string[] GetScenes() => [.. scenes];
}
