/*
 * Lets a Tactician plan whole battles at random and plays them turn by turn. The first test plays
 * on until someone wins or the turns run out, and needs at least one death. The second keeps a set
 * of abilities not yet played, which the Tactician reads as its wish list and the test shortens
 * after each Resolve. Seeds are fixed, so a failing battle can be repeated.
 */
namespace Kestrane.Tests;

public class RandomPlaybackTests
{
    const int Characters = 11;
    const int Players = 8;

    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(5, 3)]
    [InlineData(144, 4)]
    public void A_random_battle_keeps_the_figures_in_step_with_the_rules(int framesPerSecond, int seed)
    {
        const int turns = 12;
        // The step of 3 varies the line-up: seeds 0 to 4 start at characters 0, 3, 6, 9 and 12,
        // the last of which wraps round to 1.
        using var arena = Open(framesPerSecond, seed, firstCharacter: seed * 3, allies: Players / 2);
        var tactician = new Tactician(arena.game.Rules, seed);
        // With a third of their health, figures die within the twelve turns, which the final
        // assertion relies on.
        foreach (var figure in arena.Figures)
            arena.SetHp(figure.id, figure.pers.stats.hp.max / 3);

        for (var turn = 0; turn < turns && !arena.game.BattleIsOver; turn++)
            PlanForAll(arena, tactician).Play();

        Assert.Contains(arena.Figures, figure => figure.Dead);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(144, false)]
    [InlineData(144, true)]
    public void Enemies_play_every_ability_and_area_weapon(int framesPerSecond, bool hidden)
    {
        var unplayed = EveryAbility().ToHashSet();

        Drill(firstCharacter: 0);
        // Starts at 11 - 8 + 1 = 4. Figure 0 is the player's, so the first drill has characters 1
        // to 7 as enemies and this one 5 to 10 and 0: together all eleven.
        Drill(firstCharacter: Characters - Players + 1);

        Assert.Empty(unplayed);

        void Drill(int firstCharacter)
        {
            const int mostTurns = 6;
            using var arena = Open(framesPerSecond, seed: 1, firstCharacter, allies: 1);
            // Wanted is the very set that shrinks below, so the tactician stops preferring an
            // ability once it has been played.
            var tactician = new Tactician(arena.game.Rules, seed: 1) { Wanted = unplayed };
            var enemies = arena.Figures[1..];
            var known = enemies.SelectMany(enemy => enemy.pers.abilityList.abilities.Keys).ToList();
            // Ends early when these enemies know nothing that is still unplayed; the other drill
            // has to supply the rest.
            for (var turn = 0; turn < mostTurns && unplayed.Overlaps(known); turn++)
            {
                PlanForAll(arena.MakeAllTough(), tactician);
                if (hidden)
                    Array.ForEach(enemies, enemy => enemy.OutOfSight());
                arena.Resolve();
                // The queues are read after Resolve has filled them and before Watch plays them.
                unplayed.ExceptWith(enemies.SelectMany(enemy => enemy.queue).Select(ListId));
                arena.Watch();
            }
        }
    }

    static IEnumerable<int> EveryAbility() =>
    [
        .. Enumerable.Range(0, AbilityId.pistolDoublet + 1),
        .. Enumerable.Range(AbilityId.binoculars, AbilityId.freeFade - AbilityId.binoculars + 1),
        AbilityId.changeWeapon, AbilityId.move, AbilityId.reload,
        .. KsData.data.aoe.dict.Keys.Select(id => AbilityId.aoe + id),
    ];

    /// <summary>Eight fully trained characters of consecutive ids, in two lines that face each other.</summary>
    static Arena Open(int framesPerSecond, int seed, int firstCharacter, int allies) => new(framesPerSecond, seed,
    [
        .. Enumerable.Range(0, Players).Select(id => new Fighter(
            Character: (byte)((firstCharacter + id) % Characters),
            Team: id < allies ? Team.A : Team.B,
            X: id < allies ? 0 : 8 + id / 4,
            Y: id % 4,
            Talented: true)),
    ]);

    static Arena PlanForAll(Arena arena, Tactician tactician)
    {
        // The player's own orders are planned on his planning character, which takes each order as
        // it is given; the others use the rules' character.
        foreach (var pers in arena.game.Rules.chars.Where(pers => !pers.dead))
            arena.Plan(pers.id, tactician.Plan(pers.id == Owner.id ? Owner.planningPers : pers));
        return arena;
    }

    /// <summary>
    /// Area weapons share one ability id, so the weapon's id is added to match the keys in
    /// EveryAbility: weapon 3 becomes aoe + 3.
    /// </summary>
    static int ListId(NetAction action) => action.abilityId + (action is AoeNetAction aoe ? aoe.weaponId : 0);
}
