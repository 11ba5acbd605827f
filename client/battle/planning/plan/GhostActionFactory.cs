/*
 * Turns an ability id or an area weapon into a GhostAction whose cost is fixed when it is made.
 * Nothing is queued or paid for here; ActionQueue.Intend does both. The methods with a nullable
 * result give null for an id or type that they do not handle, so callers must check before
 * queueing.
 */
namespace Kestrane.Planning;

/// <summary>Makes the planned action of an ability, priced for the ghost as it now stands.</summary>
public sealed class GhostActionFactory(Ghost ghost, AbilitySettings ability)
{
    /// <summary>
    /// Takes the ghost's Ap and Ammo once, at construction, so the ghost must have its pers before
    /// this factory is made.
    /// </summary>
    readonly AbilityChecker abilityChecker = new(ghost.Ap, ghost.Ammo, ability);

    /// <summary>
    /// The path is copied, so later changes to the caller's list do not reach the planned move.
    /// </summary>
    public GhostAction CreateMove(List<Cell> path) => new MoveGA(ghost, [.. path]);

    public GhostAction CreateShotable(byte abilityId, byte aimId, ShotExpectation? expectation)
    {
        // Chosen from the ability and the active weapon together; the ammunition cost below
        // depends on the result.
        var weapon = ghost.Ammo.GetWeapon(abilityId, ghost.Ammo.active);
        return new ShotGA(ghost, abilityId, abilityChecker.ApCost(abilityId))
        {
            aimId = aimId,
            weapon = weapon,
            ammoCost = ability.AmmoCost(abilityId, weapon),
            expectation = expectation,
        };
    }

    public GhostAction? CreateTargetAction(byte abilityId, byte aimId) =>
        abilityId == AbilityId.marker ? new TargetGA(ghost, abilityChecker.ApCost(abilityId), aimId) : null;

    /// <summary>
    /// The named ids come before the buff test, so one that is also a buff still gets its own
    /// class. Both fades share a class, with freeFade costing 0.
    /// </summary>
    public GhostAction? CreateUsable(byte abilityId) => abilityId switch
    {
        AbilityId.overwatch => CreateShotable(abilityId, Pers.noTarget, null),
        AbilityId.medicine => new MedicineGA(ghost, ability.medicine.ap),
        AbilityId.fade => new FadeGA(ghost, abilityId, ability.fade.ap),
        AbilityId.freeFade => new FadeGA(ghost, abilityId, 0),
        AbilityId.lieDown => new LieDownGA(ghost, ability.lieDown),
        AbilityId.stab => new StabGA(ghost, ability.stab.ap),
        AbilityId.changeWeapon => new ChangeWeaponGA(ghost, ability.changeWeapon.ap),
        AbilityId.reload => new ReloadGA(ghost, ghost.Ammo.hand),
        _ when Ability.IsBuff(abilityId) => new BuffGA(ghost, abilityId, abilityChecker.ApCost(abilityId)),
        _ => null,
    };

    public GhostAction? CreateAoe(short cellId, AoeWeapon weapon)
    {
        if (PreviewOf(weapon.type) is { } preview)
            return new AoeGA(ghost, weapon, cellId, preview);
        Log.Error("Try to create ClientAction with unknown aoe weapon type: " + weapon.type);
        return null;
    }

    /// <summary>
    /// Marks a known type that has nothing to act out. A null in its place would make CreateAoe
    /// refuse the weapon as unknown.
    /// </summary>
    static void NoGesture(short cellId) { }

    /// <summary>
    /// The gesture is handed over, not played: the action receives it along with the cell.
    /// </summary>
    Action<short>? PreviewOf(byte aoeType) => aoeType switch
    {
        AoeType.rpg => ghost.Rpg,
        AoeType.underbarrel => ghost.Underbarrel,
        AoeType.fragmentation or AoeType.smoke or AoeType.stun or AoeType.molotov or AoeType.poison => ghost.Grenade,
        AoeType.trap or AoeType.mortarFire or AoeType.drone or AoeType.mine => NoGesture,
        _ => null,
    };
}
