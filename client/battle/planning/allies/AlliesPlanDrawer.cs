namespace Kestrane.Planning;

/// <summary>Draws what the team-mates are planning, as their actions are relayed.</summary>
public sealed class AlliesPlanDrawer : Component
{
    public readonly Dictionary<int, AllyPlan> plans = [];

    public required Template<AllyFactory> allyFactory { get; init; }

    ClientWorld world { get => Wired.Get(field); set; }

    public void Initialize(ClientWorld world)
    {
        this.world = world;
        foreach (var figure in world.chars)
        {
            var myTeam = figure.pers.team == Owner.team;
            figure.gui.SetOwner(myTeam);
            if (myTeam && Owner.NotMe(figure))
                plans[figure.pers.id] = new AllyPlan(figure, allyFactory.Copy(Node), world);
        }
    }

    /// <summary>
    /// Draws a relayed action. One that does not fit the battle is dropped: a plan is drawn anew with every action,
    /// so a queued one that cannot be drawn would stop all that the team-mate relays after it.
    /// </summary>
    public void ReceiveAllyAction(byte id, byte abilityId, object[] args)
    {
        if (Unfit(id, abilityId, args) is { } fault)
        {
            Log.Warning($"The relayed action {abilityId} of {id} is dropped: {fault}");
            return;
        }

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

    string? Unfit(byte id, byte abilityId, object[] args)
    {
        if (!plans.TryGetValue(id, out var plan))
            return "the sender has no plan here";

        var map = world.map.map;
        return abilityId switch
        {
            AbilityId.undo => null,
            AbilityId.move => args is [byte[] { Length: > 0 } path] && path.Length % 2 == 0 && OnMap(map, path)
                ? null
                : "its path leaves the map",
            AbilityId.aoe => args is [short weapon, short cell]
                && plan.hollow.pers.ammunition.GetAoe(weapon) is not null && map.Get(cell) is not null
                ? null
                : "it throws what the team-mate lacks, or off the map",
            _ when !Granted(plan.hollow.pers, abilityId) => "the team-mate has no such ability",
            _ => new AllyAction(abilityId, args).Target is var target
                && (target == Pers.noTarget || target < world.chars.Length)
                ? null
                : "it aims at nobody",
        };
    }

    /// <summary>
    /// Whatever a player can plan, bar moving and area weapons, is on his ability list: the planning offers nothing
    /// else. An area weapon is listed under its own key, which is never relayed as such.
    /// </summary>
    static bool Granted(Pers pers, byte abilityId) =>
        abilityId < AbilityId.aoe && pers.abilityList[abilityId] is not null;

    static bool OnMap(Map map, byte[] path)
    {
        for (var i = 0; i < path.Length; i += 2)
        {
            if (map.Get(path[i], path[i + 1]) is null)
                return false;
        }
        return true;
    }
}
