namespace Kestrane;

/// <summary>A battle run by a server: the real one or, without an online login, the offline one.</summary>
public sealed class NetBattleHandler : BattleHandler
{
    FakeNetSystem? server;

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

    public override void AcceptPosition() => Game.battle.AcceptPosition();

    public override void AllyAction(byte abilityId, object[] args) => Game.battle.AllyAction(abilityId, args);

    public override void EndTurn(byte[] plan) => Game.battle.EndTurn(plan);

    public override void MyPlaybackIsComplete() => Game.battle.PlaybackIsFinished();

    public override void GameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores)
    {
        base.GameOver(result, scores);
        if (server is not null)
            ReportEmptyReward();
    }

    protected override void OnBattleStarted()
    {
        interaction.ToPositionSelectionState();
        Metrics.Instance.BattleStarted();
    }
}
