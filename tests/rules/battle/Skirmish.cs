/*
 * Sets up small battles with known dice and lets a test write its orders as a chain of calls. Use,
 * Aim, Move and Throw append to one plan per character, and Turn sends the plans to the game,
 * forgets them and returns the decoded result. A character's id is his position in the list of
 * places. Stats may be changed through the indexer between construction and a turn.
 */
namespace QuorvelLib.Tests;

/// <summary>A battle of plain soldiers who carry every area weapon, played with loaded dice.</summary>
sealed class Skirmish
{
    public readonly TbsGame game;
    public readonly LoadedDice dice = new();
    public readonly ErrorLog log = new();

    readonly Dictionary<byte, ActionProtocol> orders = [];

    /// <summary>In an open field, 20 cells by 9.</summary>
    public Skirmish(params (byte team, int x, int y)[] places)
        : this(Sketch.Open(20, 9), Design.Create(), places)
    {
    }

    public Skirmish(Map map, GameData data, params (byte team, int x, int y)[] places)
    {
        game = new TbsGame(map, places.Length, data, dice, log);
        foreach (var (id, (team, x, y)) in places.Index())
        {
            game.AddPlayer(new((byte)id, team) { weapon = Design.Rifle, weaponDurability = 100 }, map.Get(x, y));
            // Weapons already carried are skipped. The player must have been added first, since
            // the indexer reads him from the game.
            foreach (var record in data.aoe.dict.Values.Where(record => !this[id].ammunition.Contains(record.myId)))
                this[id].ammunition.AddAoe(data.CreateAoeWeapon(record)!);
        }

        game.PrepareToBattle();
    }

    public Pers this[int id] => game.chars[id];

    public int[] Hp => [.. game.chars.Select(pers => pers.stats.hp.value)];

    public Skirmish Use(byte id, byte ability) => Order(id, plan => plan.UseAbility(ability));

    /// <summary>
    /// The target may be Pers.noTarget, which leaves the choice to the game.
    /// </summary>
    public Skirmish Aim(byte id, byte target, byte ability = AbilityId.shot) =>
        Order(id, plan => plan.UseAbilityOnTarget(ability, target));

    /// <summary>
    /// The path is x and y in turn, beginning with the cell where the move starts: 2, 4, 9, 4 leads
    /// from (2, 4) to (9, 4).
    /// </summary>
    public Skirmish Move(byte id, params byte[] path) => Order(id, plan => plan.Move(path));

    public Skirmish Throw(byte id, byte weapon, int x, int y) =>
        Order(id, plan => plan.Aoe(weapon, (short)game.map.Index(x, y)));

    public Transcript Turn()
    {
        // Characters without orders send no plan, so a turn may be played with none at all.
        foreach (var (id, plan) in orders)
            game.Decide(id, plan.GetBytes());
        orders.Clear();
        return Transcript.Of(game.CalculateTurn(), game.chars.Length);
    }

    Skirmish Order(byte id, Action<ActionProtocol> write)
    {
        // Keeps a plan already begun, so the actions stand in the order of the calls.
        orders.TryAdd(id, new ActionProtocol());
        write(orders[id]);
        return this;
    }
}

/// <summary>Draws what is queued, and after that so high that only certainties happen.</summary>
sealed class LoadedDice : IRandom
{
    public readonly Queue<float> draws = [];

    /// <summary>
    /// Each call takes one queued draw. With the queue empty, Test(1) passes and Test(0.95) fails.
    /// </summary>
    public float Value => draws.TryDequeue(out var draw) ? draw : 0.999f;

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// The upper bound stays out of reach: Range(0, 10) gives 9 from 0.999.
    /// </summary>
    public int Range(int min, int max) => min + (int)((max - min) * Value);

    public bool Test(float chance) => Value < chance;
}

/// <summary>Keeps the errors and drops the chatter.</summary>
sealed class ErrorLog : ILog
{
    public readonly List<string> errors = [];

    /// <summary>
    /// Stored as finished text, so tests can compare the whole message.
    /// </summary>
    public void Error(string format, params object[] args) => errors.Add(string.Format(format, args));

    public void Message(string format, params object[] args)
    {
    }
}
