using Quorvel.Common;
using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>Fifty battles in one run of the headless client, by mouse from menu to menu, over all the maps.</summary>
public sealed class SoakBenchmark : IBenchmark
{
    const int Battles = 50;

    /// <summary>By then every map has been played, so whatever is kept for good has been made.</summary>
    const int SettledAfter = 10;

    const int MostTurns = 200;

    /// <summary>Longer than any wound takes to heal.</summary>
    static readonly TimeSpan rest = TimeSpan.FromDays(1);

    public string Name => "soak";

    public IEnumerable<Figure> Run()
    {
        using var game = TestGame.InMenu();
        var maps = new MapList().maps.ToList();
        var (played, hangs, errors, settledHeap) = (0, 0, 0, double.NaN);
        try
        {
            while (played < Battles)
            {
                Play(game, maps[played % maps.Count]);
                errors += TakeComplaints(game);
                if (++played == SettledAfter)
                    settledHeap = HeapMb();
            }
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"Battle {played + 1}: {failure}");
            hangs += failure is TimeoutException ? 1 : 0;
            errors += Math.Max(TakeComplaints(game), 1 - hangs);
        }

        return
        [
            new("soak_battles", played, AtLeast: Battles),
            new("soak_hangs", hangs, AtMost: 0),
            new("soak_errors", errors, AtMost: 0),
            new("soak_heap_growth_mb", HeapMb() - settledHeap, AtMost: 10),
        ];
    }

    static void Play(TestGame game, string map)
    {
        game.StartBattle(map);
        while (!game.BattleIsOver)
        {
            if (game.PlayTurn().Turn.turn > MostTurns)
                throw new TimeoutException($"The battle on {map} does not end.");
        }
        game.ReturnToMenu();
        TakeRewardBox(game);
        Clock.UtcNow += rest;
        game.RunUntil(() => Game.pData.SelectedMercenary().state == MercState.readyForBattle);
    }

    static void TakeRewardBox(TestGame game)
    {
        var opener = game.Screens.lootboxOpenerScreen;
        game.RunFor(1);
        while (opener.IsOpening)
        {
            game.RunUntil(() => opener.dropList.okBtn.Node.ActiveInHierarchy);
            game.Click(opener.dropList.okBtn);
            game.RunFor(1);
        }
    }

    /// <summary>Also empties the host's copy of the log, which the real window does not keep.</summary>
    static int TakeComplaints(TestGame game)
    {
        var complaints = game.Complaints.ToList();
        complaints.ForEach(Console.Error.WriteLine);
        game.Logged.Clear();
        return complaints.Count;
    }

    static double HeapMb() => GC.GetTotalMemory(forceFullCollection: true) / Figure.Megabyte;
}
