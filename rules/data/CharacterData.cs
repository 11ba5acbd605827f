namespace QuorvelLib.Data;

/// <summary>One kind of mercenary.</summary>
public sealed class CharacterData : NamedData
{
    public const int talentSlots = 10;

    public byte clas;
    public byte subClass;
    public byte myId;
    public int grade;

    /// <summary>In whole points; a battle counts in tenths.</summary>
    public int hp;

    public int ap;
    public float speed;
    public float armor;
    public float evasion;
    public float vision;

    /// <summary>A factor on the distance from which the character is seen: higher is easier to see.</summary>
    public float obscurity = 1;

    public float critChance;
    public float critDamage;
    public int armorHp = 200;
    public int armorClass;
    public int initiative;
    public float moveObscurity = 1;
    public float lieDownObscurity = 1;
    public float coverEfficiency;

    /// <summary>A shooter's pistol; for the other classes, the area weapon they carry.</summary>
    public byte slot;

    /// <summary>By talent slot: ability ids in the active slots, passive ids in the others.</summary>
    public byte[] tree = new byte[talentSlots];

    /// <summary>By talent slot: 1 withholds the ability while the weapon is of a foreign group.</summary>
    public byte[] withProfileWeaponOnly = new byte[talentSlots];

    public bool secondWeapon;
    public short main;
    public short main2;

    /// <summary>The weapons used without penalty.</summary>
    public short[] availableWeapon = [];

    public int partsToHire;
    public float softBonus;
}
