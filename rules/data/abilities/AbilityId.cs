namespace QuorvelLib.Data;

/// <summary>The ability ids of the design data, the plans and the turn results.</summary>
public static class AbilityId
{
    public const byte shot = 0;
    public const byte burstFire = 1;
    public const byte aimedShot = 2;
    public const byte jacanShot = 3;
    public const byte buckshot = 4;
    public const byte overwatch = 5;
    public const byte feetShot = 6;
    public const byte doubletShot = 7;
    public const byte offhandShot = 8;
    public const byte pistolShot = 9;
    public const byte pistolShooting = 10;
    public const byte anatomicShot = 11;
    public const byte pistolDoublet = 12;

    public const byte binoculars = 20;
    public const byte evasion = 21;
    public const byte assault = 22;
    public const byte incArmor = 23;
    public const byte masking = 24;
    public const byte silentStep = 25;
    public const byte sprint = 26;
    public const byte takePosition = 27;
    public const byte medicine = 28;
    public const byte fade = 29;
    public const byte lieDown = 30;
    public const byte stab = 31;
    public const byte marker = 32;
    public const byte provocation = 33;
    public const byte freeFade = 34;

    public const byte changeWeapon = 99;
    public const byte move = 100;
    public const byte reload = 101;

    /// <summary>Only ever relayed to team-mates.</summary>
    public const byte undo = 104;

    /// <summary>Any area weapon; a character's ability list adds the area weapon's own id to it.</summary>
    public const byte aoe = 120;
}
