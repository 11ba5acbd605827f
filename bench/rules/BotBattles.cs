using QuorvelLib;
using QuorvelLib.AI;

namespace Kestrane.Bench;

/// <summary>Plays seeded battles of four bots against an equal four, timing every decision and turn.</summary>
public sealed class BotBattles
{
    public const int TurnLimit = 60;

    const int TeamSize = 4;

    // Character ids; between them the squads field every mercenary.
    static readonly byte[][] Squads = [[2, 0, 4, 3], [2, 1, 5, 6], [9, 7, 8, 10]];

    public Samples DecisionMs { get; } = new();

    public Samples TurnMs { get; } = new();

    /// <summary>Returns the game once it is over or has reached the turn limit.</summary>
    public TbsGame Play(Map map, int seed)
    {
        var random = new SystemRandom(seed);
        var game = new TbsGame(map, 2 * TeamSize, KsData.data, random, new NullLogger());

        // Between equal fighters the later slot shoots first, so the teams take turns at having the later slots.
        AddTeam(game, Squads[seed % Squads.Length], team: seed % 2, firstSlot: 0);
        AddTeam(game, Squads[seed % Squads.Length], team: 1 - seed % 2, firstSlot: TeamSize);
        game.PrepareToBattle();

        var factory = new BotFactory(KsData.data, random, botRandom: random);
        var bots = Array.ConvertAll(game.chars, pers => factory.CreateFor(game, pers));
        game.InitialPositionWasApplied();

        while (!game.gameOver && game.currentTurn < TurnLimit)
        {
            foreach (var bot in bots.Where(bot => !bot.dead))
                game.Decide(bot.id, DecisionMs.Time(bot.MakeDecision));
            TurnMs.Time(game.CalculateTurn);
        }

        return game;
    }

    static void AddTeam(TbsGame game, byte[] squad, int team, int firstSlot)
    {
        foreach (var (index, character) in squad.Select(id => KsData.data.character[id]).Index())
        {
            game.AddPlayer(new CharacterCreationProperties((byte)(firstSlot + index), (byte)team)
            {
                character = character.myId,
                weapon = character.main,
                name = character.name,
            });
        }
    }
}
