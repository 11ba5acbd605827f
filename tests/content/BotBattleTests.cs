/*
 * Lets bots play whole battles on the real maps and checks that they reach a result and that the
 * seed decides the outcome.
 */
using Kestrane.Bench;
using QuorvelLib;

namespace Kestrane.Tests;

public class BotBattleTests
{
    public static TheoryData<string> Maps => [.. new MapList().maps];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Bots_find_each_other_and_fight_to_the_end(string name)
    {
        var map = KsData.mapFactory.CreateMap(name);

        Assert.All([0, 1, 2], seed => Assert.NotEqual(GameResult.none, new BotBattles().Play(map, seed).result));
    }

    [Fact]
    public void A_seed_repeats_its_battle()
    {
        var map = KsData.mapFactory.CreateMap("Train_lvl");
        // Sums up a battle as each character's cell and health, using a fresh BotBattles every
        // time.
        string Outcome(int seed) => string.Join(
            ' ', new BotBattles().Play(map, seed).chars.Select(pers => $"{pers.standOn}:{pers.stats.hp}"));

        Assert.Equal(Outcome(3), Outcome(3));
        Assert.NotEqual(Outcome(3), Outcome(6));
    }
}
