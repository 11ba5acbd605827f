/*
 * Keeps the events of one turn and offers the steps from which a subclass builds its playback.
 * Prepare empties the lists, GameTurnReceiver fills them, and Play starts the show. Events in
 * moveable are removed as they are applied, whereas the other lists are read in place and stay
 * filled until the next Prepare. CloseTurn then settles bleeding, mortar fire and hiding, in that
 * order, and reports the end. SetRefs has to come first, since the steps work through the facade
 * and the interaction.
 */
namespace Kestrane.Playback;

/// <summary>Holds a turn's events and applies them; a subclass decides when, among the characters' actions.</summary>
public abstract class TurnPlayer : Component
{
    const float MortarPause = 0.8f;

    public event Action<VisibilityCode>? OnUpdateVisibilityCode;

    public List<PreparationEvent> preps { get; } = [];
    public List<MoveableEvent> moveable { get; } = [];
    public List<BleedEvent> bleeds { get; } = [];
    public List<MortarFireEvent> mortarFires { get; } = [];
    public List<HideEvent> hidesAtTheEnd { get; } = [];

    /// <summary>How visible the local player is once the turn is over.</summary>
    public VisibilityCode myVisibilityCode { get; set; }

    protected EventsFacade facade { get => Wired.Get(field); private set; }
    protected PlayerInteraction interaction { get => Wired.Get(field); private set; }

    public void SetRefs(EventsFacade facade, PlayerInteraction interaction) =>
        (this.facade, this.interaction) = (facade, interaction);

    /// <summary>
    /// Has to run before a turn result is read, or it would wipe the new events. The visibility
    /// code is not reset, so a turn that brings none announces the previous one again.
    /// </summary>
    public void Prepare()
    {
        preps.Clear();
        moveable.Clear();
        bleeds.Clear();
        mortarFires.Clear();
        hidesAtTheEnd.Clear();
    }

    public abstract void Play();

    /// <summary>
    /// Both ends count, and events already applied are no longer in the list to be found.
    /// </summary>
    protected bool HaveMoveable(int startAp, int endAp) => moveable.Exists(e => e.time >= startAp && e.time <= endAp);

    /// <summary>Applies and drops the events of one step, but for those that have to wait.</summary>
    protected void CheckMoveable(int time, Predicate<MoveableEvent>? holdBack = null)
    {
        // FindAll returns a list of its own, so removing from moveable inside the loop is allowed,
        // and holdBack judges the events before any of them is gone. Without a holdBack the
        // comparison is null != true, which lets everything through. Held events stay listed until
        // a later call for the same step.
        foreach (var due in moveable.FindAll(e => e.time == time && holdBack?.Invoke(e) != true))
        {
            // Removed before it is applied, so an event that throws is not tried again when the
            // step is checked a second time.
            moveable.Remove(due);
            Log.Guard(() => due.Apply(facade));
        }
    }

    /// <summary>
    /// The preparations stay in their list, so a second call in the same turn would add the effects
    /// again.
    /// </summary>
    protected void CheckForPrep()
    {
        var preparation = facade.GetPreparationData();
        foreach (var prep in preps)
            facade.GetPers(prep.actor).abilityEffects.AddPreparationEffect(preparation.armor, preparation.coolDown);
    }

    /// <summary>What follows the last action of a turn.</summary>
    protected IEnumerable<Wait> CloseTurn()
    {
        Log.Guard(CheckForBleeding);
        // Waits out the pause after each shell, so the end of the playback is not reported while
        // mortar fire is still being shown.
        yield return Wait.For(PlayMortarFires());
        Log.Guard(CheckForEndHides);
        OnUpdateVisibilityCode?.Invoke(myVisibilityCode);
        interaction.OnPlaybackComplete();
    }

    void CheckForBleeding()
    {
        // Down is read anew for each record, so a victim already felled by an earlier wound is
        // passed over.
        foreach (var bleed in bleeds)
        {
            // The rules keep reporting the wounds of the fallen, at no damage.
            if (facade.GetHollow(bleed.victim) is not { Down: false } victim)
                continue;
            victim.ReceiveDamage(bleed.damage, facade.GetHollow(bleed.src), DamageType.bleed);
            facade.log.DamageBleeding(victim.name, bleed.damage.realDamage);
        }
    }

    IEnumerable<Wait> PlayMortarFires()
    {
        // The pause follows the last shell too: three shells take 2.4 seconds, and none take no
        // time.
        foreach (var shell in mortarFires)
        {
            Log.Guard(() => facade.ApplyMortarFire(shell));
            yield return Wait.Seconds(MortarPause);
        }
    }

    void CheckForEndHides()
    {
        foreach (var hide in hidesAtTheEnd)
        {
            var hollow = facade.GetHollow(hide.hide);
            Log.Info($"-------------------------------------EndHide for {hollow.name}[{hollow.id}], t={hide.time}");
            hollow.HideIfLivingEnemy();
            hollow.ShowOutOfSightLabelIfItsMe();
        }
    }
}
