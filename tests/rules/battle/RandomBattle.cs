/*
 * Builds a battle of eight characters from a seed and plays it one turn at a time with random
 * plans. The constructor enlists everyone before the battle is prepared; each call of PlayTurn
 * then plans for the living, hands the plans to the game and returns the decoded result. The
 * choices share one random generator and the path search shares one flood, so the order of draws
 * and of flood calls matters: an added or removed draw changes all that follows for the same seed.
 */
namespace QuorvelLib.Tests;

/// <summary>Eight characters with random talents who plan at random, within their points and cooldowns.</summary>
sealed class RandomBattle
{
    const byte Players = 8;
    const int AttemptsPerPlan = 6;

    /// <summary>
    /// The area weapons are listed as AbilityId.aoe plus their own id, the same sum by which
    /// RandomBattleTests counts thrown weapons.
    /// </summary>
    public static readonly byte[] Talents =
    [
        1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 31, 32, 33, 34,
        .. Design.Create().aoe.dict.Keys.Select(id => (byte)(AbilityId.aoe + id)),
    ];

    /// <summary>
    /// Three runs of thirteen ids: 1 to 13, 31 to 43 and 61 to 73.
    /// </summary>
    static readonly byte[] Passives =
        [.. new[] { 1, 31, 61 }.SelectMany(first => Enumerable.Range(first, 13)).Select(id => (byte)id)];

    public readonly TbsGame game;

    readonly Random random;
    readonly ThetaMovesFlood flood;

    public RandomBattle(int seed, ILog? log = null)
    {
        random = new Random(seed);
        var map = Sketch.Map(
            "......#.......",
            "..=...#...**..",
            "..=...#.......",
            "....o.#..==...",
            ".**...#.......",
            "......###..o..",
            "...#......*...",
            "...#..=.......");
        game = new TbsGame(map, Players, Design.Create(), new SystemRandom(seed), log ?? new NullLogger());
        flood = new ThetaMovesFlood(map, game.thetaLosFunc);
        for (byte id = 0; id < Players; id++)
            Enlist(id);
        game.PrepareToBattle();
    }

    public Transcript PlayTurn()
    {
        foreach (var pers in game.chars.Where(pers => !pers.dead))
            game.Decide(pers.id, Plan(pers));
        return Transcript.Of(game.CalculateTurn(), Players);
    }

    void Enlist(byte id)
    {
        var data = game.gameData.character.dict[id] = Design.Character(id);
        // Each queue deals from one shuffled list, so a character gets no talent or passive twice.
        var (talents, passives) = (new Queue<byte>(Shuffled(Talents)), new Queue<byte>(Shuffled(Passives)));
        data.tree = [.. TalentTree.mask.Select(slot => (slot == TalentTree.active ? talents : passives).Dequeue())];
        (data.hp, data.vision, data.armor, data.evasion) = (495, 8, 0.3f, 0.1f);
        // A pistol shot in an active slot needs a pistol to fire, so its owner gets the class and
        // the slot for one.
        if (data.tree.Where((_, slot) => TalentTree.IsActive(slot)).Any(Ability.IsPistolShot))
            (data.clas, data.slot) = (Pers.shooter, (byte)Design.Pistol);

        var team = (byte)(id % 2);
        var properties = new CharacterCreationProperties(id, team)
        {
            character = id,
            weapon = Pick([Design.Rifle, Design.Carbine, Design.Shotgun]),
            tree = new TalentTree(TalentTree.CreateLearnedArray()),
        };
        // Even ids line up on column 0 and odd ones on the last column, each on the row of his id:
        // character 3 starts at (13, 3). More players than the map's eight rows would not fit.
        game.AddPlayer(properties, game.map.Get(team * (game.map.width - 1), id));

        // Far below the maximum no healing is ever cut short, so a turn's changes add up in any order.
        game.GetPers(id).stats.hp.Setup(400);
    }

    /// <summary>A plan within the character's points and cooldowns, which it uses up as if the plan were played.</summary>
    public byte[] Plan(Pers pers)
    {
        var plan = new ActionProtocol();
        var checker = new AbilityChecker(pers.ap, pers.ammunition, game.gameData.ability);
        // Follows the planned moves, so that later moves and throws start where the character will
        // stand, not where he stands now.
        var cell = pers.standOn;
        for (var attempt = 0; attempt < AttemptsPerPlan && pers.ap.Enough(Const.stageSteps); attempt++)
        {
            // An ability that is not ready or not affordable still costs an attempt, so a plan may
            // come out short or empty.
            var (id, ability) = pers.abilityList.abilities.GetAt(random.Next(pers.abilityList.abilities.Count));
            if (random.Next(3) == 0)
                cell = PlanMove(plan, pers, cell);
            else if (ability is AoeWeapon { Ready: true } weapon)
                PlanThrow(plan, pers, weapon, cell);
            else if (ability is Ability { Ready: true } && checker.CanBeUsed((byte)id))
                PlanAbility(plan, pers, (byte)id, checker.ApCost((byte)id));
        }

        return plan.GetBytes();
    }

    Cell PlanMove(ActionProtocol plan, Pers pers, Cell from)
    {
        // The flood that finds the target must be the last one before BackTrace, which reads the
        // path out of it.
        var target = ReachableCell(from, pers.stats.speed.Calculate() * Const.stageSteps);
        flood.BackTrace(target);
        plan.Move(ActionProtocol.BuildBytePath(flood.path));
        pers.ap.Use(Const.stageSteps);
        return target;
    }

    void PlanThrow(ActionProtocol plan, Pers pers, AoeWeapon weapon, Cell from)
    {
        plan.Aoe(weapon.myId, (short)ReachableCell(from, weapon.range).id);
        pers.ap.Use(weapon.apCost);
        weapon.Use();
    }

    void PlanAbility(ActionProtocol plan, Pers pers, byte id, int cost)
    {
        // Drawn even for abilities that take no target.
        var enemy = Pick(game.world.GetTeam(1 - pers.team).members).id;
        if (Ability.IsShot(id))
            plan.Shot(Pick([enemy, Pers.noTarget]), id);
        else if (id == AbilityId.marker)
            plan.UseAbilityOnTarget(id, enemy);
        else
            plan.UseAbility(id);
        pers.ap.Use(cost);
        pers.abilityList.Use(id);
    }

    Cell ReachableCell(Cell from, float distance)
    {
        flood.Flood(from.x, from.y, distance);
        flood.BuildStorage();
        return Pick(flood.storage);
    }

    /// <summary>
    /// An empty list throws, as Next(0) gives index 0.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    IEnumerable<byte> Shuffled(byte[] ids) => ids.OrderBy(_ => random.Next());
}
