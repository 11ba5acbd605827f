using QuorvelLib.Data;
using static Quorvel.Common.PlayerData;

namespace Quorvel.Common;

/// <summary>Builds the starting profile and new mercenaries, and repairs loaded profiles.</summary>
public class ProfileCreator(GameData data)
{
    const int startingHard = 10;
    const int startingSoft = 50;
    const int startingMedkits = 2;
    const short startingArmorItem = 1;
    const short startingDamageItem = 5;
    const short startingItemCount = 10;
    const int startingPartsGrade = 1;
    const short startingMercParts = 30;
    const short leaderRank = 3;

    static readonly byte[] startingCharacters = [2, 4, 0];

    public PlayerData CreateDefault()
    {
        var pd = new PlayerData { hard = startingHard, soft = startingSoft, medkits = startingMedkits };
        pd.AddConsumable(startingArmorItem, startingItemCount);
        pd.AddConsumable(startingDamageItem, startingItemCount);
        pd.mercParts[startingPartsGrade] = startingMercParts;

        foreach (var uid in startingCharacters)
            AddStartingMercenary(pd, uid);
        for (var slot = (byte)pd.mercenaries.Count; slot < normalMercCount; slot++)
            pd.mercenaries.Add(CreateMercenary(Mercenary.noCharacter, slot, MercSlotState.closed));

        var leader = pd.mercenaries[0];
        leader.rank = leaderRank;
        Array.Fill(leader.learnedTree, Mercenary.learned, 0, leaderRank);
        return pd;
    }

    public Mercenary CreateMercenary(byte uid, byte slot, MercSlotState slotStatus) => new()
    {
        uid = uid,
        slot = slot,
        slotState = slotStatus,
        state = MercState.readyForBattle,
        rank = 1,
        selectedWeapon = none,
        learnedTree = CreateDefaultTalentTree(),
    };

    public byte[] CreateDefaultTalentTree()
    {
        var tree = QuorvelLib.TalentTree.CreateCleanArray();
        tree[0] = Mercenary.learned;
        return tree;
    }

    /// <summary>Gives the player one more copy of a weapon, at its full durability.</summary>
    public void AddWeapon(PlayerData pd, short uid) =>
        pd.weapons.Add(new PlayerData.Weapon { uid = uid, durability = data.weapon[uid].durability });

    public void AddMercenaryWeaponsIfNotExist(PlayerData pd, Mercenary merc)
    {
        foreach (var uid in IssuedWeapons(merc))
        {
            if (!pd.HaveWeapon(uid))
                AddWeapon(pd, uid);
        }
    }

    /// <summary>Selects the character's own weapon, else one that suits it, else any.</summary>
    public void FindValidWeaponFor(PlayerData pd, Mercenary merc)
    {
        var character = data.character[merc.uid];
        var index = pd.IndexOfWeapon(character.main);
        if (index < 0)
            index = pd.weapons.FindIndex(owned => IsShown(owned) && character.availableWeapon.Contains(owned.uid));
        if (index < 0)
            index = pd.weapons.FindIndex(IsShown);
        merc.selectedWeapon = (short)index;
    }

    public void AddAndSelectWeaponAfterAddingMercenary(PlayerData pd, Mercenary merc)
    {
        AddMercenaryWeaponsIfNotExist(pd, merc);
        FindValidWeaponFor(pd, merc);
    }

    /// <summary>
    /// Gives every mercenary a whole talent tree, keeping what it has learned. A profile from elsewhere may hold
    /// mercenaries without one, and ranks and talents are written into it by slot.
    /// </summary>
    public static void CompleteTalentTrees(PlayerData pd)
    {
        foreach (var merc in pd.mercenaries)
            Array.Resize(ref merc.learnedTree, QuorvelLib.TalentTree.elements);
    }

    /// <summary>Points every selection of a loaded profile at something that exists.</summary>
    public void Validate(PlayerData pd)
    {
        if (pd.mercenaries.ElementAtOrDefault(pd.selectedMercenary)?.slotState != MercSlotState.picked)
            pd.selectedMercenary = 0;

        foreach (var merc in Hired(pd))
        {
            if (!IsShown(pd.weapons.ElementAtOrDefault(merc.selectedWeapon)))
                FindValidWeaponFor(pd, merc);
        }
    }

    /// <summary>Heals those whom no recovery timer would ever heal. Returns the last such slot, or -1.</summary>
    public int CheckForDeadWithNoHealProcess(PlayerData pd, IReadOnlyList<Process> processes)
    {
        int lastHealed = none;
        foreach (var merc in Hired(pd).Where(merc => merc.Injured))
        {
            if (processes.Any(process => process.type == ProcessType.recovery && process.slot == merc.slot))
                continue;
            merc.state = MercState.readyForBattle;
            lastHealed = merc.slot;
        }
        return lastHealed;
    }

    static IEnumerable<Mercenary> Hired(PlayerData pd) => pd.mercenaries.Where(IsShown);

    void AddStartingMercenary(PlayerData pd, byte uid)
    {
        var merc = CreateMercenary(uid, (byte)pd.mercenaries.Count, MercSlotState.picked);
        pd.mercenaries.Add(merc);
        merc.selectedWeapon = (short)pd.weapons.Count;
        foreach (var weapon in IssuedWeapons(merc))
            AddWeapon(pd, weapon);
    }

    short[] IssuedWeapons(Mercenary merc)
    {
        var character = data.character[merc.uid];
        return character.secondWeapon ? [character.main, character.main2] : [character.main];
    }
}
