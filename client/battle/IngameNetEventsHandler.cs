namespace Kestrane;

/// <summary>Routes the events of a server or a local mode to the turn state, the plans and the HUD.</summary>
public sealed class IngameNetEventsHandler : Component, IngameHandler
{
    /// <summary>The server may not wait for a playback, but cutting one short would lose its last wounds.</summary>
    readonly Queue<Action> heldBack = [];

    int receivedTurn;

    /// <summary>The battle has started, and its start cells are being chosen.</summary>
    bool ChoosingStart => interaction.State == GameState.positionSelection;

    /// <summary>The first turn has begun, and the battle is not over.</summary>
    bool PastTheStart => interaction.State is GameState.planning or GameState.decided or GameState.playback;

    public required Hollow[] chars { get; init; }
    public required MainUI ui { get; init; }
    public required PlayerInteraction interaction { get; init; }
    public required AlliesPlanDrawer alliesPlanDrawer { get; init; }

    public void ReceiveTurnResult(byte[] result) => AfterPlayback(() =>
    {
        try
        {
            ReceiveTurnResult(new ByteReader(result));
        }
        catch (Exception error) when (DamagedBytes.Threw(error))
        {
            // Without this turn the battle can never be in step again.
            Refuse("The turn result cannot be read: " + error.Message);
        }
    });

    public void ReceiveTurnResult(ByteReader reader)
    {
        Log.Info($"Receive turn res. cur={interaction.turn}, received={receivedTurn}");
        if (!Fits(PastTheStart, "A turn result"))
            return;
        if (IsInStep())
            interaction.SwitchToPlaybackState(reader);
        receivedTurn++;
    }

    public void ClientIsLeaveTheGame(byte id) => Log.Info($"Client {id} is disconnected");

    public void ReceiveAllyAction(byte id, byte abilityId, object[] args) => AfterPlayback(() =>
    {
        if (Fits(PastTheStart, "An ally's action") && IsInStep())
            alliesPlanDrawer.ReceiveAllyAction(id, abilityId, args);
    });

    public void PlayerHasDecided(byte id) => AfterPlayback(() =>
    {
        if (Fits(PastTheStart, "A decision") && id != Owner.id && IsInStep())
            PlayerIsDecided(id);
    });

    public void InitialPositionIsChanged(byte id, byte xPos, byte yPos)
    {
        if (Fits(ChoosingStart, "A start cell"))
            interaction.ChangeInitialPosition(id, xPos, yPos);
    }

    public void AllCompletePlayback() => AfterPlayback(() =>
    {
        if (!Fits(PastTheStart, "The end of a playback"))
            return;
        var battleGoesOn = interaction.turnReceiver.result == GameResult.none;
        if (battleGoesOn && receivedTurn == interaction.turn && interaction.State == GameState.playback)
            interaction.SwitchToPlanningState();
    });

    public void PositionIsAccepted()
    {
        if (Fits(ChoosingStart, "The first turn"))
            interaction.OnPositionIsAccepted();
    }

    public void OnBattleComplete(long gameId, BattleReward reward)
    {
        if (gameId == Owner.gameId)
            ui.endWindow.OnRewardReceived(reward.lvlUp);
        else
            Log.Info($"Get reward for previous game {gameId}. Skip it");
    }

    public void OnDisconnected()
    {
        Login.EnterWithInfoWindow();
        Metrics.Instance.DisconnectedInBattle();
    }

    protected override void OnUpdate()
    {
        while (!interaction.IsPlayingBack && heldBack.TryDequeue(out var handle))
            handle();
    }

    void AfterPlayback(Action handle)
    {
        if (interaction.IsPlayingBack || heldBack.Count > 0)
            heldBack.Enqueue(handle);
        else
            handle();
    }

    /// <summary>
    /// An event that does not fit the battle's state, such as a first turn before the battle has started, leaves the
    /// server and the client in different battles: it is damage, and costs the connection rather than the frame.
    /// </summary>
    bool Fits(bool fits, string what)
    {
        if (!fits)
            Refuse($"{what} does not fit a battle in state {interaction.State}");
        return fits;
    }

    static void Refuse(string why)
    {
        Log.Error(why);
        Game.netSystem.LoseConnection(why, "SERVER_DAMAGED");
    }

    bool IsInStep()
    {
        if (receivedTurn < interaction.turn)
            Log.Error("receivedTurn < curTurn");
        return receivedTurn == interaction.turn;
    }

    void PlayerIsDecided(byte id)
    {
        if (id >= chars.Length)
        {
            Log.Warning($"Player {id}, who is not in the battle, is said to have decided");
            return;
        }

        var figure = chars[id];
        if (!figure.IsEnemy)
            alliesPlanDrawer.PlayerHasDecided(id);
        (figure.IsEnemy ? ui.enemiesInfo : ui.alliesInfo).GetMyView(figure)?.ToConfirmedState();
    }
}
