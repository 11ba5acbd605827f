namespace QuorvelLib.Data;

/// <summary>One kind of weapon.</summary>
public sealed class WeaponData : NamedData
{
    /// <summary>The weapon group.</summary>
    public byte type;

    /// <summary>The index of the weapon's model and icon.</summary>
    public short dataId;

    public short myId;
    public int grade;
    public short durability;
    public float minDmg;
    public float maxDmg;
    public float critChance;
    public float critDamage = 2;
    public int armorPenetration;
    public int initiative;
    public float range;

    /// <summary>Pairs of distance and accuracy, with rising distances.</summary>
    public float[] accuracy = [0, 1];

    /// <summary>Rounds in a full magazine; negative is unlimited.</summary>
    public int magazine = 3;

    /// <summary>Rounds in reserve; negative is unlimited.</summary>
    public int capacity = -1;

    public short ammoCost = 1;
    public byte shotCost = 1;
    public int reloadCost = 1;

    /// <summary>The shooter's obscurity after firing.</summary>
    public float obscurity = 1;

    public float hybridDistance;

    /// <summary>The width of the scatter sector, in degrees.</summary>
    public float sector;

    /// <summary>One shot a turn instead of two.</summary>
    public bool oneShot;

    public WeaponPartData[] parts = [];
    public float softBonus;
    public byte abilityId;
}

/// <summary>One of the parts that a weapon is assembled from.</summary>
public sealed class WeaponPartData(short weaponId, short type)
{
    public short weaponId = weaponId;
    public short type = type;

    /// <summary>Added to the even share when a lootbox picks the part that drops.</summary>
    public float probabilityModifier;

    public WeaponPartData() : this(0, 0) { }
}
