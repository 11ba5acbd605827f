namespace Kestrane;

/// <summary>An obstacle marker that breaks in stages, cell by cell or as a whole.</summary>
public sealed class DamageableObs : Obs
{
    /// <summary>All covered cells share one pool of hit points.</summary>
    public bool linkHp { get; init; }

    public required float[] hpStates { get; init; }
    public float[] heightStates { get; init; } = [];

    /// <summary>The origin cell first, then one for each offset of the mask.</summary>
    public required CellObs[] items { get; init; }

    public Cell? cell { get; private set; }

    public override Obstacle.Properties GetProperties() =>
        base.GetProperties() | Obstacle.Properties.Damageable | (linkHp ? Obstacle.Properties.LinkHp : default);

    public void Initialize(MapShell map)
    {
        cell = map.CellByPosition(NormPos) ?? throw new InvalidOperationException($"'{Node}' stands beside the grid.");
        items[0].Initialize(this, cell.x, cell.y);
        if (linkHp)
            return;
        for (var i = 0; i < mask.Length; i++)
            items[i + 1].Initialize(this, cell.x + mask[i].x, cell.y + mask[i].y);
    }

    public void ReceiveDamage(Cell hit, float dmg) =>
        (linkHp ? items[0] : Array.Find(items, item => item.x == hit.x && item.y == hit.y))?.ReceiveDamage(dmg);
}
