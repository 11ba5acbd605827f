/*
 * Sends a marker with the enemy's id; the class adds no preview, settling or undoing of its own.
 */
namespace Kestrane.Planning;

/// <summary>A planned marker on an enemy.</summary>
public sealed class TargetGA(Ghost ghost, int apCost, byte aimId) : GhostAction(ghost, AbilityId.marker, apCost)
{
    public readonly byte aimId = aimId;

    protected override object[] RelayedArgs => [aimId];

    public override void Visit(ActionProtocol protocol) => protocol.UseAbilityOnTarget(abilityId, aimId);
}
