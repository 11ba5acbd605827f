namespace Kestrane.Tests;

/// <summary>One action of a plan, which either the player's planning or a plain plan writer can take.</summary>
/// <param name="Id">The key in the ability list, so 120 plus its own id for an area weapon.</param>
sealed record Order(int Id, byte Target = Pers.noTarget, List<Cell>? Cells = null)
{
    public static implicit operator Order(byte abilityId) => new(Id: abilityId);

    public static Order Move(params List<Cell> path) => new(AbilityId.move, Cells: path);

    public static Order Throw(int weaponId, Cell at) => new(AbilityId.aoe + weaponId, Cells: [at]);

    public static Order Shoot(byte target) => new(AbilityId.shot, target);

    short WeaponId => (short)(Id - AbilityId.aoe);

    public void WriteTo(ActionProtocol plan)
    {
        if (Cells is not null && Id == AbilityId.move)
            plan.Move(ActionProtocol.BuildBytePath(Cells));
        else if (Cells is not null)
            plan.Aoe(WeaponId, (short)Cells[0].id);
        else if (Id == AbilityId.marker || Ability.IsShot((byte)Id))
            plan.UseAbilityOnTarget((byte)Id, Target);
        else
            plan.UseAbility((byte)Id);
    }

    public void PlanWith(PlayerInteraction player)
    {
        if (Cells is not null && Id == AbilityId.move)
            player.OnSelectMoveTarget(new MoveInfo(Cells, length: 0, Const.stageSteps));
        else if (Cells is not null)
            player.ApplyAoe((short)Cells[0].id, player.ghost.Ammo.GetAoe(WeaponId)!);
        else if (Id == AbilityId.marker)
            player.ApplyTargetAbility(AbilityId.marker, Target);
        else if (Ability.IsShot((byte)Id))
            player.ApplyShotable((byte)Id, Target);
        else
            player.AddUsableAbility((byte)Id);
    }
}
