using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Common;

/// <summary>Everything a player owns between battles. The field names are the members of its stored JSON.</summary>
public class PlayerData
{
    /// <summary>The barracks slots; mercenaries won from lootboxes are listed after them.</summary>
    public const int normalMercCount = 8;

    /// <summary>In place of a weapon index or an item uid: nothing is chosen.</summary>
    public const short none = -1;

    public string? name;
    public int hard;
    public int soft;
    public int exp;
    public int level = 1;
    public int selectedMercenary;
    public DateTime bonusOpenedTime;

    /// <summary>Seconds until the free lootbox; 0 or less means ready.</summary>
    public float timeLeftToOpen;

    /// <summary>Building levels by <see cref="BuildingType"/>.</summary>
    public byte[] buildLvl = new byte[6];

    /// <summary>Recruitment parts by character grade.</summary>
    public short[] mercParts = new short[8];

    public List<Mercenary> mercenaries = [];
    public int medkits;
    public List<Weapon> weapons = [];
    public List<WeaponPart> parts = [];
    public List<Consumable> consumables = [];

    public Mercenary SelectedMercenary() => mercenaries[selectedMercenary];

    public Weapon SelectedWeapon() => SelectedWeaponFor(SelectedMercenary());

    public Weapon SelectedWeaponFor(Mercenary merc) => weapons[merc.selectedWeapon];

    /// <summary>The copies that this client can show, each in its place among all that the profile holds.</summary>
    public IEnumerable<Weapon> ShownWeapons() => weapons.Where(IsShown);

    /// <summary>Hired, and someone that this client can show.</summary>
    public static bool IsShown(Mercenary merc) => merc is { slotState: MercSlotState.picked, unknown: false };

    /// <summary>An owned copy that this client can show.</summary>
    public static bool IsShown([NotNullWhen(true)] Weapon? weapon) => weapon is { unknown: false };

    public byte BuildLvl(BuildingType type) => buildLvl[(int)type];

    public bool HaveWeapon(short uid) => IndexOfWeapon(uid) >= 0;

    /// <summary>The first owned copy of a weapon, or -1. Stored profiles may hold empty entries.</summary>
    public int IndexOfWeapon(short uid) => weapons.FindIndex(weapon => weapon?.uid == uid);

    public WeaponPart? FindPart(short weaponUid, short type) =>
        parts.Find(part => part.weaponUid == weaponUid && part.type == type);

    public void AddPart(Part part) => AddPart(part.weaponUid, part.type);

    public void AddPart(short weaponUid, short type)
    {
        if (FindPart(weaponUid, type) is { } owned)
            owned.count++;
        else
            parts.Add(new WeaponPart { weaponUid = weaponUid, type = type, count = 1 });
    }

    public bool UsePart(Part part) => UsePart(part.weaponUid, part.type);

    public bool UsePart(short weaponUid, short type)
    {
        if (FindPart(weaponUid, type) is not { } owned)
            return false;
        if (--owned.count <= 0)
            parts.Remove(owned);
        return true;
    }

    public Consumable? GetConsumable(short uid) => consumables.Find(item => item.uid == uid);

    public void AddConsumable(short uid, short count)
    {
        if (GetConsumable(uid) is { } owned)
            owned.count += count;
        else
            consumables.Add(new Consumable { uid = uid, count = count });
    }

    public bool UseConsumable(short uid)
    {
        if (GetConsumable(uid) is not { } owned)
            return false;
        if (--owned.count <= 0)
            consumables.Remove(owned);
        return true;
    }

    /// <summary>One barracks slot and whoever is hired into it.</summary>
    public class Mercenary
    {
        /// <summary>The <see cref="uid"/> of a slot that holds nobody.</summary>
        public const byte noCharacter = 250;

        /// <summary>The value of a learned slot of <see cref="learnedTree"/>.</summary>
        public const byte learned = QuorvelLib.TalentTree.learned;

        public byte slot;
        public MercSlotState slotState;
        public byte uid;
        public MercState state;
        public short rank;

        /// <summary>An index into <see cref="weapons"/>.</summary>
        public short selectedWeapon;

        public short armorItem = none;
        public short damageItem = none;
        public byte[] learnedTree = [];

        /// <summary>
        /// The server's profile holds someone this client's data does not know. The slot stays his, and out of sight.
        /// </summary>
        [Newtonsoft.Json.JsonIgnore]
        public bool unknown;

        public bool InBattle => state == MercState.inBattle;

        public bool Injured => state is MercState.injured or MercState.injuredAfterWin;

        public override string ToString() => $"slot={slot}, uid={uid}";
    }

    /// <summary>One owned copy of a weapon, with its wear.</summary>
    public class Weapon
    {
        public short uid;
        public short durability;

        /// <summary>
        /// The server's profile holds a weapon this client's data does not know. The copy keeps its place, since the
        /// server names copies by their place in its list, and is neither drawn, offered nor sent.
        /// </summary>
        [Newtonsoft.Json.JsonIgnore]
        public bool unknown;
    }

    /// <summary>A stack of identical weapon parts.</summary>
    public class WeaponPart
    {
        public short weaponUid;
        public short type;
        public short count;

        public override int GetHashCode() => Part.Hash(weaponUid, type);
    }

    /// <summary>A stack of identical combat items.</summary>
    public class Consumable
    {
        public short uid;
        public short count;
    }
}
