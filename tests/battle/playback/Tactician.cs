/*
 * Chooses random orders for one character until both stages of the turn are filled. Plan keeps
 * track of the cell where the character will stand and of the stages used; Aim adds a target and
 * PathFrom a walk, both starting from that cell. All three draw on one seeded random source, so
 * plans depend on the order of calls.
 */
using QuorvelLib.Pathfind;

namespace Kestrane.Tests;

/// <summary>Makes random legal plans.</summary>
sealed class Tactician(TbsGame game, int seed)
{
    const int Stages = 2;

    readonly Random random = new(seed);
    readonly ThetaMovesFlood flood = new(game.map, game.thetaLosFunc);

    /// <summary>Abilities that are planned ahead of all others.</summary>
    public HashSet<int> Wanted { get; init; } = [];

    /// <summary>Lazy, so that the player's ghost has taken each order before the next is chosen.</summary>
    public IEnumerable<Order> Plan(Pers pers)
    {
        var checker = new AbilityChecker(pers.ap, pers.ammunition, KsData.data.ability);
        var (cell, stages, planned) = (pers.standOn, 0, new HashSet<int>());
        // Ids from aoe upwards are kept out of the byte cast and never count as free.
        bool IsFree(int id) => id < AbilityId.aoe && checker.ApCost((byte)id) == 0;
        // Each ability is planned at most once, which also ends the loop in Plan, as free ones use
        // up no stage. Immediate buffs are allowed only before the first stage is spent.
        bool IsLegal(int id) => !planned.Contains(id) && pers.abilityList[id]!.Ready
            && (id >= AbilityId.aoe || checker.CanBeUsed((byte)id))
            && (stages == 0 || !Ability.IsImmediateBuff((byte)id));

        while (stages < Stages)
        {
            var legal = pers.abilityList.abilities.Keys.Where(IsLegal).ToList();
            // Moves when nothing is legal, otherwise one time in three, but not while a wanted
            // ability could be used.
            if (legal.Count == 0 || (!Wanted.Overlaps(legal) && random.Next(3) == 0))
            {
                var path = PathFrom(cell, pers.stats.speed.Calculate() * Const.stageSteps);
                (cell, stages) = (path[^1], stages + 1);
                yield return Order.Move(path);
                continue;
            }

            // Wanted abilities score from 0 to 1 and others from 1 to 2, so a wanted one wins and
            // chance decides among equals.
            var id = legal.MinBy(id => random.NextSingle() + (Wanted.Contains(id) ? 0 : 1));
            planned.Add(id);
            stages += IsFree(id) ? 0 : 1;
            yield return Aim(pers, id, cell);
        }
    }

    Order Aim(Pers pers, int id, Cell from)
    {
        // Needs a living opponent, since Pick throws on an empty list.
        var enemy = Pick(game.world.GetTeam(1 - pers.team).members.FindAll(other => !other.dead));
        if (pers.abilityList[id] is not AoeWeapon weapon)
            return new Order(id, id == AbilityId.overwatch ? Pers.noTarget : enemy.id);
        var inReach = enemy.IsWithin(weapon.range, from.center);
        // A target out of range is replaced by a random cell that can be reached within the
        // weapon's range.
        return Order.Throw(weapon.myId, inReach ? enemy.standOn : PathFrom(from, weapon.range)[^1]);
    }

    List<Cell> PathFrom(Cell from, float distance)
    {
        flood.Flood(from.x, from.y, distance);
        flood.BuildStorage();
        var others = flood.storage.Where(cell => !cell.Equals(from)).ToList();
        // With no other cell in reach, the path leads to the starting cell itself, so callers can
        // still take its last element.
        flood.BackTrace(others.Count > 0 ? Pick(others) : from);
        return [.. flood.path];
    }

    T Pick<T>(List<T> items) => items[random.Next(items.Count)];
}
