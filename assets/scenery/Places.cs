using Kestrane.Assets.Sounds;
using QuorvelLib;
using QuorvelLib.MathUtil;

namespace Kestrane.Assets.Scenery;

/// <summary>A map's scenery, still inert, and the parts of it that a battle scene wires up.</summary>
/// <param name="Root">Holds the other components, and the roofs on their layer.</param>
public sealed record Place(
    Node Root, MapShell Shell, GrassController Grass, PlayersProperties Roster, Lighting Lighting);

/// <summary>Builds the place of a battle, and its pictures, from the map's source.</summary>
public static class Places
{
    public const string Tutorial = "Tutorial";

    // A loading screen asks for two pictures and then the scene, all of one map.
    static (string Map, Lazy<Diorama> Diorama)? latest;
    static Lazy<Diorama>? preparing;
    static Task? modelling;

    static Places() => Host.AtShutdown(() => (latest, preparing, modelling) = (null, null, null));

    public static IReadOnlyList<string> Names { get; } = [.. new MapList().maps, Tutorial];

    public static Place Build(string map)
    {
        var diorama = DioramaOf(map);
        Scenes.Unloaded += LetGo;
        var root = diorama.PutUp().With(Floor(), Obstacles(diorama.Props));
        var source = diorama.Source;
        return new Place(root, root.Add(Shell(source)), root.Require<GrassController>(), Roster(root, source),
            source.Look.Lighting.Copy());
    }

    /// <summary>
    /// The scene that stood on the latest place has gone. Its meshes and painted ground come to some tens of
    /// megabytes, which the menu must not keep from battle to battle; the map's pictures, drawn already, stay.
    /// </summary>
    static void LetGo(string _)
    {
        Scenes.Unloaded -= LetGo;
        (latest, preparing, modelling) = (null, null, null);
    }

    /// <summary>Registers the textures "LocationPic/" and "LocationMap/" of every map.</summary>
    public static void RegisterPictures()
    {
        foreach (var map in Names)
        {
            Resources.Register($"LocationPic/{map}", () => Vista(map).Cached($"LocationPic/{map}"));
            Resources.Register($"LocationMap/{map}", () => Plan(map).Cached($"LocationMap/{map}"));
        }
    }

    /// <summary>Begins on another thread with a map that will soon be asked for.</summary>
    public static void Prepare(string map)
    {
        var diorama = Latest(map);
        Task.Run(() => diorama.Value);
    }

    /// <summary>Whether the map is modelled; if not, begins on another thread, once.</summary>
    static bool IsModelled(string map)
    {
        var diorama = Latest(map);
        if (diorama.IsValueCreated)
            return true;
        // Leafing through the list of maps must not model several places at once, as each takes tens of megabytes
        // on the way. The picture of the latest waits until the one before is done.
        if (preparing != diorama && modelling is not { IsCompleted: false })
        {
            preparing = diorama;
            modelling = Task.Run(() => { _ = diorama.Value; });
        }
        return false;
    }

    static Diorama DioramaOf(string map) => Latest(map).Value;

    static Lazy<Diorama> Latest(string map)
    {
        if (latest?.Map != map)
            latest = (map, new(() => new Diorama(MapSourceReader.Load(map))));
        return latest.Value.Diorama;
    }

    // Modelling a whole place takes longer than a frame, so its pictures wait for it on another thread.
    static ModelPicture Vista(string map) => new(() => DioramaOf(map).PutUp(), 1280, 720)
    {
        Ready = () => IsModelled(map),
        Yaw = -35,
        Pitch = 23,
        FieldOfView = 40,
        Frame = new Bounds(new Vector3(4, 0, 10), new Vector3(36, 8, 40)),
        Lighting = LightingOf(map, haze: 0.85f),
        Background = null,
    };

    static ModelPicture Plan(string map) => new(() => DioramaOf(map).PutUp(withRoofs: false), 512, 512)
    {
        Ready = () => IsModelled(map),
        Yaw = 0,
        Pitch = 90,
        Zoom = 1,
        Frame = new Bounds(Vector3.Zero, new Vector3(MapSource.Size, 0, MapSource.Size)),
        Lighting = LightingOf(map, haze: 0),
    };

    static Lighting LightingOf(string map, float haze)
    {
        var lighting = MapSourceReader.Load(map).Look.Lighting;
        lighting.FogDensity *= haze;
        return lighting;
    }

    static Node Floor() => new Node("Floor") { Layer = MapShell.groundLayer }
        .Add(new GroundCollider { Center = MapSource.Field.Centre, Size = new Vector2(MapSource.Size) });

    /// <summary>Boxes for the fallen to slump against.</summary>
    static Node Obstacles(List<Prop> props)
    {
        var node = new Node("Obstacles");
        foreach (var (kind, plot) in props)
        {
            if (Legend.ObstacleType(kind) is not ({ } type and (Obstacle.highType or Obstacle.lowType)))
                continue;
            var size = new Vector3(plot.Width, new Obstacle(type).Height, plot.Height);
            node.Add(new BoxCollider { Center = plot.Centre.WithY(size.Y / 2), Size = size });
        }
        return node;
    }

    static MapShell Shell(MapSource source) => new()
    {
        width = MapSource.Size,
        height = MapSource.Size,
        footstepSoundSets = [.. Enum.GetValues<Surface>().Select(StepsOn)],
        cellSounds =
        [
            .. MapSource.Field.Cells()
                .Select(cell => new CellSound((byte)cell.x, (byte)cell.y, (byte)source.SurfaceAt(cell.x, cell.y))),
        ],
    };

    static FootstepSoundSet StepsOn(Surface surface) => surface switch
    {
        Surface.Grass => FootstepSounds.Grass,
        Surface.Planks => FootstepSounds.Wood,
        _ => Terrain.IsPaved(surface) ? FootstepSounds.Concrete : FootstepSounds.Dirt,
    };

    static PlayersProperties Roster(Node root, MapSource source)
    {
        var players = source.Roster.ConvertAll(entry => new Node(entry.Name).Add(new PlayerProperties
        {
            teamId = entry.Team,
            pos = new Int2(entry.X, entry.Y),
            character = entry.Character,
            customWeapon = entry.Weapon,
        }));
        var roster = new Node("Players").With([.. players.Select(player => player.Node)]).SetParent(root);
        return roster.Add(new PlayersProperties { players = [.. players] });
    }
}
