namespace Kestrane.Planning;

/// <summary>A planned swap of the two main weapons.</summary>
public sealed class ChangeWeaponGA(Ghost ghost, int apCost) : GhostAction(ghost, AbilityId.changeWeapon, apCost)
{
    readonly int current = ghost.Ammo.active;

    /// <summary>The button stays ready, so that a second press can cancel the first.</summary>
    protected override IAbility? Cooldown => null;

    // The swap does not wait for its clip: a quick next click must already be judged by the new magazine.
    protected override void Preview()
    {
        body.equipment.PutMainWeaponsBack(Weapon.Switch(current));
        body.ChangeWeapon();
        body.equipment.wasSwitched = true;
    }

    protected override void Settle()
    {
        body.ResetAction();
        ghost.Idle();
    }

    protected override void Revert() => body.equipment.PutMainWeaponsBack(current);
}
