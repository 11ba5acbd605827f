/*
 * Plays shots and stabs in two steps: the result is stored and the animation started, then the
 * clip's events, passed on by the figure, land it. A shot needs PrepareForShooting before
 * StartShot; ApplyShot then lands the pending result and CompleteRound either lowers the weapon or
 * starts the second shot. The actor's damageApplied turns true only when nothing more is to land,
 * including where no animation event will come. For the local player's figure, each planned shot's
 * expectation is also compared with the present one.
 */
using Kestrane.Character.Animation;
using QuorvelLib.Resolution;

namespace Kestrane.Playback;

/// <summary>Plays one figure's shots and stabs, and holds their results until the animation lands them.</summary>
public sealed class Damager(Hollow actor)
{
    const float SecondShotPause = 0.65f;
    const float BlindAimDistance = 10;
    const float BlindAimHeight = 1.5f;

    Hollow? target;
    /// <summary>
    /// Kept apart from the target, which may have changed by the time the old comparison must be
    /// hidden.
    /// </summary>
    Hollow? shotInfoHolder;
    AppliedDamage stabDamage;
    /// <summary>
    /// Null once landed, which makes repeated events harmless to the count of hits.
    /// </summary>
    ShotResult? pending;
    /// <summary>
    /// While this is set, landing the first result does not end the action.
    /// </summary>
    PointResult? second;
    int nShot;

    /// <summary>What the local player was promised for each planned shot, in plan order.</summary>
    public List<ShotExpectation?> expectations { get; } = [];

    public byte abilityId { get; private set; }

    Body body => actor.body;

    /// <summary>
    /// Expectations for the new turn must be added after this call, which empties the list and
    /// restarts its index.
    /// </summary>
    public void PrepareToTurn()
    {
        expectations.Clear();
        nShot = 0;
    }

    public void PrepareForShooting(Shot.Type shotType, NetAction action)
    {
        if (shotType == Shot.Type.scatter)
        {
            (pending, second) = (((ScatterShotNetAction)action).result, null);
            return;
        }

        var shot = (PointShotNetAction)action;
        (pending, second) = (shot.result, shot.second);
        if (second is not null)
            Log.Info($"Second: {second}, ev={second.events.Count}");
    }

    /// <summary>
    /// The ability id is set first because firing and logging read it, and the comparison comes
    /// last because it needs the target chosen by the start methods.
    /// </summary>
    public void StartShot(byte abilityId)
    {
        this.abilityId = abilityId;
        if (pending is ScatterResult scatter)
            StartScatterShot(scatter);
        else if (pending is PointResult point)
            StartPointShot(point);
        CheckExpectations();
    }

    /// <summary>Lands the current result, once however many rounds the burst has.</summary>
    public void ApplyShot()
    {
        // In a burst of three rounds the first event lands the result and the other two stop here.
        if (pending is not { } result)
            return;

        pending = null;
        // With a second shot this stays false the first time. MakeSecondShot then moves that
        // result into pending and clears second, so the next landing sets it to true.
        actor.damageApplied = second is null;
        if (result is PointResult point)
            ApplyPointShot(point);
        else
            actor.battle.ApplyScatterShot(actor, (ScatterResult)result);
    }

    public void CompleteRound()
    {
        // Lands the result if no earlier event has done so; otherwise it does nothing.
        ApplyShot();
        if (!body.ShotsAreEnded)
            return;

        if (second is null)
            body.PutDown();
        else
            actor.Run(MakeSecondShot(second));
    }

    public void HideShotInfo()
    {
        shotInfoHolder?.gui.shotInfo.Hide();
        shotInfoHolder = null;
    }

    public void UseStab(byte targetId, AppliedDamage damage)
    {
        (target, stabDamage) = (actor.battle.GetTarget(targetId), damage);
        if (target is null)
        {
            StabNobody();
            return;
        }

        body.AimOnTarget(target);
        body.UseStab();
        actor.log.UseStab(actor.name, target.name, damage.realDamage);
    }

    public void ApplyStab()
    {
        actor.damageApplied = true;
        if (target is not null)
            actor.battle.ApplyStab(actor, target.id, stabDamage);
    }

    void StabNobody()
    {
        // No stab animation is started here, so no event would set this.
        actor.damageApplied = true;
        if (body.Visible)
            actor.ui.popup.CantStab(actor);
        actor.RefundCooldown(AbilityId.stab);
        actor.log.UseStab(actor.name);
    }

    void StartPointShot(PointResult result)
    {
        target = actor.battle.GetTarget(result.affectedId);
        Fire(result, result.ammoUsed, result.hit, useBullets: true);
    }

    void StartScatterShot(ScatterResult result)
    {
        target = actor.battle.GetTarget(result.aimId);
        // A pistol doublet is played as one round whatever ammunition it used.
        Fire(result, abilityId == AbilityId.pistolDoublet ? 1 : result.ammoUsed, hit: true, useBullets: false);
        // Fire logs only the aimed figure, so the other victims are logged here, with the same
        // chance.
        foreach (var (id, damage) in result.victims)
            LogShot(actor.battle.GetTarget(id), result.chance, damage);
    }

    void Fire(ShotResult result, int rounds, bool hit, bool useBullets)
    {
        var makeShot = result.sum == Shot.Sum.ok;
        var info = CreateShotInfo(makeShot && hit, useBullets);
        info.makeShot = makeShot;
        AimOnTarget(makeShot);
        body.Shot(rounds, info, Ability.IsPistolShot(abilityId));
        if (makeShot)
        {
            LogShot(target, result.chance, result.damage);
            return;
        }

        // The figure only aims, so no animation event will come to end the wait.
        actor.damageApplied = true;
        if (body.Visible)
            actor.ui.popup.CantShoot(actor, result.sum);
    }

    IEnumerable<Wait> MakeSecondShot(PointResult result)
    {
        body.anim.SetBool(AnimHash.pauseShotsParam, true);
        // The figure passes on shot events only while this is set, so those that come during the
        // pause are ignored.
        body.shooting = false;
        target = actor.battle.GetTarget(result.affectedId);
        AimOnTarget(result.sum == Shot.Sum.ok);
        yield return Wait.Seconds(SecondShotPause);

        (pending, second) = (result, null);
        StartPointShot(result);
        // The second shot has no promise of its own. Going past CheckExpectations leaves the index
        // alone, so the next planned shot still meets its own expectation.
        Compare(expected: null);

        // The paused burst goes on from where it stood; the trigger would start it from the raise again.
        body.anim.SetBool(AnimHash.pauseShotsParam, false);
        body.anim.ResetTrigger(AnimHash.shotTrigger);
    }

    void ApplyPointShot(PointResult result)
    {
        var effects = actor.pers.abilityEffects;
        actor.battle.ApplyPointShot(actor, result);
        if (result.hit)
            effects.RemoveSharpEye();

        // A bullet that passes through can kill twice, and each kill counts.
        if (result.damage.lethal)
            effects.CheckForKillEffects(KsData.data.passive);
        // If the first victim and one behind him both die, the kill effects are checked twice.
        foreach (var through in result.events.OfType<ThroughShotEvent>())
        {
            if (through.damage.lethal)
                effects.CheckForKillEffects(KsData.data.passive);
        }
    }

    ShotInfo CreateShotInfo(bool hit, bool useBullets)
    {
        if (target is not null)
            return new ShotInfo(target.body, hit, useBullets);
        // From (0, 0, 0) facing (1, 0, 0) this gives the point (10, 1.5, 0).
        var ahead = body.Node.Position + body.Node.Forward * BlindAimDistance + Vector3.UnitY * BlindAimHeight;
        return new ShotInfo(ahead, hit, useBullets);
    }

    void AimOnTarget(bool makeShot)
    {
        // A shot that is made without a target gets neither call; its direction is in the shot
        // info.
        if (target is not null)
            body.AimOnTarget(target);
        else if (!makeShot)
            body.AimForward();
    }

    void CheckExpectations()
    {
        // Only the local player's figure has promises. The index moves on for a shot that could
        // not be made too, and past the end of the list the expectation is null.
        if (Owner.ItsMe(actor))
            Compare(expectations.ElementAtOrDefault(nShot++));
    }

    void Compare(ShotExpectation? expected)
    {
        HideShotInfo();
        if (target is not { Down: false })
            return;
        // Calculated as the shot starts, before its damage changes the target.
        var actual = actor.interaction.gameMath.CalculateExpectation(abilityId, actor.pers, target.pers);
        target.gui.shotInfo.Compare(expected, actual);
        shotInfoHolder = target;
    }

    void LogShot(Hollow? victim, int chance, AppliedDamage damage)
    {
        if (victim is null)
            return;
        var ammunition = actor.pers.ammunition;
        var weapon = ammunition.GetWeapon(abilityId, ammunition.active);
        actor.log.Shot(actor.name, abilityId, weapon.name, victim.name, chance, damage.realDamage);
    }
}
