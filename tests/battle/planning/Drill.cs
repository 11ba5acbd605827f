/*
 * Sets up a three-figure battle and wraps what a planning test does with the mouse: taps, ability
 * buttons and undo. The constructor leaves the battle ready for planning, or at the choice of a
 * start cell if asked. Mode, the battle handler, sends the player's actions back as the
 * team-mate's, so MatePlan mirrors the plan, and it records the plans passed to EndTurn. Tests
 * read the outcome from Queue, Resources, MatePlan and SentPlans.
 */
namespace Kestrane.Tests;

/// <summary>
/// A small battle in its real scene: the player with every talent, a team-mate who copies the player's plan
/// over the relay, and an enemy in plain sight. Nobody else ever acts.
/// </summary>
sealed class Drill : IDisposable
{
    /// <summary>
    /// Both ids are places in the roster of Mode.Setup, with the player at 0, and have to follow
    /// its order.
    /// </summary>
    public const byte MateId = 1;
    public const byte EnemyId = 2;

    const string Range = "Tutorial";

    /// <param name="name">Of everyone in the battle, when the test needs a particular one.</param>
    public Drill(byte character, bool chooseStart = false, string? name = null)
    {
        Game = TestGame.InBattle(Range, _ => new Mode { Character = character, Name = name });
        Game.RunFor(2);
        if (!chooseStart)
            Game.AcceptStart().RunFor(1);
    }

    public TestGame Game { get; }
    public MainUI Ui => Game.Ui;
    public PlayerInteraction Turn => Game.Turn;
    /// <summary>
    /// Planned actions take effect on the ghost's character at once, while the player's own figure
    /// waits for the playback.
    /// </summary>
    public Pers Planned => Turn.ghost.pers;
    public Hollow Enemy => Game.Figures[EnemyId];
    public AllyPlan MatePlan => Turn.alliesPlanDrawer.plans[MateId];
    public List<byte[]> SentPlans => ((Mode)Game.Battle.battleHandler).SentPlans;
    /// <summary>
    /// A new array at each read, in plan order and not in click order, since a buff goes to the
    /// front.
    /// </summary>
    public int[] Queue => [.. Turn.queue.queue.Select(action => action.listId)];

    /// <summary>Everything about the ghost that planning spends.</summary>
    public string Resources => string.Join(" | ",
        $"{Planned.ap.Available} points on {Planned.standOn}, weapon {Planned.ammunition.active}",
        string.Join(' ', Arms.Select(weapon => $"{weapon.magazine}:{weapon.fired}")),
        string.Join(' ', Planned.abilityList.abilities.Values.Select(ability => ability.Left)),
        string.Join(' ', Planned.effects.list.Select(effect => effect.type).Order()),
        string.Join(' ', new[] { Planned.stats.speed, Planned.stats.evasion, Planned.stats.armor, Planned.stats.vision }
            .Select(stat => stat.Calculate())),
        Planned.stats.obscurity.baseValue);

    /// <summary>
    /// OfType drops an empty slot, so a character without a pistol adds nothing for it to
    /// Resources.
    /// </summary>
    IEnumerable<Weapon> Arms => Planned.ammunition.mainWeapons.Append(Planned.ammunition.pistol).OfType<Weapon>();

    public void Dispose() => Game.Dispose();

    /// <summary>A cell relative to the ghost's.</summary>
    public Cell Near(int dx, int dy) => Turn.cWorld.map.map.GetDirectly(Planned.standOn.x + dx, Planned.standOn.y + dy);

    public Vector2 OnScreen(Cell cell) => Utils.ScreenPos(Turn.cWorld.GetGroundPos(cell.id));

    public void Tap(Cell cell) => Game.ClickAt(OnScreen(cell));

    /// <summary>
    /// Clicks the enemy's marker, not its cell, and lets a second pass so that two calls in a row
    /// stay two separate clicks.
    /// </summary>
    public void TapEnemy()
    {
        Game.ClickAt(Utils.ScreenPos(Enemy.MarkerPos));
        Game.RunFor(1);
    }

    public void Press(int listId) => Game.Click(Game.ButtonOf(listId));

    /// <summary>Plans an ability with whatever clicks it takes.</summary>
    public void Plan(int listId)
    {
        Press(listId);
        // Area weapons have list ids from AbilityId.aoe up and need a target cell. The nearest of
        // the six cells towards +y that the highlighter offers is taken; First throws if it offers
        // none.
        if (listId >= AbilityId.aoe)
        {
            var offered = Game.Battle.planning.interactionFactory.aoeHighlighter;
            Tap(Enumerable.Range(1, 6).Select(dy => Near(0, dy)).First(offered.Contains));
        }
        else if (listId == AbilityId.marker)
        {
            // A marker takes two clicks on the enemy, whereas the abilities that reach neither
            // branch need only their button.
            TapEnemy();
            TapEnemy();
        }
    }

    public void Undo() => Game.Click(Ui.undoBtn);

    sealed class Mode : LocalBattleHandler
    {
        public required byte Character { get; init; }
        public string? Name { get; init; }
        public List<byte[]> SentPlans { get; } = [];

        /// <summary>
        /// The player and the mate are the same character with the same talents, so the mate has
        /// the abilities that are relayed to it.
        /// </summary>
        public override void Setup(MainUI ui) => Begin(CreateAiGame(Fighter.Roster(
        [
            new(Character, Team.A, 9, 7, Talented: true, Name),
            new(Character, Team.A, 6, 5, Talented: true, Name),
            new(0, Team.B, 12, 8, Talented: true, Name),
        ])));

        /// <summary>
        /// What the player announces comes back under the mate's id, as if the mate had done it.
        /// </summary>
        public override void AllyAction(byte abilityId, object[] args) =>
            ingameHandler.ReceiveAllyAction(MateId, abilityId, args);

        public override void EndTurn(byte[] plan)
        {
            // Recorded before the base class acts on it, so the list keeps the order of sending.
            SentPlans.Add(plan);
            base.EndTurn(plan);
        }

        protected override void OnBattleStarted() => interaction.ToPositionSelectionState();
    }
}
