/*
 * Carries out the harm done by what lies on the field and reports each case as a world event.
 * Areas act on everyone inside them, traps and mines answer to one stretch of a character's
 * movement, and mortar fires count down before they land. Spent traps, mines and mortar fires
 * leave the field's lists here, while areas are only read and age in Field.Tick.
 */
namespace QuorvelLib;

/// <summary>The harm that things on the field do: fire, poison, traps, mines and falling mortar shells.</summary>
sealed class Hazards(World world)
{
    readonly Field field = world.field;

    /// <summary>One tick of the areas. Overlapping areas of one kind hurt once: the oldest counts.</summary>
    public void BurnAndPoison(byte time)
    {
        if (field.effects.Count == 0)
            return;

        foreach (var pers in world.chars)
        {
            if (!pers.stats.hp.dead)
                BurnAndPoison(pers, time);
        }
    }

    public void SpringTraps(Pers mover, Point2 from, Point2 to)
    {
        // Runs backwards because RemoveAt shifts the later items down; a forward loop would skip
        // the one after each removal.
        for (var i = field.traps.Count - 1; i >= 0; i--)
        {
            var trap = field.traps[i];
            if (!trap.IsSetOffBy(mover, from, to))
                continue;
            field.traps.RemoveAt(i);
            // The cell is freed along with the list entry, or CanBeInstalled would go on refusing
            // it.
            field.RemoveInstallation(trap.cellId);
            Spring(trap, mover);
        }
    }

    public void DetonateMines(Pers mover, Point2 from, Point2 to)
    {
        for (var i = field.mines.Count - 1; i >= 0; i--)
        {
            var mine = field.mines[i];
            if (!mine.IsSetOffBy(mover, from, to))
                continue;
            field.mines.RemoveAt(i);
            field.RemoveInstallation(mine.cellId);
            Detonate(mine, mover);
        }
    }

    public void LandMortarFires()
    {
        for (var i = field.mortarFires.Count - 1; i >= 0; i--)
        {
            var fire = field.mortarFires[i];
            // A fire starts with timer 1: the first call lowers it to 0 and the second lands the
            // shell.
            if (fire.timer > 0)
            {
                fire.timer--;
                continue;
            }

            field.mortarFires.RemoveAt(i);
            var damages = Explosion.Apply(fire.owner, fire.cellId, fire.weapon, world);
            world.AddEvent(new MortarFireEvent(fire.owner.id, fire.cellId, damages, fire.instanceId));
        }
    }

    void BurnAndPoison(Pers pers, byte time)
    {
        // One flag for each kind, so a character in two fires and a gas cloud is hurt twice, once
        // by fire and once by gas.
        var burnt = false;
        var poisoned = false;
        foreach (var area in field.effects)
        {
            if (!area.Inside(pers.position))
                continue;

            if (area is MolotovEffect fire && !burnt)
            {
                burnt = true;
                world.AddEvent(new MolotovEvent(fire.owner.id, pers.id, Hurt(pers, fire, fire.dmgPerTick), time));
            }
            else if (area is PoisoningEffect gas && !poisoned)
            {
                poisoned = true;
                world.AddEvent(new PoisonEvent(gas.owner.id, pers.id, Hurt(pers, gas, gas.dmgPerTick), time));
                pers.abilityEffects.AddOrUpdatePoisonEffect(gas.xAccuracy, gas.durationOfEffect);
            }
        }
    }

    /// <summary>
    /// The area's owner is passed as the source of the damage, and armour is left out of account.
    /// </summary>
    AppliedDamage Hurt(Pers pers, AoeEffect area, float damage) =>
        world.ApplyDamage(area.owner, pers, damage, DamageRules.ignoreArmor, 1f);

    void Spring(Trap trap, Pers mover)
    {
        var weapon = trap.weapon;
        weapon.damage.InitValue(world.random);
        var damage = world.ApplyDamage(trap.owner, mover, weapon.damage.Value, weapon.armorPenetration, 1f);
        mover.abilityEffects.AddSpeedDebaff(Effect.trap, weapon.xSpeed, weapon.durationOfEffect);
        world.AddEvent(new TrapEvent(trap.owner.id, mover.id, damage, world.synchTime, weapon.myId, trap.instanceId));
    }

    void Detonate(Mine mine, Pers mover)
    {
        // Whoever sets a mine off takes the whole blast, from however far he tripped it.
        var position = mover.position;
        // Explosion.Apply takes range, cover and falloff from the victim's position, so the mover
        // stands at the centre, at distance 0, for that call only. Other victims are measured from
        // where they really are.
        mover.position = mine.center;
        var damages = Explosion.Apply(mine.owner, mine.cellId, mine.weapon, world);
        mover.position = position;
        world.AddEvent(
            new MineEvent(mine.owner.id, mover.id, damages, world.synchTime, mine.weapon.myId, mine.instanceId));
    }
}
