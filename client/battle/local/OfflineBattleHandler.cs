/*
 * Setup builds the whole battle from a fixed cast and the player's selected character and weapon,
 * then hands it to Begin, which subscribes to its end and publishes it. From there the base class
 * passes positions and turns to the LocalBattle. When the last turn is resolved, OnGameOver stores
 * the earnings in OfflineReward. A developer key can end the battle early and leads to the same
 * method.
 */
using QuorvelLib.AI;

namespace Kestrane;

/// <summary>One of a player's first battles: a fixed cast of bots, resolved here and reported later.</summary>
public sealed class OfflineBattleHandler : LocalBattleHandler
{
    const byte DefaultCharacter = 2;
    const short ArmorItem = 1;
    const short DamageItem = 5;

    static readonly byte[] myTalents = [1, 1, 1, 0, 0, 0, 0, 0, 0, 0];
    static readonly byte[] allyTalents = [0, 1, 0, 0, 0, 0, 1, 0, 0, 0];

    /// <summary>
    /// The order sets the ids: entry 0 plays character 1, because id 0 is the local player. With
    /// him on Team.A the sides are four against four.
    /// </summary>
    static readonly (byte Team, byte Character, short Weapon)[] cast =
    [
        (Team.A, 2, 93), (Team.A, 3, 104), (Team.A, 9, 47),
        (Team.B, 0, 81), (Team.B, 1, 109), (Team.B, 2, 10), (Team.B, 8, 8),
    ];

    bool endedByDeveloper;

    /// <summary>
    /// The selection is static and outlives a battle, so it is put back to the defaults at
    /// shutdown.
    /// </summary>
    static OfflineBattleHandler() => Host.AtShutdown(() =>
        (selectedCharacter, selectedWeapon) = (DefaultCharacter, CharacterCreationProperties.defaultWeapon));

    public static byte selectedCharacter { get; set; } = DefaultCharacter;
    public static short selectedWeapon { get; set; } = CharacterCreationProperties.defaultWeapon;

    static int PlayersCount => cast.Length + 1;

    /// <summary>Everybody starts on a spawn point, so a map with too few for a side cannot be fought on.</summary>
    /// <exception cref="InvalidDataException">A side has too few.</exception>
    public static void RequireSpawnPoints(Map map)
    {
        // Team.A is appended once for the local player, who is not in the cast: 3 + 1 points are
        // required for A and 4 for B.
        foreach (var team in cast.Select(player => player.Team).Append(Team.A).GroupBy(team => team))
            map.RequireSpawnPoints(team.Key, team.Count());
    }

    public override void Setup(MainUI ui)
    {
        NameThePlayer("Player");
        Begin(CreateAiGame(EntryPoint.mapName));
    }

    protected override void OnBattleStarted()
    {
        interaction.ToPositionSelectionState();
        Metrics.Instance.OfflineBattleStarted();
    }

    protected override void OnUpdate()
    {
        // Stopping the battle does not set the game's own gameOver, so without this flag a second
        // key press would add the reward again.
        if (endedByDeveloper || !DeveloperKeyPressed)
            return;
        endedByDeveloper = true;
        // Comes first, so that a turn still being planned cannot resolve and raise the end a
        // second time.
        battle.Stop();
        GameOver(GameResult.teamAWin, CreateFakeScores());
        // Called directly because the battle's GameOver event is raised only by a resolved turn.
        OnGameOver(battle.game.result);
    }

    protected override void ReturnToMenu() => MainMenuLoader.LoadFromOffline();

    protected override void OnGameOver(GameResult result)
    {
        // The earnings come from the character's real efficiency, even when the scores shown are
        // made up.
        OfflineReward.Add(battle.Me.efficiency.experience, battle.Me.efficiency.soft);
        base.OnGameOver(result);
    }

    static Dictionary<byte, BattleEfficiency> CreateFakeScores() =>
        Enumerable.Range(0, PlayersCount).ToDictionary(id => (byte)id, _ => new BattleEfficiency
        {
            damage = Rng.Range(10, 300) * 10,
            experience = Rng.Range(100, 400),
            kills = Rng.Range(0, 3),
        });

    /// <summary>The player's side goes in with talents and items, the enemy without.</summary>
    static CharacterCreationProperties CreateProps(byte id, byte team, byte character, short weapon, string name)
    {
        var props = new CharacterCreationProperties(id, team) { character = character, weapon = weapon, name = name };
        if (team == Team.A)
        {
            // The spread gives each tree its own array, apart from the shared static one.
            props.tree = new TalentTree([.. id == LocalBattle.MyId ? myTalents : allyTalents]);
            (props.armorItem, props.damageItem) = (ArmorItem, DamageItem);
        }
        return props;
    }

    /// <summary>The log and the lists tell characters apart only by name.</summary>
    static string[] DistinctNames(BotFactory botFactory)
    {
        var names = new HashSet<string>();
        // A repeated name leaves the count unchanged and is drawn again, so the factory must be
        // able to give at least seven different names.
        while (names.Count < cast.Length)
            names.Add(botFactory.GetRandomName());
        return [.. names];
    }

    LocalBattle CreateAiGame(string mapName)
    {
        var created = new LocalBattle(this, KsData.mapFactory.CreateMap(mapName), PlayersCount, KsData.data);
        created.game.AddPlayer(CreateProps(LocalBattle.MyId, Team.A, selectedCharacter, selectedWeapon, Owner.name));
        // Needs the player added above, since Me looks up character 0.
        NewcomerBuffs.ForOfflineBattle(created.Me);

        var botFactory = new BotFactory(KsData.data, LocalBattle.NewRandom(), LocalBattle.NewRandom());
        var names = DistinctNames(botFactory);
        for (byte id = 1; id < PlayersCount; id++)
        {
            // Ids start at 1 and the cast and names at 0, so id 7 takes entry 6, the last.
            var (team, character, weapon) = cast[id - 1];
            created.game.AddPlayer(CreateProps(id, team, character, weapon, names[id - 1]));
            created.AddBot(id, botFactory.CreateBotImpl(character));
        }
        // Runs only once all characters, buffs and bots are in place.
        created.game.PrepareToBattle();
        return created;
    }
}
