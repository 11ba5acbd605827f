using Kestrane.Assets.Scenery;
using QuorvelLib;

namespace Kestrane.Assets;

/// <summary>Puts a battle scene together: place, camera, effects, planning, HUD and battle mode.</summary>
public static class BattleScenes
{
    public static void RegisterMaps()
    {
        foreach (var map in new MapList().maps)
            Scenes.Register(map, scene => Build(scene, map));
    }

    /// <summary>An ordinary battle, run by a server.</summary>
    public static EntryPoint Build(Node scene, string map) =>
        Build(scene, map, roster => new NetBattleHandler { playersProperties = roster });

    /// <param name="createMode">Is given the map's own roster.</param>
    public static EntryPoint Build(Node scene, string map, Func<PlayersProperties, BattleHandler> createMode)
    {
        var place = Places.Build(map);
        Lighting.Current = place.Lighting;
        var camera = BattleCamera.Build(place.Shell.GetBounds());
        var effects = BattleEffects.Build();
        var planning = PlanningRig.Build(place.Shell, camera, out var planningPanels);
        var hud = Hud.Build(planningPanels);

        // Last, so that everything it sets up has been created by then.
        var entry = new Node("EntryPoint");
        scene.With(place.Root, camera, effects, planning, hud, entry);
        return entry.Add(new EntryPoint
        {
            battleHandler = entry.Add(createMode(place.Roster)),
            mapShell = place.Shell,
            grassController = place.Grass,
            cameraSmooth = camera,
            factory = effects,
            characterCreator = CharacterCreatorTemplate.Build(),
            planning = planning,
            ui = hud,
            abilityIcons = Catalogs.Abilities,
        });
    }
}
