namespace QuorvelLib;

/// <summary>Turns plan bytes into the actions of a character's plan. Costs and cooldowns are taken on trust.</summary>
public sealed class PlanReader(World world, GameData data, ILog log)
{
    // Within one time step: moves and skills, then area weapons, then stabs, then shots.
    const float SkillPriority = 1000f;
    const float AoePriority = 3000f;
    const float StabPriority = 4000f;
    const float ShotPriority = 5000f;

    readonly AbilitySettings abilities = data.ability;

    /// <summary>How many actions that take time the plan has had so far.</summary>
    int curAp;

    /// <summary>The main weapon that will be in hand at this point of the plan.</summary>
    int weaponIndex;

    public void Read(Pers actor, byte[] plan)
    {
        var reader = new ByteReader(plan);
        curAp = 0;
        weaponIndex = actor.ammunition.active;
        for (int left = reader.ReadByte(); left > 0; left--)
        {
            var id = reader.ReadByte();
            if (ReadAction(actor, id, reader) is not { } action)
            {
                log.Error("Can't create action with code {0}", id);
                continue;
            }

            actor.plan.Add(action);
            if (action is not ImmediateAction)
                curAp++;
        }
    }

    IAction? ReadAction(Pers actor, byte id, ByteReader reader) => id switch
    {
        _ when Ability.IsShot(id) => CreateShot(actor, id, reader.ReadByte()),
        _ when Ability.IsImmediateBuff(id) => new ImmediateAction(new BuffImplementer(actor, id, abilities)),
        _ when Ability.IsBuff(id) => Skill(actor, new BuffImplementer(actor, id, abilities)),
        AbilityId.medicine => Skill(actor, new MedicineImplementer(actor, abilities.medicine)),
        AbilityId.fade => Skill(actor, new FadeImplementer(actor, id, abilities)),
        AbilityId.freeFade => new ImmediateAction(new FadeImplementer(actor, id, abilities)),
        AbilityId.lieDown => new EffectInsideAction(new LieDownImplementer(actor, abilities.lieDown), SkillPriority),
        AbilityId.stab => new ApplyAtTheEndAction(
            actor, new StabImplementer(actor, abilities.stab, world), StabPriority - abilities.stab.bonusInitiative),
        AbilityId.marker =>
            Skill(actor, new MarkerImplementer(actor, world.GetPers(reader.ReadByte()), abilities.marker)),
        AbilityId.changeWeapon => CreateChangeWeapon(actor),
        AbilityId.move => CreateMove(actor, ActionProtocol.ReadMove(reader)),
        AbilityId.reload => Skill(actor, new ReloadImplementer(actor)),
        AbilityId.aoe => CreateAoeAction(actor, reader.ReadShort(), reader.ReadShort()),
        _ => null,
    };

    static ApplyAtTheEndAction Skill(Pers actor, ApplyAtTheEndImplementer implementer) =>
        new(actor, implementer, SkillPriority);

    ApplyAtTheEndAction? CreateShot(Pers actor, byte id, byte target)
    {
        if (target != Pers.noTarget && target >= world.chars.Length)
            return null;
        var weapon = actor.ammunition.GetWeapon(id, weaponIndex);
        var shot = new ShotImplementer(actor, target, abilities.GetShotDetails(id, weapon), world);
        return new ApplyAtTheEndAction(actor, shot, ShotPriority - weapon.initiative);
    }

    ApplyAtTheEndAction? CreateChangeWeapon(Pers actor)
    {
        if (actor.ammunition.main2 is null)
            return null;
        weaponIndex = Weapon.Switch(weaponIndex);
        return Skill(actor, new ChangeWeaponImplementer(actor, abilities.changeWeapon.ap));
    }

    PartialAction? CreateMove(Pers actor, byte[] path)
    {
        var cells = path.Chunk(2).Select(pair => world.map.Get(pair[0], pair[1])).OfType<Cell>().ToArray();
        var leavesMap = cells.Length * 2 < path.Length;
        if (cells.Length == 0 || leavesMap)
            return null;
        actor.SetWantToStandOn(curAp, cells[^1]);
        return new PartialAction(new MoveImplementer(actor, cells, world), SkillPriority);
    }

    ApplyAtTheEndAction? CreateAoeAction(Pers actor, short aoeId, short cellId)
    {
        if (actor.ammunition.GetAoe(aoeId) is not { } weapon)
        {
            log.Message("There is no aoe wepon[{0}] in per's ammunition", aoeId);
            return null;
        }

        return world.map.Get(cellId) is { } cell && CreateAoeImplementer(actor, weapon, cell) is { } implementer
            ? new ApplyAtTheEndAction(actor, implementer, AoePriority)
            : null;
    }

    AoeImplementer? CreateAoeImplementer(Pers actor, AoeWeapon weapon, Cell cell)
    {
        switch (weapon)
        {
            case ExplosionAW explosion when AoeWeapon.IsExplosion(weapon.type):
                return new ExplosionImplementer(actor, explosion, cell, world);
            case StunAW stun:
                return new StunImplementer(actor, stun, cell, world);
            case TrapAW trap:
                return new TrapImplementer(actor, trap, cell, world);
            case SmokeAW or MolotovAW or PoisoningAW or DroneAW or MortarFireAW or ExplosionAW { type: AoeWeapon.mine }:
                return new InstantiatingImplementer(actor, weapon, cell, world, log);
            default:
                log.Error("Try to create CreateAoeAction of unknown aoeType: {0}", weapon.type);
                return null;
        }
    }
}
