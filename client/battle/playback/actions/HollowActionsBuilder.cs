/*
 * Walks a figure's queue in order and makes one playback action for each entry, skipping those
 * that cannot be made. While it does so it tracks which main weapon is in hand, because a shot
 * after a swap must use the new one. Shots that were not carried out are refunded here, while the
 * list is built and before it plays.
 */
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>Turns the actions received for a character into the list that its figure plays.</summary>
public sealed class HollowActionsBuilder(HollowActionFactory factory)
{
    /// <summary>The main weapon in hand at the point of the turn being built.</summary>
    int weapon;

    public List<HollowAction> Build(Hollow hollow)
    {
        // Reset for each figure, as the field would otherwise keep the weapon of the one built
        // before.
        weapon = hollow.pers.ammunition.active;
        List<HollowAction> list = [];
        foreach (var received in hollow.queue)
        {
            HollowAction? action = null;
            // The variable is set only if Make returns, so a failure leaves it null like an
            // unknown ability.
            Log.Guard(() => action = Make(hollow, received));
            if (action is null)
                Log.Error($"Try to add null action with id {received.abilityId} to timeline of player {hollow.name}");
            else
                list.Add(action);
        }

        return list;
    }

    /// <summary>
    /// Only explosions bring damages and only traps bring instance and cell ids; other kinds get
    /// empty lists, so readers need no null check.
    /// </summary>
    static AoeInfo Describe(AoeNetAction aoe) => new()
    {
        type = aoe.type,
        order = aoe.order,
        weaponId = aoe.weaponId,
        cellId = aoe.cellId,
        net = aoe,
        instanceId = aoe.instanceId,
        damageList = (aoe as ExplosionNetAction)?.damages ?? [],
        instIds = (aoe as TrapNetAction)?.instIds ?? [],
        cellIds = (aoe as TrapNetAction)?.cellIds ?? [],
    };

    /// <summary>
    /// Arms are tried from the top: the action's type decides first, then its id, and the generic
    /// method takes the rest.
    /// </summary>
    HollowAction? Make(Hollow hollow, NetAction received) => received switch
    {
        MoveNetAction move => factory.GetMoveAction(hollow, move),
        PointShotNetAction or ScatterShotNetAction => MakeShot(hollow, received),
        AoeNetAction aoe => factory.GetAoeAction(hollow, Describe(aoe)),
        StabNetAction stab => factory.GetStabAction(hollow, stab),
        MarkerNetAction marker => factory.GetMarkerAction(hollow, marker),
        ChangeWeaponNetAction change => MakeWeaponChange(hollow, change),
        { abilityId: AbilityId.medicine } => factory.GetMedicineAction(hollow),
        { abilityId: AbilityId.reload } => factory.GetReloadAction(hollow),
        { abilityId: AbilityId.lieDown } => factory.GetLieDownAction(hollow),
        _ => factory.GetGenericAction(received.abilityId, hollow),
    };

    ChangeWeaponHA MakeWeaponChange(Hollow hollow, ChangeWeaponNetAction change)
    {
        // Changes the tracked index, not the figure: with weapon 0 active, a change to 1 and then
        // a shot, the shot is built with weapon 1.
        weapon = change.targetWeapon;
        return factory.GetChangeWeaponAction(hollow);
    }

    ShotHA MakeShot(Hollow hollow, NetAction received)
    {
        var shot = factory.GetShotAction(hollow, received, weapon);
        if (shot.sum != Shot.Sum.ok)
            Refund(hollow, shot);
        return shot;
    }

    /// <summary>Planning paid for the shot in advance, and it was never fired.</summary>
    void Refund(Hollow hollow, ShotHA shot)
    {
        shot.weapon.magazine.ReturnAmmo(shot.ammoUsed);
        // The player's own figure has a second copy for planning, whose magazine must get the same
        // ammo back. Pistol shots are left out of this second return.
        if (Owner.ItsMe(hollow) && !Ability.IsPistolShot(shot.abilityId))
            Owner.planningPers.ammunition.GetWeapon(shot.abilityId, weapon).magazine.ReturnAmmo(shot.ammoUsed);
        // A plain shot has no cooldown refund.
        if (shot.abilityId != AbilityId.shot)
            hollow.RefundCooldown(shot.abilityId);
    }
}
