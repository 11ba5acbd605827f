namespace Kestrane;

/// <summary>Hears of timed processes once their results are on the profile, to refresh what shows them.</summary>
public interface ProcessListener
{
    void OnReceivedProcesses();
    void OnRecoveryComplete(int merc);
    void OnMedkitProductionComplete(byte slot);
    void OnItemProductionComplete(byte slot, short uid);
    void OnWeaponProductionComplete(short uid);
    void OnBuildingUpgraded(int buildType);
}
