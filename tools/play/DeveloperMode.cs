/*
 * Switches the game to developer mode and adds a node of debug aids to each scene as it is built.
 * Open registers the console layout and the scene handler, then loads the first scene; Equip picks
 * the aids from the options and from what the scene contains.
 */
using Kestrane.Assets;

namespace Kestrane.Tools;

/// <summary>Starts the game in developer mode, where every scene is fitted with the debug aids that suit it.</summary>
public static class DeveloperMode
{
    const int MarkersAtStart = 200;
    const int AboveEffects = 20;

    public static void Open(string firstScene, PlayOptions? options = null)
    {
        Game.devMode = true;
        ConsoleLayout.Register();
        // Subscribed before the load, so that the first scene is equipped too. The same options
        // serve each scene, so with tap set every new ScreenShot takes a picture.
        Scenes.Built += scene => Equip(scene, options ?? new PlayOptions());
        Scenes.Load(firstScene);
    }

    /// <summary>The aids get a node of their own: under the HUD they would be switched off with it.</summary>
    static void Equip(Node scene, PlayOptions options)
    {
        var aids = new Node("DebugAids").SetParent(scene);
        aids.Add(new ScreenShot { width = options.Width, height = options.Height, tap = options.Tap });
        if (options.TimeScale is { } scale)
            aids.Add(new TimeController { timeScale = scale });
        if (scene.Name == MainMenuLoader.MenuScene && options.CreateModifier() is { } modifier)
            aids.Add(modifier);
        // The aids below are for scenes with an EntryPoint; others keep only those added so far.
        if (scene.InTree<EntryPoint>() is null)
            return;

        aids.Add(new SpecialCommands());
        aids.Add(new AiDebugger { hl = new HLItem { template = CellMarker, maxNum = MarkersAtStart } });
        aids.Add(new VisualDebugger());
        aids.Add(new GizmoView());
    }

    /// <summary>
    /// Serves as the template for HLItem. The three lines hang at heights 0.85, 0.5 and 0.15 above
    /// the marker, so they stack without overlapping.
    /// </summary>
    static Node CellMarker()
    {
        var marker = new Node("AiCell");
        return marker.Add(new AiCellInfo
        {
            value = Line(0.85f, 0.3f, Theme.Accent),
            info = Line(0.5f, 0.17f, Theme.Ink),
            chance = Line(0.15f, 0.2f, Theme.Good),
        });

        Label3D Line(float height, float size, Color color)
        {
            var label = new Label3D { Size = size, Color = color, Material = { OnTop = true, Queue = AboveEffects } };
            return new Node { LocalPosition = Vector3.UnitY * height }.SetParent(marker).Add(label);
        }
    }
}
