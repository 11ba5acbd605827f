/*
 * Gives the turn's events a narrow way into the battle, the rule data, the map and the objects
 * placed on it. Events look characters up by id here, pass damage lists on to the battle, and have
 * a sprung trap or mine taken off the scene, with a blast where the mine stood.
 */
namespace Kestrane.Playback;

/// <summary>What the events of a turn need of the scene.</summary>
public sealed class EventsFacade(BattleLog log, AmmoFactory factory, MapShell map, GameData data, Battle battle)
{
    const int PoisonGrenadeId = 8;

    public BattleLog log { get; } = log;

    public Hollow GetHollow(byte id) => battle.GetTarget(id) ?? throw new InvalidDataException($"No character has the id {id}");

    public Pers GetPers(byte id) => GetHollow(id).pers;

    public void ApplyDamageList(Hollow src, List<PlayerDamage> damages) => battle.ApplyDamageList(src, damages);

    public AoeData GetAoeData(int weaponId) => data.aoe[weaponId];

    public PreparationPD GetPreparationData() => data.passive.preparation;

    /// <summary>
    /// Null when the entry holds another kind of data; PoisonEv then deals its damage without
    /// adding the effect.
    /// </summary>
    public PoisonGrenadeData? GetPoisonData() => GetAoeData(PoisonGrenadeId) as PoisonGrenadeData;

    public void Trapped(short instanceId) => TakeAway("trap", instanceId);

    public void ExplodeMine(short instanceId)
    {
        if (TakeAway("mine", instanceId) is { } mine)
            factory.ExplodeMine(mine.Position);
    }

    public void ApplyMortarFire(MortarFireEvent ev)
    {
        Log.Info($"{ev.owner}'s mortar fire is explode at {ev.cellId} with {ev.damages.Count} victims");
        ApplyDamageList(GetHollow(ev.owner), ev.damages);
        factory.CreateMortarFire(map.TerrainPos(ev.cellId), ev.instanceId);
    }

    /// <summary>
    /// The entry leaves the map as its node is switched off, so a repeated id finds nothing, logs a
    /// warning and returns null, and ExplodeMine then shows no blast.
    /// </summary>
    Node? TakeAway(string kind, short instanceId)
    {
        if (factory.instancesMap.Remove(instanceId, out var placed))
            return placed.Node.SetActive(false);
        Log.Warning($"There is no {kind} with instanceId {instanceId}");
        return null;
    }
}
