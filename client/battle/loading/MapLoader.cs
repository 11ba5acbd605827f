namespace Kestrane;

/// <summary>Takes the player into a battle scene.</summary>
public sealed class MapLoader : Component
{
    public static void LoadMap(string scene, bool multiplayer) => Scenes.LoadGradually(scene);
}
