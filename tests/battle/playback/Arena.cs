/*
 * Plays whole turns in the battle scene and checks that what is seen agrees with the rules. The
 * rules and the figures hold separate characters, so the setup methods write to both, and Watch
 * compares them once playback ends. A turn goes through Plan, Resolve and Watch, in that order;
 * Play joins the last two. Places are counted from corner, so a scenario does not depend on the
 * map's own coordinates.
 */
using QuorvelLib.StatsModule;

namespace Kestrane.Tests;

/// <summary>The real battle scene with an obedient cast, checked against the rules after every turn.</summary>
sealed class Arena : IDisposable
{
    const string MapName = "Crossroads";
    const int Width = 10;
    const int Depth = 4;

    readonly Cell corner;
    readonly Dictionary<byte, ActionProtocol> plans = [];

    /// <param name="cast">Their places count from the corner of the open ground.</param>
    public Arena(float framesPerSecond, int seed, params Fighter[] cast)
    {
        var map = KsData.mapFactory.CreateMap(MapName);
        // Takes the free 10 by 4 rectangle whose corner lies nearest the middle of the map. With
        // no such rectangle MinBy gives null, and reading its coordinates throws.
        corner = map.grid.Where(cell => IsOpenGround(map, cell))
            .MinBy(cell => map.RealDistance(cell, map.GetDirectly(map.width / 2, map.height / 2)))!;
        var origin = new Int2(corner.x, corner.y);
        game = TestGame.InBattle(
            MapName, _ => new ScenarioBattleHandler { playersProperties = Fighter.Roster(cast, origin) }, seed);
        game.FramesPerSecond = framesPerSecond;
        game.RunUntil(() => game.Turn.State == GameState.planning);
    }

    public Arena(float framesPerSecond, params Fighter[] cast)
        : this(framesPerSecond, seed: 1, cast)
    {
    }

    public TestGame game { get; }
    public Hollow[] Figures => game.Figures;
    public Hollow this[int id] => Figures[id];

    /// <summary>The lines of the battle log.</summary>
    public List<string> Log => [.. game.Ui.chat.activeItems.Select(item => item.message)];

    /// <summary>
    /// The cell comes from the rules' own map; corner belongs to a map made for the search and
    /// lends only its coordinates.
    /// </summary>
    public Cell At(int x, int y) => game.Rules.map.GetDirectly(corner.x + x, corner.y + y);

    public Arena Plan(byte id, params IEnumerable<Order> orders)
    {
        foreach (var order in orders)
        {
            // The player's orders go through real planning at once. The others' are gathered in
            // one protocol per figure until Resolve, and repeated calls add to it.
            if (id == Owner.id)
                order.PlanWith(game.Turn);
            else
                order.WriteTo(plans.TryGetValue(id, out var plan) ? plan : plans[id] = new ActionProtocol());
        }

        return this;
    }

    /// <summary>Sets hit points, in tenths, on both sides.</summary>
    public Arena SetHp(byte id, int hp)
    {
        game.Rules.GetPers(id).stats.hp.Setup(hp);
        this[id].pers.stats.hp.Setup(hp);
        return this;
    }

    /// <summary>Gives a passive on both sides.</summary>
    public Arena Give(byte id, Action<Behavior> passive)
    {
        passive(game.Rules.GetPers(id).stats.behavior);
        passive(this[id].pers.stats.behavior);
        return this;
    }

    /// <summary>More hit points than a turn can take.</summary>
    public Arena MakeAllTough()
    {
        // Raises the maximum along with the value, so the figures are at full health and not above
        // it.
        foreach (var pers in game.Rules.chars.Concat(Figures.Select(figure => figure.pers)))
            pers.stats.hp.value = pers.stats.hp.max = short.MaxValue;
        return this;
    }

    /// <summary>Sends the plans and waits until the turn's result is there to be played.</summary>
    public Arena Resolve()
    {
        // The others' plans are handed in before the click that ends the player's turn. Clearing
        // them afterwards keeps old orders out of the next turn.
        foreach (var (id, plan) in plans)
            game.Rules.Decide(id, plan.GetBytes());
        plans.Clear();
        game.Turn.OnEndTurnClick();
        game.RunUntil(() => game.Turn.IsPlayingBack);
        return this;
    }

    /// <param name="everyFrame">Watches the playback.</param>
    public Arena Watch(Action? everyFrame = null)
    {
        game.RunUntil(() =>
        {
            // Runs before the check, so the callback also sees the moment at which playback has
            // ended.
            everyFrame?.Invoke();
            return !game.Turn.IsPlayingBack;
        });
        // Compared as text and in order, so a failure shows the figure and the value that differ.
        // Only what Describe prints is compared; effects, for instance, are not.
        Assert.Equal(game.Rules.chars.Select(Describe), Figures.Select(figure => Describe(figure.pers)));
        Assert.All(Figures, AssertAtRest);
        Assert.Empty(game.Complaints);
        return this;
    }

    public Arena Play(Action? everyFrame = null) => Resolve().Watch(everyFrame);

    public void Dispose() => game.Dispose();

    static string Describe(Pers pers) =>
        $"{pers.name}: hp {pers.stats.hp.value} at {pers.standOn}, dead {pers.dead}, weapon {pers.ammunition.active}";

    /// <summary>
    /// Walks the rectangle row by row: i = 13 is column 3 of row 1. A null from Get fails the
    /// pattern just as an obstacle or a room does.
    /// </summary>
    static bool IsOpenGround(Map map, Cell from) => Enumerable.Range(0, Width * Depth)
        .All(i => map.Get(from.x + i % Width, from.y + i / Width) is { IsObstacle: false, room: false });

    void AssertAtRest(Hollow figure)
    {
        Assert.Equal(figure.pers.dead, figure.Dead);
        Assert.False(figure.gui.shotInfo.Node.ActiveSelf, $"A hit chance is left over {figure.name}");
        // For the dead it is enough that both sides agree on the death and no hit chance is
        // showing; place and pose are checked on the living only.
        if (figure.Dead)
            return;
        // Tests where the node really stands, since the character's data could be right while the
        // figure stopped short.
        Assert.Equal(figure.pers.standOn, game.Battle.mapShell.CellByPosition(figure.Node.Position));
        Assert.Equal(Character.Body.Actions.none, figure.body.current);
    }
}
