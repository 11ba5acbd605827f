/*
 * Spends the ammo at preview, so that the actions planned next see what is left, and plays either
 * an overwatch or an aimed shot. Settling ends the pose and the reveal but keeps the ammo spent.
 * Revert returns the ammo and the use.
 */
namespace Kestrane.Planning;

/// <summary>A planned shot of any kind, at a character or at whoever comes into sight.</summary>
public sealed class ShotGA(Ghost ghost, byte abilityId, int apCost) : GhostAction(ghost, abilityId, apCost)
{
    int saveAmmo;

    public required byte aimId { get; init; }
    public required Weapon weapon { get; init; }
    public required int ammoCost { get; init; }

    /// <summary>A shot at no target has none.</summary>
    public ShotExpectation? expectation { get; init; }

    public bool pistolShot => Ability.IsPistolShot(abilityId);

    protected override object[] RelayedArgs => [aimId];

    /// <summary>
    /// Preview and Revert both ask this, so a use is returned just when one was taken.
    /// </summary>
    bool CountsAgainstShotLimit => abilityId != AbilityId.offhandShot;

    public override void Visit(ActionProtocol protocol) => protocol.Shot(aimId, abilityId);

    protected override void Preview()
    {
        saveAmmo = weapon.magazine.Ammo;
        weapon.Shot(ammoCost);
        if (CountsAgainstShotLimit)
            weapon.UseShot();
        pers.EnableShotReveal(weapon.obscurity);
        // Without a target there is nobody to turn to, so such a shot is shown as overwatch too.
        if (abilityId == AbilityId.overwatch || aimId == Pers.noTarget)
            ghost.Overwatch(pistolShot);
        else
            ghost.Shot(aimId, pistolShot);
    }

    protected override void Settle()
    {
        if (pistolShot)
            body.equipment.TakeActiveMainWeaponInHand();
        body.ResetAction();
        pers.DisableShotReveal();
        ghost.Idle();
    }

    protected override void Revert()
    {
        weapon.magazine.SetAmmo(saveAmmo);
        if (CountsAgainstShotLimit)
            weapon.ReturnShot();
    }
}
