namespace Kestrane.Planning;

/// <summary>A planned action for which the ghost puts its weapon away.</summary>
public abstract class FreeHandedGA(Ghost ghost, byte abilityId, int apCost) : GhostAction(ghost, abilityId, apCost)
{
    protected override void Settle()
    {
        body.equipment.TakeActiveMainWeaponInHand();
        body.ResetAction();
    }

    protected override void Revert() => ghost.Idle();
}

/// <summary>Planned first aid.</summary>
public sealed class MedicineGA(Ghost ghost, int apCost) : FreeHandedGA(ghost, AbilityId.medicine, apCost)
{
    protected override void Preview() => body.UseMedicine();
}

/// <summary>A planned knife blow.</summary>
public sealed class StabGA(Ghost ghost, int apCost) : FreeHandedGA(ghost, AbilityId.stab, apCost)
{
    // The blow has no target yet, and without an aim the ghost would turn to wherever it aimed last.
    protected override void Preview()
    {
        body.AimForward();
        body.UseStab();
    }
}
