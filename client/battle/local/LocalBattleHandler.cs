using QuorvelLib.AI;

namespace Kestrane;

/// <summary>What the modes share that resolve their battle themselves, with no server at all.</summary>
public abstract class LocalBattleHandler : BattleHandler
{
    LocalBattle? current;

    /// <summary>The rules game; a replay has none.</summary>
    public TbsGame? game => current?.game;

    protected LocalBattle battle => Wired.Get(current);

    /// <summary>The key beside the camera's, so it must do nothing in a player's hands.</summary>
    protected bool DeveloperKeyPressed => Game.devMode && Started && !battle.game.gameOver && Game.DeveloperKey(Key.E);

    public override void ChangePosition(byte x, byte y) => battle.ChangePosition(x, y, ingameHandler);

    public override void AcceptPosition() => battle.AcceptPosition(ingameHandler);

    /// <summary>Bots do not look at their team-mates' plans.</summary>
    public override void AllyAction(byte abilityId, object[] args) { }

    public override void EndTurn(byte[] plan) => battle.EndTurn(plan, ingameHandler);

    public override void MyPlaybackIsComplete() => ingameHandler.AllCompletePlayback();

    public override void OnLeaveBattle()
    {
        current?.Stop();
        ReturnToMenu();
    }

    public override void OnExitGame() { }

    protected virtual void ReturnToMenu() => MainMenuLoader.Load();

    /// <summary>The last turn is resolved; its playback is still to come.</summary>
    protected virtual void OnGameOver(GameResult result) => ReportEmptyReward();

    /// <summary>The battle between the players that the scene describes.</summary>
    protected LocalBattle CreateAiGame(PlayersProperties described, Func<Bot>? createBot = null)
    {
        NameThePlayer("I am");
        var me = described.players[LocalBattle.MyId].CreateProperties(LocalBattle.MyId);
        var map = KsData.mapFactory.CreateMap(EntryPoint.mapName);
        return LocalBattle.Create(this, map, KsData.data, described.players, me, createBot);
    }

    protected void Begin(LocalBattle prepared)
    {
        current = prepared;
        prepared.GameOver += OnGameOver;
        Owner.SetInGameId(LocalBattle.MyId, gameId: 0);
        Publish(prepared.game.GetGameInfo(), prepared.game.world);
    }
}
