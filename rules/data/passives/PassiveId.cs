/*
 * Names the passives by number, in three separate runs: 1 to 13, 31 to 43 and 61 to 73. The
 * numbers are unique only among passives, and a talent tree stores them in the same byte array as
 * ability ids, so the slot has to tell which kind an entry is.
 */
namespace QuorvelLib.Data;

/// <summary>The passive ids of the design data and the talent trees.</summary>
public static class PassiveId
{
    public const byte evasion = 1;
    public const byte chameleon = 2;
    public const byte critshot = 3;
    public const byte camouflage = 4;
    public const byte liquidator = 5;
    public const byte initiative = 6;
    public const byte speed = 7;
    public const byte secondWind = 8;
    public const byte invisibility = 9;
    public const byte adrenalin = 10;
    public const byte testosteron = 11;
    public const byte maniac = 12;
    public const byte masochist = 13;

    /// <summary>
    /// This run overlaps the ability ids: 31 is constitution here but stab in AbilityId.
    /// GameData.GetIndex compares bare numbers, so it returns the first slot holding 31 whichever
    /// of the two is meant.
    /// </summary>
    public const byte constitution = 31;
    public const byte armor = 32;
    public const byte damage = 33;
    public const byte doubleShot = 34;
    public const byte preparation = 35;
    public const byte inReserve = 36;
    public const byte bunker = 37;
    public const byte explosivesExpert = 38;
    public const byte shootingOnIntuition = 39;
    public const byte killerBullets = 40;
    public const byte coverMaster = 41;
    public const byte freshSpirit = 42;
    public const byte compassive = 43;

    public const byte accuracy = 61;
    public const byte perception = 62;
    public const byte steelNerves = 63;
    public const byte turpentine = 64;
    public const byte rhinoHunt = 65;
    public const byte hopeOfTheTeam = 66;
    public const byte justifiedRisks = 67;
    public const byte thirstOfBlood = 68;
    public const byte throughShot = 69;
    public const byte bleeding = 70;
    public const byte rustyShells = 71;
    public const byte sharpEye = 72;
    public const byte spiralShells = 73;
}
