using Kestrane.Assets;
using Kestrane.Planning;
using Kestrane.Playback;
using Kestrane.UI;
using Quorvel.Common;
using QuorvelLib;

namespace Kestrane.Tests;

/// <summary>Playing a battle in the headless game, with the mouse.</summary>
public static class BattlePlay
{
    const float LongestTurn = 60;

    /// <summary>The controls slide and grow into place before they can be clicked.</summary>
    const float ControlsSettle = 0.5f;

    extension(TestGame)
    {
        /// <summary>A battle against the offline server, waiting for the start cell.</summary>
        public static TestGame InBattle(string map = "Crossroads", int seed = 1) => new(game => game.Load(map), seed);

        /// <summary>A map's scene under another battle mode, which is given the map's own roster.</summary>
        public static TestGame InBattle(string map, Func<PlayersProperties, BattleHandler> createMode, int seed = 1) =>
            new(game =>
            {
                Scenes.Register(map, scene => BattleScenes.Build(scene, map, createMode));
                game.Load(map);
            }, seed);
    }

    extension(TestGame game)
    {
        public EntryPoint Battle =>
            Scenes.Find<EntryPoint>() ?? throw new InvalidOperationException("No battle is on.");

        public PlayerInteraction Turn => game.Battle.pInteraction;

        public MainUI Ui => game.Battle.ui;

        /// <summary>By character id.</summary>
        public Hollow[] Figures => game.Turn.cWorld.chars;

        /// <summary>The rules game of a battle that is resolved on this machine.</summary>
        public TbsGame Rules =>
            (game.Battle.battleHandler as LocalBattleHandler)?.game
            ?? (Game.netSystem as FakeNetSystem)?.game
            ?? throw new InvalidOperationException("The battle is not resolved here.");

        /// <summary>The last turn has been played back.</summary>
        public bool BattleIsOver => game.Turn is { IsPlayingBack: false, turnReceiver.result: not GameResult.none };

        /// <summary>Waits for the battle to begin, keeps the start cell and waits for the first planning.</summary>
        public TestGame AcceptStart()
        {
            game.RunUntil(() => Scenes.Find<EntryPoint>()?.pInteraction.State == GameState.positionSelection);
            game.Click(game.Ui.acceptInitialPosition);
            game.RunUntil(() => game.Turn.State == GameState.planning);
            game.RunUntil(() => game.Battle.cameraSmooth.state == CameraSmooth.State.normal);
            return game;
        }

        /// <summary>Sends the plan as it stands and waits for the next planning or the battle's end.</summary>
        public TestGame PlayTurn() => EndTurn(game, game.Turn.OnEndTurnClick);

        /// <summary>Like <c>PlayTurn</c>, but through the end-turn button.</summary>
        public TestGame ClickEndTurn()
        {
            game.RunFor(ControlsSettle);
            EndTurn(game, () => game.Click(game.Ui.endTurnBg)).RunFor(ControlsSettle);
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

        public AbilityButton ButtonOf(int listId) =>
            game.Ui.ability.holder.abilityButtons.Single(button => button.abilityId == listId);

        public TestGame ClickAbility(int listId)
        {
            game.RunFor(ControlsSettle);
            game.Click(game.ButtonOf(listId));
            return game;
        }

        /// <summary>Waits for the end window's button and clicks it.</summary>
        public TestGame ClickContinue()
        {
            var button = game.Ui.endWindow.continueBtn;
            game.RunUntil(() => button.IsRunning);
            game.RunFor(ControlsSettle);
            game.Click(button);
            game.Step(2);
            return game;
        }
    }

    static TestGame EndTurn(TestGame game, Action sendPlan)
    {
        var turn = game.Turn.turn;
        sendPlan();
        game.RunUntil(() => game.Turn.turn > turn && !game.Turn.IsPlayingBack, LongestTurn);
        game.Step();
        return game;
    }
}
