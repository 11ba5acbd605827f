/*
 * Plays grenades, rockets, underbarrel shots, mines, traps and summoned effects. Use aims and
 * either summons at once or stores the info and starts an animation, whose event then calls the
 * landing method for that weapon. Each of those methods takes the stored info out first, so one
 * use lands once. Rockets and underbarrel shots land later still, from a coroutine that waits for
 * the flight, and the actor's damageApplied stays false until then.
 */
namespace Kestrane.Playback;

/// <summary>Plays one figure's area weapons, and holds each use until the animation lands it.</summary>
public sealed class Grenadier(Hollow actor)
{
    const float UnderbarrelFlight = 0.7f;

    AoeInfo? aoeInfo;

    AmmoFactory factory => actor.factory;

    public void Use(AoeInfo info)
    {
        var body = actor.body;
        body.AimOnPoint(actor.world.GetCellPosition(info.cellId));
        // Summoned weapons are dealt with here and never stored, as they wait for no animation
        // event.
        if (AoeWeapon.Summonable(info.type))
        {
            Summon(info);
            return;
        }

        aoeInfo = info;
        switch (info.type)
        {
            case AoeType.underbarrel:
                body.Underbarrel();
                break;
            case AoeType.trap or AoeType.mine:
                body.PutTrapOrMine();
                break;
            case AoeType.rpg:
                body.Rpg();
                break;
            // Thrown weapons are logged at the throw; explosive ones get a second entry with their
            // damage when they land.
            default:
                body.Grenade();
                LogUse(info);
                break;
        }
    }

    public void ThrowGrenade()
    {
        if (Take() is not { } info)
            return;

        if (AoeWeapon.IsExplosion(info.type))
            LogExplosion(info);
        Land(info);
        if (info.net is StunNetAction stun)
            Stun(stun);
        else if (info.type == AoeType.smoke)
            actor.world.CreateSmoke(info.cellId, info.weaponId);
    }

    public void FireRpg()
    {
        if (Take() is not { } info)
            return;

        var rpg = actor.body.equipment.rpg;
        rpg?.rocket.Shot(Ground(info));
        // Damage waits for the rocket to arrive. Without an rpg in the equipment the condition is
        // true at once, so the damage still lands.
        actor.Run(LandAfter(Wait.Until(() => rpg is null || rpg.rocket.Arrive), info));
        rpg?.Run();
        LogExplosion(info);
    }

    public void FireUnderbarrel()
    {
        if (Take() is not { } info)
            return;

        // Started whether or not there is a muzzle bone: the bone only decides if the flying shot
        // is drawn.
        actor.Run(LandAfter(Wait.Seconds(UnderbarrelFlight), info));
        if (actor.body.equipment.hand.underbarrelBone is { } muzzle)
            factory.CreateUnderbarrelShot(muzzle, info.weaponId);
        LogExplosion(info);
    }

    /// <summary>Sets a mine or a row of traps.</summary>
    public void Place()
    {
        if (Take() is not { } info)
            return;

        // Set before the check below, so a placing that failed also ends the wait.
        actor.damageApplied = true;
        // Nothing was placed: the local player gets the cooldown back, and nothing is created or
        // logged.
        if (info.instanceId == Field.noInstance)
        {
            if (Owner.ItsMe(actor))
                Owner.ghost.ResetAoeAbilityCooldown(info.weaponId);
            return;
        }

        if (info.type == AoeType.mine)
            factory.CreateMine(Ground(info), info.instanceId);
        // Cells and instance ids are paired by position, and Zip stops at the shorter list: three
        // cells with two ids give two traps.
        foreach (var (cellId, instanceId) in info.cellIds.Zip(info.instIds))
            factory.CreateTrap(actor.world.GetGroundPos(cellId), instanceId);
        LogUse(info);
    }

    /// <summary>
    /// Empties the field as it reads it, so a repeated event gets null and its caller returns.
    /// </summary>
    AoeInfo? Take()
    {
        (var info, aoeInfo) = (aoeInfo, null);
        return info;
    }

    void Summon(AoeInfo info)
    {
        actor.damageApplied = true;
        if (info.type == AoeType.mortarFire)
            factory.CreateMortarFireFlag(info, Ground(info));
        else
            factory.CreateAoeEffect(info, Ground(info));
        LogUse(info);
    }

    IEnumerable<Wait> LandAfter(Wait flight, AoeInfo info)
    {
        yield return flight;
        Land(info);
    }

    void Land(AoeInfo info)
    {
        actor.damageApplied = true;
        actor.battle.ApplyDamageList(actor, info.damageList);
        factory.CreateAoeEffect(info, Ground(info));
    }

    void Stun(StunNetAction stun)
    {
        var xAccuracy = ((StunGrenadeData)KsData.data.aoe[stun.weaponId]).xAccuracy;
        foreach (var id in stun.affectedList)
            actor.world.chars[id].pers.abilityEffects.AddStunEffect(xAccuracy);
    }

    Vector3 Ground(AoeInfo info) => actor.world.GetGroundPos(info.cellId);

    void LogUse(AoeInfo info) => actor.log.UseAoe(actor.name, info.type);

    void LogExplosion(AoeInfo info) => actor.log.UseExplosion(actor.name, info.type, info.damageList, actor.world);
}
