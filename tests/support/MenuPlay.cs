using Kestrane.MainMenu;
using Kestrane.StandIn;
using Kestrane.UI;
using Quorvel.Common;

namespace Kestrane.Tests;

/// <summary>Playing the main menu in the headless game.</summary>
public static class MenuPlay
{
    const string MenuScene = MainMenuLoader.MenuScene;

    extension(TestGame)
    {
        /// <summary>The home screen on the offline server.</summary>
        /// <param name="prepare">Shapes the new profile, once: a restart finds whatever has been stored since.</param>
        public static TestGame InMenu(Action<PlayerData>? prepare = null, int seed = 1) => new(game =>
        {
            if (prepare is not null && OfflineStore.LoadPlayerData() is null)
            {
                var profile = KsData.profileCreator.CreateDefault();
                prepare(profile);
                OfflineStore.Save(profile, []);
            }

            game.Load(MenuScene);
            game.Step();
        }, seed);

        /// <summary>The home screen, logged in to the stand-in.</summary>
        public static TestGame InOnlineMenu(StandInServer server, bool devMode = false) => new(game =>
        {
            // With no offline mode to offer, the login goes through unasked.
            server.Address.allowOfflineMode = false;
            server.Serve();
            Game.devMode = devMode;
            TutorState.LoadState();
            TutorState.CompleteTutorial();
            game.Load(Login.SceneName);
            game.Await(() => Scenes.Find<Routing>()?.curState == Routing.States.main);
            game.AwaitAnswer();
        });
    }

    extension(TestGame game)
    {
        public MainMenu.MainMenu Menu =>
            Scenes.Find<MainMenu.MainMenu>() ?? throw new InvalidOperationException("The menu is not loaded.");

        public MenuScreens Screens => game.Menu.screens;

        public Routing.States CurrentScreen => game.Menu.routing.curState;

        /// <summary>The offline server's profile, as the next start would find it.</summary>
        public PlayerData StoredProfile =>
            OfflineStore.LoadPlayerData() ?? throw new InvalidOperationException("Nothing is stored.");

        /// <summary>From the home screen into the first turn of a battle against bots.</summary>
        public void StartBattle(string map)
        {
            game.Click("toBattle");
            game.Click(game.Menu.battleStart.createRoomWindow.items.Single(item => item.level == map));
            game.Click("play");
            game.RunUntil(() => Scenes.Current == map);
            game.AcceptStart();
        }

        /// <summary>From a finished battle through its statistics to the home screen.</summary>
        /// <returns>Whether the statistics announced a new level.</returns>
        public bool ReturnToMenu()
        {
            var endWindow = game.Battle.ui.endWindow;
            game.RunUntil(() => endWindow.continueBtn is { Interactable: true, Node.ActiveInHierarchy: true });
            game.Click(endWindow.continueBtn);
            game.RunUntil(() => Scenes.Current == StatisticsUI.SceneName);
            game.RunFor(1);
            var statistics = Wired.Get(Scenes.Find<StatisticsUI>());
            var newLevel = statistics.reward.Node.ActiveInHierarchy;
            if (newLevel)
                game.Click(statistics.reward);
            game.Click(statistics.mainMenu);
            game.RunUntil(() => Scenes.Current == MenuScene && Scenes.Find<MainMenuLoader>() is null);
            return newLevel;
        }

        /// <summary>Says yes to the question that is up.</summary>
        public void Confirm() => game.Click(game.Menu.routing.modal.yesButton);

        /// <summary>Waits until the busy overlay has gone and lets clicks through again.</summary>
        public void AwaitAnswer() => game.Await(() => Scenes.Find<Waiting>() is not { Node.ActiveSelf: true });
    }
}
