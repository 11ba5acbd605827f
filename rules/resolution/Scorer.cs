namespace QuorvelLib;

/// <summary>Turns the outcome of a battle and each character's part in it into experience and soft currency.</summary>
public static class Scorer
{
    public const int win = 1;
    public const int draw = 0;
    public const int loss = -1;

    private const int ExclusiveGrade = 5;
    private const int MaxExperience = 600;
    private const int PerSurvivor = 20;
    private const float PerHealth = 0.8f;
    private const int PerKill = 30;
    private const float PerDamage = 0.07f;
    private const float SoftPerExperience = 0.15f;
    private const float BaseSoft = 5f;

    public static bool Won(int team, GameResult result) =>
        (team, result) is (Team.A, GameResult.teamAWin) or (Team.B, GameResult.teamBWin);

    public static int ResultForTeam(GameResult result, int team)
    {
        if (result == GameResult.draw)
            return draw;
        return Won(team, result) ? win : loss;
    }

    public static void Calculate(int result, List<Pers> team)
    {
        var (baseExperience, factor) = result == win ? (30, 1f) : (20, 0.6f);
        var teamScore = AliveAllies(team) * PerSurvivor;
        foreach (var pers in team)
        {
            var earned = RoundUp(factor * (teamScore + IndividualScore(pers)));
            var experience = Math.Min(baseExperience + earned, MaxExperience);
            pers.efficiency.experience = experience;
            pers.efficiency.soft = RoundUp((SoftBonus(pers) + 1f) * (experience * SoftPerExperience + BaseSoft)) * 2;
        }
    }

    public static int AliveAllies(List<Pers> team) => team.Count(pers => !pers.dead);

    public static float IndividualScore(Pers pers) =>
        pers.stats.hp.percent * PerHealth + pers.efficiency.kills * PerKill + pers.efficiency.damage * PerDamage;

    public static float SoftBonus(Pers pers)
    {
        var weapon = pers.ammunition.main1;
        return (pers.data.grade == ExclusiveGrade ? pers.data.softBonus : 0f)
            + (weapon.grade == ExclusiveGrade ? weapon.softBonus : 0f);
    }

    private static int RoundUp(float value) => (int)MathF.Ceiling(value);
}
