/*
 * Rates a battle for one team at a time. ResultForTeam turns the game result into win, draw or
 * loss from that team's side; Calculate takes such a value with the team's list and stores
 * experience and soft in each character's efficiency. It reads kills, damage, health and deaths as
 * they stand, so these must be final before the call.
 */
namespace QuorvelLib;

/// <summary>Turns the outcome of a battle and each character's part in it into experience and soft currency.</summary>
public static class Scorer
{
    public const int win = 1;
    public const int draw = 0;
    public const int loss = -1;

    const int WinnerExperience = 30;
    const int LoserExperience = 20;
    const float LoserShare = 0.6f;
    const int MaxExperience = 600;
    const int PerSurvivor = 20;
    const float PerHealth = 0.8f;
    const int PerKill = 30;
    const float PerDamage = 0.07f;
    const float SoftPerExperience = 0.15f;
    const float BaseSoft = 5f;
    const int SoftRate = 2;

    public static bool Won(int team, GameResult result) =>
        (team, result) is (Team.A, GameResult.teamAWin) or (Team.B, GameResult.teamBWin);

    public static int ResultForTeam(GameResult result, int team)
    {
        if (result == GameResult.draw)
            return draw;
        return Won(team, result) ? win : loss;
    }

    /// <summary>
    /// A draw is paid like a loss. If the team score and the individual score sum to 91, a loser
    /// gets 20 + ceil(0.6 * 91) = 75 experience and, without bonuses, 2 * ceil(75 * 0.15 + 5) = 34
    /// soft.
    /// </summary>
    public static void Calculate(int result, List<Pers> team)
    {
        var (baseExperience, factor) = result == win ? (WinnerExperience, 1f) : (LoserExperience, LoserShare);
        var teamScore = AliveAllies(team) * PerSurvivor;
        foreach (var pers in team)
        {
            var earned = RoundUp(factor * (teamScore + IndividualScore(pers)));
            // The cap covers the base as well, and soft is worked out from the capped value.
            var experience = Math.Min(baseExperience + earned, MaxExperience);
            var soft = (SoftBonus(pers) + 1f) * (experience * SoftPerExperience + BaseSoft);
            pers.efficiency.experience = experience;
            pers.efficiency.soft = RoundUp(soft) * SoftRate;
        }
    }

    public static int AliveAllies(List<Pers> team) => team.Count(pers => !pers.dead);

    public static float IndividualScore(Pers pers) =>
        pers.stats.hp.percent * PerHealth + pers.efficiency.kills * PerKill + pers.efficiency.damage * PerDamage;

    public static float SoftBonus(Pers pers)
    {
        var weapon = pers.ammunition.main1;
        return (pers.data.grade == GameData.exclusiveGrade ? pers.data.softBonus : 0f)
            + (weapon.grade == GameData.exclusiveGrade ? weapon.softBonus : 0f);
    }

    static int RoundUp(float value) => (int)MathF.Ceiling(value);
}
