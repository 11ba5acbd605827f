/*
 * Starts timed processes and later puts their yield on a profile. The builders get a duration from
 * the policy, based on a mercenary's state, the design data or a building's level, and pass it to
 * Start; they neither charge the profile nor list the process. ApplyResult is the other end and
 * takes the type, slot and uid that the process carried.
 */
namespace Kestrane;

/// <summary>How long each kind of process takes and what it yields. Client and server must agree.</summary>
public sealed class ProcessRules(GameData data, MetaPolicy policy, ProfileCreator profileCreator)
{
    public Process Recovery(byte mercSlot, MercState state) =>
        Start(ProcessType.recovery, policy.TreatmentDuration(state), mercSlot);

    public Process Medkit(PlayerData profile, byte slot)
    {
        var duration = policy.MedkitProductionTime(profile.BuildLvl(BuildingType.medicalCenter));
        return Start(ProcessType.medkitProduction, duration, slot);
    }

    public Process Item(PlayerData profile, byte slot, short uid)
    {
        var duration = policy.ItemProductionTime(data.consumables[uid], profile.BuildLvl(BuildingType.workshop));
        return Start(ProcessType.itemProduction, duration, slot, uid);
    }

    public Process Weapon(PlayerData profile, short uid)
    {
        var duration = policy.GetWeaponProductionTime(data.weapon[uid].grade, profile.BuildLvl(BuildingType.armory));
        return Start(ProcessType.weaponProduction, duration, 0, uid);
    }

    public Process Upgrade(PlayerData profile, BuildingType building)
    {
        var duration = policy.UpgradeBuildTime(building, profile.BuildLvl(building));
        // The building's number travels as the slot, which is how ApplyResult finds the buildLvl
        // entry to raise.
        return Start(ProcessType.upgradeBuilding, duration, (byte)building);
    }

    /// <summary>
    /// Slot and uid are used here without a check, so ProcessManager runs CheckResult first when
    /// the server reports a completion. Each call yields again, so it must run once per process; a
    /// type outside the cases changes nothing.
    /// </summary>
    public void ApplyResult(PlayerData profile, ProcessType type, byte slot, short uid)
    {
        switch (type)
        {
            case ProcessType.recovery:
                profile.mercenaries[slot].state = MercState.readyForBattle;
                break;
            case ProcessType.weaponProduction:
                profileCreator.AddWeapon(profile, uid);
                break;
            case ProcessType.medkitProduction:
                profile.medkits++;
                break;
            case ProcessType.itemProduction:
                profile.AddConsumable(uid, 1);
                break;
            case ProcessType.upgradeBuilding:
                profile.buildLvl[slot]++;
                break;
        }
    }

    /// <summary>
    /// The time left begins at the full duration, so it is right even before the first CountDown.
    /// </summary>
    static Process Start(ProcessType type, float duration, byte slot, short uid = 0) =>
        new(type, Clock.UtcNow, duration, slot) { timeLeft = duration, uid = uid };
}
