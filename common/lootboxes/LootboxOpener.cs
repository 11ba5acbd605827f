/*
 * Turns the lines of a lootbox into a list of drops and, as a separate step, writes such a list
 * into a profile. Open rolls the lines in order and changes no profile; ApplyDropToPlayerData then
 * adds each item of a drop to the player. Random weapons and parts come from per-grade lists
 * filled once in the constructor. All draws share one Random, so with a seeded one the number and
 * order of draws decide the result.
 */
using QuorvelLib.Data;

namespace Quorvel.Common;

/// <summary>Rolls the contents of lootboxes and hands them to a profile.</summary>
public class LootboxOpener
{
    /// <summary>
    /// Grades 0 to 5 index the lists; a droppable weapon of any other grade makes the constructor
    /// throw.
    /// </summary>
    const int gradeCount = 6;

    /// <summary>How often a draw is repeated to avoid a duplicate.</summary>
    const int attempts = 20;

    readonly ProfileCreator profileCreator;
    readonly Random random;

    /// <summary>The weapons that can drop, by grade: those that some character can use.</summary>
    readonly List<WeaponData>[] grades = [.. Enumerable.Range(0, gradeCount).Select(_ => new List<WeaponData>())];

    public LootboxOpener(GameData data, ProfileCreator profileCreator, Random? random = null)
    {
        this.profileCreator = profileCreator;
        this.random = random ?? new Random();

        foreach (var weapon in Droppable(data))
            grades[weapon.grade].Add(weapon);
    }

    /// <summary>The weapons that a weapon or parts line can drop: those that some character can use.</summary>
    public static IEnumerable<WeaponData> Droppable(GameData data)
    {
        // Only availableWeapon and main count here, so a weapon that characters name solely as
        // main2 does not drop from these lines.
        var usable = data.character.dict.Values.SelectMany(cd => cd.availableWeapon.Append(cd.main)).ToHashSet();
        return data.weapon.dict.Values.Where(weapon => usable.Contains(weapon.myId));
    }

    public List<BoxItem> Open(LootboxData lootbox)
    {
        var drop = new List<BoxItem>();
        // Null loot counts as no lines and gives an empty list. Each line sees what earlier ones
        // dropped, so distinct draws avoid repeats across the whole box.
        foreach (var line in lootbox.loot ?? [])
            Roll(line, drop);
        return drop;
    }

    public void ApplyDropToPlayerData(IEnumerable<BoxItem> drop, PlayerData pd)
    {
        foreach (var item in drop)
            Apply(item, pd);
    }

    /// <summary>Every part has an even share, shifted by its own modifier.</summary>
    public Part SelectDropPart(WeaponData weapon)
    {
        // With four parts and modifiers 0.2, 0, 0, 0 the shares are 0.45, 0.25, 0.25, 0.25 and the
        // total is 1.2. A random 0.5 gives a roll of 0.6, past 0.45 but within 0.7, so the second
        // part is drawn.
        var evenShare = 1f / weapon.parts.Length;
        var total = weapon.parts.Aggregate(0f, (sum, part) => sum + (evenShare + part.probabilityModifier));
        var roll = random.NextDouble() * total;
        var running = 0f;
        foreach (var part in weapon.parts)
        {
            running += evenShare + part.probabilityModifier;
            if (running >= roll)
                return KeyOf(part);
        }
        return KeyOf(weapon.parts[^1]);
    }

    /// <summary>
    /// The grade needs at least one droppable weapon: for an empty list Next(0) gives 0 and the
    /// indexing throws.
    /// </summary>
    public WeaponData GetRandomWeapon(int grade) => grades[grade][random.Next(grades[grade].Count)];

    public Part GetRandomPart(int grade) => SelectDropPart(GetRandomWeapon(grade));

    /// <summary>Tries to avoid the given parts, but always yields one.</summary>
    public Part GetRandomPartExcept(int grade, Part[] exclude) =>
        DrawExcept(() => GetRandomPart(grade), exclude) ?? GetRandomPart(grade);

    static Part KeyOf(WeaponPartData part) => new(part.weaponId, (byte)part.type);

    /// <summary>
    /// Null means that every attempt hit something taken. AddDistinct then adds nothing for that
    /// try, while GetRandomPartExcept accepts a possible repeat.
    /// </summary>
    static T? DrawExcept<T>(Func<T> draw, ICollection<T> taken) where T : struct
    {
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var drawn = draw();
            if (!taken.Contains(drawn))
                return drawn;
        }
        return null;
    }

    void Roll(LootboxItem line, List<BoxItem> drop)
    {
        switch (line.type)
        {
            case LootboxItem.Type.weapon:
                AddDistinct(line, drop, () => BoxItem.CreateWeapon(GetRandomWeapon(line.grade).myId));
                break;
            case LootboxItem.Type.parts:
                AddDistinct(line, drop, () => RandomPartItem(line.grade));
                break;
            case LootboxItem.Type.concreteWeapon when Drops(line):
                drop.Add(BoxItem.CreateWeapon(line.uid));
                break;
            case LootboxItem.Type.mercenary when Drops(line):
                drop.Add(BoxItem.CreateMercenary(line.uid));
                break;
            // The amount is drawn once, and only after the chance has succeeded; 0 or less adds no
            // entry.
            case LootboxItem.Type.mercParts when Drops(line) && Amount(line) is > 0 and var amount:
                drop.Add(BoxItem.CreateMercPart((short)line.grade, amount));
                break;
            case LootboxItem.Type.currency when Drops(line) && Amount(line) is > 0 and var amount:
                drop.Add(BoxItem.CreateCurrency(line.uid, amount));
                break;
        }
    }

    void AddDistinct(LootboxItem line, List<BoxItem> drop, Func<BoxItem> draw)
    {
        for (var i = 0; i < line.count; i++)
        {
            // Each try rolls its own chance, so a count of 3 yields 0 to 3 items.
            if (Drops(line) && DrawExcept(draw, drop) is { } item)
                drop.Add(item);
        }
    }

    BoxItem RandomPartItem(int grade)
    {
        var part = GetRandomPart(grade);
        return BoxItem.CreateWeaponPart(part.weaponUid, part.type);
    }

    bool Drops(LootboxItem line) => random.NextDouble() < line.chance;

    /// <summary>
    /// Next excludes its upper bound, hence the + 1: count 2 and maxCount 5 give 2 to 5.
    /// </summary>
    short Amount(LootboxItem line) => (short)random.Next(line.count, line.maxCount + 1);

    void Apply(BoxItem item, PlayerData pd)
    {
        switch (item.type)
        {
            // The special types are all negative, so only weapon parts land here, one per item.
            case >= 0:
                pd.AddPart(item.uid, item.type);
                break;
            case BoxItem.currencyType when item.uid == CurrencyType.soft:
                pd.soft += item.count;
                break;
            case BoxItem.currencyType when item.uid == CurrencyType.hard:
                pd.hard += item.count;
                break;
            case BoxItem.mercPartType:
                pd.mercParts[item.uid] += item.count;
                break;
            case BoxItem.weaponType:
                profileCreator.AddWeapon(pd, item.uid);
                break;
            case BoxItem.mercenaryType:
                AddMercenary((byte)item.uid, pd);
                break;
        }
    }

    void AddMercenary(byte uid, PlayerData pd)
    {
        // Count is read before the Add below, so the slot equals the mercenary's index in the
        // list.
        var merc = profileCreator.CreateMercenary(uid, (byte)pd.mercenaries.Count, MercSlotState.picked);
        profileCreator.AddAndSelectWeaponAfterAddingMercenary(pd, merc);
        pd.mercenaries.Add(merc);
    }
}
