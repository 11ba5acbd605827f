/*
 * Passes the end of each kind of process to the screens that show it. MainMenuSignalsHandler
 * installs it on the process manager when the menu starts and removes it when the scene unloads.
 */
namespace Kestrane.MainMenu;

/// <summary>Tells the screens that a timed process has ended.</summary>
public sealed class NotificationHandler(MenuScreens screens) : ProcessListener
{
    public void OnRecoveryComplete(int merc)
    {
        // The main screen hears only of the selected mercenary, the barracks of whichever
        // recovered.
        if (merc == Game.pData.selectedMercenary)
            screens.mainscreen.OnRecovered();
        screens.barracksScreen.Ev_OnRecovered(merc);
    }

    public void OnMedkitProductionComplete(byte slot) => screens.productionTab.OnMedkitProductionComplete(slot);

    public void OnItemProductionComplete(byte slot, short uid)
    {
        screens.productionTab.OnItemProductionComplete(slot);
        screens.mainscreen.selectItem.Setup();
    }

    public void OnWeaponProductionComplete(short uid)
    {
        screens.weaponsTab.OnProductionComplete(uid);
        screens.weaponSelectionScreen.OnProductionComplete(uid);
    }

    public void OnBuildingUpgraded(int buildType) => screens.baseScreen.OnUpgradeComplete(buildType);

    /// <summary>
    /// Names no mercenary, so the barracks rechecks them all.
    /// </summary>
    public void OnReceivedProcesses()
    {
        screens.mainscreen.CheckMercState();
        screens.barracksScreen.CheckAllMercState();
    }
}
