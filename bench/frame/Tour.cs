using System.Diagnostics;
using System.Numerics;
using Kestrane.Desktop;
using Kestrane.MainMenu;
using Kestrane.Planning;
using Kestrane.UI;
using Quorvel.Common;
using QuorvelLib;

namespace Kestrane.Bench;

/// <summary>
/// Clicks through every screen and window of the menu and of a battle in the real window, at random but drawn to
/// what it has clicked least, and times every frame. The first second of a scene is its loading and is left out.
/// Every slow frame, and every so many others, are followed by a few of the yardstick's, in which they are measured.
/// </summary>
sealed class Tour(WindowHost window, Yardstick yardstick, string map, int seed)
{
    const float FrameSeconds = 1f / 30;
    const float SettleSeconds = 0.4f;
    const float LoadingSeconds = 1;
    const int MenuMoves = 150;
    const int MostMenuMoves = 400;
    const int OptionMoves = 12;
    const int MostTurns = 60;
    const int EndTurnTries = 5;
    const string LeavesBattle = "toMainMenu";
    const int EscapeChance = 6;
    const int WorstShown = 8;
    const int FirstYardstickFrames = 9;
    const int YardstickFrames = 3;

    /// <summary>A frame slower than this many yardsticks is measured in the yardstick's frames right after it.</summary>
    const double Slow = 2;

    /// <summary>At most this many frames wait for the yardstick, so that it follows what the machine is doing.</summary>
    const int MostUnmeasured = 30;
    const string StartsBattle = "play";

    readonly Random random = new(seed);
    readonly Dictionary<string, int> clicks = [];
    readonly List<TourFrame> frames = [];
    readonly List<TourFrame> unmeasured = [];
    readonly Samples yardstickMs = new();
    double lastYardstickMs;
    readonly HashSet<string> seen = [];
    float sceneStart;
    string lastMove = "";

    /// <summary>The most time that any frame of the tour spent on sound, in milliseconds.</summary>
    public double WorstAudioMs => frames.Count == 0 ? double.NaN : frames.Max(frame => frame.AudioMs);

    /// <summary>The slowest frame after a scene's first second, in milliseconds.</summary>
    public double WorstMs => Worst(frame => frame.Ms);

    /// <summary>The same in the yardsticks measured right after each frame.</summary>
    public double WorstRatio => Worst(frame => frame.Ratio);

    double Worst(Func<TourFrame, double> measure) => frames.Count == 0 || frames.Exists(frame => double.IsNaN(frame.Ms))
        ? double.NaN
        : frames.Max(measure);

    public Tour Play()
    {
        Scenes.Loaded += NoteLoad;
        MeasureYardstick(FirstYardstickFrames);
        try
        {
            StockProfile();
            Scenes.Load(MainMenuLoader.MenuScene);
            RunUntil(() => Menu is not null && Scenes.Find<MainMenuLoader>() is null);
            TourMenu();
            TourBattle();
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            // The other figures still stand; this one is missed.
            Console.Error.WriteLine($"{stuck.Message} (after {lastMove} in {Where()})");
            frames.Add(TourFrame.Failed("a tour that got stuck"));
        }
        finally
        {
            Scenes.Loaded -= NoteLoad;
        }
        MeasureYardstick(YardstickFrames);
        Console.Error.WriteLine(
            $"Toured {string.Join(", ", seen.Order())}, with the yardstick at {yardstickMs.Median:0.0} ms " +
            $"({yardstickMs.Percentile(10):0.0} to {yardstickMs.Percentile(90):0.0}). Slowest frames, with where " +
            "their time went:");
        foreach (var frame in frames.OrderByDescending(frame => frame.Ms).Take(WorstShown))
            Console.Error.WriteLine($"  {frame}");
        if (Audio.Mixer is { } mixer)
            Console.Error.WriteLine(
                $"Sound: {mixer.LateStarts} plays waited for their clip, {mixer.KeptBytes >> 20} MB of clips kept.");
        return this;
    }

    static MainMenu.MainMenu? Menu => Scenes.Find<MainMenu.MainMenu>();

    /// <summary>Enough of everything that no screen stays shut for want of money, parts or buildings.</summary>
    static void StockProfile()
    {
        var profile = KsData.profileCreator.CreateDefault();
        (profile.soft, profile.hard) = (50_000, 5_000);
        Array.Fill(profile.mercParts, (short)500);
        Array.Fill(profile.buildLvl, (byte)3);
        profile.mercenaries[3].slotState = MercSlotState.purchased;
        foreach (var part in KsData.data.weapon.dict.Values.SelectMany(weapon => weapon.parts))
            profile.AddPart(part.weaponId, part.type);
        OfflineStore.Save(profile, []);
    }

    void TourMenu()
    {
        var states = Enum.GetValues<Routing.States>().Where(state => state != Routing.States.none).ToHashSet();
        for (var move = 0; move < MostMenuMoves && (move < MenuMoves || !states.IsSubsetOf(Visited())); move++)
            Move(skip: StartsBattle);
        var missed = states.Except(Visited()).ToList();
        if (missed.Count > 0)
        {
            // A screen never opened is a stall never timed: the figure would pass for want of looking.
            Console.Error.WriteLine($"The tour never reached {string.Join(", ", missed)}.");
            frames.Add(TourFrame.Failed("a tour that missed a screen"));
        }
        while (Menu?.routing.curState is not (Routing.States.main or null))
            Press("Escape");
    }

    IEnumerable<Routing.States> Visited() =>
        seen.Select(place => Enum.TryParse<Routing.States>(place, out var state) ? state : Routing.States.none);

    /// <summary>Into a battle against bots, round its windows, through its turns to the end, and back.</summary>
    void TourBattle()
    {
        Click(window.Locate("toBattle"), "toBattle");
        var item = Menu!.battleStart.createRoomWindow.items.Single(item => item.level == map);
        Click(window.Locate(item.Node), map);
        // The menu's tour draws on the random source as it goes; the battle must play the same in every run.
        Rng.Seed(seed);
        Click(window.Locate(StartsBattle), StartsBattle);
        RunUntil(() => Scenes.Find<EntryPoint>()?.pInteraction.State == GameState.positionSelection);
        var battle = Scenes.Find<EntryPoint>()!;
        ClickShown(battle.ui.acceptInitialPosition.Node, "acceptInitialPosition");
        var turn = battle.pInteraction;
        RunUntil(() => turn.State == GameState.planning);
        OpenBattleWindows(battle.ui);
        for (var played = 0; !IsOver(turn); played++)
        {
            if (played == MostTurns)
                throw new TimeoutException($"The battle on {map} does not end.");
            EndTurn(turn, battle.ui.endTurnBg.Node);
            RunUntil(() => turn.State == GameState.planning && !turn.IsPlayingBack || IsOver(turn));
        }

        var end = battle.ui.endWindow;
        RunUntil(() => end.continueBtn is { Interactable: true, Node.ActiveInHierarchy: true });
        Settle();
        ClickShown(end.continueBtn.Node, "continue");
        RunUntil(() => Scenes.Current == StatisticsUI.SceneName);
        Settle();
        var statistics = Wired.Get(Scenes.Find<StatisticsUI>());
        if (statistics.reward.Node.ActiveInHierarchy)
            Click(window.Locate(statistics.reward.Node), "reward");
        ClickShown(statistics.mainMenu.Node, "mainMenu");
        RunUntil(() => Menu is not null && Scenes.Find<MainMenuLoader>() is null);
        Settle();
    }

    /// <summary>The options and each of their tabs, the overview, and the abilities' aims.</summary>
    void OpenBattleWindows(MainUI ui)
    {
        Settle();
        ClickShown(ui.optionsBtn.Node, "optionsBtn");
        for (var move = 0; move < OptionMoves; move++)
            Move(skip: LeavesBattle, within: ui.options.Node);
        while (ui.options.Node.ActiveInHierarchy)
            Press("Escape");
        ClickShown(ui.birdsModeBtn.Node, "birdsModeBtn");
        ClickShown(ui.birdsModeBtn.Node, "birdsModeBtn");
        foreach (var button in ui.ability.holder.abilityButtons.Where(button => button.Node.ActiveInHierarchy))
        {
            Click(window.Locate(button.Node), "ability");
            Press("Escape");
        }
    }

    /// <summary>An aim or a description may hold the button for a while; Escape lets it go.</summary>
    void EndTurn(PlayerInteraction turn, Node button)
    {
        for (var tries = 0; turn.State == GameState.planning && !turn.IsPlayingBack; tries++)
        {
            if (tries == EndTurnTries)
                throw new TimeoutException($"The end of the turn cannot be clicked after {lastMove}.");
            try
            {
                Click(window.Locate(button), "endTurnBg");
            }
            catch (InvalidOperationException)
            {
                Press("Escape");
            }
        }
    }

    static bool IsOver(PlayerInteraction turn) =>
        turn is { IsPlayingBack: false, turnReceiver.result: not GameResult.none };

    void Move(string skip, Node? within = null)
    {
        if (random.Next(100) < EscapeChance)
        {
            Press("Escape");
            return;
        }
        if (AnyWidget(skip, within ?? Scenes.Root) is { } widget)
            Click(widget.Rect.ScreenArea.Center, widget.ToString());
        else
            Settle();
    }

    static Node? PressableAt(Vector2 point) => (UiSystem.NodeAt(point)?.InParents<IPressable>() as Component)?.Node;

    static IEnumerable<Node> Pressables(Node node)
    {
        var within = node.Children.Where(child => child.ActiveSelf).SelectMany(Pressables);
        return node.Get<IPressable>() is null or Control { Interactable: false } ? within : within.Append(node);
    }

    Node? AnyWidget(string skip, Node within)
    {
        return Pressables(within)
            .Where(node => node.Name != skip)
            .OrderByDescending(Appeal)
            .FirstOrDefault(node => PressableAt(node.Rect.ScreenArea.Center) == node);
    }

    /// <summary>Seldom clicked widgets tempt more, so that the tour gets into every corner.</summary>
    double Appeal(Node widget) => Math.Log(random.NextDouble()) * (1 + clicks.GetValueOrDefault(widget.ToString()));

    void Click(Vector2 point, string what)
    {
        clicks[what] = clicks.GetValueOrDefault(what) + 1;
        lastMove = $"click {what}";
        GameProcess.ClickAt(point);
        Settle();
    }

    /// <summary>
    /// A battle's buttons come and go with what the battle does; one that is hidden for a moment is waited for, and one
    /// that stays hidden counts as a tour that got stuck.
    /// </summary>
    void ClickShown(Node widget, string what)
    {
        RunUntil(() => widget.ActiveInHierarchy);
        Click(window.Locate(widget), what);
    }

    void Press(string key)
    {
        lastMove = key;
        VirtualDisplay.Xdotool($"key {key}");
        Settle();
    }

    void Settle() => RunFor(SettleSeconds);

    void RunFor(float seconds)
    {
        for (var run = 0f; run < seconds; run += FrameSeconds)
            Step();
    }

    void RunUntil(Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > 60)
                throw new TimeoutException($"The tour is stuck after {lastMove} in {Where()}.");
            Step();
        }
    }

    void Step()
    {
        var start = Stopwatch.GetTimestamp();
        window.Step(FrameSeconds);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var where = Where();
        seen.Add(where);
        if (Clock.RealTime - sceneStart < LoadingSeconds)
            return;
        var frame = new TourFrame(ms, FrameStats.Audio.TotalMilliseconds, $"{where} after {lastMove}", new Breakdown(ms));
        frames.Add(frame);
        unmeasured.Add(frame);
        if (ms > Slow * lastYardstickMs || unmeasured.Count >= MostUnmeasured)
            MeasureYardstick(YardstickFrames);
    }

    /// <summary>Measures the frames that wait for it in the median of so many of the yardstick's.</summary>
    void MeasureYardstick(int count)
    {
        var block = new Samples();
        for (var frame = 0; frame < count; frame++)
            block.Time(() => yardstick.Step(window));
        lastYardstickMs = block.Median;
        foreach (var ms in block.Values)
            yardstickMs.Add(ms);
        foreach (var frame in unmeasured)
            frame.Ratio = frame.Ms / lastYardstickMs;
        unmeasured.Clear();
    }

    static string Where() => Menu?.routing.curState.ToString() ?? Scenes.Current;

    void NoteLoad(string scene) => sceneStart = Clock.RealTime;
}

/// <summary>A frame of the tour: what it took, in milliseconds and in yardsticks, where it fell and what it did.</summary>
sealed record TourFrame(double Ms, double AudioMs, string Where, Breakdown? Work)
{
    public double Ratio { get; set; } = double.NaN;

    public static TourFrame Failed(string what) => new(double.NaN, 0, what, null);

    public override string ToString() =>
        $"{Ms:0} ms ({Ratio:0.0} yardsticks) in {Where}: {Work}; sound {AudioMs:0.00} ms";
}
