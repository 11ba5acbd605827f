using System.Diagnostics;
using Kestrane.MainMenu;
using Kestrane.StandIn;
using Xunit.Abstractions;

namespace Kestrane.Tests;

/// <summary>
/// Whole online flows, from the login through the menu and a short battle back to the menu, in each of which the
/// server drops or damages one of its messages.
/// </summary>
public sealed class DamagedServerTests(ITestOutputHelper output)
{
    const int Seed = 187;
    const int Flows = 34;

    /// <summary>Longer than any wait of the game's, which the player then sees end.</summary>
    const float LongestStall = ServerPatience.Download + 30;

    /// <summary>A game that waits for nothing takes long steps to its deadlines.</summary>
    const float FreeRunFramesPerSecond = 5;

    const float BusyFramesPerSecond = 30;

    /// <summary>While the server has something on its way, the game may run this far ahead of the real time.</summary>
    const float LeadWhileBusy = 5;

    static readonly TimeSpan QuietBeforeFreeRun = TimeSpan.FromMilliseconds(30);

    /// <summary>What the server says in a flow, which has no lobby and no team-mates.</summary>
    static readonly EventCode[] Said =
    [
        EventCode.ReceiveVersion, EventCode.PrepareForReceivingGameData, EventCode.ReceiveGameData,
        EventCode.LoginResult, EventCode.OnEnteredMainMenu, EventCode.AllowProduceMedkit, EventCode.AllowProduceItem,
        EventCode.JoinMatchmaking, EventCode.UpdatePlayersInMatchCount, EventCode.ConsumeItems, EventCode.SetInGameId,
        EventCode.LoadGameByMatchmaking, EventCode.BattleStarted, EventCode.FirstTurnStarted, EventCode.TurnResult,
        EventCode.PlaybackIsFinished, EventCode.RewardForBattle,
    ];

    /// <summary>
    /// The bytes of a reward that say how the battle went: the mercenary's state, the experience, the soft earned
    /// and the weapon's wear. Nothing in the client knows what they should be when the reward comes, so a flip there
    /// makes a reward that the server may well have sent, and goes to the battle's id instead.
    /// </summary>
    static readonly Range[] RewardAmounts = [10..11, 12..18, 20..22];

    static readonly Range BattleId = 1..9;

    enum Damage { Drop, Truncate, FlipBit, Repeat }

    enum Outcome { Menu, ConnectWindow, LoginMessage, Hung, Threw }

    [Fact]
    public void No_lost_or_damaged_message_strands_the_player()
    {
        var codes = RecordUndamagedFlow();
        var rng = new Random(Seed);
        var runs = new List<(EventCode Code, Damage Damage, Outcome Outcome, bool ProfileDiffers, string Note)>();
        for (var i = 0; i < Flows; i++)
        {
            var code = Said[i % Said.Length];
            var (occurrence, damage, cut) = (rng.Next(codes[code]), (Damage)rng.Next(4), rng.Next());
            using var flow = new Flow();
            flow.DamageOne(code, occurrence, bytes => Apply(damage, bytes, cut, code));
            var (outcome, differs, note) = flow.Play();
            runs.Add((code, damage, outcome, differs, note));
        }

        foreach (var group in runs.GroupBy(run => run.Code).OrderBy(group => group.Key))
        {
            output.WriteLine($"{group.Key}: {group.Count()} tried, " +
                $"{group.Count(run => run.Outcome < Outcome.Hung)} recovered " +
                $"({group.Count(run => run.Outcome == Outcome.Menu)} to the menu, " +
                $"{group.Count(run => run.Outcome == Outcome.ConnectWindow)} to the connect window, " +
                $"{group.Count(run => run.Outcome == Outcome.LoginMessage)} to a message at the login), " +
                $"{group.Count(run => run.Outcome == Outcome.Hung)} hung, " +
                $"{group.Count(run => run.Outcome == Outcome.Threw)} threw, " +
                $"{group.Count(run => run.ProfileDiffers)} profiles differing");
        }
        var failed = runs.Where(run => run.Outcome >= Outcome.Hung || run.ProfileDiffers)
            .Select(run => $"{run.Code} {run.Damage}: {run.Note}");
        foreach (var failure in failed)
            output.WriteLine(failure);
        Assert.Empty(failed);
    }

    static IEnumerable<byte[]> Apply(Damage damage, byte[] message, int cut, EventCode code) => damage switch
    {
        Damage.Drop => [],
        Damage.Truncate => [message[..(cut % message.Length)]],
        Damage.FlipBit => [Flip(message, Sparing(code, cut % (message.Length * 8)))],
        _ => [message, message],
    };

    static int Sparing(EventCode code, int bit) =>
        code == EventCode.RewardForBattle && Array.Exists(RewardAmounts, bytes => Holds(bytes, bit / 8))
            ? BattleId.Start.Value * 8 + bit % ((BattleId.End.Value - BattleId.Start.Value) * 8)
            : bit;

    static bool Holds(Range bytes, int index) => index >= bytes.Start.Value && index < bytes.End.Value;

    static byte[] Flip(byte[] message, int bit)
    {
        var copy = message.ToArray();
        copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }

    /// <summary>How often each event comes in a flow that nothing disturbs.</summary>
    Dictionary<EventCode, int> RecordUndamagedFlow()
    {
        using var flow = new Flow();
        var sent = new List<EventCode>();
        flow.Server.Tamper = bytes =>
        {
            sent.Add((EventCode)bytes[0]);
            return [bytes];
        };

        var (outcome, differs, note) = flow.Play();

        Assert.Equal((Outcome.Menu, false, ""), (outcome, differs, note));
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

        public Flow()
        {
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
        static bool Answered => Scenes.Find<Waiting>() is not { Node.ActiveSelf: true } && LoginScene is null;

        static MatchmakingWindow? Matchmaking => Scenes.Find<MainMenuSignalsHandler>()?.matchmaking;

        static Login? LoginScene => Scenes.Current == Login.SceneName ? Scenes.Find<Login>() : null;

        /// <summary>The player is back in the menu and told that the battle could not be set up.</summary>
        bool BattleRefused =>
            InMenu && Matchmaking?.Node.ActiveSelf == false && game.Shows(Loc.GetText(MapLoader.BattleFaultKey) ?? "");

        PlayerInteraction? Turn => Scenes.Find<EntryPoint>()?.pInteraction;

        static bool RewardReceived => Scenes.Find<EntryPoint>()?.ui.endWindow.RewardReceived == true;

        public void Dispose()
        {
            game.Dispose();
            Server.Dispose();
        }

        public void DamageOne(EventCode code, int occurrence, Func<byte[], IEnumerable<byte[]>> damage)
        {
            var seen = 0;
            Server.Tamper = bytes => bytes[0] == (byte)code && seen++ == occurrence ? damage(bytes) : [bytes];
        }

        public (Outcome, bool ProfileDiffers, string Note) Play()
        {
            try
            {
                var outcome = PlayThrough();
                return outcome == Outcome.Menu && ProfileDifference() is { } difference
                    ? (outcome, true, difference)
                    : (outcome, false, "");
            }
            catch (TimeoutException stall)
            {
                var lastWords = game.Logged.TakeLast(10).Select(entry => entry.Text);
                return (Outcome.Hung, false, string.Join(Environment.NewLine, [stall.Message, .. lastWords]));
            }
            catch (Exception error)
            {
                return (Outcome.Threw, false, error.ToString());
            }
        }

        Outcome PlayThrough()
        {
            if (!Reach(() => InMenu))
                return Ending();

            Metrics.Instance.battleCount = BattlesBeforeMatchmaking;
            game.Click("workshop");
            game.Click("produceMedkit");
            game.Confirm();
            if (!Settled())
                return Ending();
            game.Click("produceItem");
            game.Click("craft");
            if (!Settled())
                return Ending();
            game.Press(Key.Escape);
            if (!Reach(() => InMenu))
                return Ending();
            game.Click("toBattle");

            // A player may wait for a match as long as he likes, and leave.
            var clicked = Clock.RealTime;
            var matchmakingStalled = () => Matchmaking?.Node.ActiveSelf == true && Clock.RealTime > clicked + 30;
            if (!Reach(() => Turn?.State == GameState.positionSelection || matchmakingStalled() || BattleRefused))
                return Ending();
            if (BattleRefused)
                return Outcome.Menu;
            if (Turn is null)
            {
                game.Click(Wired.Get(Matchmaking).cancel);
                return Reach(() => InMenu && Matchmaking?.Node.ActiveSelf == false) ? Outcome.Menu : Ending();
            }
            game.Click(game.Ui.acceptInitialPosition);
            for (var turn = 1; Reach(() => Turn is { State: GameState.planning, IsPlayingBack: false } t
                && t.turn == turn - 1 || RewardReceived); turn++)
            {
                if (RewardReceived)
                    return ContinueToMenu();
                game.Turn.OnEndTurnClick();
            }
            return Ending();
        }

        Outcome ContinueToMenu()
        {
            var button = game.Ui.endWindow.continueBtn;
            if (!Reach(() => button.IsRunning))
                return Ending();
            game.RunFor(0.5f);
            game.Click(button);
            if (!Reach(() => Scenes.Find<StatisticsUI>() is not null))
                return Ending();
            game.Click(Wired.Get(Scenes.Find<StatisticsUI>()).mainMenu);
            return Reach(() => InMenu) ? Outcome.Menu : Ending();
        }

        /// <summary>Where play stopped short of the goal: the player must be shown a way on.</summary>
        Outcome Ending()
        {
            if (game.ClippedTexts() is [_, ..] clipped)
                throw new InvalidOperationException($"Clipped: {string.Join(" | ", clipped)}");

            if (Scenes.Find<Waiting>() is { Node.ActiveSelf: true, reconnect.Node.ActiveSelf: true } waiting)
            {
                game.Click(waiting.reconnect);
                Reach(() => false);
            }

            if (LoginScene?.infoWindow is { Node.ActiveSelf: true, message.Text: { Length: > 0 } })
                return Outcome.ConnectWindow;
            if (LoginScene is { } login && login.view.status.Node.ActiveSelf)
                return Outcome.LoginMessage;
            return InMenu ? Outcome.Menu : throw new TimeoutException($"Stopped in '{Scenes.Current}'");
        }

        /// <summary>The answer has come, and nothing that came after it has cost the connection.</summary>
        bool Settled()
        {
            if (!Reach(() => Answered && Server.Idle))
                return false;
            game.Step();
            return Answered && !StoppedShort();
        }

        /// <returns>False when play stopped at a way out rather than at the goal.</returns>
        bool Reach(Func<bool> goal)
        {
            var until = Clock.RealTime + LongestStall;
            var (busySince, busyFrom) = (Stopwatch.StartNew(), Clock.RealTime);
            while (!goal())
            {
                if (StoppedShort())
                    return false;
                if (Clock.RealTime > until)
                    throw new TimeoutException($"Still waiting in '{Scenes.Current}'");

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

        bool StoppedShort() =>
            Scenes.Find<Waiting>() is { Node.ActiveSelf: true, reconnect.Node.ActiveSelf: true }
            || LoginScene is { } login && (login.infoWindow.Node.ActiveSelf
                || game.Shows(Loc.GetText("LOGIN_FAILED") ?? "") || login.view.update.Node.ActiveSelf);

        /// <returns>Null when the client holds what the server holds.</returns>
        string? ProfileDifference()
        {
            if (Server.Clients.LastOrDefault()?.Account?.Profile is not { } profile)
                return "The server knows no profile";
            var (server, client) = (Summary(profile), Summary(Game.pData));
            return server == client ? null : $"The server holds {server}, the client {client}";
        }

        static (int, int, int, int, int, MercState, string) Summary(PlayerData profile) =>
            (profile.soft, profile.hard, profile.exp, profile.level, profile.medkits,
                profile.SelectedMercenary().state, string.Join(",", profile.consumables.Select(item => item.count)));
    }
}
