namespace Kestrane.Engine;

/// <summary>The ordered list of scenes, the current one, and the objects kept across loads.</summary>
public static class Scenes
{
    static readonly List<string> names = [];
    static readonly Dictionary<string, Action<Node>> builders = [];
    static SceneLoad? pending;

    /// <summary>Raised with the old scene's name, after its objects are gone and before new ones are created.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>Raised with the new scene's node while it is still inert, so that more can be put into it.</summary>
    public static event Action<Node>? Built;

    /// <summary>Raised with the new scene's name, after its creation steps and before its starts.</summary>
    public static event Action<string>? Loaded;

    public static IReadOnlyList<string> Names => names;

    /// <summary>Empty until the first scene has loaded.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>The parent of the current scene's top-level objects.</summary>
    public static Node Root { get; } = Node.CreateRoot("Scene");

    /// <summary>The parent of the objects that outlive scene loads.</summary>
    public static Node Kept { get; } = Node.CreateRoot("Kept");

    /// <summary>
    /// Appends a scene to the list, or replaces the one of that name. The builder fills the node that it is given,
    /// which comes alive only afterwards.
    /// </summary>
    public static void Register(string name, Action<Node> build)
    {
        if (!builders.ContainsKey(name))
            names.Add(name);
        builders[name] = build;
    }

    /// <summary>Changes scene at the end of this frame. A later request replaces an earlier one.</summary>
    public static SceneLoad Load(string name) => Request(name, frames: 1);

    public static SceneLoad Load(int index) => Load(names[index]);

    /// <summary>Changes scene a few frames from now, so that a loading screen is drawn first.</summary>
    public static SceneLoad LoadGradually(string name) => Request(name, frames: 4);

    /// <summary>The first such component in the scene or among the kept objects, active or not.</summary>
    public static T? Find<T>() where T : class => Root.InTree<T>() ?? Kept.InTree<T>();

    public static List<T> FindAll<T>() where T : class => [.. Root.AllInTree<T>(), .. Kept.AllInTree<T>()];

    internal static void Step()
    {
        if (pending is { } load && load.Advance())
            Change(load);
    }

    static void Change(SceneLoad load)
    {
        pending = null;
        Unload();
        Build(load.Name);
        load.IsDone = true;
        Log.Guard(() => Loaded?.Invoke(load.Name));

        // The frame's destruction is already over, and what the change has doomed must not act in the next one.
        LifeCycle.RunDestruction();
    }

    internal static void Reset()
    {
        (Unloaded, Built, Loaded) = (null, null, null);
        Empty(Root);
        Empty(Kept);
        names.Clear();
        builders.Clear();
        (pending, Current) = (null, "");
    }

    static SceneLoad Request(string name, int frames) =>
        pending = builders.ContainsKey(name)
            ? new SceneLoad(name, frames)
            : throw new ArgumentException($"There is no scene '{name}'.");

    static void Unload()
    {
        if (Current == "")
            return;
        Empty(Root);
        foreach (var listener in Delegate.EnumerateInvocationList(Unloaded))
            Log.Guard(() => listener(Current));
    }

    static void Build(string name)
    {
        Current = name;
        Clock.Scale = 1;
        Lighting.Reset();
        var scene = new Node(name);
        Log.Guard(() => builders[name](scene));
        Log.Guard(() => Built?.Invoke(scene));
        scene.Spawn();
    }

    static void Empty(Node root)
    {
        // Everything stops before anything is destroyed, so no notice meets a half-removed scene.
        foreach (var node in root.Children.ToArray())
            node.SetActive(false);
        while (root.Children.Count > 0)
            root.Children[0].DestroyNow();
    }
}
