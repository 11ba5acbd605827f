/*
 * Plans an area weapon's hit on one cell: the preview hands the cell to ApplyFunc, settling clears
 * the reveal and the drawn radius, and Visit sends the weapon id with the cell.
 */
namespace Kestrane.Planning;

/// <summary>A planned use of an area weapon on a cell.</summary>
public sealed class AoeGA(Ghost ghost, AoeWeapon weapon, short cellId, Action<short> ApplyFunc)
    : FreeHandedGA(ghost, AbilityId.aoe, weapon.apCost)
{
    public readonly AoeWeapon weapon = weapon;
    public readonly short cellId = cellId;

    public override int listId => AbilityId.aoe + weapon.myId;

    public override int iconId => AbilityId.aoe + weapon.type;

    protected override object[] RelayedArgs => [weapon.myId, cellId];

    public override void Visit(ActionProtocol protocol) => protocol.Aoe(weapon.myId, cellId);

    protected override void Preview()
    {
        if (AoeWeapon.ObscurityModifiable(weapon.type))
            pers.EnableShotReveal(weapon.obscurity);
        ApplyFunc(cellId);
    }

    protected override void Settle()
    {
        base.Settle();
        // Runs for each weapon type, even one for which Preview enabled no reveal.
        pers.DisableShotReveal();
        ghost.HideRadiusOfEffect();
    }
}
