using System.Numerics;
using Kestrane.Desktop;
using Kestrane.Planning;
using Quorvel.Common;

namespace Kestrane.Bench;

/// <summary>Goes from the menu into a battle on one map, plays its first turns and measures the frames.</summary>
sealed class MapFrames(WindowHost window, string map)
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


    public Samples LoadMs { get; } = new();
    public Samples IdleBytes { get; } = new();
    /// <summary>The playback's frames, in turns with those of a fixed scene of a battle's size.</summary>
    public Yardsticked Playback { get; } = new();

    public Yardsticked Pan { get; } = new();
    public Samples UpdateMs { get; } = new();
    public Samples Draws { get; } = new();

    (double Ms, int Draws, int Triangles) worstPan;
    (double Ms, int Draws, int Triangles) typicalPan;

    public int YardstickDraws { get; private set; }
    public int YardstickTriangles { get; private set; }

    static EntryPoint? Battle => Scenes.Find<EntryPoint>();

    public MapFrames Measure()
    {
        Open(MainMenuLoader.MenuScene);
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
        MeasurePan();
        Console.Error.WriteLine(
            $"{map}: playback {Playback.GameMs.Median:0.0} ms, yardstick {Playback.YardstickMs.Median:0.0} ms " +
            $"({YardstickTriangles} triangles in {YardstickDraws} draws), ratio {Playback.Ratio:0.00}; " +
            $"update {UpdateMs.Mean:0.00} ms, {Draws.Max} draws, {IdleBytes.Mean:0} bytes, load {LoadMs.Max:0} ms");
        Console.Error.WriteLine(
            $"{map}: pan {Pan.GameMs.Median:0.0} ms ({typicalPan.Triangles} triangles in {typicalPan.Draws} draws), " +
            $"worst {worstPan.Ms:0.0} ms ({worstPan.Triangles} triangles in {worstPan.Draws} draws), " +
            $"yardstick {Pan.YardstickMs.Median:0.0} ms, ratio {Pan.Ratio:0.00}, worst {Pan.WorstRatio:0.00}");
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
            Playback.Time(Step);
            UpdateMs.Add(FrameStats.Update.TotalMilliseconds);
            Draws.Add(FrameStats.Draws);
            MeasureYardstickAfter(Playback, frame);
        }
    }

    /// <summary>Pans with the keys and by dragging, both there and back, so that every frame is drawn whole.</summary>
    void MeasurePan()
    {
        var middle = Screen.Size / 2;
        VirtualDisplay.Xdotool($"mousemove {middle.X:0} {middle.Y:0}");
        foreach (var key in (string[])["d", "a", "w", "s"])
        {
            VirtualDisplay.Xdotool($"keydown {key}");
            PanFor(PanFrames / 2, () => { });
            VirtualDisplay.Xdotool($"keyup {key}");
        }
        foreach (var way in (int[])[1, -1])
        {
            VirtualDisplay.Xdotool("mousedown 1");
            PanFor(PanFrames, () => VirtualDisplay.Xdotool($"mousemove_relative -- {way * DragPixels} 0"));
            VirtualDisplay.Xdotool("mouseup 1");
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
            Pan.Time(Step);
            var drawn = (Pan.GameMs.Last, FrameStats.Draws, FrameStats.Triangles);
            worstPan = drawn.Item1 > worstPan.Ms ? drawn : worstPan;
            typicalPan = frame == frames / 2 ? drawn : typicalPan;
            MeasureYardstickAfter(Pan, frame);
        }
    }

    void MeasureYardstickAfter(Yardsticked frames, int frame)
    {
        if (frame % BattleBlock != BattleBlock - 1)
            return;
        frames.TimeYardstick(window.StepYardstick, YardstickBlock);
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
