namespace Kestrane.Network.LoadTest;

/// <summary>The battle phase of a simulated player.</summary>
public enum State
{
    none = 0,
    initialPlanning = 1,
    planning = 2,
    waiting = 3,
    synchronization = 4,
}

/// <summary>Plays game after game, answering each phase late and with the least that will do.</summary>
/// <param name="logTag">Tells this kind of player's lines apart in the log.</param>
public abstract class SimulatedPlayer(int id, string logTag) : EventsHandler(id)
{
    const int ShortestThought = 5;
    const int LongestThought = 9;
    const float PlaybackSeconds = 2;

    /// <summary>So far back that the server's next event comes first.</summary>
    const float Answered = -9999;

    float timer;
    float thinkTime;

    public static byte[] EmptyPlan => [0];

    public PlayerData? playerData { get; private set; }
    public List<Process>? process { get; private set; }
    public bool gameStarted { get; private set; }
    public State state { get; private set; }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (!gameStarted)
            return;

        timer += dt;
        if (timer >= thinkTime)
            Answer();
    }

    public void StartGame()
    {
        gameStarted = true;
        Think(State.initialPlanning);
    }

    public void SetThinkTime() => thinkTime = Rng.Range(ShortestThought, LongestThought + 1);

    public override void GameIsLoaded() => StartGame();

    public override void PositionIsAccepted() => Think(State.planning);

    public override void AllCompletePlayback() => Think(State.planning);

    public override void ReceiveTurnResult(byte[] result)
    {
        Log.Info($"{Id}: {logTag}TurnResult is received");
        (state, timer, thinkTime) = (State.synchronization, 0, PlaybackSeconds);
    }

    public override void OnBattleComplete(long gameId, BattleReward reward)
    {
        Log.Warning($"{Id}: {logTag}Game[{gameId}] is ended. Received reward");
        AskForGame();
    }

    protected abstract void AskForGame();

    protected override void OnConnectedImpl() => client.DoLogin(LoginType.pcId, prefix + Id, OnReceiveLoginResult);

    protected override void OnDisconnectedImpl() => gameStarted = false;

    void OnReceiveLoginResult(LoginResult result, PlayerData? profile, List<Process>? processes)
    {
        Log.Info($"{Id}: {logTag}Logged with result {(byte)result}");
        if (result != LoginResult.success)
            return;

        (playerData, process) = (profile, processes);
        AskForGame();
    }

    void Think(State phase)
    {
        (state, timer) = (phase, 0);
        SetThinkTime();
    }

    void Answer()
    {
        timer = Answered;
        switch (state)
        {
            case State.initialPlanning:
                client.ApplyInitialPosition();
                break;
            case State.planning:
                client.EndTurn(EmptyPlan);
                break;
            case State.synchronization:
                client.SynchronizationComplete();
                break;
        }
    }
}
