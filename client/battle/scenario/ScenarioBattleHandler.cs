namespace Kestrane;

/// <summary>A battle of the scene's players, whose first turns a script may play, or a stored one replayed.</summary>
public sealed class ScenarioBattleHandler : LocalBattleHandler
{
    bool playScenario;

    /// <summary>A dead player's turn ends by itself, before it is known whether the script still plays it.</summary>
    byte[]? heldPlan;

    public Scenario? scenario { get; init; }
    public required PlayersProperties playersProperties { get; init; }

    public bool replayMode => scenario is ReplayScenario;

    public override void Setup(MainUI ui)
    {
        if (scenario is not ReplayScenario replay)
        {
            Begin(CreateAiGame(playersProperties));
            return;
        }
        EntryPoint.playersInitInfo = replay.Initialize();
        Owner.SetInGameId(LocalBattle.MyId, replay.logId);
    }

    public override void EndTurn(byte[] plan)
    {
        if (playScenario)
            heldPlan = plan;
        else if (!replayMode)
            base.EndTurn(plan);
    }

    public override void MyPlaybackIsComplete()
    {
        if (playScenario && scenario is not null)
            MakeScenarioStep(scenario);
        else
            base.MyPlaybackIsComplete();
    }

    public override void GameOver(GameResult result, Dictionary<byte, BattleEfficiency> scores)
    {
        base.GameOver(result, scores);
        ReportEmptyReward();
    }

    public override void OnExitGame() => Clock.Scale = 1;

    /// <summary>Scripted and replayed turns bypass the resolver, so the reward comes with the end window.</summary>
    protected override void OnGameOver(GameResult result) { }

    protected override void OnBattleStarted()
    {
        (scenario as ReplayScenario)?.PrepareToPlay(interaction);
        playScenario = scenario is not null;
        interaction.OnPositionIsAccepted();
        if (scenario is not null)
            MakeScenarioStep(scenario);
    }

    void MakeScenarioStep(Scenario script)
    {
        heldPlan = null;
        ingameHandler.AllCompletePlayback();
        if (script.PlayNextTurn(game, ingameHandler))
            return;

        playScenario = false;
        Log.Info("Scenario is ended");
        if (replayMode)
            ReturnToMenu();
        else if (heldPlan is not null)
            EndTurn(heldPlan);
    }
}
