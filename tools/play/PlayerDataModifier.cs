/*
 * Loads the stored profile and process list, applies the requested changes in memory and saves
 * both together. ModifyData is the way in and leaves without saving if the node is inactive or
 * there is no profile. Each run starts from what the last one saved, so the additions pile up:
 * addSoft at 100 gives 200 after two runs.
 */
using Kestrane.MainMenu;

namespace Kestrane.Tools;

/// <summary>Edits the offline server's stored profile each time the menu scene starts.</summary>
public sealed class PlayerDataModifier : Component, IProfileModifier
{
    public const int Nobody = -1;

    const short SubmachineGun = 83;
    const short MachineGun = 33;

    static readonly (short Uid, short Durability)[] wornWeapons =
    [
        (SubmachineGun, 70), (SubmachineGun, 70), (SubmachineGun, 40), (SubmachineGun, 35), (SubmachineGun, 35),
        (SubmachineGun, 35), (SubmachineGun, 10), (SubmachineGun, 0), (MachineGun, 0), (MachineGun, 0),
    ];

    /// <summary>The index of the mercenary to injure; a negative one spares them all.</summary>
    public int makeInjury { get; init; } = Nobody;

    /// <summary>How many seconds ago he was injured.</summary>
    public float dieOffset { get; init; }

    public int addSoft { get; init; }
    public int addHard { get; init; }
    public int addExp { get; init; }
    public int addMedkits { get; init; }
    public bool fillWeaponsWithDifferentDurability { get; init; }

    public void ModifyData()
    {
        if (!Node.ActiveInHierarchy)
            return;
        if (OfflineStore.LoadPlayerData() is not { } profile)
        {
            Log.Info("No data to modify");
            return;
        }

        var processes = OfflineStore.LoadProcesses();
        if (makeInjury >= 0)
            Injure(profile, processes);
        AddExperience(profile);
        profile.soft += addSoft;
        profile.hard += addHard;
        profile.medkits += addMedkits;
        if (fillWeaponsWithDifferentDurability)
            AddWornWeapons(profile);
        OfflineStore.Save(profile, processes);
    }

    static void AddWornWeapons(PlayerData profile)
    {
        foreach (var (uid, durability) in wornWeapons)
            profile.weapons.Add(new PlayerData.Weapon { uid = uid, durability = durability });
    }

    void Injure(PlayerData profile, List<Process> processes)
    {
        // An index past the end of the list gives null here. That only logs a warning, and the
        // other changes still go ahead.
        if (profile.mercenaries.ElementAtOrDefault(makeInjury) is not { } merc)
        {
            Log.Warning($"There is no mercenary {makeInjury} to injure");
            return;
        }

        merc.state = MercState.injured;
        // A recovery already listed for this slot is kept as it is, so the slot does not get a
        // second one.
        if (processes.Exists(process => process.type == ProcessType.recovery && process.slot == merc.slot))
            return;
        // The duration depends on the state, so the state has to be set to injured first.
        var duration = KsData.meta.TreatmentDuration(merc.state);
        // Start and time left are shifted alike: with a duration of 600 and a dieOffset of 100,
        // the recovery began 100 seconds ago and has 500 left.
        var injuredAt = Clock.UtcNow.AddSeconds(-dieOffset);
        processes.Add(new Process(ProcessType.recovery, injuredAt, duration, merc.slot)
        {
            timeLeft = duration - dieOffset,
        });
    }

    /// <summary>
    /// Grants at most one level a call and keeps the remainder: 250 exp with a need of 100 leaves
    /// 150 and one level more. A need of zero or less grants none.
    /// </summary>
    void AddExperience(PlayerData profile)
    {
        profile.exp += addExp;
        var need = KsData.meta.NeedExpForNextLevel(profile.level);
        if (need > 0 && profile.exp >= need)
            (profile.exp, profile.level) = (profile.exp - need, profile.level + 1);
    }
}
