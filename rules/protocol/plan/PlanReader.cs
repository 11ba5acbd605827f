namespace QuorvelLib;

/// <summary>Turns plan bytes into the actions of a character's plan. Costs and cooldowns are taken on trust.</summary>
public sealed class PlanReader(World world, GameData data, ILog log)
{
    // Within one time step: moves and skills, then area weapons, then stabs, then shots.
    const float SkillPriority = 1000f;
    const float AoePriority = 3000f;
    const float StabPriority = 4000f;
    const float ShotPriority = 5000f;

    // A move's record: its cost, its count of cells, and an x and a y for each cell.
    const int MoveHeaderBytes = 2;
    const int CellBytes = 2;

    readonly AbilitySettings abilities = data.ability;

    /// <summary>How many actions that take time the plan has had so far.</summary>
    int curAp;

    /// <summary>The main weapon that will be in hand at this point of the plan.</summary>
    int weaponIndex;

    /// <summary>The cells the plan ends its first and second stage on, taken only with the whole plan.</summary>
    readonly Cell?[] standsOn = new Cell?[2];

    /// <summary>
    /// Reads the whole plan into a list of its own and gives it to the character only once every action has been
    /// read, so that a damaged plan is never half played. An action that is whole but cannot be played, such as one
    /// of an unknown code, is left out with its log line.
    /// </summary>
    /// <exception cref="UnreadablePlanException">The plan ends inside an action or runs on past its end.</exception>
    public void Read(Pers actor, byte[] plan)
    {
        var actions = ReadActions(actor, new ByteReader(plan));
        foreach (var action in actions)
            actor.plan.Add(action);
        for (var ap = 0; ap < standsOn.Length; ap++)
        {
            if (standsOn[ap] is { } cell)
                actor.SetWantToStandOn(ap, cell);
        }
    }

    List<IAction> ReadActions(Pers actor, ByteReader reader)
    {
        curAp = 0;
        weaponIndex = actor.ammunition.active;
        Array.Clear(standsOn);
        var actions = new List<IAction>();
        int announced = Take(reader, 1) ? reader.ReadByte() : throw Unreadable(actor, 0, 0, "is missing");
        for (var left = announced; left > 0; left--)
        {
            var offset = reader.p;
            var id = Take(reader, 1) ? reader.ReadByte() : throw Unreadable(actor, 0, offset, "is missing");
            if (!IsWhole(id, reader))
                throw Unreadable(actor, id, offset, "is cut short");
            if (ReadAction(actor, id, reader) is not { } action)
            {
                log.Error("Can't create action with code {0}", id);
                continue;
            }

            actions.Add(action);
            if (action is not ImmediateAction)
                curAp++;
        }

        if (reader.Remaining > 0)
        {
            var beyond = $"lies beyond the {announced} actions the plan announces";
            throw Unreadable(actor, reader.data[reader.p], reader.p, beyond);
        }
        return actions;
    }

    static UnreadablePlanException Unreadable(Pers actor, byte code, int offset, string reason) =>
        new(actor.id, code, offset, reason);

    static bool Take(ByteReader reader, int count) => reader.Remaining >= count;

    /// <summary>Whether the bytes after an action's code hold all of its record.</summary>
    static bool IsWhole(byte id, ByteReader reader) => id switch
    {
        _ when Ability.IsShot(id) => Take(reader, sizeof(byte)),
        AbilityId.marker => Take(reader, sizeof(byte)),
        AbilityId.aoe => Take(reader, 2 * sizeof(short)),
        AbilityId.move => Take(reader, MoveHeaderBytes)
            && Take(reader, MoveHeaderBytes + reader.data[reader.p + 1] * CellBytes),
        _ => true,
    };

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
        AbilityId.marker => CreateMarker(actor, reader.ReadByte()),
        AbilityId.changeWeapon => CreateChangeWeapon(actor),
        AbilityId.move => CreateMove(actor, ActionProtocol.ReadMove(reader)),
        AbilityId.reload => Skill(actor, new ReloadImplementer(actor)),
        AbilityId.aoe => CreateAoeAction(actor, reader.ReadShort(), reader.ReadShort()),
        _ => null,
    };

    static ApplyAtTheEndAction Skill(Pers actor, ApplyAtTheEndImplementer implementer) =>
        new(actor, implementer, SkillPriority);

    ApplyAtTheEndAction? CreateMarker(Pers actor, byte target) =>
        target < world.chars.Length
            ? Skill(actor, new MarkerImplementer(actor, world.GetPers(target), abilities.marker))
            : null;

    ApplyAtTheEndAction? CreateShot(Pers actor, byte id, byte target)
    {
        if (target != Pers.noTarget && target >= world.chars.Length)
            return null;
        if (Ability.IsPistolShot(id) && actor.ammunition.pistol is null)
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
        if (curAp < standsOn.Length)
            standsOn[curAp] = cells[^1];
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
