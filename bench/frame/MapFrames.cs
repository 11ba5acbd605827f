using System.Numerics;
using Kestrane.Desktop;
using Kestrane.Planning;
using Quorvel.Common;

namespace Kestrane.Bench;

/// <summary>Goes from the menu into a battle on one map, plays its first turns and measures the frames.</summary>
sealed class MapFrames(WindowHost window, Yardstick yardstick, string map)
{
    const int FramesPerSample = 60;
    const float FrameSeconds = 1f / 30;
    const float HurriedSeconds = 0.25f;
    const float LongestWait = 60;

    /// <summary>The sides need this many turns to meet.</summary>
    const int OpeningTurns = 2;

    /// <summary>
    /// After so many of the battle's frames come so many of the yardstick's, short enough that both see the same
    /// load on the machine.
    /// </summary>
    const int BattleBlock = 6;
    const int YardstickBlock = 3;

    /// <summary>Each way of panning runs there and back for this many frames.</summary>
    const int PanFrames = 40;
    const int DragPixels = 12;

    /// <summary>
    /// The camera pans the same way this many times, each time from a stand, so that a frame that the machine held
    /// up in one pass counts with its cost in another.
    /// </summary>
    const int PanPasses = 3;

    const float StandSeconds = 1;

    /// <summary>The battle's dice and the bots' whims, the same in every run, so that every run measures one battle.
    /// </summary>
    const int BattleSeed = 20;

    public Samples LoadMs { get; } = new();
    public Samples IdleBytes { get; } = new();
    /// <summary>The playback's frames, in turns with those of a fixed scene of a battle's size.</summary>
    public Yardsticked Playback { get; } = new();

    public Yardsticked Pan { get; } = new();
    public Samples UpdateMs { get; } = new();

    /// <summary>The part of each frame of the playback that went on sound.</summary>
    public Samples AudioMs { get; } = new();
    public Samples Draws { get; } = new();

    readonly List<(int Draws, int Triangles)> panDrawn = [];
    string playedBack = "";
    readonly List<Vector3> paths = [];
    long backgroundWork;
    int collections;

    public int YardstickDraws { get; private set; }
    public int YardstickTriangles { get; private set; }

    static EntryPoint? Battle => Scenes.Find<EntryPoint>();

    public MapFrames Measure()
    {
        Open(MainMenuLoader.MenuScene);
        Rng.Seed(BattleSeed);
        LoadMs.Time(LoadBattle);
        var battle = Battle ?? throw new InvalidOperationException($"There is no battle on {map}.");
        var turn = battle.pInteraction;
        battle.ui.OnAcceptInitialPosition();
        HurryToPlanning(turn);
        for (var played = 0; played < OpeningTurns; played++)
        {
            EndTurn(turn);
            HurryToPlanning(turn);
        }

        MeasureIdle();
        MeasurePlayback(turn, battle.cameraSmooth);
        HurryToPlanning(turn);
        MeasurePan(battle.cameraSmooth);
        var samePaths = paths.Distinct().Count() == 1 ? "the same path" : "different paths";
        var typical = panDrawn[panDrawn.Count / 2];
        var worst = panDrawn[Pan.WorstFrame];
        Console.Error.WriteLine($"{map}: {playedBack}");
        Console.Error.WriteLine(
            $"{map}: playback {Playback.GameMs.Median:0.0} ms, yardstick {Playback.YardstickMs.Median:0.0} ms " +
            $"({YardstickTriangles} triangles in {YardstickDraws} draws), ratio {Playback.Ratio:0.00}; " +
            $"update {UpdateMs.Mean:0.00} ms (sound {AudioMs.Mean:0.000} ms, at most {AudioMs.Max:0.00}), {Draws.Max} draws, {IdleBytes.Mean:0} bytes, load {LoadMs.Max:0} ms");
        Console.Error.WriteLine(
            $"{map}: pan {Pan.GameMs.Median:0.0} ms ({typical.Triangles} triangles in {typical.Draws} draws), " +
            $"worst frame {Pan.WorstFrame} ({worst.Triangles} triangles in {worst.Draws} draws), " +
            $"yardstick {Pan.YardstickMs.Median:0.0} ms, ratio {Pan.Ratio:0.00}, worst {Pan.WorstRatio:0.00} " +
            $"over {Pan.Passes} passes along {samePaths}");
        Console.Error.WriteLine(
            $"{map}: beside the measured frames, {backgroundWork} tasks on other threads, {collections} collections");
        Console.Error.WriteLine($"{map}: {MemoryShare.Describe()}");
        return this;
    }

    void LoadBattle()
    {
        MapLoader.LoadMap(map, multiplayer: false);
        RunUntil(() => Battle?.pInteraction.State == GameState.positionSelection, FrameSeconds);
    }

    void MeasureIdle()
    {
        window.RunFor(2, framesPerSecond: 1 / HurriedSeconds);
        for (var frame = 0; frame < FramesPerSample; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            IdleBytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    void MeasurePlayback(PlayerInteraction turn, CameraSmooth camera)
    {
        EndTurn(turn);
        // The player has stayed at the field's quiet edge, so the camera goes where the fighters are thickest.
        var places = turn.cWorld.chars.Select(figure => figure.Node.Position).ToList();
        var thick = places.MinBy(place => places.Sum(other => Vector3.Distance(place, other)));
        camera.FocusOnPos(thick.X, thick.Z);
        var measured = turn.turn;
        for (var frame = 0; turn.IsPlayingBack && turn.turn == measured; frame++)
        {
            TimeFrame(Playback);
            UpdateMs.Add(FrameStats.Update.TotalMilliseconds);
            AudioMs.Add(FrameStats.Audio.TotalMilliseconds);
            Draws.Add(FrameStats.Draws);
            MeasureYardstickAfter(Playback, frame);
        }
        // Tells in the log whether two runs played the same battle.
        var where = turn.cWorld.chars.Sum(figure => figure.Node.Position.X * 3 + figure.Node.Position.Z * 7);
        playedBack = $"turn {measured} played back in {Playback.GameMs.Values.Count} frames, " +
            $"the fighters at {where:0.00}, the camera at {camera.Focus.X:0.00}, {camera.Focus.Z:0.00}";
    }

    /// <summary>Pans with the keys and by dragging, both there and back, so that every frame is drawn whole.</summary>
    void MeasurePan(CameraSmooth camera)
    {
        var start = camera.Focus;
        for (var pass = 0; pass < PanPasses; pass++)
        {
            // A pass that ends off its start by a little must not move the next one.
            camera.FocusOnPos(start.X, start.Z);
            window.RunFor(StandSeconds);
            Pan.NextPass();
            paths.Add(Vector3.Zero);
            PanOnce();
        }
    }

    void PanOnce()
    {
        var middle = Screen.Size / 2;
        Drive($"mousemove {middle.X:0} {middle.Y:0}");
        foreach (var key in (string[])["d", "a", "w", "s"])
        {
            Drive($"keydown {key}");
            PanFor(PanFrames / 2, () => { });
            Drive($"keyup {key}");
        }
        foreach (var way in (int[])[1, -1])
        {
            Drive("mousedown 1");
            PanFor(PanFrames, () => Drive($"mousemove_relative -- {way * DragPixels} 0"));
            Drive("mouseup 1");
            window.RunFor(FrameSeconds * 2);
        }
    }

    void PanFor(int frames, Action move)
    {
        // The camera needs a frame to start.
        Step();
        for (var frame = 0; frame < frames; frame++)
        {
            move();
            TimeFrame(Pan);
            paths[^1] += Scenes.Find<CameraSmooth>()!.Focus * (frame + 1);
            if (Pan.Passes == 1)
                panDrawn.Add((FrameStats.Draws, FrameStats.Triangles));
            MeasureYardstickAfter(Pan, frame);
        }
    }

    /// <summary>Moves the mouse or presses keys, in time for the next frame, so that every pass pans alike.</summary>
    void Drive(string commands)
    {
        VirtualDisplay.Xdotool(commands);
        window.CatchUpInput();
    }

    /// <summary>Times a frame of the game, noting what ran beside it that the yardstick does not have.</summary>
    void TimeFrame(Yardsticked frames)
    {
        var (work, collected) = (ThreadPool.CompletedWorkItemCount, GC.CollectionCount(0));
        frames.Time(Step);
        backgroundWork += ThreadPool.CompletedWorkItemCount - work;
        collections += GC.CollectionCount(0) - collected;
    }

    void MeasureYardstickAfter(Yardsticked frames, int frame)
    {
        if (frame % BattleBlock != BattleBlock - 1)
            return;
        frames.TimeYardstick(() => yardstick.Step(window), YardstickBlock);
        (YardstickDraws, YardstickTriangles) = (FrameStats.Draws, FrameStats.Triangles);
    }

    void Open(string scene)
    {
        Scenes.Load(scene);
        window.RunFor(0.2f);
    }

    void EndTurn(PlayerInteraction turn)
    {
        turn.OnEndTurnClick();
        RunUntil(() => turn.IsPlayingBack, FrameSeconds);
    }

    void HurryToPlanning(PlayerInteraction turn) => RunUntil(() => turn.State == GameState.planning, HurriedSeconds);

    void Step() => window.Step(FrameSeconds);

    void RunUntil(Func<bool> condition, float frameSeconds)
    {
        for (var waited = 0f; !condition(); waited += frameSeconds)
        {
            if (waited > LongestWait)
                throw new TimeoutException($"The battle on {map} does not go on.");
            window.Step(frameSeconds);
        }
    }
}
