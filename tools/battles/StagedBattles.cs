using Kestrane.Assets;
using QuorvelLib.MathUtil;

namespace Kestrane.Tools;

/// <summary>The battles that only developers start: the scripted one and the replay.</summary>
public static class StagedBattles
{
    const string Stage = "Crossroads";
    const byte Specialist = 3;
    const byte Trooper = 2;
    const byte Scout = 0;
    const byte Partisan = 7;

    public static void OpenScenario() => Open(Stage, scene => BuildSkirmish(scene, new DeathInsideMoveAction()));

    /// <summary>A record that cannot be played is logged and leads to the menu.</summary>
    public static void OpenReplay(long id)
    {
        var replay = new ReplayScenario { logId = id };
        if (replay.Initialize() is not null && HasKnownMap(replay))
            Open(replay.map, scene => BattleScenes.Build(scene, replay.map).SetupAsReplay(replay));
        else
            DeveloperMode.Open(MainMenuLoader.MenuScene);
    }

    /// <summary>Opens the skirmish with no script, and lets the caller add to its scene.</summary>
    public static void OpenSkirmish(Action<EntryPoint> furnish) => Open(Stage, scene => furnish(BuildSkirmish(scene)));

    static bool HasKnownMap(ReplayScenario replay)
    {
        var known = new MapList().maps.Contains(replay.map);
        if (!known)
            Log.Error($"Log {replay.logId} is of an unknown map '{replay.map}'");
        return known;
    }

    /// <summary>A battle scene bears its map's name, so this stands in for the ordinary one, for one load.</summary>
    static void Open(string map, Action<Node> build) => Tool.Open(map, scene =>
    {
        Scenes.Register(map, later => BattleScenes.Build(later, map));
        build(scene);
    });

    /// <summary>
    /// Two against two at close range. The script needs a first man with gas, and a third who stands in the open;
    /// the fourth is there so that the battle outlives him.
    /// </summary>
    static EntryPoint BuildSkirmish(Node scene, Scenario? script = null)
    {
        PlayerProperties[] players =
        [
            Player("Командир", Specialist, Team.A, new Int2(24, 17)),
            Player("Вьюга", Trooper, Team.A, new Int2(22, 17)),
            Player("Шершень", Scout, Team.B, new Int2(25, 21)),
            Player("Гранит", Partisan, Team.B, new Int2(25, 28)),
        ];
        return BattleScenes.Build(scene, Stage, _ => new ScenarioBattleHandler
        {
            playersProperties = scene.Add(new PlayersProperties { players = players }),
            scenario = script is null ? null : scene.Add(script),
        });

        PlayerProperties Player(string name, byte character, byte team, Int2 cell) =>
            new Node(name).SetParent(scene)
                .Add(new PlayerProperties { character = character, teamId = team, pos = cell });
    }
}
