namespace QuorvelLib;

/// <summary>The arms a character carries: one or two main weapons, perhaps a pistol, and area weapons.</summary>
public sealed class Ammunition(Weapon main1)
{
    public readonly Weapon?[] mainWeapons = [main1, null];
    public readonly List<AoeWeapon> aoe = [];

    /// <summary>The index of the main weapon in hand.</summary>
    public int active;

    public Weapon? pistol { get; set; }

    public Weapon main1 => Carried(mainWeapons[0]);

    public Weapon? main2 => mainWeapons[1];

    public Weapon hand => Carried(mainWeapons[active]);

    public void AddSecondaryWeapon(Weapon weapon) => mainWeapons[1] = weapon;

    public void SetPistol(Weapon weapon) => pistol = weapon;

    public void AddAoe(AoeWeapon weapon) => aoe.Add(weapon);

    public void TakeInHand(int weaponIndex) => active = weaponIndex;

    /// <summary>The weapon that fires a shot ability; asking for one that is not carried is an error.</summary>
    public Weapon GetWeapon(byte abilityId, int weaponIndex) =>
        Carried(Ability.IsPistolShot(abilityId) ? pistol : mainWeapons[weaponIndex]);

    public AoeWeapon? GetAoe(short id) => aoe.Find(weapon => weapon.myId == id);

    public bool Contains(short id) => GetAoe(id) is not null;

    public void PrepareToTurn()
    {
        main1.ResetShotCounter();
        main2?.ResetShotCounter();
    }

    static Weapon Carried(Weapon? weapon) =>
        weapon ?? throw new InvalidOperationException("The character carries no such weapon");
}
