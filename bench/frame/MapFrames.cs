using System.Numerics;
using Kestrane.Desktop;
using Kestrane.Planning;
using Quorvel.Common;

namespace Kestrane.Bench;

/// <summary>Goes from the menu into a battle on one map, plays its first turns and measures the frames.</summary>
sealed class MapFrames(WindowHost window, string map)
{
    const string EmptyScene = "Empty";
    const int FramesPerSample = 60;
    const float FrameSeconds = 1f / 30;
    const float HurriedSeconds = 0.25f;
    const float LongestWait = 60;

    /// <summary>The sides need this many turns to meet.</summary>
    const int OpeningTurns = 2;

    /// <summary>A camera with nothing to see, which shows what edge smoothing alone costs.</summary>
    public Samples BlindCameraMs { get; } = new();

    /// <summary>The window is only cleared and shown, so none of our own drawing is in the yardstick.</summary>
    public Samples EmptyMs { get; } = new();

    public Samples LoadMs { get; } = new();
    public Samples IdleBytes { get; } = new();
    public Samples PlaybackMs { get; } = new();
    public Samples UpdateMs { get; } = new();
    public Samples Draws { get; } = new();

    public double Ratio => PlaybackMs.Median / EmptyMs.Median;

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
        MeasureScene(BlindCameraMs, new Node("Camera").Add(new Camera { Background = Color.Black }));
        MeasureScene(EmptyMs);
        Console.Error.WriteLine(
            $"{map}: playback {PlaybackMs.Median:0.0} ms, empty {EmptyMs.Median:0.0} ms, " +
            $"blind camera {BlindCameraMs.Median:0.0} ms, update {UpdateMs.Mean:0.00} ms, {Draws.Max} draws, " +
            $"{IdleBytes.Mean:0} bytes, load {LoadMs.Max:0} ms");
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
        while (turn.IsPlayingBack && turn.turn == measured)
        {
            PlaybackMs.Time(Step);
            UpdateMs.Add(FrameStats.Update.TotalMilliseconds);
            Draws.Add(FrameStats.Draws);
        }
    }

    void MeasureScene(Samples frameMs, params Node[] objects)
    {
        Scenes.Register(EmptyScene, scene => scene.With(objects));
        Open(EmptyScene);
        for (var frame = 0; frame < FramesPerSample; frame++)
            frameMs.Time(Step);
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
