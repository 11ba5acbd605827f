namespace Kestrane.UI;

/// <summary>Switches the camera and its HUD button between the normal view and the overview of the map.</summary>
public sealed class BirdsViewController(CameraSmooth camera, MainUI ui)
{
    public bool birdsMode { get; private set; }

    public void SwitchModeInPlanningState()
    {
        birdsMode = !birdsMode;
        SwitchModeInSyncState(birdsMode);
    }

    /// <summary>Changes the view without changing the mode that the player chose.</summary>
    public void SwitchModeInSyncState(bool isOn)
    {
        if (isOn)
            ToBirdsView();
        else
            ToNormalView();
    }

    public void FocusOnPos(float x, float z)
    {
        camera.FocusOnPos(x, z);
        ToNormalView();
        birdsMode = false;
    }

    void ToBirdsView()
    {
        camera.ToBirdsView();
        ui.SwitchOnBirdsMode();
    }

    void ToNormalView()
    {
        camera.ToNormalView();
        ui.SwitchOffBirdsMode();
    }
}
