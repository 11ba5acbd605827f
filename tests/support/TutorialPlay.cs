namespace Kestrane.Tests;

/// <summary>Going through the tutorial's duel as a newcomer would.</summary>
public static class TutorialPlay
{
    extension(TestGame game)
    {
        /// <summary>Plans the farthest move on offer towards a figure.</summary>
        public TestGame ClickTowards(Node figure)
        {
            var (shell, move) = (game.Battle.mapShell, game.Turn.interactionManager.Move);
            var cell = Enumerable.Range(0, shell.width * shell.height)
                .Select(id => shell.map.GetDirectly(id))
                .Where(move.CanOccupy)
                .OrderBy(cell => Vector3.Distance(shell.GetPosition(cell), figure.Position))
                .First();
            return game.ClickCell(cell.x, cell.y);
        }

        public TestGame ClickAbility(int id)
        {
            game.RunFor(0.5f);
            game.Click(game.Battle.ui.ability.holder.abilityButtons.Single(button => button.abilityId == id));
            return game;
        }

        /// <summary>Clicks the end-turn button and waits until the turn has been played back.</summary>
        public TestGame ClickEndTurn()
        {
            var turn = game.Turn.turn;
            game.RunFor(0.5f);
            game.Click(game.Battle.ui.endTurnBg);
            game.RunUntil(() => game.Turn.turn > turn && !game.Turn.IsPlayingBack);
            game.RunFor(0.5f);
            return game;
        }
    }
}
