using QuorvelLib.AI;

namespace Kestrane;

/// <summary>A battle resolved on this machine: the local player is character 0 and bots play all the others.</summary>
/// <param name="host">Runs the routine that resolves a turn, which therefore ends with it.</param>
public sealed class LocalBattle(Component host, Map map, int playersCount, GameData data)
{
    public const byte MyId = 0;

    // The bots plan on separate frames, so that their thinking never adds up to a visible stall.
    const float PauseBeforeBots = 0.1f;
    const float PausePerBot = 0.07f;

    readonly List<Bot> bots = [];
    Routine? deciding;

    public TbsGame game { get; } = new(map, playersCount, data, NewRandom(), new EngineLogger());

    public Pers Me => game.GetPers(MyId);

    /// <summary>A turn has been resolved and its result is about to be played.</summary>
    public event Action<byte[]>? TurnResolved;

    /// <summary>The last turn's result has been handed over; its playback has only just begun.</summary>
    public event Action<GameResult>? GameOver;

    /// <summary>A battle between the players that a scene describes, with its bots in place.</summary>
    /// <param name="me">The local player, who starts on the first described player's cell.</param>
    /// <param name="createBot">Replaces the bots that the descriptions ask for.</param>
    public static LocalBattle Create(
        Component host, Map map, GameData data, PlayerProperties[] players, CharacterCreationProperties me,
        Func<Bot>? createBot = null)
    {
        var battle = new LocalBattle(host, map, players.Length, data);
        Log.Info($"Add player with talent tree {me.tree}");
        for (byte id = 0; id < players.Length; id++)
            battle.game.AddPlayer(id == MyId ? me : players[id].CreateProperties(id), players[id].StartCell(map));
        battle.game.PrepareToBattle();

        var factory = new BotFactory(data, NewRandom(), NewRandom());
        for (byte id = MyId + 1; id < players.Length; id++)
            battle.AddBot(id, createBot?.Invoke() ?? players[id].CreateBot(factory));
        return battle;
    }

    /// <summary>Seeded from the engine's source, so that a seeded run repeats its battles.</summary>
    public static IRandom NewRandom() => new SystemRandom(Rng.NextSeed());

    /// <summary>Lets a bot play a character already in the game. Bots plan in the order they came.</summary>
    public void AddBot(byte id, Bot bot)
    {
        bot.Initialize(game.world, map, game.thetaLosFunc);
        bot.SetPers(game.GetPers(id));
        bots.Add(bot);
    }

    public void ChangePosition(byte x, byte y, IngameHandler handler)
    {
        if (map[x, y] is not { } cell || !game.CanBeOccupied(cell))
        {
            Log.Info($"Can't occupy ({x}, {y}) position");
            return;
        }

        game.Occupy(MyId, cell);
        handler.InitialPositionIsChanged(MyId, x, y);
    }

    public void AcceptPosition(IngameHandler handler)
    {
        game.InitialPositionWasApplied();
        handler.PositionIsAccepted();
    }

    /// <summary>Takes the player's plan, lets the bots plan and hands the turn's result to the handler.</summary>
    public void EndTurn(byte[] plan, IngameHandler handler)
    {
        if (game.gameOver || deciding is { IsRunning: true })
            return;

        // A plan that cannot be read is refused inside Decide, and the player stands still for the turn.
        game.Decide(MyId, plan);
        deciding = host.Run(Decide(handler));
    }

    /// <summary>Abandons the turn that the bots are planning.</summary>
    public void Stop() => deciding?.Stop();

    IEnumerable<Wait> Decide(IngameHandler handler)
    {
        yield return Wait.Seconds(PauseBeforeBots);
        foreach (var bot in bots)
        {
            if (bot.dead)
                continue;
            // A bot that fails loses its turn; the battle goes on.
            Log.Guard(() => game.Decide(bot.id, bot.MakeDecision()));
            yield return Wait.Seconds(PausePerBot);
        }

        var result = game.CalculateTurn();
        TurnResolved?.Invoke(result);
        handler.ReceiveTurnResult(result);
        if (game.gameOver)
            GameOver?.Invoke(game.result);
        Log.Info("Sync is completed");
    }
}
