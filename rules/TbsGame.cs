namespace QuorvelLib;

/// <summary>
/// One battle, resolved locally. Fill every slot with <see cref="AddPlayer"/>, call <see cref="PrepareToBattle"/>,
/// let the players choose their cells, call <see cref="InitialPositionWasApplied"/>, and then, turn after turn,
/// <see cref="Decide"/> for each character and <see cref="CalculateTurn"/>.
/// </summary>
public sealed class TbsGame
{
    /// <summary>Breaks ties of initiative: of two equals, the one placed later acts first.</summary>
    const float InitiativeStep = 0.01f;

    public readonly Map map;
    public readonly World world;
    public readonly GameData gameData;
    public readonly ThetaLosFunc thetaLosFunc;
    public readonly Pers[] chars;

    readonly PlanReader planReader;
    readonly CharacterFactory characterFactory;
    readonly Solver solver;
    readonly SyncPerf perf;
    readonly ILog log;

    public TbsGame(Map map, int playersCount, GameData gameData, IRandom random, ILog log)
    {
        this.map = map;
        this.gameData = gameData;
        this.log = log;
        chars = new Pers[playersCount];
        world = new World(map, chars, gameData.passive, random);
        thetaLosFunc = world.coverCalc.ThetaLosTest;
        planReader = new PlanReader(world, gameData, log);
        characterFactory = new CharacterFactory(gameData);
        solver = new Solver(world);
        perf = new SyncPerf(log);
    }

    public int currentTurn { get; private set; }

    public GameResult result { get; private set; }

    public bool gameOver => result != GameResult.none;

    public Pers GetPers(byte id) => chars[id];

    /// <summary>Without a cell, the character gets one of its team's spawn cells when the battle is prepared.</summary>
    public void AddPlayer(CharacterCreationProperties properties, Cell? pos = null)
    {
        var pers = characterFactory.Create(properties);
        world.AddPlayer(pers);
        solver.plans.Add(pers.plan);
        if (pos is not null)
            pers.Occupy(pos);
    }

    /// <exception cref="InvalidDataException">A side has too few spawn points; nobody is placed.</exception>
    public void PrepareToBattle()
    {
        foreach (var team in chars.Where(pers => !pers.Placed).GroupBy(pers => pers.team))
            map.RequireSpawnPoints(team.Key, team.Count());
        var spawned = new int[world.teams.Length];
        var delta = 0f;
        foreach (var pers in chars.Where(pers => !pers.Placed))
        {
            pers.Occupy(map.GetSpawnCell(pers.team, spawned[pers.team]++)
                ?? throw new InvalidDataException($"A spawn point of {map.name} lies off the map"));
            pers.stats.deltaInitiative = delta;
            delta += InitiativeStep;
        }

        world.CheckVision(0);
        world.PrepareToNewTurn(0);
    }

    /// <summary>The battle-start record.</summary>
    public byte[] GetGameInfo() => GameInfoWriter.Write(map.name, chars);

    public bool CanBeOccupied(Cell cell) => world.CanOccupy(cell);

    public void Occupy(byte id, Cell cell)
    {
        chars[id].Occupy(cell);
        // Otherwise the bots would keep clear of the cell he left instead of the one he chose.
        Array.Fill(chars[id].wantToOccupy, cell);
    }

    public void InitialPositionWasApplied() => world.InitialCheckForBushBonus();

    /// <summary>
    /// Takes a character's plan for this turn; a second one is ignored, and none, or one that cannot be read, means
    /// standing still.
    /// </summary>
    public void Decide(byte id, byte[]? data)
    {
        var pers = chars[id];
        if (pers.hasDecided)
            return;
        // Set first, so that a plan sent again after a refusal cannot be laid over this turn's.
        pers.hasDecided = true;
        if (data is not { Length: > 0 })
            return;
        try
        {
            planReader.Read(pers, data);
        }
        catch (UnreadablePlanException error)
        {
            log.Error(error.Message);
        }
    }

    /// <summary>Resolves the turn, returns its result bytes, and prepares the next turn if there is one.</summary>
    public byte[] CalculateTurn()
    {
        currentTurn++;
        log.Message("Turn {0}", currentTurn);
        perf.Start();
        solver.Solve();
        world.UpdateVisionCode();
        perf.Stop("");

        result = CheckEndCondition();
        if (gameOver)
            world.AddEvent(new GameOverEvent(result));
        var builder = new ResultBuilder(world, solver.plans);
        if (gameOver)
            EndBattle(builder);
        else
            world.PrepareToNewTurn(currentTurn);
        return builder.ToBytes();
    }

    /// <summary>A knocked-down character keeps his team in the battle.</summary>
    public GameResult CheckEndCondition() => (Survives(Team.A), Survives(Team.B)) switch
    {
        (true, true) => GameResult.none,
        (true, false) => GameResult.teamAWin,
        (false, true) => GameResult.teamBWin,
        (false, false) => GameResult.draw,
    };

    bool Survives(int team) => Scorer.AliveAllies(world.GetTeam(team).members) > 0;

    void EndBattle(ResultBuilder builder)
    {
        foreach (var team in world.teams)
            Scorer.Calculate(Scorer.ResultForTeam(result, team.Id), team.members);
        builder.AddFinalScore(chars);
        log.Message("Game is end. Duration {0} turns.", currentTurn);
        foreach (var pers in chars.Where(pers => pers.dead))
            pers.ammunition.main1.DepleteDurabilityByDeath();
    }
}
