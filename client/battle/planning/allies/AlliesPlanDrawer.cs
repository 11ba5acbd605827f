namespace Kestrane.Planning;

/// <summary>Draws what the team-mates are planning, as their actions are relayed.</summary>
public sealed class AlliesPlanDrawer : Component
{
    public readonly Dictionary<int, AllyPlan> plans = [];

    public required Template<AllyFactory> allyFactory { get; init; }

    public void Initialize(ClientWorld world)
    {
        foreach (var figure in world.chars)
        {
            var myTeam = figure.pers.team == Owner.team;
            figure.gui.SetOwner(myTeam);
            if (myTeam && Owner.NotMe(figure))
                plans[figure.pers.id] = new AllyPlan(figure, allyFactory.Copy(Node), world);
        }
    }

    public void ReceiveAllyAction(byte id, byte abilityId, object[] args)
    {
        var plan = plans[id];
        if (abilityId == AbilityId.undo)
            plan.UndoLast();
        else if (abilityId != AbilityId.aoe)
            plan.Enqueue(new AllyAction(abilityId, args));
        else
            plan.Enqueue(new AoeAllyAction(AreaWeaponOf(plan.hollow, (short)args[0]), (short)args[1]));
    }

    public void PlayerHasDecided(byte id) => plans[id].CompleteTurn();

    public void HidePlans()
    {
        foreach (var plan in plans.Values)
            plan.HideActions();
    }

    static AoeWeapon AreaWeaponOf(Hollow figure, short id) =>
        figure.pers.ammunition.GetAoe(id) ?? throw new ArgumentException($"{figure.pers} has no area weapon {id}");
}
