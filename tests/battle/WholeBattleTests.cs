namespace Kestrane.Tests;

public class WholeBattleTests
{
    public static TheoryData<string> Maps => [.. new MapList().maps];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_map_opens_and_plays_a_turn(string map)
    {
        using var game = TestGame.InBattle(map).AcceptStart().PlayTurn();

        Assert.Equal(GameState.planning, game.Turn.State);
        Assert.Empty(game.Complaints);
    }
}
