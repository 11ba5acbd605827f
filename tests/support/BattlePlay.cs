using Kestrane.Planning;
using Quorvel.Common;
using QuorvelLib;

namespace Kestrane.Tests;

/// <summary>Playing a battle in the headless game, with the mouse.</summary>
public static class BattlePlay
{
    const float LongestTurn = 60;

    extension(TestGame)
    {
        /// <summary>A battle against the offline server, waiting for the start cell.</summary>
        public static TestGame InBattle(string map = "Crossroads", int seed = 1) => new(game => game.Load(map), seed);
    }

    extension(TestGame game)
    {
        public EntryPoint Battle => Scenes.Find<EntryPoint>() ?? throw new InvalidOperationException("No battle is on.");

        public PlayerInteraction Turn => game.Battle.pInteraction;

        /// <summary>The rules game of a battle that is resolved on this machine.</summary>
        public TbsGame Rules =>
            (game.Battle.battleHandler as LocalBattleHandler)?.game
            ?? (Game.netSystem as FakeNetSystem)?.game
            ?? throw new InvalidOperationException("The battle is not resolved here.");

        /// <summary>The last turn has been played back.</summary>
        public bool BattleIsOver => game.Turn is { IsPlayingBack: false, turnReceiver.result: not GameResult.none };

        /// <summary>Waits for the battle to begin, keeps the start cell and waits for the first turn's planning.</summary>
        public TestGame AcceptStart()
        {
            game.RunUntil(() => Scenes.Find<EntryPoint>()?.pInteraction.State == GameState.positionSelection);
            game.Click(game.Battle.ui.acceptInitialPosition);
            game.RunUntil(() => game.Turn.State == GameState.planning);
            game.RunUntil(() => game.Battle.cameraSmooth.state == CameraSmooth.State.normal);
            return game;
        }

        /// <summary>Sends the plan as it stands and waits for the next planning or the battle's end.</summary>
        public TestGame PlayTurn()
        {
            var turn = game.Turn.turn;
            game.Turn.OnEndTurnClick();
            game.RunUntil(() => game.Turn.turn > turn && !game.Turn.IsPlayingBack, LongestTurn);
            game.Step();
            return game;
        }

        /// <summary>Plans nothing more and lets the bots decide the battle.</summary>
        public TestGame PlayToTheEnd()
        {
            while (!game.BattleIsOver)
                game.PlayTurn();
            return game;
        }

        /// <summary>Brings the camera over a cell and clicks it.</summary>
        public TestGame ClickCell(int x, int y)
        {
            var centre = game.Battle.mapShell.GetPosition(x, y);
            game.Battle.cameraSmooth.FocusOnPos(centre.X, centre.Z);
            game.RunFor(1);
            game.ClickAt(Utils.ScreenPos(centre));
            return game;
        }
    }
}
