namespace Kestrane.Tests;

/// <summary>A plan of the player's own that cannot be read, in a battle resolved on this machine.</summary>
public class DamagedOwnPlanTests
{
    [Fact]
    public void The_player_stands_still_for_the_turn_and_the_battle_goes_on()
    {
        using var game = TestGame.InBattle().AcceptStart();
        var me = game.Rules.GetPers(LocalBattle.MyId);
        var cell = me.standOn;

        // The move's record ends inside its path.
        game.Battle.battleHandler.EndTurn([2, AbilityId.reload, AbilityId.move, 5, 4, (byte)cell.x]);
        game.RunUntil(() => game.Rules.currentTurn == 1 && game.Turn.State == GameState.planning);

        Assert.Equal(cell, me.standOn);
        Assert.Equal(
            ["The plan of character 0 is refused: the action with code 100 at byte 2 is cut short"], game.Complaints);
        Assert.Equal(2, game.PlayTurn().Rules.currentTurn);
    }
}
