/*
 * Holds a character's passive switches and three cooldown counters, which UpdateCooldown lowers
 * together by one per call.
 */
namespace QuorvelLib.StatsModule;

/// <summary>The passives that the rules test for where they act, and their cooldowns in turns.</summary>
public sealed class Behavior
{
    public bool liquidator;
    public bool secondWind;
    public bool invisibility;
    public bool adrenalin;
    public bool testosterone;
    public bool maniac;
    public bool masochist;
    public bool doubleShot;
    public bool preparation;
    public bool bunker;
    public bool shootingOnIntuition;
    public bool coverMaster;
    public bool compassive;
    public bool turpentine;
    public bool hopeOfTheTeam;
    public bool justifiedRisks;
    public bool thirstOfBlood;
    public bool throughShot;
    public bool rustyShells;
    public bool bleeding;
    public bool sharpEye;
    public bool spiralShells;

    public int preparationCd;
    public int doubleShotCd;
    public int rustyShellsCd;

    /// <summary>
    /// Call it once per turn, as each call takes a turn off every running cooldown.
    /// </summary>
    public void UpdateCooldown()
    {
        CountDown(ref preparationCd);
        CountDown(ref doubleShotCd);
        CountDown(ref rustyShellsCd);
    }

    /// <summary>
    /// Takes the counter by reference so that the field itself changes, and stops at 0: a cooldown
    /// of 2 goes 1, 0, 0.
    /// </summary>
    static void CountDown(ref int turns)
    {
        if (turns > 0)
            turns--;
    }
}
