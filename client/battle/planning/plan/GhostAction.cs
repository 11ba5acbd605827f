namespace Kestrane.Planning;

/// <summary>One planned action: shown on the ghost, perhaps taken back, and written into the plan.</summary>
public abstract class GhostAction(Ghost ghost, byte abilityId, int apCost)
{
    public readonly byte abilityId = abilityId;
    public readonly int apCost = apCost;

    protected readonly Ghost ghost = ghost;
    protected readonly Pers pers = ghost.pers;
    protected readonly Body body = ghost.body;

    static GhostAction() => Host.AtShutdown(() => battleHandler = null);

    /// <summary>Relays every action and undo to the team-mates.</summary>
    public static BattleHandler? battleHandler { get; set; }

    /// <summary>Set once the action has joined the queue.</summary>
    public bool applied { get; private set; }

    /// <summary>The key of the action's picture in <see cref="AbilityIcons"/>.</summary>
    public virtual int iconId => abilityId;

    /// <summary>The key of the action in the ability list.</summary>
    public virtual int listId => abilityId;

    /// <summary>The action belongs to the turn's preparation rather than to one of its two stages.</summary>
    public bool TakesNoStage => Ability.IsImmediateBuff(abilityId) || abilityId == AbilityId.freeFade;

    protected virtual object[] RelayedArgs => [];

    /// <summary>What the action makes the player wait for, if anything.</summary>
    protected virtual IAbility? Cooldown => pers.abilityList[listId];

    public virtual void Visit(ActionProtocol protocol) => protocol.UseAbility(abilityId);

    public void Launch()
    {
        applied = true;
        Apply();
    }

    public void Apply()
    {
        Preview();
        Cooldown?.Use();
        ghost.gui.abilities.Show(abilityId, true);
        battleHandler?.AllyAction(abilityId, RelayedArgs);
    }

    /// <summary>Cuts the preview short when the next action comes or the plan closes. It may be called again.</summary>
    public void FinishIt()
    {
        ghost.gui.abilities.Hide(abilityId);
        Settle();
    }

    public void Undo()
    {
        battleHandler?.AllyAction(AbilityId.undo, []);
        FinishIt();
        Cooldown?.Reset();
        Revert();
    }

    protected virtual void Preview() { }

    protected virtual void Settle() { }

    /// <summary>Restores what <see cref="Preview"/> changed for good; the action has been settled before.</summary>
    protected virtual void Revert() { }
}
