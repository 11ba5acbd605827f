/*
 * Carries the planned state in its own pers and shows it with its own body. Initialize must come
 * first, and gui and planner are set from outside before a turn is prepared. ActionQueue calls
 * ModeOn for the first action and ModeOff once the last is undone. In between, moves and gestures
 * play on the body, and OnLateUpdate keeps the gui beside it.
 */
using Kestrane.Character.Animation;

namespace Kestrane.Planning;

/// <summary>The see-through twin of the own figure, on which planned actions are tried out.</summary>
public sealed class Ghost : Component, IClipEventListener
{
    public Pers pers { get => Wired.Get(field); private set; }
    public Body body { get => Wired.Get(field); private set; }
    public ClientWorld world { get => Wired.Get(field); private set; }
    public MainUI ui { get => Wired.Get(field); private set; }
    public GameData data { get => Wired.Get(field); private set; }
    public GhostGui gui { get => Wired.Get(field); set; }
    public PlannerHelper planner { get => Wired.Get(field); set; }

    public ActionPoint Ap => pers.ap;
    public Ammunition Ammo => pers.ammunition;
    public AbilityList abilityList => pers.abilityList;

    public void Initialize(Pers pers, Body body, ClientWorld world, MainUI ui, GameData data)
    {
        (this.pers, this.body, this.world, this.ui, this.data) = (pers, body, world, ui, data);
        body.playFX = false;
        // The handler looks up gui when an effect ends, not now, so gui may be assigned after this
        // call.
        pers.effects.OnEffectDisabled += effect => gui.abilities.Hide(AbilityEffects.AbilityIdByEffectId(effect));
    }

    public void PrepareToTurn()
    {
        pers.PrepareToTurn();
        pers.effects.Tick();
        planner.CopyHollowState();
        // Comes last, so that the bonus is judged on the state which the steps above leave behind.
        CheckBushOrSmokeBonus();
    }

    public void SetVisible(bool visible)
    {
        body.SetVisible(visible);
        gui.Node.SetActive(visible);
    }

    public void ModeOn() => SetVisible(true);

    public void ModeOff()
    {
        SetVisible(false);
        planner.ShowHollow();
        // Drops the last gesture, so the next plan starts with no action under way.
        body.current = Body.Actions.none;
    }

    /// <summary>
    /// Goes by the node's position rather than pers.standOn, so it can follow the figure between
    /// two cells during a walk.
    /// </summary>
    public void CheckBushOrSmokeBonus() => world.CheckBushOrSmokeBonus(pers, Node.Position);

    public void CheckForCoverEffects() => world.CheckForCoverEffects(pers);

    /// <summary>
    /// The callback reads standOn on arrival, not at the start. This method does not set it, so it
    /// must name the target cell by then.
    /// </summary>
    public void Move(IEnumerable<Cell> path) =>
        body.Move([.. path.Select(world.map.GetPosition)], () => CompleteMove(pers.standOn));

    /// <summary>
    /// Ends a walk at the given cell even if the figure has not got there: motion stops, then the
    /// node is put in place. The overlap check follows because it concerns the final position.
    /// </summary>
    public void CompleteMove(Cell cell)
    {
        body.StopMove();
        pers.stats.SetDefaultObscurity();
        Node.Position = world.map.TerrainPos(cell, MapShell.GroundClearance);
        planner.CheckForOverlap();
    }

    public void Shot(byte aimId, bool pistolShot)
    {
        PlayShot(pistolShot);
        // Without a target there is no enemy position to ask for, so only the gesture plays.
        if (aimId != Pers.noTarget)
            body.AimOnPoint(world.GetEnemyPos(aimId));
    }

    public void Overwatch(bool pistolShot)
    {
        PlayShot(pistolShot);
        body.AimForward();
    }

    public void Grenade(short cellId) => AimAt(cellId, body.Grenade);

    public void Underbarrel(short cellId) => AimAt(cellId, body.Underbarrel);

    public void Rpg(short cellId) => AimAt(cellId, body.Rpg);

    public void Idle() => body.anim.Play(AnimHash.idleState);

    public void AddAbilityEffect(byte abilityId) => pers.abilityEffects.Add(abilityId, data.ability);

    public void OnUseFade() => ui.visibility.OnUseFade();

    public void OnUndoFade() => ui.visibility.OnUndoFade();

    public void HideRadiusOfEffect() => ui.ability.HideRadiusOfEffect();

    /// <summary>
    /// An ability that is not in the list is passed over.
    /// </summary>
    public void ResetAbilityCooldown(byte abilityId) => abilityList[abilityId]?.Reset();

    public void ResetAoeAbilityCooldown(int aoeId) => Ammo.GetAoe((short)aoeId)?.Reset();

    public void OnClipEvent(string name)
    {
        if (name == AnimEvent.ShotComplete)
            body.anim.SetBool(AnimHash.putParam, true);
    }

    protected override void OnLateUpdate()
    {
        if (body.Visible)
            gui.MUpdate(Utils.CalclulateScreenPosAndScale(body.HpBarPos, out var scale), scale);
        if (pers.moving)
            CheckBushOrSmokeBonus();
    }

    /// <summary>
    /// Planning settles no outcome, so the shot has neither hit nor bullet; callers direct the aim
    /// afterwards.
    /// </summary>
    void PlayShot(bool pistolShot) =>
        body.Shot(1, new ShotInfo(Vector3.Zero, hit: false, useBullet: false), pistolShot);

    void AimAt(short cellId, Action gesture)
    {
        gesture();
        body.AimOnPoint(world.GetCellPosition(cellId));
    }
}
