/*
 * Copies the design numbers once and keeps beside them what changes in battle: rounds, durability,
 * debuffLvl and the shot counter. These move independently: Shot only spends rounds, UseShot only
 * counts, and wear has its own calls, so a caller must make each one it needs. Ammunition resets
 * the counter of the main weapons at the start of a turn.
 */
namespace QuorvelLib;

/// <summary>One firearm in a character's hands: its design numbers, its magazine and its wear.</summary>
public sealed class Weapon(WeaponData data)
{
    public const byte pistols = 0;
    public const byte pp = 1;
    public const byte shotgun = 2;
    public const byte assaultRifles = 3;
    public const byte machineGun = 4;
    public const byte sniperRifles = 5;

    /// <summary>The id of the one pistol that fires pellets.</summary>
    public const short shotgunPistol = 60;

    public const float debuffPenalty1 = 0.8f;
    public const float debuffPenalty2 = 0.6f;

    /// <summary>How far past its design range a shot still carries, its accuracy fading to nothing.</summary>
    const float Overreach = 2.1f;

    const int WearByDeath = 10;

    public readonly string name = data.name;
    public readonly byte type = data.type;
    public readonly short myId = data.myId;
    public readonly DamageStat damage = new(data.minDmg, data.maxDmg);
    public readonly float critChance = data.critChance;
    public readonly float critDamage = data.critDamage;
    public readonly int armorPiercing = data.armorPenetration;
    public readonly int initiative = data.initiative;
    /// <summary>
    /// A design range of 10 becomes 12.1, the same stretch that FinalizeAccuracyCurve adds to the
    /// accuracy curve.
    /// </summary>
    public readonly float range = data.range + Overreach;
    public readonly short ammoCost = data.ammoCost;
    public readonly byte apCost = data.shotCost;
    public readonly int reloadCost = data.reloadCost;
    public readonly float obscurity = data.obscurity;
    public readonly float hybridDistance = data.hybridDistance;
    public readonly float sector = data.sector;
    public readonly int grade = data.grade;
    public readonly float softBonus = data.softBonus;
    public readonly bool breakable = Breakable(data.grade);
    public readonly int maxDurability = data.durability;
    public readonly int shotsLimit = data.oneShot ? 1 : 2;
    public readonly Magazine magazine = new(data.magazine, data.capacity, data.ammoCost);
    public readonly Curve accuracy = new(FinalizeAccuracyCurve(data.accuracy));
    /// <summary>
    /// Starts at 0, not at maxDurability, until SetDurability is called.
    /// </summary>
    public int durability;

    /// <summary>How foreign the weapon is to its carrier: 0 his own, 1 of his group, 2 of another group.</summary>
    public int debuffLvl;

    /// <summary>Shots planned this turn.</summary>
    public int fired;

    /// <summary>
    /// Weapons of other grades do not wear: Wear leaves their durability alone.
    /// </summary>
    public static bool Breakable(int grade) => grade is >= 1 and <= 4;

    /// <summary>The index of the other main weapon.</summary>
    public static int Switch(int cur) => cur == 1 ? 0 : 1;

    public static string CategoryName(int category) => category switch
    {
        pp => nameof(pp),
        shotgun => nameof(shotgun),
        assaultRifles => nameof(assaultRifles),
        machineGun => nameof(machineGun),
        sniperRifles => nameof(sniperRifles),
        _ => "",
    };

    /// <summary>
    /// The array holds distance and accuracy in turn, so its last two entries are the final point.
    /// A curve ending in 10, 0.8 gains 11, 0.4, then 12, 0.2, then 12.1, 0. The source needs at
    /// least those two entries and is left unchanged, since a new array is returned.
    /// </summary>
    public static float[] FinalizeAccuracyCurve(float[] source)
    {
        var distance = source[^2];
        var last = source[^1];
        return [.. source, distance + 1f, last * 0.5f, distance + 2f, last * 0.25f, distance + Overreach, 0f];
    }

    public float EvaluateAccuracy(float distance) => accuracy.Evaluate(distance);

    public void Shot(int rounds) => magazine.UseAmmo(rounds);

    public void Reload() => magazine.Reload();

    public bool AvailableShot() => fired < shotsLimit;

    public void UseShot() => fired++;

    public void ReturnShot() => fired--;

    public void ResetShotCounter() => fired = 0;

    public void SetDurability(int value) => durability = value;

    /// <summary>
    /// An unfamiliar weapon wears faster: 1 point a shot for his own, 3 for one of another group.
    /// </summary>
    public void DepleteDurabilityByShot() => Wear(debuffLvl + 1);

    public void DepleteDurabilityByDeath() => Wear(WearByDeath);

    public override string ToString() => $"{name}({myId}[{type}])";

    void Wear(int amount)
    {
        if (breakable)
            durability -= amount;
    }
}
