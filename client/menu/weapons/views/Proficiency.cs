namespace Kestrane.MainMenu;

/// <summary>How well a character handles a weapon, and what that does to a plain shot.</summary>
public readonly record struct Proficiency(int Level)
{
    public static readonly Proficiency Good = new(0);
    public static readonly Proficiency Basic = new(1);
    public static readonly Proficiency Poor = new(2);

    public float XDamage => KsData.data.ability.GetXDamage(AbilityId.shot, Level);
    public float XAccuracy => KsData.data.ability.GetXAccuracy(AbilityId.shot, Level);

    public static Proficiency Of(byte characterUid, short weaponUid) =>
        new(KsData.data.DebuffLevelFor(weaponUid, characterUid));

    public (float Min, float Max) DamageOf(WeaponData wd) => (XDamage * wd.minDmg, XDamage * wd.maxDmg);
}
