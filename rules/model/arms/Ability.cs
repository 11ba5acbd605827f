namespace QuorvelLib;

/// <summary>A shot or skill that a character has been granted, and the families that ability ids fall into.</summary>
public sealed class Ability(int coolDown, int id) : Rechargeable(coolDown)
{
    /// <summary>The cooldown of abilities that may be used any number of times in a turn.</summary>
    public const int noCoolDown = -1;

    public readonly int id = id;

    public static bool IsShot(byte id) => id <= AbilityId.pistolDoublet;

    public static bool IsPistolShot(byte id) =>
        id is AbilityId.pistolShot or AbilityId.pistolShooting or AbilityId.pistolDoublet;

    public static bool IsBuff(byte id) =>
        id is (>= AbilityId.binoculars and <= AbilityId.takePosition) or AbilityId.provocation;

    public static bool IsImmediateBuff(byte id) => id is >= AbilityId.binoculars and <= AbilityId.silentStep;
}
