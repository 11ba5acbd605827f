using System.Diagnostics;
using Kestrane.MainMenu;
using Kestrane.StandIn;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>
/// Whole online flows, from the login through the menu and a short battle back to the menu, in each of which the
/// server loses or damages one of its messages.
/// </summary>
public sealed class DamagedServerTests(ITestOutputHelper output)
{
    const int Seed = 187;

    /// <summary>Longer than any wait of the game's, which the player then sees end.</summary>
    const float LongestStall = ServerPatience.Download + 30;

    /// <summary>How long past its deadline a wait for an answer or a battle may still be seen ending.</summary>
    const float DeadlineSlack = 10;

    /// <summary>A game that waits for nothing takes long steps to its deadlines.</summary>
    const float FreeRunFramesPerSecond = 5;

    const float BusyFramesPerSecond = 30;

    /// <summary>While the server has something on its way, the game may run this far ahead of the real time.</summary>
    const float LeadWhileBusy = 5;

    /// <summary>Random bytes in place of a message are at most this many.</summary>
    const int LongestNoise = 64;

    static readonly TimeSpan QuietBeforeFreeRun = TimeSpan.FromMilliseconds(30);

    /// <summary>What the server says in a flow, which has no lobby and no team-mates.</summary>
    static readonly EventCode[] Said =
    [
        EventCode.UpdateClientsCount, EventCode.ReceiveVersion, EventCode.PrepareForReceivingGameData,
        EventCode.ReceiveGameData, EventCode.LoginResult, EventCode.OnEnteredMainMenu, EventCode.AllowProduceMedkit,
        EventCode.AllowProduceItem,
        EventCode.JoinMatchmaking, EventCode.UpdatePlayersInMatchCount, EventCode.ConsumeItems, EventCode.SetInGameId,
        EventCode.LoadGameByMatchmaking, EventCode.BattleStarted, EventCode.FirstTurnStarted, EventCode.TurnResult,
        EventCode.PlaybackIsFinished, EventCode.RewardForBattle,
    ];

    enum Damage { Lost, Cut, BitFlip, Recoded, Random, Repeated }

    /// <summary>Where a flow ended: in the menu, at a way out the player was shown, or nowhere.</summary>
    enum Ending { Menu, Refused, Crashed, Stuck }

    /// <param name="Told">A refusal said why, in the game's words, rather than only that the connection is gone.</param>
    /// <param name="Recovered">The flow came back to the menu, by itself or by a reconnect.</param>
    /// <param name="Difference">What differed between the client's profile and the server's after an answer.</param>
    readonly record struct Outcome(Ending Ending, bool Told, bool Recovered, string? Difference, string Note);

    [Fact]
    public void No_lost_or_damaged_message_crashes_strands_or_leaves_the_player_untold()
    {
        var counts = RecordUndamagedFlow();
        var rng = new Random(Seed);
        var runs = new List<(EventCode Code, Damage Damage, Outcome Outcome)>();
        foreach (var code in Said)
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                var (occurrence, noise) = (rng.Next(counts[code]), new Random(rng.Next()));
                using var flow = new Flow(Flow.DamageOne(code, occurrence, bytes => Apply(damage, bytes, noise)));
                runs.Add((code, damage, flow.Play()));
            }
        }

        WriteTable(runs);
        foreach (var (code, damage, outcome) in runs.Where(run => run.Outcome.Ending == Ending.Refused))
            output.WriteLine($"{code} {damage}: {outcome.Note}");
        var failed = runs.Where(run => run.Outcome is { Ending: >= Ending.Crashed } or { Difference: not null }
                or { Ending: Ending.Refused, Told: false })
            .Select(run => $"{run.Code} {run.Damage}: {run.Outcome.Ending} {run.Outcome.Difference} {run.Outcome.Note}")
            .ToList();
        failed.ForEach(output.WriteLine);
        Assert.Empty(failed);
    }

    void WriteTable(List<(EventCode Code, Damage Damage, Outcome Outcome)> runs)
    {
        output.WriteLine("| event | damage | trials | refused and told | recovered | crashed | stuck | profiles differ | untold |");
        output.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var group in runs.GroupBy(run => (run.Code, run.Damage)))
        {
            var outcomes = group.Select(run => run.Outcome).ToList();
            output.WriteLine($"| {group.Key.Code} | {group.Key.Damage} | {outcomes.Count} " +
                $"| {outcomes.Count(o => o is { Ending: Ending.Refused, Told: true })} " +
                $"| {outcomes.Count(o => o.Recovered && o.Difference is null)} " +
                $"| {outcomes.Count(o => o.Ending == Ending.Crashed)} | {outcomes.Count(o => o.Ending == Ending.Stuck)} " +
                $"| {outcomes.Count(o => o.Difference is not null)} " +
                $"| {outcomes.Count(o => o is { Ending: Ending.Refused, Told: false })} |");
        }
    }

    static IEnumerable<byte[]> Apply(Damage damage, byte[] message, Random noise) => damage switch
    {
        Damage.Lost => [],
        // A message cut down to nothing is not sent at all.
        Damage.Cut => [message[..noise.Next(message.Length)]],
        Damage.BitFlip => [MessageDamage.Flip(message, noise.Next(message.Length * 8))],
        Damage.Recoded => [[(byte)MessageDamage.OtherCode((EventCode)message[0], noise), .. message[1..]]],
        Damage.Random => [MessageDamage.Noise(noise, LongestNoise)],
        _ => [message, message],
    };

    /// <summary>How often each event comes in a flow that nothing disturbs.</summary>
    Dictionary<EventCode, int> RecordUndamagedFlow()
    {
        var sent = new List<EventCode>();
        using var flow = new Flow(bytes =>
        {
            sent.Add((EventCode)bytes[0]);
            return [bytes];
        });

        var outcome = flow.Play();

        Assert.Equal(new Outcome(Ending.Menu, false, true, null, ""), outcome);
        var counts = sent.GroupBy(code => code).ToDictionary(group => group.Key, group => group.Count());
        Assert.All(Said, code => Assert.True(counts.ContainsKey(code), $"No {code} was sent"));
        return counts;
    }

    /// <summary>One run of the game against its own stand-in.</summary>
    sealed class Flow : IDisposable
    {
        const int BattlesBeforeMatchmaking = 5;

        readonly TestGame game;
        readonly Stopwatch quiet = Stopwatch.StartNew();
        string? difference;

        /// <param name="tamper">
        /// What the server sends in place of each message, set before the game starts: the count of players on the
        /// server goes out as soon as the game has connected.
        /// </param>
        public Flow(Func<byte[], IEnumerable<byte[]>> tamper)
        {
            Server.Tamper = tamper;
            Server.Address.allowOfflineMode = false;
            Server.Logins.DataVersion = Version.data + 1;
            Server.Matchmaking.MatchSize = 1;
            Server.Matchmaking.Map = "Crossroads";
            Server.Battles.TurnLimit = 2;
            game = new TestGame(game =>
            {
                Server.Serve();
                TutorState.LoadState();
                TutorState.CompleteTutorial();
                game.Load(Login.SceneName);
            });
        }

        public StandInServer Server { get; } = new();

        static bool InMenu =>
            Scenes.Find<Routing>()?.curState == Routing.States.main && Answered && Scenes.Find<MainMenuLoader>() is null;

        /// <summary>
        /// The busy overlay has gone, also from under the pointer, and the answer has not cost the connection.
        /// </summary>
        static bool Answered => !Busy && LoginScene is null;

        static bool Busy => Scenes.Find<Waiting>() is { Node.ActiveSelf: true };

        static MatchmakingWindow? Matchmaking => Scenes.Find<MainMenuSignalsHandler>()?.matchmaking;

        static bool Matching => Matchmaking?.Node.ActiveSelf == true;

        static Login? LoginScene => Scenes.Current == Login.SceneName ? Scenes.Find<Login>() : null;

        static bool ConnectWindow => LoginScene?.infoWindow.Node.ActiveSelf == true;

        /// <summary>The login says what went wrong, and offers no way on but an update or another try.</summary>
        bool LoginStopped =>
            LoginScene is { } login && (login.view.update.Node.ActiveSelf || game.Shows(Loc.GetText("LOGIN_FAILED") ?? ""));

        /// <summary>The player is in the menu and told that the battle could not be set up.</summary>
        bool BattleRefused => InMenu && !Matching && game.Shows(Loc.GetText(MapLoader.BattleFaultKey) ?? "");

        PlayerInteraction? Turn => Scenes.Find<EntryPoint>()?.pInteraction;

        static bool RewardReceived => Scenes.Find<EntryPoint>()?.ui.endWindow.RewardReceived == true;

        public void Dispose()
        {
            game.Dispose();
            Server.Dispose();
        }

        public static Func<byte[], IEnumerable<byte[]>> DamageOne(
            EventCode code, int occurrence, Func<byte[], IEnumerable<byte[]>> damage)
        {
            var seen = 0;
            return bytes => bytes[0] == (byte)code && seen++ == occurrence ? damage(bytes) : [bytes];
        }

        public Outcome Play()
        {
            try
            {
                var ending = PlayThrough();
                if (ending == Ending.Menu)
                    return new(Ending.Menu, false, true, difference ?? Compare(), "");
                if (InMenu)
                    return new(Ending.Refused, true, true, difference ?? Compare(), "The battle is refused");
                var told = Told();
                var note = (ConnectWindow ? LoginScene?.infoWindow.message.Text : LoginScene?.view.status.Text) ?? "";
                return new(Ending.Refused, told, Reconnect(), difference, note);
            }
            catch (TimeoutException stall)
            {
                var lastWords = game.Logged.TakeLast(10).Select(entry => entry.Text);
                return new(Ending.Stuck, false, false, difference,
                    string.Join(Environment.NewLine, [stall.Message, .. lastWords]));
            }
            catch (Exception error)
            {
                return new(Ending.Crashed, false, false, difference, error.ToString());
            }
        }

        Ending PlayThrough()
        {
            if (!Reach(() => InMenu))
                return WayOut();
            // What the login left out is told as the menu opens, and the player reads it before going on.
            if (Scenes.Find<ModalWindow>() is { Showed: true } notice)
                game.Click(notice.yesButton);

            Metrics.Instance.battleCount = BattlesBeforeMatchmaking;
            game.Click("workshop");
            game.Click("produceMedkit");
            game.Confirm();
            if (!Settled())
                return WayOut();
            game.Click("produceItem");
            game.Click("craft");
            if (!Settled())
                return WayOut();
            game.Press(Key.Escape);
            if (!Reach(() => InMenu))
                return WayOut();
            game.Click("toBattle");

            // The stand-in makes a match at once, so a matchmaking window that stays up waits for a lost word.
            if (!Reach(() => Turn?.State == GameState.positionSelection || BattleRefused))
                return WayOut();
            if (BattleRefused)
                return Ending.Refused;
            game.Click(game.Ui.acceptInitialPosition);
            for (var turn = 1; Reach(() => Turn is { State: GameState.planning, IsPlayingBack: false } t
                && t.turn == turn - 1 || RewardReceived); turn++)
            {
                if (RewardReceived)
                    return ContinueToMenu();
                game.Turn.OnEndTurnClick();
            }
            return WayOut();
        }

        Ending ContinueToMenu()
        {
            var button = game.Ui.endWindow.continueBtn;
            if (!Reach(() => button.IsRunning))
                return WayOut();
            game.RunFor(0.5f);
            game.Click(button);
            if (!Reach(() => Scenes.Find<StatisticsUI>() is not null))
                return WayOut();
            game.Click(Wired.Get(Scenes.Find<StatisticsUI>()).mainMenu);
            return Reach(() => InMenu) ? Ending.Menu : WayOut();
        }

        /// <summary>Where play stopped short of the goal: the player must be shown a way on.</summary>
        Ending WayOut()
        {
            if (game.ClippedTexts() is [_, ..] clipped)
                throw new InvalidOperationException($"Clipped: {string.Join(" | ", clipped)}");
            if (ConnectWindow || LoginStopped)
                return Ending.Refused;
            return InMenu
                ? Ending.Menu
                : throw new TimeoutException($"Stopped in '{Scenes.Current}'");
        }

        /// <summary>Nothing but a loss of the network itself may be told as only that the connection is gone.</summary>
        static bool Told() =>
            LoginScene is { } login && (login.infoWindow.Node.ActiveSelf
                ? login.infoWindow.message.Text != Loc.GetText("NO_CONNECTION")
                : login.view.status.Text is { Length: > 0 });

        /// <summary>Takes the way back that the player is offered; an outdated game has none.</summary>
        bool Reconnect()
        {
            if (LoginScene is not { } login || login.view.update.Node.ActiveSelf)
                return false;
            // The busy overlay of a request that the loss cut short fades out over the login.
            game.RunUntil(() => !Busy, timeout: ServerPatience.Answer);
            game.Click(ConnectWindow ? login.infoWindow.button : login.view.login);
            if (!Reach(() => InMenu))
                return false;
            difference ??= Compare();
            return true;
        }

        /// <summary>The answer has come, it left the client with the server's profile, and it kept the connection.</summary>
        bool Settled()
        {
            if (!Reach(() => Answered && Server.Idle))
                return false;
            game.Step();
            if (!Answered || StoppedShort())
                return false;
            difference ??= Compare();
            return true;
        }

        /// <returns>False when play stopped at a way out rather than at the goal.</returns>
        bool Reach(Func<bool> goal)
        {
            var until = Clock.RealTime + LongestStall;
            var (busySince, busyFrom) = (Stopwatch.StartNew(), Clock.RealTime);
            var waitingSince = Clock.RealTime;
            while (!goal())
            {
                if (StoppedShort())
                    return false;
                if (Clock.RealTime > until)
                    throw new TimeoutException($"Still waiting in '{Scenes.Current}'");
                if (!Busy && !Matching)
                    waitingSince = Clock.RealTime;
                if (Clock.RealTime > waitingSince + ServerPatience.Answer + DeadlineSlack)
                    throw new TimeoutException($"A wait for the server has outlived its deadline in '{Scenes.Current}'");

                // A game that waits for nothing runs free: its deadlines are what is being tried.
                if (!Server.Idle || Game.initialized && Game.netSystem.State == ConnectionState.connecting)
                    quiet.Restart();
                var free = quiet.Elapsed >= QuietBeforeFreeRun;
                game.FramesPerSecond = free ? FreeRunFramesPerSecond : BusyFramesPerSecond;
                if (!free)
                {
                    var ahead = Clock.RealTime - busyFrom - busySince.Elapsed.TotalSeconds - LeadWhileBusy;
                    Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(ahead, 0.0005, 0.05)));
                }
                else
                {
                    (busySince, busyFrom) = (Stopwatch.StartNew(), Clock.RealTime);
                }
                game.Step();
            }
            return true;
        }

        bool StoppedShort() => ConnectWindow || LoginStopped;

        /// <returns>Null when the client holds what the server holds.</returns>
        string? Compare()
        {
            if (Server.Clients.LastOrDefault()?.Account?.Profile is not { } profile)
                return "The server knows no profile";
            var (server, client) = (Kept(profile), Kept(Game.pData));
            return server == client ? null : $"The server holds {server}, the client {client}";
        }

        /// <summary>The profile but for when the free box was opened, which each side notes by its own clock.</summary>
        static string Kept(PlayerData profile)
        {
            var json = JObject.Parse(ProfileJson.Write(profile));
            json.Remove(nameof(PlayerData.bonusOpenedTime));
            return json.ToString(Formatting.None);
        }
    }
}
