/*
 * Stands for one character during playback and keeps the rules character, the body and the
 * interface in agreement. Actions call RunShot, UseStab, UseAoe or UseMedicine, which hand the
 * work to the damager, the grenadier or the body. The animation then answers through OnClipEvent,
 * which lands what was held. Results come back through ReceiveDamage and the other effect methods,
 * often on another figure. SetRefs must be called before the battle or the log is used, and
 * PrepareToTurn before a turn's actions are queued.
 */
using Kestrane.Character.Animation;
using QuorvelLib.Resolution;
using QuorvelLib.StatsModule;

namespace Kestrane.Playback;

/// <summary>
/// Only shot changes what ReceiveDamage does: it adds blood at the chest.
/// </summary>
public enum DamageType { none, shot, stab, bleed }

/// <summary>The figure that plays a character's turns back, keeping its own rules character in step.</summary>
public sealed class Hollow : Component, IClipEventListener
{
    const float AnchorLead = 0.2f;
    const float MarkerHeight = 1.05f;
    const float PopupHeight = 2;

    /// <summary>
    /// Health in tenths of a point, held from UseMedicine until the animation's event applies it.
    /// </summary>
    int restoreHp;

    /// <summary>
    /// Both helpers get the figure before its required properties are set, so their constructors
    /// must do no more than keep the reference.
    /// </summary>
    public Hollow() => (damager, grenadier) = (new Damager(this), new Grenadier(this));

    public event Action<Stats>? OnReceiveDamage;
    public event Action<Stats>? OnHpIsChanged;
    public event Action<Hollow>? OnDie;
    public event Action<Hollow>? OnLighted;
    public event Action<Hollow>? OnBecomeOutOfSight;
    public event Action? OnDieOrKnockdown;

    public required Pers pers { get; init; }
    public required CharacterCreationProperties properties { get; init; }
    public required Body body { get; init; }
    public required RagdollHelper ragdoll { get; init; }
    public required SmoothHide hider { get; init; }
    public required HollowGui gui { get; init; }
    public required HollowGuiController guiCtrl { get; init; }
    public required ClientWorld world { get; init; }
    public required MainUI ui { get; init; }
    public required AmmoFactory factory { get; init; }

    public Battle battle { get => Wired.Get(field); private set; }
    public BattleLog log { get => Wired.Get(field); private set; }
    public PlayerInteraction interaction { get => Wired.Get(field); set; }

    public Damager damager { get; }
    public Grenadier grenadier { get; }

    /// <summary>The actions received for this turn, in order.</summary>
    public List<NetAction> queue { get; } = [];

    /// <summary>The current shot, stab or area weapon has done whatever it does.</summary>
    public bool damageApplied { get; internal set; }

    /// <summary>
    /// Set only in Fall. A knocked down figure is not Dead, so code that must leave out both should
    /// ask Down.
    /// </summary>
    public bool Dead { get; private set; }

    /// <summary>Dead or knocked down: either way, out of this turn.</summary>
    public bool Down => Dead || pers.knockdown;

    public byte id => pers.id;
    public byte team => pers.team;
    public byte classCode => pers.clas;
    public CharacterData persData => pers.data;
    public string name => pers.name;
    /// <summary>
    /// Measured against the local player's team, not against whoever is acting.
    /// </summary>
    public bool IsEnemy => team != Owner.team;
    public byte shotAbilityId => damager.abilityId;
    public Vector3 MarkerPos => Anchor(MarkerHeight);
    public Vector3 PopupPos => Anchor(PopupHeight);

    /// <summary>Alive, in the player's sight and not of that team.</summary>
    public bool IsVisibleEnemyOf(int myTeam) => team != myTeam && !Dead && body.Visible;

    public void SetRefs(Battle battle, BattleLog log) => (this.battle, this.log) = (battle, log);

    public void PrepareToTurn()
    {
        // A knockdown lasts until the next turn is prepared. The character is revived before his
        // own preparation runs.
        if (pers.knockdown)
        {
            pers.Resurrect(KsData.data.passive.secondWind.value);
            gui.MarkAsAlive(Owner.ItsMe(this));
            OnHpIsChanged?.Invoke(pers.stats);
        }

        queue.Clear();
        pers.PrepareToTurn();
        damager.PrepareToTurn();
    }

    public void ReceiveDamage(AppliedDamage damage, Hollow src, DamageType type)
    {
        // Stops only the dead; a knocked down figure still goes through.
        if (Dead)
        {
            Log.Warning($"{name} already dead! receive {damage} dmg, WTF???");
            return;
        }

        // Two amounts are in play: realDamage is what the player is told, while damage is what
        // leaves the hit points.
        AnnounceDamage(damage.realDamage, src);
        pers.stats.hp.Deplete(damage.damage);
        if (type == DamageType.shot && body.links.chest is { } chest)
            factory.CreateBlood(chest.Position, src.Node.Position);

        // The rules have decided who dies; the hit points here only mirror theirs.
        if (damage.lethal)
        {
            Die();
            AnnounceKill(src);
        }
        else
        {
            // Die raises this event itself, so only a survivor needs it here.
            OnHpIsChanged?.Invoke(pers.stats);
        }

        OnReceiveDamage?.Invoke(pers.stats);
    }

    public void Die()
    {
        pers.Die();
        // A character with a second wind is not dead after Die. He is only marked in the
        // interface, Dead stays false, and PrepareToTurn brings him back.
        if (pers.dead)
        {
            Fall();
        }
        else
        {
            gui.MarkAsDead();
            Log.Info("Die with second wind -> knockdown");
        }

        OnHpIsChanged?.Invoke(pers.stats);
        OnDieOrKnockdown?.Invoke();
    }

    public void ApplyCompassiveHeal(int amount)
    {
        // The popup below shows the amount given, even if full health cut short what was gained.
        pers.stats.hp.Replenish(amount);
        if (body.Visible)
            ui.popup.Heal(WholePoints(amount), this, Owner.GetOwner(this));
        OnHpIsChanged?.Invoke(pers.stats);
    }

    public void LightUp()
    {
        // Only enemies are ever hidden by sight, so only they need showing; the notice below goes
        // out for both sides.
        if (IsEnemy)
            hider.Show();
        NotifyOnLight();
    }

    public void NotifyOnLight()
    {
        // A dead enemy gives no sighting message, but the event below is still raised for him.
        if (IsEnemy && !Dead)
            AnnounceSighting();
        else if (IsMeAndAlive)
            ui.visibilityLabel.InSight();
        OnLighted?.Invoke(this);
    }

    public void OutOfSight()
    {
        hider.Hide();
        OnBecomeOutOfSight?.Invoke(this);
    }

    /// <summary>The own team and the dead never leave the player's sight.</summary>
    public void HideIfLivingEnemy()
    {
        if (IsEnemy && !Dead)
            OutOfSight();
    }

    public void OnUseFade()
    {
        if (Owner.ItsMe(this))
            ui.visibility.OnUseFade();
        ShowOutOfSightLabelIfItsMe();
    }

    public void ShowOutOfSightLabelIfItsMe()
    {
        if (IsMeAndAlive)
            ui.visibilityLabel.OutOfSight();
    }

    public void CheckBushOrSmokeBonus() => world.CheckBushOrSmokeBonus(pers, Node.Position);

    public void CheckForCoverEffects() => world.CheckForCoverEffects(pers);

    /// <summary>The ghost is slowed with the own figure, or it would plan moves that the rules cut short.</summary>
    public void SlowDown(Hollow src, byte effectId, float xSpeed, int duration)
    {
        pers.abilityEffects.AddSpeedDebaff(effectId, xSpeed, duration);
        if (Owner.ItsMe(this))
            Owner.planningPers.abilityEffects.AddSpeedDebaff(effectId, xSpeed, duration);
        log.PutSlowDownEffect(src.name, name);
    }

    /// <summary>An ability that came to nothing has not been spent, though the ghost spent it in planning.</summary>
    public void RefundCooldown(byte abilityId)
    {
        if (Owner.ItsMe(this))
            Owner.ghost.ResetAbilityCooldown(abilityId);
    }

    public void AddExpectation(ShotExpectation? expectation) => damager.expectations.Add(expectation);

    public void PrepareForShooting(Shot.Type shotType, NetAction action) =>
        damager.PrepareForShooting(shotType, action);

    public void RunShot(byte abilityId)
    {
        // Must be cleared before the start, because a shot that cannot be made sets it to true
        // within that call. The other order would wipe that out and leave the action waiting.
        damageApplied = false;
        damager.StartShot(abilityId);
    }

    public void OnFinishShot() => damager.HideShotInfo();

    public void UseStab(byte targetId, AppliedDamage damage)
    {
        // Cleared first for the same reason: a stab at nobody is over within the call.
        damageApplied = false;
        damager.UseStab(targetId, damage);
    }

    public void UseAoe(AoeInfo info)
    {
        // Summoned weapons set it within the call, so here too the clearing comes first.
        damageApplied = false;
        grenadier.Use(info);
    }

    public void UseMedicine(int restoreHp)
    {
        this.restoreHp = restoreHp;
        body.UseMedicine();
    }

    public void Reload() => body.Reload();

    public void OnClipEvent(string name)
    {
        switch (name)
        {
            // Shot events count only while the body is shooting, which shuts out those of a burst
            // paused between two shots.
            case AnimEvent.ApplyDamage when body.shooting:
                damager.ApplyShot();
                break;
            case AnimEvent.ShotComplete when body.shooting:
                damager.CompleteRound();
                break;
            case AnimEvent.Stab:
                damager.ApplyStab();
                break;
            case AnimEvent.ThrowGrenade:
                grenadier.ThrowGrenade();
                break;
            case AnimEvent.FireRpg:
                grenadier.FireRpg();
                break;
            case AnimEvent.FireUnderbarrel:
                grenadier.FireUnderbarrel();
                break;
            case AnimEvent.Use:
            // The condition belongs to this label alone. Use always places, while UseApply is
            // shared with medicine and is told apart by the body's current action.
            case AnimEvent.UseApply when body.current == Body.Actions.putTrapOrMine:
                grenadier.Place();
                break;
            case AnimEvent.Medicine:
            case AnimEvent.UseApply when body.current == Body.Actions.medicine:
                // Medicine takes the same path as a mate's heal, so the popup and the health bar
                // follow without further code.
                ApplyCompassiveHeal(restoreHp);
                log.UseMedicine(this.name, WholePoints(restoreHp));
                break;
        }
    }

    protected override void OnCreate()
    {
        // Subscribed once the required properties are set. The effects bar learns of changes only
        // through these two events.
        pers.effects.OnEffectAdded += gui.effects.AddEffect;
        pers.effects.OnEffectDisabled += gui.effects.RemoveEffect;
    }

    protected override void OnUpdate()
    {
        // The position is copied from the figure only during a move, so the bush or smoke bonus
        // changes along the way; a standing character keeps the position he was given.
        if (!pers.moving)
            return;
        pers.position = Node.Position.ToP2();
        CheckBushOrSmokeBonus();
    }

    bool IsMeAndAlive => Owner.ItsMe(this) && !Dead;

    /// <summary>
    /// The cast to float keeps the fraction for rounding. Halves go to the even number: 2.5 becomes
    /// 2 and 3.5 becomes 4.
    /// </summary>
    static int WholePoints(int tenths) => (int)MathF.Round(tenths / (float)HpStat.tenthsPerPoint);

    /// <summary>
    /// For a figure at (0, 0, 0) facing (1, 0, 0), a height of 2 gives (0.2, 2, 0).
    /// </summary>
    Vector3 Anchor(float height) => Node.Position + Node.Forward * AnchorLead + Vector3.UnitY * height;

    void Fall()
    {
        // Set before the rest so that listeners of OnDie already find him dead, and
        // HideIfLivingEnemy no longer hides the body shown on the next line.
        Dead = true;
        hider.Show();
        body.OnDie();
        ragdoll.Fall();
        gui.HideHPBar();
        OnDie?.Invoke(this);
        Log.Info($"Hollow {name} OnDie. real hp = {pers.stats.hp}");
    }

    void AnnounceDamage(float dmg, Hollow src)
    {
        // The popup needs a visible body, but the log and the metrics below count the damage even
        // when it is unseen.
        if (body.Visible)
            ui.popup.Damage(dmg, this, Owner.GetOwner(src));

        // Rounded up, so a wound of 0.2 is reported as 1 and not as 0.
        var points = (int)MathF.Ceiling(dmg);
        if (Owner.ItsMe(this))
        {
            ui.ingameLog.IgotDamage(points);
            // Damage that the player does to himself ends in this branch, so it counts as received
            // and not as dealt.
            Metrics.Instance.GotDamage(points);
        }
        else if (Owner.ItsMe(src))
        {
            ui.ingameLog.Log($"{Owner.name} {Loc.GetTextFormat("DEAL_DAMAGE", points)}");
            Metrics.Instance.DealDamage(points);
        }
    }

    void AnnounceKill(Hollow src)
    {
        // Lethal damage brings us here for a knockdown as well, so that is announced as a kill
        // too.
        ui.ingameLog.Log($"{src.name} {Loc.GetText("ELIMINATED")} {name}");
        if (Owner.NotMe(src))
            return;
        ui.popup.ShowSkull(this);
        Metrics.Instance.KillEnemy();
    }

    void AnnounceSighting()
    {
        ui.ingameLog.Log(Loc.GetText("ENEMY_SEEN"));
        // The message is written at each sighting, but the sound plays only while this flag is
        // unset.
        if (interaction.visionEnemy)
            return;
        interaction.visionEnemy = true;
        ui.guiAudio.PlayEnemySeen();
    }
}
