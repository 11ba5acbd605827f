/*
 * Holds the keys by which AmmoFactory and MolotovRunnable ask ObjectPool for effects. The string,
 * not the constant's name, must equal the key of a registered pool, or the lookup throws.
 */
namespace Kestrane;

/// <summary>The names of the pools that every battle scene holds.</summary>
public static class PoolKeys
{
    public const string Bullet = "Bullet";
    public const string UnderbarrelShot = "UnderbarrelShot";
    public const string Grenade = "Grenade";
    public const string Smoke = "Smoke";
    public const string Stun = "Stun";
    public const string MolotovSplash = "MolotovSplash";
    public const string MolotovFire = "MolotovFire";
    public const string Poison = "Poison";
    public const string Underbarrel = "Underbarrel";
    public const string Rpg = "RPG";
    public const string Drone = "Drone";
    public const string MortarFlag = "MfFlag";
    public const string MortarFire = "MortarFire";
    public const string Trap = "Trap";
    public const string Mine = "Mine";

    /// <summary>
    /// CreateBlood picks one at random for each splash, so all five need a pool.
    /// </summary>
    public static readonly IReadOnlyList<string> Blood = ["Blood_0", "Blood_1", "Blood_2", "Blood_3", "Blood_4"];
}
