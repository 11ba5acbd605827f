namespace QuorvelLib.AI;

/// <summary>Scores every cell it can reach, then moves to the best one or shoots from where it stands.</summary>
/// <param name="random">The bot's own whims, apart from the battle's dice; a shared source unless given.</param>
public class SimpleBot(IRandom? random = null) : Bot
{
    /// <summary>The action points of one stage.</summary>
    public const int oneAp = Const.stageSteps;

    // With no target named, the resolution picks the best one at the moment of the shot.
    const byte AnyTarget = Pers.noTarget;
    const float StepSlack = 0.01f;
    const float StageSlack = 0.001f;

    static readonly IRandom SharedRandom = new SystemRandom();

    /// <summary>The candidates of the last decision.</summary>
    public readonly List<AiCell> cells = [];

    /// <summary>The living enemies that are revealed this turn.</summary>
    protected readonly List<Pers> enemies = [];

    readonly IRandom random = random ?? SharedRandom;

    int turn;
    int apLeft;
    float curSpeed;

    Exploration exploration { get => field ?? throw NotReady(); set; }

    Standoff standoff { get => field ?? throw NotReady(); set; }

    Tactics tactics { get => field ?? throw NotReady(); set; }

    /// <summary>A copy of the main weapon's magazine to plan with.</summary>
    Magazine magazine { get => field ?? throw NotReady(); set; }

    /// <summary>Where the character will stand after the actions planned so far.</summary>
    Cell standOn { get => field ?? throw NotReady(); set; }

    bool CanShoot => apLeft >= oneAp && magazine.EnoughForShot;

    public override byte[] MakeDecision()
    {
        turn++;
        protocol.Prepare();
        FindEnemies();
        apLeft = serverPers.data.ap;
        standOn = serverPers.standOn;
        magazine.SetAmmo(serverPers.ammunition.main1.magazine.Ammo);
        curSpeed = serverPers.stats.speed.Calculate();
        Think();
        return protocol.GetBytes();
    }

    protected override void OnInitialized()
    {
        exploration = new Exploration(map, random);
        standoff = new Standoff(world.chars, random);
    }

    protected override void OnPersSetup()
    {
        var real = serverPers.ammunition.main1.magazine;
        magazine = new Magazine(real.Size, real.Capacity, real.AmmoPerShot);
        tactics = new Tactics(world, serverPers, enemies);
    }

    protected virtual void Think()
    {
        if (magazine.Empty)
            Reload();

        Flood();
        Estimate();
        if (SelectBest() is not { } best)
            return;

        if (!standoff.ShouldHold(enemyKnown: enemies.Count > 0))
            TakePosition(best);
        while (CanShoot)
            Shot(AnyTarget);
    }

    protected void Reload()
    {
        apLeft -= oneAp;
        magazine.Reload();
        protocol.Reload();
    }

    protected void Shot(byte aim)
    {
        apLeft -= oneAp;
        magazine.UseDefaultAmmo();
        protocol.Shot(aim, AbilityId.shot);
    }

    /// <summary>Finds the cells that the remaining action points reach; moves are planned among them.</summary>
    protected void Flood()
    {
        var points = ActionPoint.NormolizeAp(apLeft);
        if (points > oneAp)
            theta.Flood2(standOn.x, standOn.y, curSpeed);
        else
            theta.Flood(standOn.x, standOn.y, curSpeed * points);
        theta.BuildStorage();
    }

    protected void MoveTo(Cell cell)
    {
        theta.BackTrace(cell);
        var path = theta.path;
        var steps = StepsTo(cell);
        if (steps > oneAp)
        {
            var stageEnd = path.FindLastIndex(point => theta.GetFNode(point).g <= oneAp * curSpeed + StageSlack);
            protocol.Move(ActionProtocol.BuildBytePath(path[..(stageEnd + 1)]));
            path = path[stageEnd..];
        }

        protocol.Move(ActionProtocol.BuildBytePath(path));
        apLeft -= ActionPoint.NormolizeAp(steps);
        standOn = cell;
    }

    protected Pers? NearestEnemy() => enemies.MinBy(enemy => map.SqrRealDistance(standOn, enemy.standOn));

    /// <summary>The free reached cell, other than the bot's own, that lies nearest to the target.</summary>
    protected Cell? NearestTo(Cell target) => theta.storage
        .Where(cell => cell != standOn && !IsTaken(cell, stage: 0))
        .MinBy(cell => map.SqrRealDistance(cell, target));

    void FindEnemies()
    {
        enemies.Clear();
        enemies.AddRange(enemyTeam.members.Where(enemy => !enemy.dead && enemy.visibility.lighted));
    }

    void TakePosition(AiCell best)
    {
        if (best.cell != standOn)
            MoveTo(best.cell);
        else if (best.bestTarget is null && apLeft >= oneAp)
            ApproachNearestEnemy();
    }

    void ApproachNearestEnemy()
    {
        if (NearestEnemy() is { } enemy && NearestTo(enemy.standOn) is { } cell)
            MoveTo(cell);
    }

    void Estimate()
    {
        var nearestEnemy = NearestEnemy();
        if (nearestEnemy is null)
            exploration.Advance(turn, standOn);

        var stage = apLeft > oneAp ? 0 : 1;
        cells.Clear();
        foreach (var cell in theta.storage)
        {
            if (!IsTaken(cell, stage))
                cells.Add(Estimate(cell, nearestEnemy));
        }
    }

    AiCell Estimate(Cell cell, Pers? nearestEnemy)
    {
        var ap = StepsTo(cell) switch { 0 => 0, <= oneAp => oneAp, _ => 2 * oneAp };
        var candidate = new AiCell { cell = cell, g = theta.GetFNode(cell).g, ap = ap };
        if (nearestEnemy is null)
            exploration.Score(ref candidate, standOn);
        else
            tactics.ScoreAttack(ref candidate, nearestEnemy);
        tactics.ScoreSafety(ref candidate);
        return candidate;
    }

    AiCell? SelectBest()
    {
        AiCell? best = null;
        foreach (var candidate in cells)
        {
            if (best is null || candidate.value > best.Value.value)
                best = candidate;
        }

        return best;
    }

    int StepsTo(Cell cell) => (int)((theta.GetFNode(cell).g + curSpeed - StepSlack) / curSpeed);

    bool IsTaken(Cell cell, int stage)
    {
        foreach (var other in world.chars)
        {
            if (other != serverPers && other.StandOnAp(stage) == cell)
                return true;
        }

        return false;
    }
}
