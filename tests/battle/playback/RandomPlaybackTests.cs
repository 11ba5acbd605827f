namespace Kestrane.Tests;

public class RandomPlaybackTests
{
    const int Characters = 11;
    const int Players = 8;

    [Theory]
    [InlineData(5, false, 11, 12)]
    [InlineData(5, true, 11, 6)]
    [InlineData(144, false, 3, 6)]
    [InlineData(144, true, 3, 6)]
    public void Random_battles_play_every_ability_and_keep_the_figures_in_step_with_the_rules(
        int framesPerSecond, bool hiddenEnemies, int battles, int turns)
    {
        var played = new HashSet<int>();

        for (var seed = 0; seed < battles; seed++)
            played.UnionWith(Fight(framesPerSecond, seed, turns, hiddenEnemies));

        Assert.Empty(EveryAbility().Except(played));
    }

    static IEnumerable<int> EveryAbility() =>
    [
        .. Enumerable.Range(0, AbilityId.pistolDoublet + 1),
        .. Enumerable.Range(AbilityId.binoculars, AbilityId.freeFade - AbilityId.binoculars + 1),
        AbilityId.changeWeapon, AbilityId.move, AbilityId.reload,
        .. KsData.data.aoe.dict.Keys.Select(id => AbilityId.aoe + id),
    ];

    /// <returns>The abilities that were played: all of them, or those of the hidden enemies.</returns>
    static HashSet<int> Fight(int framesPerSecond, int seed, int turns, bool hiddenEnemies)
    {
        using var arena = new Arena(framesPerSecond, seed, [.. Enumerable.Range(0, Players).Select(Enlist)]);
        var (game, played) = (arena.game, new HashSet<int>());
        var tactician = new Tactician(game.Rules, seed);
        var watched = arena.Figures.Where(figure => figure.IsEnemy || !hiddenEnemies).ToList();
        for (var turn = 0; turn < turns && !game.BattleIsOver; turn++)
        {
            foreach (var pers in game.Rules.chars.Where(pers => !pers.dead))
                arena.Plan(pers.id, tactician.Plan(pers.id == Owner.id ? Owner.planningPers : pers));
            if (hiddenEnemies)
                watched.ForEach(enemy => enemy.HideIfLivingEnemy());

            arena.Resolve();
            played.UnionWith(watched.SelectMany(figure => figure.queue).Select(ListId));
            arena.Watch();
        }

        return played;

        // The casts shift so that three battles in a row put every character on the enemy's side.
        Fighter Enlist(int id) => new(
            Character: (byte)((seed * Players / 2 + id) % Characters),
            Team: id < Players / 2 ? Team.A : Team.B,
            X: id < Players / 2 ? 0 : 9,
            Y: id % (Players / 2),
            Talented: true);
    }

    static int ListId(NetAction action) => action.abilityId + (action is AoeNetAction aoe ? aoe.weaponId : 0);
}
