/*
 * Sends a running game one damaged message after another and sorts each reaction into an outcome.
 * Trials makes the list, and a Flow, which is one login, plays it from the point where the shared
 * results list ends. For each trial Play brings the player into place with Reach, builds the bytes
 * with SampleOf and Damaged, and lets Send deliver and judge them. A trial that leaves the game
 * unusable ends its Flow, and the test starts another with the next trial. At the end a table is
 * printed, and any outcome from Crashed on fails the test.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kestrane.StandIn;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>
/// A seeded stream of damaged lobby messages, sent by the stand-in while the player looks at the room list and while
/// he is in a room. Each is taken, skipped without a trace, or costs the connection with the player told why.
/// </summary>
public sealed class DamagedLobbyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Starts the generator that gives each trial its own seed and its place in the order, so the
    /// same list comes back on every run.
    /// </summary>
    const int Seed = 33;

    /// <summary>Of each message and damage, in each place.</summary>
    const int Repeats = 3;

    /// <summary>Each message with a value that no lobby can hold is tried in every such way, however many it has.</summary>
    const int MostWrongValues = 7;

    const int LongestNoise = 64;

    /// <summary>The other player's room, which he holds throughout.</summary>
    const int TheRoom = 1;

    /// <summary>A room of more players than a join answer's byte keys, five for each, can name.</summary>
    const int Crowd = 60;

    /// <summary>
    /// Set just while a message is being delivered; Send puts the earlier rate back in its finally
    /// block.
    /// </summary>
    const float DeliveryFramesPerSecond = 1000;

    /// <summary>Enough for a request to reach the stand-in and its answer to come back.</summary>
    const int SettlingFrames = 5;

    static readonly TimeSpan DeliveryPause = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Longest real wait for the sentinel. If it runs out while the connection still stands, the
    /// trial is Unheard.
    /// </summary>
    static readonly TimeSpan DeliveryPatience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The order counts: Trials sorts by it, so the room list trials all come before those in the
    /// room.
    /// </summary>
    enum Place { RoomList, InRoom }

    /// <summary>
    /// Cut, BitFlip and Recoded start from the honest bytes, and Random ignores them. Any of these
    /// may still give a valid message by chance, while WrongValue is well formed but must not be
    /// accepted.
    /// </summary>
    enum Damage { Cut, BitFlip, Random, Recoded, WrongValue }

    /// <summary>The first four are sound; the rest are faults.</summary>
    enum Outcome { Taken, Skipped, Refused, Crashed, HalfChanged, WrongTaken, Untold, Unheard, Stranded }

    /// <summary>A message as the server would send it, and the same with a value that no lobby can hold.</summary>
    sealed record Sample(EventCode Code, byte[] Honest, byte[][] Wrong);

    /// <summary>
    /// Seed starts the generator that both fills in the sample and damages it, so a trial draws the
    /// same numbers whichever Flow plays it. Repeat selects the wrong value for WrongValue and
    /// otherwise only sets trials apart.
    /// </summary>
    sealed record Trial(Place Place, EventCode Code, Damage Damage, int Repeat, int Seed);

    readonly record struct Result(Trial Trial, Outcome Outcome, string Note);

    [Fact]
    public void No_damaged_lobby_message_crashes_half_changes_the_room_or_strands_the_player()
    {
        var watch = Stopwatch.StartNew();
        var trials = Trials();
        var results = new List<Result>();
        // Play records a result before it returns, even for a place it could not reach, so each
        // Flow moves the list on by at least one and the loop ends.
        while (results.Count < trials.Count)
        {
            using var flow = new Flow();
            flow.Play(trials[results.Count..], results);
        }

        WriteTable(results);
        output.WriteLine($"{trials.Count} messages, {watch.Elapsed.TotalSeconds:0.0} s");
        // Relies on the order of Outcome: a new fault must be declared after Crashed, or it would
        // pass as sound.
        var failed = results.Where(result => result.Outcome >= Outcome.Crashed)
            .Select(result => $"{Named(result.Trial)}: {result.Outcome} {result.Note}")
            .ToList();
        failed.ForEach(output.WriteLine);
        Assert.Empty(failed);
    }

    /// <summary>
    /// Refusals are listed one by one after the table, because their notes hold the text the player
    /// was shown.
    /// </summary>
    void WriteTable(List<Result> results)
    {
        output.WriteLine("| place | event | damage | trials | taken | skipped | refused and told | faults |");
        output.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var group in results.GroupBy(result => (result.Trial.Place, result.Trial.Code, result.Trial.Damage)))
        {
            int Count(Outcome outcome) => group.Count(result => result.Outcome == outcome);
            output.WriteLine($"| {group.Key.Place} | {group.Key.Code} | {group.Key.Damage} | {group.Count()} " +
                $"| {Count(Outcome.Taken)} | {Count(Outcome.Skipped)} | {Count(Outcome.Refused)} " +
                $"| {group.Count(result => result.Outcome >= Outcome.Crashed)} |");
        }
        foreach (var result in results.Where(result => result.Outcome == Outcome.Refused))
            output.WriteLine($"{Named(result.Trial)}: {result.Note}");
    }

    static string Named(Trial trial) => $"{trial.Place} {trial.Code} {trial.Damage}";

    /// <summary>
    /// A code with wrong values gets 4 × 3 + 7 = 19 trials in a place, and one without gets 12. The
    /// room list has seven of the first kind, 133 trials; the room has three and four, 57 + 48 =
    /// 105; that makes 238.
    /// </summary>
    static List<Trial> Trials()
    {
        var random = new Random(Seed);
        var trials =
            from place in Enum.GetValues<Place>()
            from code in Said(place)
            from damage in Enum.GetValues<Damage>()
            where damage != Damage.WrongValue || HasWrongValues(code)
            from repeat in Enumerable.Range(0, damage == Damage.WrongValue ? MostWrongValues : Repeats)
            select new Trial(place, code, damage, repeat, random.Next());
        // The query is lazy and runs once, here. OrderBy buffers it whole, so all trial seeds are
        // drawn before the sort keys are, and the random second key shuffles the trials within
        // each place.
        return [.. trials.OrderBy(trial => trial.Place).ThenBy(_ => random.Next())];
    }

    /// <summary>
    /// A code added here also needs its own arm in SampleOf, or the last arm there builds it as an
    /// int and a string. If it can hold no wrong value, it must be named in HasWrongValues too.
    /// </summary>
    static EventCode[] Said(Place place) => place switch
    {
        Place.RoomList =>
        [
            EventCode.GetAvailableRoomsInfo, EventCode.RoomIsCreated, EventCode.RoomIsDeleted,
            EventCode.UpdateInRoomCount, EventCode.UpdateClientsCount, EventCode.CreateRoom, EventCode.JoinRoom,
        ],
        _ =>
        [
            EventCode.ClientIsJoined, EventCode.ClientIsLeftTheRoom, EventCode.ChangeTeam, EventCode.ChangeReady,
            EventCode.HostIsChanged, EventCode.ClientIsNotReady, EventCode.UpdateClientsCount,
        ],
    };

    /// <summary>
    /// Must agree with SampleOf. A code let through here without wrong samples would make Damaged
    /// take a remainder by zero, outside the try blocks of Play.
    /// </summary>
    static bool HasWrongValues(EventCode code) =>
        code is not (EventCode.ClientIsLeftTheRoom or EventCode.ChangeReady or EventCode.HostIsChanged
            or EventCode.ClientIsNotReady);

    /// <summary>
    /// Cut keeps from one byte to all but the last. BitFlip draws from bit 8 on, so a five-byte
    /// message has bits 8 to 39 to choose from and its code byte stays whole; Recoded changes that
    /// byte alone. With two wrong samples, repeats 0 to 6 take them in the order 0, 1, 0, 1, 0, 1,
    /// 0.
    /// </summary>
    static byte[] Damaged(Sample sample, Trial trial, Random noise) => trial.Damage switch
    {
        // A message cut down to nothing is not sent at all, so the code byte stays.
        Damage.Cut => sample.Honest[..noise.Next(1, sample.Honest.Length)],
        Damage.BitFlip => MessageDamage.Flip(sample.Honest, noise.Next(8, sample.Honest.Length * 8)),
        Damage.Recoded => [(byte)MessageDamage.OtherCode(sample.Code, noise), .. sample.Honest[1..]],
        Damage.Random => MessageDamage.Noise(noise, LongestNoise),
        _ => sample.Wrong[trial.Repeat % sample.Wrong.Length],
    };

    /// <summary>One login of the game, with another player who holds a room, until a frame fails.</summary>
    sealed class Flow : IDisposable
    {
        static readonly byte[] Characters = [.. KsData.data.character.dict.Keys.Select(uid => (byte)uid)];

        /// <summary>
        /// The lowest uid from 0 to 254 that the game data lacks; First throws if there is none.
        /// </summary>
        static readonly byte UnknownCharacter =
            (byte)Enumerable.Range(0, byte.MaxValue).First(uid => !KsData.data.HasCharacter(uid));

        readonly StandInServer server = new();
        readonly TestGame game;
        readonly OtherPlayer other;

        /// <summary>
        /// The other player's room is the first one made on a new server, and everything below
        /// counts on its id being TheRoom.
        /// </summary>
        public Flow()
        {
            game = TestGame.InOnlineMenu(server, devMode: true);
            other = OtherPlayer.LogIn(game, server, "Кот");
            other.Ask(Requests.CreateRoom("Zavod"), EventCode.CreateRoom);
        }

        LobbyScreen Screen => game.Menu.lobbyScreen;
        InRoom Room => Screen.room;
        Lobby Lobby => Screen.lobby;
        /// <summary>
        /// Looked up at each use, because a login after a lost connection adds another client and
        /// the last one is then the player's.
        /// </summary>
        StandInClient Me => server.Clients.Last(client => client != other.Peer);
        StandInRoom? HeldRoom => server.Rooms.All.FirstOrDefault(room => room.Id == TheRoom);

        static Login? LoginScene => Scenes.Current == Login.SceneName ? Scenes.Find<Login>() : null;

        /// <summary>
        /// The main state alone is not enough: the loader, the waiting box and the login scene must
        /// all be out of the way as well.
        /// </summary>
        static bool InMenu =>
            Scenes.Find<Routing>()?.curState == Routing.States.main && Scenes.Find<MainMenuLoader>() is null
            && Scenes.Find<Waiting>() is not { Node.ActiveSelf: true } && LoginScene is null;

        bool InLobby => Scenes.Find<MainMenu.MainMenu>() is not null && Screen.Node.ActiveSelf;

        public void Dispose()
        {
            game.Dispose();
            server.Dispose();
        }

        /// <summary>Sends each trial in its place, in order, until one fails a frame.</summary>
        public void Play(List<Trial> trials, List<Result> results)
        {
            foreach (var trial in trials)
            {
                // A failure to get into place is recorded against the trial about to start, though
                // its message was never sent. Without a result the outer loop would try the same
                // trial for ever.
                try
                {
                    Reach(trial.Place);
                }
                catch (Exception error)
                {
                    results.Add(new(trial, Outcome.Stranded, $"{trial.Place} cannot be reached again: {error}"));
                    return;
                }

                // One generator serves both steps, the sample first and the damage after it, so an
                // extra draw in SampleOf changes the damage too. The sample is built after Reach
                // because it uses the ids now shown in the room.
                var noise = new Random(trial.Seed);
                var message = Damaged(SampleOf(trial, noise), trial, noise);
                Result result;
                // Send handles what a frame throws during delivery itself, so an exception caught
                // here comes from the steps around it, such as the way back through the login.
                try
                {
                    result = Send(trial, message);
                }
                catch (Exception error)
                {
                    result = new(trial, Outcome.Stranded, $"The player is left in '{Scenes.Current}': {error}");
                }

                results.Add(result);
                // After these the game cannot be relied on for another message. HalfChanged and
                // WrongTaken are faults as well, but the same Flow plays on.
                if (result.Outcome is Outcome.Crashed or Outcome.Unheard or Outcome.Stranded)
                    return;
            }
        }

        /// <summary>
        /// Sends the message with a sentinel behind it and steps frames until the sentinel is
        /// logged, which shows that the message before it has been dealt with. The verdict is then
        /// read from the log, the connection and the view, and the order of the checks matters: a
        /// fault of the client's own outweighs everything, and a lost connection is judged before
        /// any talk of skipping.
        /// </summary>
        Result Send(Trial trial, byte[] message)
        {
            var before = View();
            var notes = new List<string>();
            var heard = false;
            void Note(LogEntry entry)
            {
                // Lines logged after the sentinel do not concern the message, and the sentinel's
                // own line is kept out too, so neither can sway the verdict.
                if (entry.Text.StartsWith(MessageDamage.SentinelHeard))
                    heard = true;
                else if (!heard)
                    notes.Add(entry.Text);
            }

            var frames = game.FramesPerSecond;
            game.FramesPerSecond = DeliveryFramesPerSecond;
            Log.Written += Note;
            try
            {
                Me.Send(message);
                Me.Send([MessageDamage.Sentinel]);
                var waited = Stopwatch.StartNew();
                while (!heard && Game.Connected && waited.Elapsed < DeliveryPatience)
                {
                    Thread.Sleep(DeliveryPause);
                    game.Step();
                }
            }
            catch (Exception error)
            {
                return new(trial, Outcome.Crashed, error.ToString());
            }
            finally
            {
                Log.Written -= Note;
                game.FramesPerSecond = frames;
            }

            var note = string.Join(" | ", notes);
            // The client can catch its own fault and log it, in which case no frame throws; it
            // counts as a crash even if the sentinel was heard afterwards.
            if (notes.Exists(text => text.Contains("fault of the client's own")))
                return new(trial, Outcome.Crashed, note);
            // With no sentinel and no connection the client has hung up, which is sound if the
            // player is told why. With the connection still up, messages have stopped getting
            // through.
            if (!heard)
                return Game.Connected ? new(trial, Outcome.Unheard, note) : Refused(trial);
            // Skipping must leave no trace, so the view has to equal the text taken before
            // sending. A difference means that part of the message was applied before the rest was
            // rejected.
            if (notes.Exists(text => text.Contains("damaged and skipped") || text.StartsWith("Unknown message ID")))
                return View() == before ? new(trial, Outcome.Skipped, note) : new(trial, Outcome.HalfChanged, note);
            // Taken without complaint. That is fine for damage that happened to leave a valid
            // message, but not for a value no lobby can hold, so there the bytes go into the note
            // as hex.
            return trial.Damage == Damage.WrongValue
                ? new(trial, Outcome.WrongTaken, $"{Convert.ToHexString(message)} {note}")
                : new(trial, Outcome.Taken, note);
        }

        /// <summary>The connection is gone: the login must say why, and its way back must lead to the menu.</summary>
        Result Refused(Trial trial)
        {
            game.Await(() => LoginScene is { infoWindow.Node.ActiveSelf: true });
            var login = Wired.Get(LoginScene);
            var said = login.infoWindow.message.Text;
            // The general text says only that there is no connection and gives no reason, so the
            // player counts as untold.
            if (said == Loc.GetText("NO_CONNECTION"))
                return new(trial, Outcome.Untold, said);
            game.AwaitAnswer();
            game.Click(login.infoWindow.button);
            game.Await(() => InMenu);
            return new(trial, Outcome.Refused, said);
        }

        /// <summary>Takes the player where the next trial is sent, through the lobby's own buttons.</summary>
        void Reach(Place place)
        {
            Go(place);
            Settle();
        }

        /// <summary>Lets every request and answer on its way arrive, so that the trial's message comes alone.</summary>
        void Settle()
        {
            // The server also looks idle while a request is still on its way to it, hence the
            // least number of frames. After those the loop runs on until the server has nothing
            // left to do.
            for (var frames = 0; frames < SettlingFrames || !server.Idle; frames++)
            {
                Thread.Sleep(DeliveryPause);
                game.Step();
            }
        }

        /// <summary>
        /// Works from whatever the last trial left on screen: closes the matchmaking, opens the
        /// lobby if needed and returns early when the player is already in place. Otherwise it
        /// leaves any room shown, and for InRoom joins TheRoom afresh.
        /// </summary>
        void Go(Place place)
        {
            // A word that the player has joined the matchmaking, where he never asked to, leaves him its way out.
            if (Scenes.Find<MainMenuSignalsHandler>()?.matchmaking is { Node.ActiveSelf: true } matchmaking)
            {
                game.Click(matchmaking.cancel);
                game.Await(() => !matchmaking.Node.ActiveSelf);
            }

            if (!InLobby)
            {
                game.Click("Сетевая игра");
                game.Await(() => Lobby.Node.ActiveSelf);
            }

            // The view alone proves nothing, since a join or create message may have opened a room
            // the server never put the player in. The screen, the room id and the server must all
            // agree.
            var inTheRoom = Room.Node.ActiveSelf && Room.id == TheRoom && HeldRoom?.Holds(Me) == true;
            if (place == Place.InRoom && inTheRoom)
                return;
            if (Room.Node.ActiveSelf)
            {
                game.Click("Покинуть");
                game.Await(() => Lobby.Node.ActiveSelf);
            }
            if (place == Place.RoomList)
                return;

            // A damaged message may have taken the view out of a room that the server still holds the player in.
            server.Rooms.Withdraw(Me);
            // Opening the lobby again asks the server for its list, which brings back the room's
            // row if an earlier message removed it.
            game.Click("Назад");
            game.Click("Сетевая игра");
            game.Await(() => Lobby.roomList.GetItem(TheRoom) is not null);
            // A later list would take the selection away.
            Settle();
            game.Click(Lobby.roomList.GetItem(TheRoom) ?? throw new InvalidOperationException("No room to join"));
            game.Click("Войти");
            game.Await(() => Room.Node.ActiveSelf && Room.id == TheRoom);
        }

        /// <summary>All that the lobby shows of the server's word.</summary>
        string View()
        {
            var rooms = Lobby.roomList.content.Children.Select(row => row.Get<RoomListItem>())
                .Where(row => row is { Node.ActiveSelf: true })
                .Select(row => $"{row?.RoomId}:{row?.Count}");
            // The icon is told apart by the identity of its sprite object, or 0 when there is
            // none. That is enough to compare two views within one game, but the numbers mean
            // nothing between runs.
            var players = Room.teams.SelectMany((team, index) => team.content.Children
                .Select(row => row.Get<TeamListItem>())
                .Where(row => row is { Node.ActiveSelf: true })
                .Select(row => $"{index}:{row?.PlayerId}:{row?.nickname.Text}:{row?.Ready}:" +
                    $"{(row?.icon.Sprite is { } icon ? RuntimeHelpers.GetHashCode(icon) : 0)}"));
            return string.Join(" ", [
                $"{Lobby.Node.ActiveSelf} {Room.Node.ActiveSelf} {Room.id} {Room.HostId} {Owner.team}",
                Screen.clientsCount.Text, $"{Lobby.roomList.SelectedRoomId}", .. rooms, "|", .. players,
            ]);
        }

        /// <summary>
        /// Builds an honest message that fits the room as it now stands, and beside it variants
        /// that are each wrong in one way. All the common values are drawn first, whatever the
        /// code, and the upper bound of each draw is exclusive: players runs from 1 to 4, wrongTeam
        /// from just above Team.B to 255, and noRoom is negative.
        /// </summary>
        Sample SampleOf(Trial trial, Random random)
        {
            var listed = Room.teams.SelectMany(team => team.content.Children)
                .Select(row => row.Get<TeamListItem>())
                .Where(row => row is { Node.ActiveSelf: true })
                .Select(row => row?.PlayerId ?? 0)
                .DefaultIfEmpty(Me.Id)
                .ToArray();
            // When no row is shown the list holds the player's own id, so there is always someone
            // to draw.
            var someone = listed[random.Next(listed.Length)];
            var newcomer = random.Next(100, 1000);
            // Runs from 1 to 9, so room + 1 is at least 2 and an honest creation or deletion does
            // not touch TheRoom.
            var room = random.Next(TheRoom, 10);
            var team = (byte)random.Next(Team.B + 1);
            var wrongTeam = (byte)random.Next(Team.B + 1, byte.MaxValue + 1);
            var character = Characters[random.Next(Characters.Length)];
            var players = (byte)random.Next(1, 5);
            var noRoom = random.Next(int.MinValue, 0);
            var name = $"Гость {newcomer}";
            var code = trial.Code;
            MessageWriter Event() => new(code);
            // The first argument of Of is the honest message and the rest are wrong. A join answer
            // goes wrong in six ways: unknown character, impossible team, the player listed twice,
            // the player missing, a negative room, and 60 members, whose five keys each make 300
            // where a byte has 256 values.
            return code switch
            {
                EventCode.GetAvailableRoomsInfo => Of(
                    Rooms([(TheRoom, players), (room + 1, 1)]),
                    Rooms([(TheRoom, players), (noRoom, 1)]),
                    Rooms([(room, 1), (room, 2)])),
                EventCode.RoomIsCreated => Of(Event().Int(room + 1), Event().Int(noRoom)),
                EventCode.RoomIsDeleted => Of(Event().Int(room + 1), Event().Int(noRoom)),
                EventCode.UpdateInRoomCount => Of(
                    Event().Int(room).Byte(players), Event().Int(noRoom).Byte(players)),
                EventCode.UpdateClientsCount => Of(
                    Event().Short((short)players), Event().Short((short)random.Next(short.MinValue, 0))),
                EventCode.CreateRoom => Of(Event().Int(room + 1).String("Zavod"), Event().Int(noRoom).String("Zavod")),
                EventCode.JoinRoom => Of(
                    Joined(TheRoom, [(other.Peer.Id, team, character), (Me.Id, team, character)]),
                    Joined(TheRoom, [(other.Peer.Id, team, UnknownCharacter), (Me.Id, team, character)]),
                    Joined(TheRoom, [(other.Peer.Id, wrongTeam, character), (Me.Id, team, character)]),
                    Joined(TheRoom, [(Me.Id, team, character), (Me.Id, team, character)]),
                    Joined(TheRoom, [(other.Peer.Id, team, character)]),
                    Joined(noRoom, [(Me.Id, team, character)]),
                    Joined(TheRoom, [.. Enumerable.Range(Me.Id, Crowd).Select(id => (id, team, character))])),
                EventCode.ClientIsJoined => Of(
                    Event().Int(newcomer).Byte(team).Byte(character).String(name),
                    Event().Int(newcomer).Byte(wrongTeam).Byte(character).String(name),
                    Event().Int(newcomer).Byte(team).Byte(UnknownCharacter).String(name)),
                EventCode.ClientIsLeftTheRoom => Of(Event().Int(someone == Me.Id ? newcomer : someone)),
                EventCode.ChangeTeam => Of(Event().Int(someone).Byte(team), Event().Int(someone).Byte(wrongTeam)),
                EventCode.ChangeReady => Of(Event().Int(someone).Bool(random.Next(2) == 0)),
                EventCode.HostIsChanged => Of(Event().Int(someone).String(name)),
                _ => Of(Event().Int(someone).String(name)),
            };

            // Throws when there are more variants than MostWrongValues, because Repeat stops at 6
            // and an eighth variant would never be sent.
            Sample Of(MessageWriter honest, params MessageWriter[] wrong) => wrong.Length <= MostWrongValues
                ? new(code, honest.Written.ToArray(), [.. wrong.Select(message => message.Written.ToArray())])
                : throw new InvalidOperationException($"{code} has more wrong values than are tried");

            MessageWriter Rooms((int Id, byte Players)[] rooms)
            {
                var list = Event().Byte((byte)rooms.Length);
                foreach (var (id, count) in rooms)
                    list.Int(id).Byte(count);
                return list;
            }

            // The first member's id is also written ahead of the count, so members must not be
            // empty. The count is a single byte, which the crowd of 60 still fits.
            MessageWriter Joined(int roomId, (int Id, byte Team, byte Character)[] members)
            {
                var answer = Event().Int(roomId).Int(members[0].Id).Byte((byte)members.Length);
                foreach (var (id, memberTeam, memberCharacter) in members)
                    answer.Int(id).String($"Игрок {id}").Byte(memberTeam).Byte(memberCharacter).Bool(false);
                return answer;
            }
        }
    }
}
