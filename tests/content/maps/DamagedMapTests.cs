using QuorvelLib;
using QuorvelLib.Data;
using QuorvelLib.Tests;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>The shipped maps, damaged in every way, read and fought on as a battle would.</summary>
public sealed class DamagedMapTests(ITestOutputHelper output)
{
    const int MapsPerKind = 300;
    const int Turns = 2;

    static readonly string[] Names = [.. new MapList().maps, "Tutorial"];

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
        catch (Exception error)
        {
            return (DamageTally.Outcome.HalfKept, $"{name} was read, and its battle failed: {error}");
        }
    }

    /// <summary>Two soldiers on their spawn cells, who shoot at each other for a turn or two.</summary>
    static void Fight(Map map)
    {
        var game = new TbsGame(map, 2, KsData.data, new SystemRandom(1), new NullLogger());
        for (byte id = 0; id < 2; id++)
            game.AddPlayer(new CharacterCreationProperties(id, team: id) { character = 2, weapon = -1 });
        game.PrepareToBattle();
        game.InitialPositionWasApplied();
        for (var turn = 0; turn < Turns && !game.gameOver; turn++)
        {
            game.Decide(0, [1, AbilityId.shot, 1]);
            game.Decide(1, [1, AbilityId.shot, 0]);
            game.CalculateTurn();
        }
    }
}
