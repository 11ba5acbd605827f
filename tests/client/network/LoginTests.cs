/*
 * Plays the client from its login scene against a StandInServer and checks where the player ends
 * up: in the tutorial, in the menu, or still at the login with a message. Start lets the server
 * serve before the scene loads, StartConnected also waits until the login button can be clicked,
 * and LogInOnline clicks it and waits for the menu. Tests that need a special answer mute the
 * server, wait until the login request has arrived and then send bytes by hand. Results are read
 * from static state such as Game, Owner, Prefs and Scenes.
 */
using Kestrane.MainMenu;
using Kestrane.StandIn;

namespace Kestrane.Tests;

public sealed class LoginTests : IDisposable
{
    /// <summary>
    /// Has to equal the name that LoginStart registers, since the waits compare it with
    /// Scenes.Current.
    /// </summary>
    const string Menu = "MainMenu";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so settings made on one server don't
    /// reach the next test. It serves from the call to Serve, which leaves room to change Address
    /// and Logins before that.
    /// </summary>
    readonly StandInServer server = new();

    /// <summary>
    /// Looked up anew at each use, because a restart or a reload of the scene brings another view.
    /// Outside the login scene it throws, so a wrong scene fails with a clear message.
    /// </summary>
    static LoginView View => Scenes.Find<LoginView>() ?? throw new InvalidOperationException("No login scene.");

    /// <summary>
    /// Also runs after the tests that have disposed the server themselves, so disposing it twice
    /// has to work.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Fact]
    public void A_new_player_goes_to_the_tutorial_without_connecting()
    {
        using var game = Start(tutorialDone: false);

        game.RunUntil(() => Scenes.Current == "Tutorial");
        // One step beyond the scene change, so that a connection begun at the last moment would
        // show in State.
        game.Step();

        Assert.Equal(ConnectionState.disconnected, Game.netSystem.State);
        Assert.Null(Scenes.Find<Login>());
    }

    [Fact]
    public void The_saved_volume_is_heard_from_the_login_screen_into_the_tutorial()
    {
        using var game = new TestGame(game =>
        {
            // Saved before the login scene loads, so the scene has to pick it up by itself. 0.25
            // is exact in binary, which lets the asserts compare floats for equality.
            new SettingsPrefs { volume = 0.25f }.SaveValues();
            LoginStart.Boot(game, tutorialDone: false);
        });
        Assert.Equal(0.25f, Audio.Volume);

        game.RunUntil(() => Scenes.Current == "Tutorial");

        Assert.Equal(0.25f, Audio.Volume);
    }

    [Fact]
    public void Preferences_that_cannot_be_read_are_explained_before_the_tutorial_starts_again()
    {
        using var game = Start(tutorialDone: false);
        game.RunUntil(() => Scenes.Current == "Tutorial");
        // The pattern also takes in files whose names go on after FileName. The text breaks off
        // after a key, so it can't be parsed as JSON.
        foreach (var file in Directory.GetFiles(DataFolder.Root, Prefs.FileName + "*"))
            File.WriteAllText(file, "{ \"TutorState\": ");

        game.KillAndRestart();
        game.Step(5);
        // The first run went on to the tutorial unasked. Here the login is still current after
        // five steps, because the message waits for its button.
        Assert.Equal(Login.SceneName, Scenes.Current);
        Assert.True(game.Shows(Loc.GetText("PREFS_RESET")!));
        game.Click(Wired.Get(Scenes.Find<Login>()).infoWindow.button);

        game.RunUntil(() => Scenes.Current == "Tutorial");
    }

    [Fact]
    public void Newer_data_is_downloaded_and_then_the_player_is_logged_in_unasked()
    {
        server.Address.allowOfflineMode = false;
        server.Logins.DataVersion = 3;
        server.Logins.Maps["Yard"] = "grid"u8.ToArray();
        // A map named like the key of the offline profile: a download must not be stored under
        // that key as it stands. The player has no offline profile yet, so the check below can
        // simply ask that the key is missing.
        server.Logins.Maps[OfflineStore.ProfileKey] = "overwritten"u8.ToArray();
        using var game = Start();

        game.Await(() => Scenes.Current == Menu);

        Assert.Equal(3, Version.GetDataVersion());
        string[] items = ["Yard", "Weapons"];
        Assert.Equal([3, 3], items.Select(item => Prefs.GetInt(DownloadStore.VersionKey(item))));
        Assert.Equal("grid"u8.ToArray(), DownloadStore.ReadMap("Yard"));
        Assert.Equal(Resources.Text("Data/Weapons"), DownloadStore.ReadText("Weapons"));
        Assert.False(Prefs.Has(OfflineStore.ProfileKey));
        Assert.True(Game.loggedOnline && Game.netSystem.Logged);
        Assert.Equal("Player1", Owner.name);
        Assert.DoesNotContain(game.Logged, entry => entry.Text.Contains(Prefs.InstallationId));

        game.Restart();
        game.Await(() => Scenes.Current == Menu);
        // The stored version is now 3 like the server's, so the second start asks for nothing
        // between version and login. The restart opened another connection, hence the last client.
        Assert.Equal([OperationCode.RequestVersion, OperationCode.Login], server.Clients[^1].Requests);
        Assert.Equal("Player1", Owner.name);
    }

    [Fact]
    public void A_newer_protocol_blocks_the_login_and_offers_the_store_page()
    {
        server.Address.allowOfflineMode = false;
        server.Logins.ClientVersion = 53;
        using var game = Start();

        game.Await(() => game.Shows("Версия игры устарела. Обновите игру."));
        game.Click(View.update);

        Assert.Equal([server.Address.storePage], game.OpenedUrls);
        // The version answer alone ends the attempt: no login request may follow it.
        Assert.Equal([OperationCode.RequestVersion], server.Clients[0].Requests);
    }

    [Fact]
    public void After_a_refusal_the_player_may_try_again_on_the_same_connection()
    {
        using var game = StartConnected();
        // Muted only now, because the version request had to be answered for the login button to
        // open. The wait below keeps the handmade answer from overtaking the request.
        server.Mute = true;
        game.Click(View.login);
        game.Await(() => server.Clients[0].Requests.Contains(OperationCode.Login));

        server.Clients[0].Send(Wire.Bytes("E6 00 02000000 6E6F"));
        game.Await(() => game.Shows(Loc.GetText("LOGIN_FAILED") ?? ""));
        Assert.False(Game.netSystem.Logged || Game.HasProfile);

        server.Mute = false;
        LogInOnline(game);
        // A second connection would have added a client, so this proves that the retry used the
        // first one.
        Assert.Single(server.Clients);
    }

    // The server has logged the connection in, so a retry starts on a new one.
    [Theory]
    [InlineData("E6")]
    [InlineData("E6 01 0700")]
    [InlineData("E6 01 07000000 01000000 7B 00000000")]
    [InlineData("E6 01 07000000 02000000 7B7D 00000000")]
    public void After_an_unreadable_login_answer_the_player_is_told_and_connects_afresh(string answer)
    {
        // The answers follow the layout written out in the talent tree test: event, result byte,
        // id, profile, text. The first stops after the event and the second after two of the id's
        // four bytes; the last two go on to a profile that can't be used.
        using var game = StartConnected();
        server.Mute = true;
        game.Click(View.login);
        var first = server.Clients[0];
        game.Await(() => first.Requests.Contains(OperationCode.Login));

        first.Send(Wire.Bytes(answer));
        game.Await(() => game.Shows(Loc.GetText("PROFILE_UNREADABLE") ?? ""));
        // The last two answers carry the id 7, so a client that takes it over while reading has to
        // set it back to 0.
        Assert.Equal((false, 0, ConnectionState.disconnected),
            (Game.netSystem.Logged, Game.netSystem.Id, Game.netSystem.State));
        Assert.False(Game.HasProfile);
        Assert.Empty(game.ClippedTexts());

        server.Mute = false;
        game.Click(Loc.GetText("CONNECT") ?? "");
        LogInOnline(game);
        // With an expected value, Assert.Single asks for exactly one login request among all those
        // on the new connection.
        Assert.Single(server.Clients[^1].Requests, OperationCode.Login);
        Assert.NotSame(first, server.Clients[^1]);
    }

    [Fact]
    public void Talent_trees_that_the_server_left_short_are_completed_keeping_what_was_learned()
    {
        using var game = StartConnected();
        server.Mute = true;
        game.Click(View.login);
        game.Await(() => server.Clients[0].Requests.Contains(OperationCode.Login));
        var profile = new ProfileCreator(KsData.data).CreateDefault();
        // Two entries and none at all: both trees must grow to TalentTree.elements, and the two
        // learned talents must stay in slots 0 and 1.
        profile.mercenaries[0].learnedTree = [TalentTree.learned, TalentTree.learned];
        profile.mercenaries[1].learnedTree = [];

        server.Clients[0].Send(new MessageWriter(EventCode.LoginResult).Byte((byte)LoginResult.success).Int(7)
            .String(ProfileJson.Write(profile)).String(""));
        game.Await(() => Scenes.Current == Menu);

        Assert.All(Game.pData.mercenaries, merc => Assert.Equal(TalentTree.elements, merc.learnedTree.Length));
        Assert.Equal([0, 1], new TalentTree(Game.pData.mercenaries[0].learnedTree).LearnedSlots());
    }

    [Fact]
    public void The_offline_button_is_a_way_out_of_a_login_that_is_never_answered()
    {
        using var game = StartConnected();
        server.Mute = true;
        game.Click(View.login);

        game.Click(View.offline);
        game.RunUntil(() => Scenes.Current == Menu);

        Assert.True(Game.HasProfile);
        Assert.False(Game.loggedOnline);
    }

    [Fact]
    public void A_login_id_of_one_character_is_not_sent()
    {
        using var game = StartConnected();
        View.nameField.Text = "x";

        game.Click(View.login);

        // No wait is needed, because the client checks the id itself within the click.
        Assert.True(game.Shows("Введите логин!"));
        Assert.False(Game.loggedOnline);
    }

    [Fact]
    public void A_waiting_offline_reward_is_claimed_by_the_next_online_login()
    {
        using var game = StartConnected();
        Game.netSystem.ForceDisconnect();
        // The need of level 1 plus 5: the need lifts the profile to level 2, and 5 remain, which
        // gives the (2, 5) below.
        OfflineReward.Add(exp: KsData.meta.NeedExpForNextLevel(1) + 5, soft: 30);
        game.Await(() => game.Shows(Loc.GetText("NO_CONNECTION") ?? ""));
        game.Click(Loc.GetText("CONNECT") ?? "");

        LogInOnline(game);
        // The claim may be answered after the menu has opened, so the profile is compared only
        // once the reward counts as applied.
        game.Await(() => OfflineReward.IsApplied);

        Assert.Equal((2, 5), (Game.pData.level, Game.pData.exp));
        // Equal to the server's account, so the reward wasn't added on the client alone.
        Assert.Equal(server.Clients[^1].Account?.Profile.soft, Game.pData.soft);
        Assert.NotNull(MainScreen.drop);
    }

    [Fact]
    public void Online_a_production_yields_only_when_the_server_ends_it()
    {
        using var game = StartConnected();
        LogInOnline(game);
        var menu = CallRecorder.Create();
        Game.netSystem.EnterMainMenu(menu.Handler);
        var medkits = Game.pData.medkits;

        Game.netSystem.ProduceMedkit(0);
        game.Await(() => menu.Calls.Count > 0);
        Assert.Contains("LetsProduceMedkit(0, ", menu.Calls[0]);
        Assert.Equal(medkits, Game.pData.medkits);

        // The menu, which only writes down here, would have started the process on the client.
        Game.procManager.AddProcess(Game.procManager.Rules.Medkit(Game.pData, 0));

        // A day later the process is due, but the medkit may arrive only with the server's
        // message, hence the wait.
        Clock.UtcNow += TimeSpan.FromDays(1);
        game.Await(() => Game.pData.medkits == medkits + 1);
    }

    [Fact]
    public void A_close_with_a_reason_shows_the_connect_window_which_leaves_the_offline_button_free()
    {
        using var game = StartConnected();
        LogInOnline(game);

        // Differs from the team that an offline start must set, so the check for Team.A below
        // can't pass by itself.
        Owner.SetTeam(Team.B);
        server.Clients[0].Close(DisconnectCode.accountIsOccupied);
        game.Await(() => game.Shows(Loc.GetText("ACCOUNT_OCCUPIED") ?? ""));
        Assert.Empty(game.ClippedTexts());
        game.Click(View.offline);
        game.RunUntil(() => Scenes.Current == Menu);

        Assert.Equal((false, Team.A), (Game.loggedOnline, Owner.team));
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void The_offline_button_works_while_connecting_and_there_is_no_way_back_online()
    {
        server.Dispose();
        using var game = Start();
        Assert.Equal(ConnectionState.connecting, Game.netSystem.State);
        Assert.DoesNotContain(game.Texts(), text => text.Contains(Prefs.InstallationId));

        game.Click(View.offline);
        game.RunUntil(() => Scenes.Current == Menu);
        game.Load(Login.SceneName);
        // The login button this time, not the offline one: it still leads to the menu, without a
        // connection.
        game.Click(View.login);
        game.RunUntil(() => Scenes.Current == Menu);

        Assert.False(Game.loggedOnline || Game.Connected);
        Assert.Empty(game.Complaints);
    }

    [Fact]
    public void After_the_automatic_connection_fails_the_login_button_connects_again_and_logs_in()
    {
        // Read before the server goes, so that the revived one can listen where the client will
        // try again.
        var port = server.Address.port;
        server.Dispose();
        using var game = Start();
        Assert.False(View.login.Interactable);

        game.Await(() => game.Shows(Loc.GetText("NO_CONNECTION") ?? ""));
        Assert.True(View.login.Interactable);
        using var revived = new StandInServer(port);
        revived.Serve();
        game.Click(View.login);
        Assert.False(View.login.Interactable || game.Shows(Loc.GetText("NO_CONNECTION") ?? ""));
        game.Await(() => Scenes.Current == Menu);

        Assert.True(Game.loggedOnline);
        // One click did both: it connected, which brought the version request, and then logged in.
        Assert.Equal([OperationCode.RequestVersion, OperationCode.Login], revived.Clients[0].Requests);
    }

    [Fact]
    public void After_the_tutorials_last_battle_the_server_is_asked_for_only_by_the_login_button()
    {
        using var game = new TestGame(_ =>
        {
            server.Serve();
            Scenes.Register(Menu, _ => { });
            TutorState.LoadState();
            TutorState.CompleteTutorial();
            Login.EnterAfterTutorial();
        });
        // Time enough for an automatic connection to show itself, if there were one.
        game.RunFor(8);
        Assert.Equal(ConnectionState.disconnected, Game.netSystem.State);
        Assert.False(game.Shows("Подключение к серверу"));

        LogInOnline(game);

        Assert.True(Game.loggedOnline);
        Assert.Empty(game.Complaints);
    }

    /// <summary>
    /// Needs the login scene to be current. Afterwards the empty menu scene is, so View throws
    /// until the login is back.
    /// </summary>
    static void LogInOnline(TestGame game)
    {
        game.Await(() => View.login.Interactable);
        game.Click(View.login);
        game.Await(() => Scenes.Current == Menu);
    }

    /// <summary>
    /// The caller owns the game and disposes it. An enabled login button is the sign that
    /// connecting is over.
    /// </summary>
    TestGame StartConnected()
    {
        var game = Start();
        game.Await(() => View.login.Interactable);
        return game;
    }

    /// <summary>
    /// Serve comes before Boot, because loading the login scene already starts to connect when the
    /// tutorial is done.
    /// </summary>
    TestGame Start(bool tutorialDone = true) => new(game =>
    {
        server.Serve();
        LoginStart.Boot(game, tutorialDone);
    });
}
