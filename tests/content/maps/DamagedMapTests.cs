using QuorvelLib;
using QuorvelLib.Data;
using QuorvelLib.MathUtil;
using QuorvelLib.Tests;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>The shipped maps, damaged in every way, read and fought on as a battle would.</summary>
public sealed class DamagedMapTests(ITestOutputHelper output)
{
    const int MapsPerKind = 300;
    const int Turns = 2;
    // The offline battle fields four a side, and places each of them on a spawn point.
    const int PerSide = 4;
    const string Crafted = "Crossroads";

    static readonly string[] Names = [.. new MapList().maps, "Tutorial"];

    /// <summary>Damage that leaves a map's bytes readable and the map wrong for a battle, one case at a time.</summary>
    static readonly (string name, Action<MapFile> damage)[] targeted =
    [
        ("a later version", file => file.version = new FormatVersion(2, 0)),
        ("an earlier version", file => file.version = new FormatVersion(0, 9)),
        ("an unknown obstacle type", file => file.obstacles[^1] = file.obstacles[^1] with { type = 7 }),
        ("a spawn point in high cover", file => file.spawnB[2] = Cell(file, Obstacle.highType)),
        ("a spawn point in a pit", file => file.spawnA[1] = Cell(file, Obstacle.pitType)),
        ("two spawn points of a side on one cell", file => file.spawnA[3] = file.spawnA[0]),
        ("spawn points of both sides on one cell", file => file.spawnB[0] = file.spawnA[2]),
        ("a spawn point too few", file => file.spawnA.RemoveAt(0)),
        ("no spawn points for a side", file => file.spawnB.Clear()),
    ];

    readonly ByteDamage damage = new(25);
    readonly DamageTally tally = new("map");

    [Fact]
    public void A_damaged_map_is_refused_whole_with_its_name_and_where_or_can_be_fought_on()
    {
        foreach (var kind in ByteDamage.Kinds)
        {
            for (var i = 0; i < MapsPerKind; i++)
            {
                var name = Names[i % Names.Length];
                var bytes = damage.Apply(kind, Resources.Bytes($"Data/Maps/{name}")!);
                var (outcome, why) = Judge(name, bytes);
                tally.Add(kind, outcome, why);
            }
        }

        output.WriteLine(tally.Table());
        Assert.Empty(tally.Faults);
    }

    [Fact]
    public void A_map_that_reads_byte_by_byte_but_is_wrong_for_a_battle_is_refused_whole()
    {
        var sound = Resources.Bytes($"Data/Maps/{Crafted}")!;
        Assert.Equal(DamageTally.Outcome.KeptWhole, Judge(Crafted, sound).Item1);

        var wrong = new List<string>();
        foreach (var (name, damage) in targeted)
        {
            var file = MapFile.Read(new MemoryStream(sound));
            damage(file);
            var (outcome, why) = Judge(Crafted, file.ToBytes());
            if (outcome != DamageTally.Outcome.Refused)
                wrong.Add($"{name}: {outcome} {why}");
        }

        Assert.Empty(wrong);
    }

    /// <summary>A cell of the map that holds an obstacle of the type.</summary>
    static Int2 Cell(MapFile file, byte type) =>
        file.obstacles.Where(obstacle => obstacle.type == type).Select(obstacle => new Int2(obstacle.x, obstacle.y))
            .First();

    static (DamageTally.Outcome, string) Judge(string name, byte[] bytes)
    {
        Map map;
        try
        {
            map = Map.FromBytes(name, bytes);
        }
        catch (InvalidDataException error) when (error.Message.StartsWith($"The map '{name}' is damaged: "))
        {
            return error.Message.Contains(" at byte ")
                ? (DamageTally.Outcome.Refused, "")
                : (DamageTally.Outcome.Crashed, error.Message);
        }
        catch (Exception error)
        {
            return (DamageTally.Outcome.Crashed, error.ToString());
        }

        try
        {
            Fight(map);
            return (DamageTally.Outcome.KeptWhole, "");
        }
        catch (InvalidDataException error) when (error.Message.StartsWith($"The map '{name}' is damaged: "))
        {
            // How many spawn points a side needs is the battle's to say, and it refuses before it places anybody.
            return (DamageTally.Outcome.Refused, "");
        }
        catch (Exception error)
        {
            return (DamageTally.Outcome.HalfKept, $"{name} was read, and its battle failed: {error}");
        }
    }

    /// <summary>
    /// Two full squads on their spawn cells, each soldier on a cell of his own that he can stand on, who shoot at
    /// each other for a turn or two.
    /// </summary>
    static void Fight(Map map)
    {
        const int count = 2 * PerSide;
        var game = new TbsGame(map, count, KsData.data, new SystemRandom(1), new NullLogger());
        for (byte id = 0; id < count; id++)
        {
            var team = (byte)(id / PerSide);
            var soldier = new CharacterCreationProperties(id, team) { character = 2, weapon = -1 };
            game.AddPlayer(soldier);
        }
        game.PrepareToBattle();
        var cells = game.chars.Select(pers => pers.standOn).ToList();
        if (cells.Distinct().Count() < count || !cells.TrueForAll(cell => cell.Walkable))
            throw new InvalidOperationException($"The squads stand on {string.Join("; ", cells)}");
        game.InitialPositionWasApplied();
        for (var turn = 0; turn < Turns && !game.gameOver; turn++)
        {
            for (byte id = 0; id < count; id++)
                game.Decide(id, [1, AbilityId.shot, (byte)((id + PerSide) % count)]);
            game.CalculateTurn();
        }
    }
}
