/*
 * Checks over many random battles that turn results are complete: a ledger fed only by them must
 * match the real characters after each turn. RandomBattle plays the turns, the ledger enters each
 * transcript, and the two states are compared before the next turn. The abilities and events met
 * on the way are gathered across all battles and must in the end cover the whole expected set.
 */
namespace QuorvelLib.Tests;

public class RandomBattleTests
{
    /// <summary>
    /// At most 150 times 20 turns. Fewer could leave a rare ability or event unseen and fail the
    /// closing checks.
    /// </summary>
    const int Battles = 150;
    const int MaxTurns = 20;

    [Fact]
    public void The_result_bytes_alone_tell_every_wound_death_and_step()
    {
        var abilities = new HashSet<int>();
        var events = new HashSet<EvType>();
        for (var seed = 0; seed < Battles; seed++)
        {
            var battle = new RandomBattle(seed);
            // Copies the starting state, so it has to be made before the first turn.
            var ledger = new Ledger(battle.game);
            while (!battle.game.gameOver && battle.game.currentTurn < MaxTurns)
            {
                var turn = battle.PlayTurn();
                ledger.Enter(turn);

                Assert.Equal(battle.game.chars.Select(Ledger.Entry.Of), ledger.entries);
                events.UnionWith(turn.events.Select(e => e.type));
                // Thrown weapons share one ability id; adding the weapon id tells them apart.
                abilities.UnionWith(turn.actions.Select(entry =>
                    entry.action.abilityId + (entry.action is AoeNetAction aoe ? aoe.weaponId : 0)));
            }
        }

        // Abilities that are used without being among the dealt talents.
        int[] standing =
        [
            AbilityId.shot, AbilityId.pistolShot, AbilityId.lieDown,
            AbilityId.changeWeapon, AbilityId.move, AbilityId.reload,
        ];
        // Equality works both ways: an ability never used fails the test, and so does one that is
        // not listed.
        Assert.Equal(RandomBattle.Talents.Select(id => (int)id).Concat(standing).Order(), abilities.Order());
        // The lowest value of the enum is left out, so an event of that type would fail the test.
        Assert.Equal(Enum.GetValues<EvType>()[1..], events.Order());
    }

    /// <summary>The state of a battle as a client would keep it, from turn results and nothing else.</summary>
    sealed class Ledger(TbsGame game)
    {
        public readonly Entry[] entries = [.. game.chars.Select(Entry.Of)];

        readonly int medicine = game.gameData.ability.medicine.restoreHp * 10;
        /// <summary>
        /// A tenth of the maximum, rounded down: 1000 gives 100.
        /// </summary>
        readonly int[] resurrectionHp = [.. game.chars.Select(pers => pers.stats.hp.max / 10)];
        readonly HashSet<byte> felled = [];

        public void Enter(Transcript turn)
        {
            felled.Clear();
            turn.events.ForEach(Enter);
            foreach (var (id, action) in turn.actions)
                Enter(id, action);

            // Scores come only with the end of the battle, and then a character saved by second
            // wind stays at zero.
            var getsUp = turn.Scores.Count == 0;
            foreach (var id in felled)
            {
                // Falls are settled after all wounds and heals, because the final value replaces
                // whatever the sums left. Second wind is spent here, so the next fall is a death.
                var saved = entries[id].SecondWind;
                var hp = saved && getsUp ? resurrectionHp[id] : 0;
                entries[id] = entries[id] with { Hp = hp, Dead = !saved, SecondWind = false };
            }
        }

        void Enter(GameEvent gameEvent) => Wound(gameEvent switch
        {
            WoundEvent wound => [new(wound.victim, wound.damage)],
            MineEvent mine => mine.damages,
            MortarFireEvent shell => shell.damages,
            _ => [],
        });

        void Enter(byte id, NetAction action)
        {
            switch (action)
            {
                case MoveNetAction move:
                    // A path is a flat row of x and y, and it must begin where the ledger last
                    // left the character.
                    Assert.Equal([entries[id].X, entries[id].Y], move.path[..2]);
                    entries[id] = entries[id] with { X = move.path[^2], Y = move.path[^1] };
                    break;
                case PointShotNetAction shot:
                    // The second bullet may be null, which OfType drops. The wound goes to the one
                    // affected, who need not be the one aimed at.
                    foreach (var bullet in new[] { shot.result, shot.second }.OfType<PointResult>())
                        Enter(bullet, bullet.affectedId);
                    break;
                case ScatterShotNetAction shot:
                    Enter(shot.result, shot.result.aimId);
                    Wound(shot.result.victims);
                    break;
                case StabNetAction stab:
                    Wound([new(stab.target, stab.damage)]);
                    break;
                case ExplosionNetAction blast:
                    Wound(blast.damages);
                    break;
                case { abilityId: AbilityId.medicine }:
                    // Changes the array element in place, which works because entries is an array
                    // of structs and not a list.
                    entries[id].Hp += medicine;
                    break;
            }
        }

        void Enter(ShotResult result, byte victim)
        {
            Wound([new(victim, result.damage)]);
            Wound(result.events.OfType<ThroughShotEvent>().Select(e => new PlayerDamage(e.id, e.damage)));
            foreach (var heal in result.events.OfType<CompassiveHealEvent>())
                entries[heal.id].Hp += heal.healAmount;
        }

        void Wound(IEnumerable<PlayerDamage> wounds)
        {
            // A bullet or stab that found nobody carries noTarget, which is no index into entries.
            foreach (var (id, damage) in wounds.Where(wound => wound.id != Pers.noTarget))
            {
                entries[id].Hp -= damage.damage;
                if (damage.lethal)
                    Assert.True(felled.Add(id), "Nobody falls twice in a turn");
            }
        }

        /// <summary>
        /// A record struct compares by value, which lets the test match whole arrays of entries.
        /// </summary>
        public record struct Entry(int Hp, bool Dead, bool SecondWind, byte X, byte Y)
        {
            public static Entry Of(Pers pers) =>
                new(pers.stats.hp.value, pers.dead, pers.stats.behavior.secondWind, pers.standOn.x, pers.standOn.y);
        }
    }
}
