namespace QuorvelLib.AI;

/// <summary>
/// Breaks the endless dance of two bots who each run to where they could hit the other, at the same moment.
/// </summary>
sealed class Standoff(Pers[] chars, IRandom random)
{
    const int Patience = 6;

    // By chance, because two bots who paused together would resume in step.
    const float HoldChance = 0.5f;

    int lastTotalHp;
    int harmlessTurns;

    /// <summary>Asked once a turn: whether to stay put and let the enemy come.</summary>
    public bool ShouldHold(bool enemyKnown)
    {
        var totalHp = chars.Sum(pers => pers.stats.hp.value);
        harmlessTurns = enemyKnown && totalHp == lastTotalHp ? harmlessTurns + 1 : 0;
        lastTotalHp = totalHp;
        return harmlessTurns >= Patience && random.Test(HoldChance);
    }
}
