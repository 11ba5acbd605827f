/*
 * Reloads the weapon during the preview and, on Revert, restores the magazine's earlier ammo and
 * capacity.
 */
namespace Kestrane.Planning;

/// <summary>A planned reload of the weapon in hand.</summary>
public sealed class ReloadGA(Ghost ghost, Weapon weapon) : GhostAction(ghost, AbilityId.reload, weapon.reloadCost)
{
    /// <summary>
    /// Both values are read at construction, because Preview changes the magazine before Revert
    /// needs them.
    /// </summary>
    readonly int ammo = weapon.magazine.Ammo;
    readonly int capacity = weapon.magazine.Capacity;

    protected override void Preview()
    {
        weapon.Reload();
        body.Reload();
    }

    protected override void Settle()
    {
        body.equipment.ShowMagazine();
        body.ResetAction();
        ghost.Idle();
    }

    protected override void Revert()
    {
        weapon.magazine.SetAmmo(ammo);
        weapon.magazine.SetCapacity(capacity);
    }
}
