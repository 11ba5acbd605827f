using Kestrane.Character.Animation;

namespace Kestrane.Character;

/// <summary>Plays a figure's actions on its model. Nothing else in a battle touches the animator.</summary>
public sealed class Body : Component
{
    public enum Actions
    {
        none,
        move,
        shot,
        reload,
        changeWeapon,
        grenade,
        underbarrel,
        rpg,
        lieDown,
        putTrapOrMine,
        medicine,
        stab,
    }

    const int NoTrigger = -1;
    const float RunFade = 0.1f;
    const float RiseToRunFade = 0.35f;
    const float TurnSpeed = 10;
    const float ForwardAimDistance = 10;
    const float HpBarHeight = 2.1f;
    const float HpBarLead = 0.2f;

    public required Animator anim;
    public required PathFollow pathFollow;
    public required Links links;

    /// <summary>The hit volume; the ghost has none.</summary>
    public CapsuleCollider? coll;

    /// <summary>Effects and sounds are allowed; the ghost has neither.</summary>
    public bool playFX = true;

    /// <summary>A shot is under way, from <see cref="Shot"/> to <see cref="PutDown"/>.</summary>
    public bool shooting;

    Node[] nested = [];
    ShotInfo? info;
    Node? aimTransform;
    Vector3 aimPoint;
    int shots;
    int shotsCounter;
    int lastTrigger = NoTrigger;
    float timer;
    float breakLieDownTime;
    bool lyingUntilTold;
    bool dead;

    public Actions current
    {
        get;
        set
        {
            field = value;

            // However a preview of lying down ends (an undo, another action), the ghost must get up. A played
            // figure lies as long as the rules have it lie, whatever its animator passes through meanwhile.
            if (value != Actions.lieDown && !lyingUntilTold)
                anim.SetBool(AnimHash.coverParam, false);
        }
    }

    public BodyNoise noise { get => Wired.Get(field); private set; }

    public Equipment equipment { get => Wired.Get(field); private set; }

    public bool Visible { get; private set; } = true;

    public Vector3 HpBarPos => Node.Position + Node.Forward * HpBarLead + Vector3.UnitY * HpBarHeight;

    public bool ShotsAreEnded => shotsCounter >= shots;

    public bool AimMode
    {
        set => anim.SetBool(AnimHash.aimParam, value);
    }

    public bool HideMainWeaponMode
    {
        set => anim.SetBool(AnimHash.hideWeaponParam, value);
    }

    public void Setup(BodyNoise bodyNoise, Equipment bodyEquipment)
    {
        (noise, equipment) = (bodyNoise, bodyEquipment);
        foreach (var notifier in anim.Behaviours<OnStateEnterNotifier>())
        {
            notifier.OnEnter = notifier.type switch
            {
                OnStateEnterNotifier.Type.idle => OnIdleStateEnter,
                OnStateEnterNotifier.Type.aimRev => OnAimRevEnter,
                OnStateEnterNotifier.Type.takeMain => OnTakeWeaponEnter,
                _ => null,
            };
        }
    }

    public bool CanBePlayedSound() => Visible && playFX;

    public void FindNestedGO() => nested = [.. Node.Children];

    public void SetVisible(bool visible)
    {
        Visible = visible;
        foreach (var part in nested)
            part.SetActive(visible);

        // The hit volume stays upright, so over a corpse it would catch clicks meant for those behind.
        coll?.Enabled = visible && !dead;
    }

    public void SetGroundPos(Vector3 point) => Node.Position = pathFollow.GetGroundPos(point);

    public void Move(Vector3[] path, Action onComplete)
    {
        if (current != Actions.move)
        {
            anim.SetBool(AnimHash.moveParam, true);
            anim.CrossFade(AnimHash.runState, FadeIntoRun());
            equipment.ReadyMainWeapon();
            MakeAction(Actions.move, NoTrigger);
            noise.StartMove();
        }

        // Last, because a path of one point completes inside the call and its callback stops the run.
        pathFollow.Move(path, onComplete);
    }

    public void StopMove()
    {
        anim.SetBool(AnimHash.moveParam, false);
        current = Actions.none;
        pathFollow.StopMove();
        noise.StopMove();
    }

    public void Shot(int shotCount, ShotInfo shot, bool pistolShot)
    {
        (shots, shotsCounter, info, shooting) = (shotCount, 0, shot, true);
        anim.SetInt(AnimHash.weaponParam, pistolShot ? AnimHash.pistolWeapon : AnimHash.mainWeapon);
        anim.SetBool(AnimHash.putParam, false);
        MakeAction(Actions.shot, shot.makeShot ? AnimHash.shotTrigger : AnimHash.justAimTrigger);
        if (shot.makeShot)
            anim.SetBool(pistolShot ? AnimHash.hideWeaponParam : AnimHash.aimParam, true);
        noise.Aim();
    }

    public void PutDown()
    {
        shooting = false;
        anim.SetBool(AnimHash.putParam, true);
        noise.PutDown();
    }

    public void Reload() => MakeAimedAction(Actions.reload, AnimHash.reloadTrigger);

    /// <summary>The weapons swap later, on the clip's event.</summary>
    public void ChangeWeapon()
    {
        equipment.wasSwitched = false;
        MakeAction(Actions.changeWeapon, AnimHash.changeWeaponTrigger);
    }

    public void Grenade()
    {
        MakeFreeHandedAction(Actions.grenade, AnimHash.grenadeTrigger);
        noise.ThrowGrenade();
    }

    public void Underbarrel() => MakeAimedAction(Actions.underbarrel, AnimHash.underbarrelTrigger);

    public void Rpg() => MakeFreeHandedAction(Actions.rpg, AnimHash.rpgTrigger);

    /// <param name="breakTime">Seconds until the figure gets up by itself; 0 or less is never.</param>
    public void LieDown(float breakTime)
    {
        MakeAction(Actions.lieDown, NoTrigger);
        anim.SetBool(AnimHash.coverParam, true);
        equipment.ReadyMainWeapon();
        (timer, breakLieDownTime, lyingUntilTold) = (0, breakTime, breakTime <= 0);
    }

    public void BreakLieDown()
    {
        lyingUntilTold = false;
        current = Actions.none;
    }

    public void PutTrapOrMine()
    {
        MakeFreeHandedAction(Actions.putTrapOrMine, AnimHash.useTrigger);
        noise.Medicine();
    }

    public void UseMedicine() => MakeFreeHandedAction(Actions.medicine, AnimHash.aidTrigger);

    public void UseStab() => MakeFreeHandedAction(Actions.stab, AnimHash.stabTrigger);

    public void MakeAction(Actions action, int trigger)
    {
        // An action replaced before the animator saw it must not play afterwards.
        ResetLastTrigger();
        (current, lastTrigger) = (action, trigger);
        if (trigger != NoTrigger)
            anim.SetTrigger(trigger);
    }

    public void ResetAction()
    {
        ResetLastTrigger();
        ResetAimAndHideParams();
    }

    public void ResetAimAndHideParams() => (AimMode, HideMainWeaponMode) = (false, false);

    public void AimAndHideWeapon() => (AimMode, HideMainWeaponMode) = (true, true);

    public static bool ActionWithRotation(Actions action) =>
        action is Actions.shot or Actions.grenade or Actions.underbarrel or Actions.rpg or Actions.stab;

    public void AimOnTarget(Node? target) => aimTransform = target ?? Node;

    public void AimOnPoint(Vector3 point) => (aimPoint, aimTransform) = (point, null);

    public void AimForward() => AimOnPoint(Node.Position + Node.Forward * ForwardAimDistance);

    public void DropBulletShell()
    {
        if (Visible && playFX)
            equipment.hand.DropBulletShell();
    }

    public void FireWeapon()
    {
        if (info is null)
            return;
        info.visible = Visible;
        equipment.hand.Fire(last: shots == shotsCounter, info);
    }

    public void ae_StartShot()
    {
        if (!shooting)
            return;
        shotsCounter++;
        if (playFX && shotsCounter <= shots)
            FireWeapon();
    }

    public void OnDie()
    {
        lyingUntilTold = false;
        StopMove();
        ResetAction();
        (shooting, dead) = (false, true);
        coll?.Enabled = false;
        noise.Fall();
    }

    protected override void OnUpdate()
    {
        if (ActionWithRotation(current))
            RotateTo(aimTransform?.Position ?? aimPoint);
        else if (current == Actions.putTrapOrMine && aimPoint != Vector3.Zero)
            RotateTo(aimPoint);
        else if (current == Actions.lieDown)
            CountLyingTime();
    }

    /// <summary>A figure that runs off from the ground gets up on the way, or it would spring to its feet.</summary>
    float FadeIntoRun() => anim.StateName is AnimHash.lieDownState or AnimHash.standUpState ? RiseToRunFade
        : current == Actions.none ? RunFade : 0;

    void MakeAimedAction(Actions action, int trigger)
    {
        AimMode = true;
        equipment.ReadyMainWeapon();
        MakeAction(action, trigger);
    }

    void MakeFreeHandedAction(Actions action, int trigger)
    {
        HideMainWeaponMode = true;
        MakeAction(action, trigger);
    }

    void ResetLastTrigger()
    {
        if (lastTrigger != NoTrigger)
            anim.ResetTrigger(lastTrigger);
    }

    void CountLyingTime()
    {
        timer += Clock.Delta;
        if (breakLieDownTime > 0 && timer >= breakLieDownTime)
            anim.SetBool(AnimHash.coverParam, false);
    }

    void RotateTo(Vector3 aim)
    {
        // Enemies may share a cell, so the aim can have no direction.
        var direction = (aim - Node.Position).WithY(0).Normalized();
        if (direction != Vector3.Zero)
            Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(direction), Clock.Delta * TurnSpeed);
    }

    // A preview can be cut off at any point, so idle puts right whatever the lost events would have.
    void OnIdleStateEnter()
    {
        current = Actions.none;
        equipment.ReadyMainWeapon();
    }

    void OnAimRevEnter() => AimMode = false;

    void OnTakeWeaponEnter() => HideMainWeaponMode = false;
}
