/*
 * Plays 100 seeded bot battles on each listed map and turns outcomes and timings into figures,
 * some with a bound. Run has PlayMap score the maps one by one. They share one BotBattles and one
 * set of turn counts, so timings and the median cover all maps together, while win and end rates
 * stay per map.
 */
using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>Bot battles on every map: whether they end, how fair the maps are and how fast the rules run.</summary>
public sealed class RulesBenchmark : IBenchmark
{
    const int BattlesPerMap = 100;

    /// <summary>The player cannot leave the battle on this map, so every one of them has to end.</summary>
    const string NoExitMap = "Train_lvl";

    public string Name => "rules";

    public IEnumerable<Figure> Run()
    {
        var battles = new BotBattles();
        var turns = new Samples();
        // ToList plays the battles here, once; left lazy, they would be played again for each
        // figure that goes through maps.
        var maps = new MapList().maps.Select(name => PlayMap(name, battles, turns)).ToList();

        yield return new("battles_ended_pct", maps.Average(map => map.EndedPct), AtLeast: 98);
        yield return new("weaker_side_win_pct", maps.Min(map => map.WeakerSideWinPct), AtLeast: 30);
        yield return new("median_turns", turns.Median);
        yield return new("turn_resolve_ms", battles.TurnMs.Mean, AtMost: 0.3);
        yield return new("bot_decision_ms", battles.DecisionMs.Mean, AtMost: 1);
        yield return new("bot_decision_p99_ms", battles.DecisionMs.Percentile(99), AtMost: 4);
        foreach (var map in maps)
        {
            // Only the map without an exit gets a bound here; the others pass null.
            yield return new($"{map.Name}.ended_pct", map.EndedPct, AtLeast: map.Name == NoExitMap ? 100 : null);
            yield return new($"{map.Name}.team_a_win_pct", map.TeamAWinPct);
            yield return new($"{map.Name}.team_b_win_pct", map.TeamBWinPct);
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

        // With 48 wins for A, 45 for B and 7 results of none, the map scores 93 ended and 45 for
        // its weaker side.
        double Percent(GameResult result) => 100.0 * results.Count(other => other == result) / BattlesPerMap;
        return new MapScore(
            name, 100 - Percent(GameResult.none), Percent(GameResult.teamAWin), Percent(GameResult.teamBWin));
    }

    sealed record MapScore(string Name, double EndedPct, double TeamAWinPct, double TeamBWinPct)
    {
        public double WeakerSideWinPct => Math.Min(TeamAWinPct, TeamBWinPct);
    }
}
