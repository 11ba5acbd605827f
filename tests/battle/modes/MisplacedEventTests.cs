using System.Diagnostics;
using Kestrane.MainMenu;
using Kestrane.StandIn;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>
/// Every event code, with a short, a long and a random body, sent by the stand-in in each place of the game where the
/// server never says it: none may escape a frame, and the player must be left where he can go on.
/// </summary>
public sealed class MisplacedEventTests(ITestOutputHelper output)
{
    const int Seed = 32;

    /// <summary>Zeros read as empty counts and strings, so a long body takes a reader as far as its handler.</summary>
    const int LongBody = 300;

    const int LongestShortBody = 2;
    const int LongestNoise = 64;

    /// <summary>A frame this short lets a burst be read in the place where it was sent.</summary>
    const float DeliveryFramesPerSecond = 1000;

    /// <summary>Long enough for the transport to bring a good part of a burst between two frames.</summary>
    static readonly TimeSpan DeliveryPause = TimeSpan.FromMilliseconds(5);

    static readonly TimeSpan DeliveryPatience = TimeSpan.FromSeconds(20);

    /// <summary>What the other players of a battle may do at any moment of it.</summary>
    static readonly EventCode[] OthersInBattle = [EventCode.ClientIsLeaveTheGame, EventCode.ChatMessage];

    /// <summary>What the server says of the rooms to a player who looks at their list.</summary>
    static readonly EventCode[] RoomListEvents =
    [
        EventCode.GetAvailableRoomsInfo, EventCode.CreateRoom, EventCode.JoinRoom, EventCode.RoomIsCreated,
        EventCode.RoomIsDeleted, EventCode.UpdateInRoomCount,
    ];

    /// <summary>
    /// What the server may say in each place; every other code is sent there. The lobby lies in the menu, whose readers
    /// stay registered there as they are in the menu's own place: an answer of theirs that nobody asked for costs the
    /// connection there as anywhere, and a flow for each would take minutes.
    /// </summary>
    static readonly Dictionary<Place, HashSet<EventCode>> Belongs = new()
    {
        [Place.LoginBeforeResult] =
        [
            EventCode.ReceiveVersion, EventCode.PrepareForReceivingGameData, EventCode.ReceiveGameData,
            EventCode.LoginResult, EventCode.UpdateClientsCount, EventCode.BonusLootboxIsReady,
        ],
        [Place.LoginAfterResult] = [.. GenericEvents.Table.Keys],
        [Place.Menu] = [.. GenericEvents.Table.Keys, .. MenuEvents.Table.Keys],
        [Place.RoomList] = [.. GenericEvents.Table.Keys, .. MenuEvents.Table.Keys, .. RoomListEvents],
        [Place.InRoom] =
        [
            .. GenericEvents.Table.Keys, .. MenuEvents.Table.Keys,
            .. LobbyEvents.Table.Keys.Except(RoomListEvents),
        ],
        [Place.Loading] = [.. GenericEvents.Table.Keys, .. BattleEvents.Loading.Keys, .. OthersInBattle],
        [Place.Planning] =
        [
            .. GenericEvents.Table.Keys, .. OthersInBattle,
            EventCode.AllyAction, EventCode.PlayerHasDecided, EventCode.TurnResult,
        ],
        [Place.Playback] =
        [
            .. GenericEvents.Table.Keys, .. OthersInBattle, EventCode.PlaybackIsFinished, EventCode.PlaybackTimeOut,
        ],
    };

    enum Place { LoginBeforeResult, LoginAfterResult, Menu, RoomList, InRoom, Loading, Planning, Playback }

    enum Body { Short, Long, Random }

    /// <summary>
    /// What became of one message: a reader took it, it was skipped, or it cost the connection and the player was told
    /// why; the rest are faults: a failed frame, a loss left untold, a message read in another place or never read.
    /// </summary>
    enum Outcome { Taken, Skipped, Refused, Crashed, Untold, Elsewhere, Unheard }

    sealed record Trial(Place Place, EventCode Code, Body Body, byte[] Message);

    readonly record struct Result(Trial Trial, Outcome Outcome, string Note);

    [Fact]
    public void No_event_out_of_its_place_escapes_a_frame_or_strands_the_player()
    {
        var watch = Stopwatch.StartNew();
        var trials = Trials();
        var results = new List<Result>();
        var endings = new List<string>();
        var flows = 0;
        while (results.Count < trials.Count)
        {
            using var flow = new Flow();
            flows++;
            endings.Add(flow.Play(trials[results.Count..], results));
        }

        WriteTable(results);
        output.WriteLine($"{trials.Count} messages in {flows} flows, {watch.Elapsed.TotalSeconds:0.0} s");
        var failed = results.Where(result => result.Outcome >= Outcome.Crashed)
            .Select(result => $"{Named(result.Trial)}: {result.Outcome} {result.Note}")
            .Concat(endings.Where(ending => ending.Length > 0))
            .ToList();
        failed.ForEach(output.WriteLine);
        Assert.Empty(failed);
    }

    void WriteTable(List<Result> results)
    {
        output.WriteLine("| place | codes x bodies | taken | skipped | refused and told | crashed | other |");
        output.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var place in results.GroupBy(result => result.Trial.Place))
        {
            int Count(Outcome outcome) => place.Count(result => result.Outcome == outcome);
            var codes = place.Select(result => result.Trial.Code).Distinct().Count();
            output.WriteLine($"| {place.Key} | {codes} x {Enum.GetValues<Body>().Length} | {Count(Outcome.Taken)} " +
                $"| {Count(Outcome.Skipped)} | {Count(Outcome.Refused)} | {Count(Outcome.Crashed)} " +
                $"| {Count(Outcome.Untold) + Count(Outcome.Elsewhere) + Count(Outcome.Unheard)} |");
        }
        foreach (var result in results.Where(result => result.Outcome is Outcome.Taken or Outcome.Refused))
            output.WriteLine($"{Named(result.Trial)}: {result.Outcome} {result.Note}");
    }

    static string Named(Trial trial) => $"{trial.Place} {trial.Code} {trial.Body}";

    static List<Trial> Trials()
    {
        var random = new Random(Seed);
        return
        [
            .. from place in Enum.GetValues<Place>()
               from code in Enum.GetValues<EventCode>()
               where !Belongs[place].Contains(code)
               from body in Enum.GetValues<Body>()
               select new Trial(place, code, body, [(byte)code, .. BodyOf(body, random)]),
        ];
    }

    static byte[] BodyOf(Body body, Random random)
    {
        var bytes = new byte[body switch
        {
            Body.Short => random.Next(LongestShortBody + 1),
            Body.Long => LongBody,
            _ => random.Next(1, LongestNoise),
        }];
        if (body != Body.Long)
            random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>One run of the game against its own stand-in, from the login through a battle to the menu.</summary>
    sealed class Flow : IDisposable
    {
        readonly StandInServer server = new();
        readonly TestGame game;
        readonly List<byte[]> heldForLogin = [];
        bool loginAnswered;
        byte[]? held;

        public Flow()
        {
            server.Address.allowOfflineMode = false;
            server.Battles.TurnLimit = 1;
            server.Tamper = bytes =>
                bytes[0] == (byte)EventCode.LoginResult && !loginAnswered ? AnswerLogin(bytes) : [bytes];
            game = new TestGame(game =>
            {
                server.Serve();
                // The room lobby is the developers'.
                Game.devMode = true;
                TutorState.LoadState();
                TutorState.CompleteTutorial();
            });
        }

        static NetSystem Net => Game.netSystem;

        static Login? LoginScene => Scenes.Current == Login.SceneName ? Scenes.Find<Login>() : null;

        static bool InMenu =>
            Scenes.Find<Routing>()?.curState == Routing.States.main && Scenes.Find<MainMenuLoader>() is null
            && Scenes.Find<Waiting>() is not { Node.ActiveSelf: true } && LoginScene is null;

        static PlayerInteraction? Turn => Scenes.Find<EntryPoint>()?.pInteraction;

        StandInClient Me => server.Clients[^1];

        public void Dispose()
        {
            game.Dispose();
            server.Dispose();
        }

        /// <summary>Sends each trial in its place, in order, until one costs the connection or crashes.</summary>
        /// <returns>What went wrong after the trials, or nothing.</returns>
        public string Play(List<Trial> trials, List<Result> results)
        {
            var bursts = trials.GroupBy(trial => trial.Place).ToDictionary(group => group.Key, group => group.ToList());
            List<Trial> Burst(Place place) => bursts.GetValueOrDefault(place) ?? [];
            var login = Burst(Place.LoginBeforeResult).Concat(Burst(Place.LoginAfterResult)).ToList();
            heldForLogin.AddRange(Messages(Burst(Place.LoginBeforeResult)));
            heldForLogin.Add([]);
            heldForLogin.AddRange(Messages(Burst(Place.LoginAfterResult)));
            try
            {
                game.Load(Login.SceneName);
                game.Await(() => loginAnswered);
                if (!Hear(login, results))
                    return "";
                game.Await(() => InMenu);
                if (!Send(Burst(Place.Menu), results) || !InLobby(Burst(Place.RoomList), Burst(Place.InRoom), results))
                    return "";

                // The map is loaded, and waits for the server's word that every player has loaded his.
                server.Tamper = bytes => bytes[0] == (byte)EventCode.BattleStarted ? Hold(bytes) : [bytes];
                server.Battles.Start("Crossroads", EventCode.LoadGameByMatchmaking, new Seat(Me, Team.A));
                game.Await(() => held is not null);
                if (!Send(Burst(Place.Loading), results))
                    return "";
                server.Tamper = null;
                Me.Send(held ?? throw new InvalidOperationException("The battle's start is not held"));

                game.Await(() => Turn?.State == GameState.positionSelection);
                game.Click(game.Ui.acceptInitialPosition);
                game.Await(() => Turn is { State: GameState.planning, IsPlayingBack: false });
                if (!Send(Burst(Place.Planning), results))
                    return "";

                game.Turn.OnEndTurnClick();
                game.Await(() => Turn?.IsPlayingBack == true);
                if (!Send(Burst(Place.Playback), results))
                    return "";

                game.Await(() => game.Ui.endWindow.continueBtn.IsRunning);
                game.ReturnToMenu();
                game.Await(() => InMenu);
                return "";
            }
            catch (Exception error)
            {
                return $"After {results.Count} messages the flow stopped in '{Scenes.Current}': {error}";
            }
        }

        /// <summary>Into the room lobby, into a room of the player's own, and back to the menu.</summary>
        bool InLobby(List<Trial> roomList, List<Trial> inRoom, List<Result> results)
        {
            var screen = game.Menu.lobbyScreen;
            game.Click("Сетевая игра");
            game.Await(() => screen.lobby.Node.ActiveSelf && server.Clients[^1].Requests.Contains(
                OperationCode.GetAvailableRoomsInfo) && server.Idle);
            if (!Send(roomList, results))
                return false;

            ReadNotice();
            game.Click("Новая комната");
            game.Click(screen.createRoomWindow.items.Single(item => item.level == "Zavod"));
            game.Click("applyRoom");
            game.Await(() => screen.room.Node.ActiveSelf);
            if (!Send(inRoom, results))
                return false;

            ReadNotice();
            game.Click("Покинуть");
            game.Await(() => screen.lobby.Node.ActiveSelf);
            game.Click("Назад");
            game.Await(() => InMenu);
            return true;
        }

        /// <summary>A battle that cannot be set up is told over the lobby, and the player reads it before going on.</summary>
        void ReadNotice()
        {
            if (Scenes.Find<ModalWindow>() is { Showed: true } notice)
                game.Click(notice.yesButton);
        }

        /// <summary>The login's answer comes between the bursts of the places before and after it.</summary>
        IEnumerable<byte[]> AnswerLogin(byte[] answer)
        {
            loginAnswered = true;
            return heldForLogin.Select(message => message.Length == 0 ? answer : message).ToList();
        }

        IEnumerable<byte[]> Hold(byte[] message)
        {
            held = message;
            return [];
        }

        static IEnumerable<byte[]> Messages(List<Trial> burst) =>
            burst.SelectMany(trial => (byte[][])[trial.Message, [MessageDamage.Sentinel]]);

        bool Send(List<Trial> burst, List<Result> results)
        {
            foreach (var message in Messages(burst))
                Me.Send(message);
            return Hear(burst, results);
        }

        /// <summary>
        /// Runs frames until the client has read the whole burst, has lost the connection, or a frame has failed.
        /// The frames are short and far apart, so that the burst is read in one place.
        /// </summary>
        /// <returns>False when the flow cannot go on.</returns>
        bool Hear(List<Trial> burst, List<Result> results)
        {
            if (burst.Count == 0)
                return true;
            var notes = burst.Select(_ => new List<string>()).ToList();
            var elsewhere = new bool[burst.Count];
            var heard = 0;
            void Note(LogEntry entry)
            {
                if (heard == burst.Count)
                    return;
                if (!entry.Text.StartsWith(MessageDamage.SentinelHeard))
                {
                    notes[heard].Add(entry.Text);
                    return;
                }
                elsewhere[heard] = !IsIn(burst[heard].Place);
                heard++;
            }

            Exception? fault = null;
            var frames = game.FramesPerSecond;
            game.FramesPerSecond = DeliveryFramesPerSecond;
            Log.Written += Note;
            try
            {
                var waited = Stopwatch.StartNew();
                while (heard < burst.Count && Game.Connected && waited.Elapsed < DeliveryPatience)
                {
                    Thread.Sleep(DeliveryPause);
                    game.Step();
                }
            }
            catch (Exception error)
            {
                fault = error;
            }
            finally
            {
                Log.Written -= Note;
                game.FramesPerSecond = frames;
            }

            var first = results.Count;
            for (var i = 0; i < heard; i++)
                results.Add(Heard(burst[i], notes[i], elsewhere[i]));
            if (fault is not null)
            {
                // The frame fails at its end, after the whole of what it read: the reader at fault is named, or
                // the fault is laid at the last message read.
                if (!results[first..].Exists(result => result.Outcome == Outcome.Crashed))
                    Blame(burst, heard, fault, results);
                return false;
            }
            if (heard == burst.Count)
                return true;
            results.Add(Game.Connected ? new(burst[heard], Outcome.Unheard, "") : Refused(burst[heard]));
            return false;
        }

        static void Blame(List<Trial> burst, int heard, Exception fault, List<Result> results)
        {
            if (heard == 0)
                results.Add(new(burst[0], Outcome.Crashed, fault.ToString()));
            else
                results[^1] = new(burst[heard - 1], Outcome.Crashed, fault.ToString());
        }

        static Result Heard(Trial trial, List<string> notes, bool elsewhere)
        {
            if (elsewhere)
                return new(trial, Outcome.Elsewhere, $"Heard outside {trial.Place}");
            if (notes.Any(note => note.Contains("fault of the client's own")))
                return new(trial, Outcome.Crashed, string.Join(" | ", notes));
            var skipped = notes.Any(note =>
                note.StartsWith("Unknown message ID") || note.Contains("damaged and skipped"));
            return new(trial, skipped ? Outcome.Skipped : Outcome.Taken, string.Join(" | ", notes));
        }

        /// <summary>The connection is gone: the login must say why, and its way back must lead to the menu.</summary>
        Result Refused(Trial trial)
        {
            game.Await(() => LoginScene is { } scene
                && (scene.infoWindow.Node.ActiveSelf || scene.view.update.Node.ActiveSelf));
            var login = Wired.Get(LoginScene);
            var said = login.infoWindow.message.Text;
            if (said == Loc.GetText("NO_CONNECTION") || login.view.update.Node.ActiveSelf)
                return new(trial, Outcome.Untold, said);
            game.Await(() => Scenes.Find<Waiting>() is not { Node.ActiveSelf: true });
            game.Click(login.infoWindow.button);
            game.Await(() => InMenu);
            return new(trial, Outcome.Refused, said);
        }

        static bool IsIn(Place place) => place switch
        {
            Place.LoginBeforeResult => LoginScene is not null && !Net.Logged,
            Place.LoginAfterResult =>
                Net is { Logged: true, mainMenuHandler: null, loginHandler: null, clientState: ClientState.logged },
            Place.Menu => Net is { clientState: ClientState.mainMenu, mainMenuHandler: not null },
            Place.RoomList => Scenes.Find<LobbyScreen>()?.lobby.Node.ActiveInHierarchy == true,
            Place.InRoom => Scenes.Find<LobbyScreen>()?.room.Node.ActiveInHierarchy == true,
            Place.Loading => Scenes.Find<MapLoader>() is not null,
            Place.Planning => Turn is { State: GameState.planning, IsPlayingBack: false },
            _ => Turn?.IsPlayingBack == true,
        };
    }
}
