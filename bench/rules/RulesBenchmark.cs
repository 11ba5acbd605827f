using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>Bot battles on every map: whether they end, how fair the maps are and how fast the rules run.</summary>
public sealed class RulesBenchmark : IBenchmark
{
    const int BattlesPerMap = 100;

    public string Name => "rules";

    public IEnumerable<(string Name, double Value)> Run()
    {
        var battles = new BotBattles();
        var turns = new Samples();
        var maps = new MapList().maps.Select(name => PlayMap(name, battles, turns)).ToList();

        yield return ("battles_ended_pct", maps.Average(map => map.EndedPct));
        yield return ("weaker_side_win_pct", maps.Min(map => map.WeakerSideWinPct));
        yield return ("median_turns", turns.Median);
        yield return ("turn_resolve_ms", battles.TurnMs.Mean);
        yield return ("bot_decision_ms", battles.DecisionMs.Mean);
        yield return ("bot_decision_p99_ms", battles.DecisionMs.Percentile(99));
        foreach (var map in maps)
        {
            yield return ($"{map.Name}.ended_pct", map.EndedPct);
            yield return ($"{map.Name}.team_a_win_pct", map.TeamAWinPct);
            yield return ($"{map.Name}.team_b_win_pct", map.TeamBWinPct);
        }
    }

    static MapScore PlayMap(string name, BotBattles battles, Samples turns)
    {
        var map = KsData.mapFactory.CreateMap(name);
        var results = new List<GameResult>();
        for (var seed = 0; seed < BattlesPerMap; seed++)
        {
            var game = battles.Play(map, seed);
            results.Add(game.result);
            turns.Add(game.currentTurn);
        }

        double Percent(GameResult result) => 100.0 * results.Count(other => other == result) / BattlesPerMap;
        return new MapScore(
            name, 100 - Percent(GameResult.none), Percent(GameResult.teamAWin), Percent(GameResult.teamBWin));
    }

    sealed record MapScore(string Name, double EndedPct, double TeamAWinPct, double TeamBWinPct)
    {
        public double WeakerSideWinPct => Math.Min(TeamAWinPct, TeamBWinPct);
    }
}
