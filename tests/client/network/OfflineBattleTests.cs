/*
 * Plays battles against bots on the offline server of an OfflineGame and compares the client's
 * profile, the stored one and the record file. CreateBattle builds the world and registers the
 * recording handler, StartBattle also accepts the start position, and PlayTurn ends a turn and
 * gives the bots time to answer. Progress is read from the recorded calls.
 */
using System.Buffers.Binary;
using Kestrane.MainMenu;

namespace Kestrane.Tests;

public sealed class OfflineBattleTests : IDisposable
{
    const string Map = "Train_lvl";

    static readonly byte[] DoNothing = [0];

    readonly OfflineGame game = new();

    /// <summary>
    /// Counted from the recorded calls at each read, so a turn without a result doesn't count.
    /// </summary>
    int Turns => game.Calls.Count(call => call.Contains("ReceiveTurnResult"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_lost_battle_leaves_client_and_server_with_the_same_profile_and_a_record()
    {
        // Experience for level 2 without the level itself, so even the little that a lost battle
        // gives lifts the player.
        game.Edit((profile, _) => profile.exp = KsData.meta.NeedExpForNextLevel(1));
        // The server and the client's profile keep the chosen items apart, so both are told.
        game.Net.TakeItemsToBattle(0, armor: 1, damage: -1);
        (Game.pData.mercenaries[0].armorItem, Game.pData.mercenaries[0].damageItem) = (1, -1);
        StartBattle(enemies: 4);

        // The limit turns a battle that never completes into a failure. It also keeps the turn
        // count within the single byte read from the record.
        while (!game.Calls[^1].Contains("OnBattleComplete") && Turns < 200)
            PlayTurn();
        var turns = Turns;
        PlayTurn();

        Assert.Equal(turns, Turns);
        Assert.Equal((2, MercState.injured), (Game.pData.level, Game.pData.mercenaries[0].state));
        Assert.Equal(9, (int?)Game.pData.GetConsumable(1)?.count);
        Assert.NotNull(MainScreen.drop);
        var stored = game.Stored;
        // Taken over from the client, which leaves this one field out of the comparison.
        stored.bonusOpenedTime = Game.pData.bonusOpenedTime;
        Assert.Equal(ProfileJson.Write(stored), ProfileJson.Write(Game.pData));

        var record = File.ReadAllBytes(EntryPoint.GetGameLogPath() + game.Net.gameId);
        Assert.Equal((52, turns), (BinaryPrimitives.ReadInt32LittleEndian(record), (int)record[20]));
        Assert.Equal(game.Net.gameInfo, record[21..][..game.Net.gameInfo.Length]);

        game.Pass(Game.procManager.TimeLeftForRecovery(0) + 1);
        Assert.False(Game.pData.mercenaries[0].Injured || game.Stored.mercenaries[0].Injured);
    }

    [Fact]
    public void Leaving_while_the_bots_decide_ends_the_turn_there()
    {
        StartBattle(enemies: 4);
        game.Net.EndTurn(DoNothing);
        // A quarter of the time PlayTurn allows, so the bots are still deciding; the two seconds
        // below would be plenty for a result.
        game.Host.RunFor(0.15f);

        game.Net.UnregisterIngame();
        game.Host.RunFor(2);

        Assert.Equal(0, Turns);
    }

    [Fact]
    public void A_start_cell_is_refused_when_it_is_taken_or_off_the_map()
    {
        CreateBattle(enemies: 1);
        var enemy = game.Net.GetServerWorld().GetPers(1).standOn;
        var free = KsData.mapFactory.CreateMap(Map).GetSpawnCell(0, 1) ?? throw new InvalidOperationException();

        game.Net.ChangePosition((byte)enemy.x, (byte)enemy.y);
        game.Net.ChangePosition(255, 255);
        game.Net.ChangePosition((byte)free.x, (byte)free.y);

        // Only the free cell is answered; the two refusals leave no call.
        Assert.Equal([$"IngameHandler.InitialPositionIsChanged(0, {free.x}, {free.y})"], game.Calls);
    }

    [Fact]
    public void Records_never_share_an_id_even_when_their_counter_is_damaged()
    {
        CreateBattle(enemies: 1);
        game.Host.KillAndRestart();
        CreateBattle(enemies: 1);
        Assert.Equal(1, Owner.gameId);

        File.WriteAllBytes(GameLog.DefaultPath + "LastID.bin", [1, 2]);
        // Saves a record for game 1 while the counter is cut to two bytes, so the next ids must
        // still pass over 1.
        game.Net.SaveRecord();
        game.Host.KillAndRestart();
        CreateBattle(enemies: 1);
        var first = Owner.gameId;
        CreateBattle(enemies: 1);

        Assert.Equal((2, 3), ((int)first, (int)Owner.gameId));
    }

    void CreateBattle(int enemies)
    {
        // Id 0 is the player in team 0; Math.Min puts the others in team 1. Four enemies give the
        // teams 0, 1, 1, 1, 1.
        var players = Enumerable.Range(0, enemies + 1).Select(id =>
            new Node($"Bot{id}").Add(new PlayerProperties { character = 2, teamId = (byte)Math.Min(id, 1) }));
        Game.loadedFromMainMenu = true;
        game.Net.CreateAiGame(Map, new PlayersProperties { players = [.. players] });
        game.Net.RegisterIngameHandler(game.Handler);
    }

    void StartBattle(int enemies)
    {
        CreateBattle(enemies);
        game.Net.AcceptPosition();
    }

    void PlayTurn()
    {
        game.Net.EndTurn(DoNothing);
        game.Host.RunFor(0.6f);
    }
}
