/*
 * Pairs each screen that has a 3D scene with the backdrop nodes it needs: Enter switches them on
 * and Exit switches the same ones off. Some nodes are shared between states, which works because
 * Routing runs the old state's Exit before the new state's Enter. The barracks and the weapon
 * choice can also hold the player back until the server has accepted a change.
 */
namespace Kestrane.MainMenu;

/// <summary>The home screen, in front of the 3D base.</summary>
public sealed class MainState(Routing routing) : State(routing, Routing.States.main)
{
    public override void Enter()
    {
        Metrics.Instance.EnteredMainscreen();
        Screens.mainscreen.Show();
        routing.header.Show(withBackButton: false);
        routing.BottomVisible = true;
        routing.bottom.Unselect();
        // Puts the camera back at its starting pose and restarts the idle timer, so the home
        // screen opens on the same view each time.
        routing.cameraRotateAround.OnEnter();
        routing.scene.SwitchCharacterWithWorld(true);
    }

    public override void Exit()
    {
        Screens.mainscreen.Hide();
        routing.scene.SwitchCharacterWithWorld(false);
    }

    /// <summary>
    /// The opener is asked first, and the home screen only if it had nothing to close, so one press
    /// is not spent twice.
    /// </summary>
    public override bool HandleEscape() =>
        Screens.lootboxOpenerScreen.HandleEscape() || Screens.mainscreen.HandleEscape();
}

/// <summary>The barracks. Another selected mercenary is sent to the server on leaving.</summary>
public sealed class BarracksState(Routing routing) : State(routing, Routing.States.barracks)
{
    BarracksScreen Barracks => Screens.barracksScreen;

    public override void Enter()
    {
        Metrics.Instance.EnteredBarracks();
        routing.ShowHeaderAndBottom();
        routing.bottom.ToBarracks();
        Barracks.Show();
        routing.scene.SwitchSphereWithCamera(true);
    }

    public override void Exit()
    {
        Barracks.Hide();
        routing.scene.SwitchSphereWithCamera(false);
    }

    /// <summary>
    /// With a changed choice Routing calls AskToFinish instead of switching; the move waits until
    /// AllowTransition is called.
    /// </summary>
    public override bool CanLeave() => !Barracks.WasChanged();

    public override void AskToFinish() => Barracks.TryToChangeMerc();

    public override bool HandleEscape() => Barracks.HandleEscape();
}

/// <summary>The choice of a weapon. Another equipped weapon is sent to the server on leaving.</summary>
public sealed class WeaponSelectionState(Routing routing) : State(routing, Routing.States.weaponSelection)
{
    WeaponSelectionScreen Weapons => Screens.weaponSelectionScreen;

    public override void Enter()
    {
        Metrics.Instance.EnteredWeapon();
        routing.ShowHeaderWithoutBottom();
        Weapons.Show();
        routing.scene.SwitchWeapon(true);
    }

    public override void Exit()
    {
        Weapons.Hide();
        routing.scene.SwitchWeapon(false);
    }

    public override bool CanLeave() => !Weapons.WasChanged();

    /// <summary>
    /// An offline answer can arrive inside this call, so the state may already have been left when
    /// it returns.
    /// </summary>
    public override void AskToFinish() => Weapons.TryToChangeWeapon();
}

/// <summary>The selected mercenary's details, with his model on a turntable.</summary>
public sealed class CharacterDetailsState(Routing routing) : State(routing, Routing.States.characterDetails)
{
    public override void Enter()
    {
        Metrics.Instance.EnteredCharacterDetails();
        // Builds the model anew at each entry, so it reflects the mercenary and weapon selected by
        // now.
        Screens.mainscreen.character3D.Setup();
        Screens.characterDetailsScreen.Show();
        routing.ShowHeaderWithoutBottom();
        routing.character3DRotating.OnEnter();
        // MainState.Exit has switched the character container off on the way from the home screen;
        // this brings it back, with the sphere in place of the world.
        routing.scene.SwitchCharacterWithSphere(true);
    }

    public override void Exit()
    {
        Screens.characterDetailsScreen.Hide();
        routing.scene.SwitchCharacterWithSphere(false);
        Screens.abilitiesScreen.Hide();
        routing.character3DRotating.OnExit();
    }
}
