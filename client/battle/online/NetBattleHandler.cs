namespace Kestrane;

/// <summary>A battle run by a server: the real one or, without an online login, the offline one.</summary>
public sealed class NetBattleHandler : BattleHandler
{
    readonly Deadline deadline = new();
    FakeNetSystem? server;
    Awaited? awaited;

    /// <summary>Who fights when the offline server runs the battle.</summary>
    public required PlayersProperties playersProperties { get; init; }

    public override void OnAwake()
    {
        Game.Initialize();
        if (Game.loggedOnline)
            return;
        Game.FakeUpNetSystem();
        server = (FakeNetSystem)Game.netSystem;
    }

    public override void SetIngameHandler(IngameHandler ingameHandler)
    {
        base.SetIngameHandler(ingameHandler);
        Game.netSystem.RegisterIngameHandler(ingameHandler);
    }

    public override void Setup(MainUI ui)
    {
        if (server is not null)
        {
            NameThePlayer("I am");
            server.CreateAiGame(EntryPoint.mapName, playersProperties);
            Publish(server.gameInfo, server.game.world);
        }
        ui.SetBattleId(Owner.gameId);
    }

    public override void OnLeaveBattle()
    {
        Game.battle.LeaveGame();
        MainMenuLoader.Load();
        Metrics.Instance.LeaveBattle();
    }

    public override void OnExitGame()
    {
        Game.netSystem.UnregisterIngame();
        if (Started && interaction.State != GameState.positionSelection)
            server?.SaveRecord();
    }

    public override void ChangePosition(byte x, byte y) => Game.battle.ChangePosition(x, y);

    public override void AcceptPosition()
    {
        Game.battle.AcceptPosition();
        Await("the first turn", ServerPatience.Planning, () => interaction.State != GameState.positionSelection);
    }

    public override void AllyAction(byte abilityId, object[] args) => Game.battle.AllyAction(abilityId, args);

    public override void EndTurn(byte[] plan)
    {
        var turn = interaction.turn;
        Game.battle.EndTurn(plan);
        Await("the turn result", ServerPatience.Planning, () => interaction.turn > turn);
    }

    public override void MyPlaybackIsComplete()
    {
        var turn = interaction.turn;
        Game.battle.PlaybackIsFinished();
        Await("the others' playback", ServerPatience.Playback,
            () => interaction.State == GameState.planning || interaction.turn > turn);
    }

    public override void GameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores)
    {
        base.GameOver(result, scores);
        if (server is not null)
            ReportEmptyReward();
        else
            Await("the reward", ServerPatience.Reward, () => interaction.ui.endWindow.RewardReceived);
    }

    /// <summary>
    /// Watches the battle itself rather than the messages: one that is lost, damaged, repeated or meant for another
    /// battle leaves the battle as stuck as no message at all.
    /// </summary>
    protected override void OnUpdate()
    {
        if (awaited is not { } what)
            return;

        if (what.Arrived())
        {
            awaited = null;
        }
        else if (deadline.RunsOut())
        {
            awaited = null;
            Game.netSystem.LoseConnection($"The server has not sent {what.Name}", "SERVER_SILENT");
        }
    }

    protected override void OnBattleStarted()
    {
        interaction.ToPositionSelectionState();
        Metrics.Instance.BattleStarted();
    }

    /// <summary>Only the real server is waited for: the offline one answers inside each call.</summary>
    void Await(string name, float seconds, Func<bool> arrived)
    {
        if (server is not null)
            return;
        awaited = new Awaited(name, arrived);
        deadline.Start(seconds);
    }

    sealed record Awaited(string Name, Func<bool> Arrived);
}
