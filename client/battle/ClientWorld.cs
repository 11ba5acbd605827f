/*
 * Holds the client's state of a battle and answers questions of position, bushes, smoke and cover.
 * BattleAssembly fills the figures and the rules world's fighters after construction, so lookups
 * by id need that done first.
 */
using QuorvelLib.MathUtil;

namespace Kestrane;

/// <summary>The client's side of a battle: the grid, a rules world over it, the figures and the smoke.</summary>
public sealed class ClientWorld(MapShell map, int playersCount)
{
    public MapShell map { get; } = map;
    public World world { get; } = new(map.map, new Pers[playersCount], KsData.data.passive, new SystemRandom());

    /// <summary>By character id.</summary>
    public Hollow[] chars { get; } = new Hollow[playersCount];

    public List<Smoke> smokes { get; } = [];

    public Vector3 GetEnemyPos(byte aimId) => chars[aimId].Node.Position;

    public Vector3 GetCellPosition(int cellId) => map.GetPosition(map.map.GetDirectly(cellId));

    public Vector3 GetGroundPos(int cellId) => map.TerrainPos(cellId);

    /// <summary>
    /// Takes ground coordinates, a scene position's X and Z. Smoke is asked first; a point without
    /// a cell, or a cell without an obstacle, then gives false.
    /// </summary>
    public bool IsBushOrSmoke(float x, float y)
    {
        var point = new Point2(x, y);
        foreach (var smoke in smokes)
        {
            if (smoke.Covers(point))
                return true;
        }

        return map.map.GetCell(point)?.obstacle is { Bush: true };
    }

    public void CheckBushOrSmokeBonus(Pers pers, Vector3 position)
    {
        if (IsBushOrSmoke(position.X, position.Z))
            pers.stats.EnableBushBonus();
        else
            pers.stats.DisableBushBonus();
    }

    public void CheckForCoverEffects(Pers pers)
    {
        if (world.AmINearCover(pers.standOn))
            pers.abilityEffects.AddCoverEffects(world.passive);
    }

    /// <summary>
    /// The weapon's entry must be smoke grenade data, as the cast throws on any other kind.
    /// </summary>
    public void CreateSmoke(int cellId, int weaponId) =>
        smokes.Add(new Smoke(cellId, map.map, ((SmokeGrenadeData)KsData.data.aoe[weaponId]).lifeTime));

    public void SmokeTick()
    {
        smokes.ForEach(smoke => smoke.Tick());
        // Removal follows the tick, so a smoke that dies in it no longer hides anyone.
        smokes.RemoveAll(smoke => smoke.dead);
    }
}
