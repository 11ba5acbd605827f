using QuorvelLib.Data;
using static Quorvel.Common.PlayerData;

namespace Quorvel.Common;

/// <summary>
/// Holds a profile and its processes against the design data. In a stored profile whatever names something that the
/// data lacks is dropped or replaced, so that no screen meets it later; a profile left without a mercenary cannot be
/// played. The server's profile is the server's: there such an entry is only put out of sight, in its place.
/// </summary>
public sealed class ProfileRepairer(GameData data, ProfileCreator creator)
{
    const short MinRank = 1;
    const short MaxRank = MetaPolicy.maxRank;

    // Recruitment parts are counted per character grade, of which a new profile has room for eight.
    const int PartGrades = 8;

    // The longest name that a player can choose; a longer one would not fit where names are shown.
    const int LongestName = 20;

    /// <summary>Repairs the profile in place and lists each repair; false if no repair can make it playable.</summary>
    /// <param name="serverOwned">
    /// The server keeps the profile and names weapons and mercenaries by their place in its lists, so none is dropped
    /// or replaced: what cannot be shown is marked unknown where it lies.
    /// </param>
    public bool Repair(PlayerData pd, List<Process> processes, List<string> repairs, bool serverOwned = false)
    {
        Normalise(pd, repairs);
        RepairMercenaries(pd, repairs, serverOwned);
        if (!pd.mercenaries.Exists(IsShown))
        {
            repairs.Add("No mercenary is left that the game knows");
            return false;
        }

        if (serverOwned)
        {
            if (!HideUnknownWeapons(pd, repairs))
                return false;
        }
        else
            RepairWeapons(pd, repairs);
        RepairItems(pd, repairs);
        RepairProcesses(pd, processes, repairs);
        creator.Validate(pd);
        // Slot 0, where the selection falls back to, may be empty now, and the home screen shows the selected one.
        if (!IsShown(pd.SelectedMercenary()))
            pd.selectedMercenary = pd.mercenaries.FindIndex(IsShown);
        return true;
    }

    static void Normalise(PlayerData pd, List<string> repairs)
    {
        if (pd.name?.Length > LongestName)
            Note(repairs, $"The name is {pd.name.Length} characters long", () => pd.name = Shortened(pd.name));
        if (pd.level < 1)
            Note(repairs, $"Level {pd.level} is raised to 1", () => pd.level = 1);
        if (pd.mercParts.Length < PartGrades)
            Note(repairs, "The recruitment parts are completed", () => Array.Resize(ref pd.mercParts, PartGrades));
        for (var i = 0; i < pd.buildLvl.Length; i++)
        {
            var building = i;
            if (pd.buildLvl[building] > MetaPolicy.maxBuildLvl)
                Note(repairs, $"Building {building} is at level {pd.buildLvl[building]}", () => TopOut(pd, building));
        }
        ProfileCreator.CompleteTalentTrees(pd);
    }

    /// <summary>The name cut to fit, never between the two halves of a character that takes two units.</summary>
    static string Shortened(string name) =>
        name[..(char.IsHighSurrogate(name[LongestName - 1]) ? LongestName - 1 : LongestName)];

    static void TopOut(PlayerData pd, int building) => pd.buildLvl[building] = MetaPolicy.maxBuildLvl;

    void RepairMercenaries(PlayerData pd, List<string> repairs, bool serverOwned)
    {
        for (var i = 0; i < pd.mercenaries.Count; i++)
        {
            var merc = pd.mercenaries[i];
            merc.slot = (byte)i;
            // A slot of the server's that seemed free would be offered for hiring, which the server would refuse.
            Action putAside = serverOwned ? () => Hide(merc) : () => Dismiss(merc);
            if (!Enum.IsDefined(merc.slotState))
                Note(repairs, $"Slot {i} has the state {merc.slotState}", putAside);
            if (merc.slotState == MercSlotState.picked && !data.HasCharacter(merc.uid))
                Note(repairs, $"Slot {i} holds unknown character {merc.uid}", putAside);
            // A slot that was never bought has held nobody, nor a weapon for him.
            if (merc.slotState == MercSlotState.closed && merc.selectedWeapon != none)
                Note(repairs, $"Closed slot {i} holds weapon {merc.selectedWeapon}", () => merc.selectedWeapon = none);
            if (!Enum.IsDefined(merc.state))
                Note(repairs, $"Slot {i} has the state {merc.state}", () => merc.state = MercState.readyForBattle);
            if (merc.rank is < MinRank or > MaxRank)
                Note(repairs, $"Slot {i} has rank {merc.rank}", () => merc.rank = Clamp(merc.rank));
        }
    }

    static short Clamp(short rank) => short.Clamp(rank, MinRank, MaxRank);

    // The slot stays bought, so that the player can hire someone into it again.
    static void Dismiss(Mercenary merc)
    {
        (merc.slotState, merc.uid) = (MercSlotState.purchased, Mercenary.noCharacter);
        merc.state = MercState.readyForBattle;
    }

    // Hidden as hired, so that nothing offers to hire into the slot or to buy it.
    static void Hide(Mercenary merc) => (merc.slotState, merc.unknown) = (MercSlotState.picked, true);

    void RepairWeapons(PlayerData pd, List<string> repairs)
    {
        var kept = new List<Weapon>();
        var newIndex = new short[pd.weapons.Count];
        for (var i = 0; i < pd.weapons.Count; i++)
        {
            var weapon = pd.weapons[i];
            newIndex[i] = none;
            if (weapon is null || !data.HasWeapon(weapon.uid))
            {
                repairs.Add($"Weapon entry {i} ({weapon?.uid.ToString() ?? "null"}) is dropped");
                continue;
            }
            weapon.durability = Clamped(weapon);
            newIndex[i] = (short)kept.Count;
            kept.Add(weapon);
        }
        pd.weapons = kept;

        foreach (var merc in pd.mercenaries.Where(merc => merc.slotState == MercSlotState.picked))
        {
            merc.selectedWeapon = merc.selectedWeapon >= 0 && merc.selectedWeapon < newIndex.Length
                ? newIndex[merc.selectedWeapon]
                : none;
            if (merc.selectedWeapon != none)
                continue;
            creator.FindValidWeaponFor(pd, merc);
            if (merc.selectedWeapon == none)
                Note(repairs, $"Slot {merc.slot} is given its own weapon", () => GiveOwnWeapon(pd, merc));
        }
    }

    /// <returns>False when no weapon is left to show, for a weapon that the server lacks cannot be given.</returns>
    bool HideUnknownWeapons(PlayerData pd, List<string> repairs)
    {
        for (var i = 0; i < pd.weapons.Count; i++)
        {
            var weapon = pd.weapons[i];
            if (weapon is not null && data.HasWeapon(weapon.uid))
            {
                weapon.durability = Clamped(weapon);
                continue;
            }
            repairs.Add($"Weapon entry {i} ({weapon?.uid.ToString() ?? "null"}) is out of sight");
            pd.weapons[i] = weapon ??= new Weapon { uid = none };
            weapon.unknown = true;
        }
        if (!pd.ShownWeapons().Any())
        {
            repairs.Add("No weapon is left that the game knows");
            return false;
        }

        foreach (var merc in pd.mercenaries.Where(IsShown))
        {
            if (IsShown(pd.weapons.ElementAtOrDefault(merc.selectedWeapon)))
                continue;
            Note(repairs, $"Slot {merc.slot} is shown another weapon", () => creator.FindValidWeaponFor(pd, merc));
        }
        return true;
    }

    short Clamped(Weapon weapon) =>
        (short)Math.Clamp(weapon.durability, 0, Math.Max(0, (int)data.weapon[weapon.uid].durability));

    void GiveOwnWeapon(PlayerData pd, Mercenary merc) => creator.AddAndSelectWeaponAfterAddingMercenary(pd, merc);

    void RepairItems(PlayerData pd, List<string> repairs)
    {
        var parts = pd.parts.RemoveAll(part => part is null || part.count <= 0 || !IsKnownPart(part));
        if (parts > 0)
            repairs.Add($"{parts} unknown or empty part entries are dropped");
        var items = pd.consumables.RemoveAll(item => item is null || item.count <= 0 || !IsKnownItem(item.uid));
        if (items > 0)
            repairs.Add($"{items} unknown or empty item entries are dropped");

        foreach (var merc in pd.mercenaries)
        {
            if (merc.armorItem != none && !IsKnownItem(merc.armorItem))
                Note(repairs, $"Slot {merc.slot} takes unknown armour {merc.armorItem}", () => merc.armorItem = none);
            if (merc.damageItem != none && !IsKnownItem(merc.damageItem))
                Note(repairs, $"Slot {merc.slot} takes unknown item {merc.damageItem}", () => merc.damageItem = none);
        }
    }

    void RepairProcesses(PlayerData pd, List<Process> processes, List<string> repairs)
    {
        var dropped = processes.RemoveAll(process => process is null || !IsPossible(pd, process));
        if (dropped > 0)
            repairs.Add($"{dropped} processes that cannot run are dropped");
    }

    // Production slots are not checked: the server serves any that it is asked for.
    bool IsPossible(PlayerData pd, Process process) =>
        float.IsFinite(process.duration) && float.IsFinite(process.timeLeft) && process.type switch
        {
            ProcessType.recovery => process.slot < pd.mercenaries.Count,
            ProcessType.weaponProduction => data.HasWeapon(process.uid),
            ProcessType.medkitProduction => true,
            ProcessType.itemProduction => IsKnownItem(process.uid),
            ProcessType.upgradeBuilding => process.slot < (int)BuildingType.Count
                && pd.buildLvl[process.slot] < MetaPolicy.maxBuildLvl,
            _ => false,
        };

    bool IsKnownPart(WeaponPart part) => data.HasPart(part.weaponUid, part.type);

    bool IsKnownItem(short uid) => data.HasItem(uid);

    static void Note(List<string> repairs, string what, Action repair)
    {
        repairs.Add(what);
        repair();
    }
}
