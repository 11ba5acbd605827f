using Kestrane.Character.Animation;

namespace Kestrane.Tools;

/// <summary>The scene of the small test components: it puts them side by side and their log on the console.</summary>
public sealed class ComponentTests : DebugWindow, IGizmoSource
{
    const byte Trooper = 2;

    static readonly Vector3 modelPlace = new(-4, 0, 2);

    public required AnimTest model { get; init; }

    ConsoleView console { get => Wired.Get(field); set; }

    public static void Build(Node scene)
    {
        var asset = new FloatValue { value = 1 };
        Resources.Register(FloatValue.ResourcePath, () => asset);
        Workbench.Build(scene, new Vector3(5, 0, 4), distance: 19, pitch: 52);

        var model = Model();
        var cover = new CoverAlgorithmTest { source = modelPlace };
        var grid = new MeshRenderer(material: Material.Unlit(Color.White));
        var field = Bench(new SplatField { offset = new Vector2(-4, 7), size = new Vector2(4, 3) });
        field.LocalPosition = Vector3.UnitY / 2;
        scene.With(
            Bench(new ComponentTests { model = model }),
            Bench(grid, new MhTest { meshFilter = grid }),
            field,
            Bench(cover, new NewRandomTest(), new TestFloatValue()),
            model);
    }

    public void OnDrawGizmos(Gizmos gizmos) => gizmos.DrawCircle(modelPlace, radius: 1, DebugColors.Orange);

    protected override void OnCreate()
    {
        Logger.IsInitialized();
        console = Wired.Get(Scenes.Find<ConsoleView>());
        console.Show();
        Log.Written += Print;
    }

    protected override void OnDestroy() => Log.Written -= Print;

    protected override void OnGui(DebugGui gui)
    {
        using var area = gui.Area(new Rect(5, 5, 170, 120));
        gui.Label("K draws the grid again");
        gui.Label("` switches the console");
        if (gui.Button("Shot"))
            model.anim.SetTrigger(AnimHash.shotTrigger);
        if (gui.Button("Reload"))
            model.anim.SetTrigger(AnimHash.reloadTrigger);
    }

    static Node Bench(params ReadOnlySpan<Component> components)
    {
        var node = new Node(components[^1].GetType().Name);
        foreach (var component in components)
            node.Add(component);
        return node.Add(new GizmoView());
    }

    static AnimTest Model()
    {
        var character = KsData.data.character[Trooper];
        var tree = new TalentTree(TalentTree.CreateCleanArray());
        var model = KsData.characterInstantiator.Create(character, character.main, tree, KsData.data);
        (model.LocalPosition, model.LocalRotation) = (modelPlace, Rotations.Euler(0, 120));
        return model.Add(new AnimTest());
    }

    void Print(LogEntry entry)
    {
        var text = RichText.Escape(entry.Text);
        if (entry.Level == LogLevel.Info)
            console.AddMessage(text);
        else
            console.AddMessage(text, entry.Level == LogLevel.Error ? Logger.errorColor : Logger.warnColor);
    }
}
