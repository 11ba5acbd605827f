/*
 * Drives the battle camera as a small state machine, stepped once a frame in OnLateUpdate.
 * Initialize begins in start, which glides out to the default distance and passes to normal;
 * DoAiming enters aiming, and ToBirdsView hands the camera to BirdsEyeController until its landing
 * callback restores normal. Input methods change just offsets, angles and target distance, and
 * UpdateCamera turns these into a pose. The view's centre is targetPos plus deltaPos, so whatever
 * moves one has to consider the other.
 */
namespace Kestrane;

/// <summary>The battle camera: it orbits the ghost, pans, glides to targets and flies up to the overview.</summary>
public sealed class CameraSmooth : Component
{
    const float KeyPanSpeed = 5;
    const float AimTolerance = 0.7f;
    const float TurnSmoothing = 7;
    const float HeightSmoothing = 4;
    const float SmallestPinch = 0.0001f;
    const float ThickestOverviewFog = 0.015f;
    const float FogThinningStep = 0.0025f;

    /// <summary>The developers' pause: the camera stands still and ignores rotation and zoom.</summary>
    public bool customMode;

    /// <summary>The developers' free flight.</summary>
    public bool customControl;

    public float moveSpeed = 2;
    public int zoomInversion = 1;
    public int rotateInversion = 1;

    readonly FreeFlight freeFlight = new();
    Node? target;
    /// <summary>
    /// The anchor of the view. It is a stored copy, so without moveWith it stays put while the
    /// target walks, until UpdateTargetPos.
    /// </summary>
    Vector3 targetPos;
    /// <summary>
    /// Pan offset from targetPos, not a world position; aimPos is measured the same way.
    /// </summary>
    Vector3 deltaPos;
    Vector3 aimPos;
    Rect boundRect = Rect.Everything;
    /// <summary>
    /// The anchor's height as shown, eased towards targetPos.Y so that steps in the terrain don't
    /// jolt the view.
    /// </summary>
    float curY;
    float timer;
    /// <summary>
    /// Density at Initialize, put back when the camera flies down from the overview.
    /// </summary>
    float fogDensity;

    public enum State { normal, aiming, start, birdsEye }

    public required CamDistance dist { get; init; }
    public required BirdsEyeController birdsEye { get; init; }
    public required RoofsController roofs { get; init; }
    public required KeyCurve startingCurve { get; init; }

    /// <summary>Units a second at which the view glides to an aim.</summary>
    public required float flySpeed { get; init; }

    /// <summary>Is kept at the point that the camera looks at.</summary>
    public required Node focusMark { get; init; }

    public float startingSpeed { get; init; } = 1.3f;

    /// <summary>Follows the target's every move instead of only its place at the start of planning.</summary>
    public bool moveWith { get; init; }

    /// <summary>Keeps the view over the map.</summary>
    public bool bound { get; init; }

    public State state { get; private set; }
    public bool freezeScale { get; private set; } = true;
    public float groundY { get; private set; }
    public Camera cam => Node.Require<Camera>();

    /// <summary>
    /// Height comes from curY and the zoom, not from targetPos.Y.
    /// </summary>
    public Vector3 Focus => targetPos.WithY(curY + dist.GetFocusHeight()) + deltaPos;

    public void Initialize(Node followed, int team)
    {
        (target, targetPos, curY) = (followed, followed.Position, followed.Position.Y);
        fogDensity = Lighting.Current.FogDensity;
        dist.Initialize(new Vector3(Node.Rotation.Pitch(), Node.Rotation.Yaw(), 0));
        // Both views are turned, and before the rotation is applied below, so team B starts facing
        // the other way instead of swinging round.
        if (team == Team.B)
        {
            dist.ChangeRot(180);
            birdsEye.TurnAround();
        }
        Node.Rotation = Rotations.Euler(dist.euler);
        Node.Position = targetPos + Boom(Node.Rotation);
        (timer, state) = (0, State.start);
        // Flying down leaves the state at birdsEye; this callback, run on landing, is what ends
        // it.
        birdsEye.OnReturned = () => state = State.normal;
        roofs.FindAll();
    }

    public void SetBounds(Rect rect)
    {
        boundRect = rect;
        birdsEye.SetBounds(rect);
    }

    public void SetGroundY(float y) => groundY = y;

    /// <summary>
    /// Freezing also sends the zoom back to its default distance, which dist.Update then approaches
    /// smoothly.
    /// </summary>
    public void SetFreezeScale(bool value)
    {
        freezeScale = value;
        if (value)
            dist.Freeze();
    }

    /// <summary>Pans against a drag of so many pixels, by at most one unit along each axis.</summary>
    public void HandleTransform(float dx, float dy)
    {
        var drag = new Vector2(dx, dy) * dist.TranslateSpeed * moveSpeed;
        // Clamped along the camera's own axes and then turned into world axes. At a pan speed of
        // 0.04 and moveSpeed 2, 10 pixels give 0.8, while 20 would give 1.6 and are cut to 1.
        // While aiming or starting, the move is dropped.
        var move = ToWorldAxes(Vector2.Clamp(-drag, -Vector2.One, Vector2.One));
        if (state == State.normal)
            deltaPos += move;
        else if (state == State.birdsEye)
            birdsEye.HandleTransform(move.X, move.Z);
    }

    public void HandleRotation(float value)
    {
        if (!customMode)
            dist.ChangeRot(-rotateInversion * value);
    }

    public void HandleScale(float value)
    {
        if (customMode || Math.Abs(value) < SmallestPinch)
            return;
        // The freeze holds back zoom in the normal view alone; the overview has its own height and
        // ignores it.
        if (state == State.normal && !freezeScale)
            dist.ChangeDist(zoomInversion * value);
        else if (state == State.birdsEye)
            birdsEye.HandleScale(zoomInversion * value);
    }

    /// <summary>
    /// Replaces an aim in progress, and also cuts short the opening glide. In the overview it does
    /// nothing.
    /// </summary>
    public void DoAiming(float x, float z)
    {
        if (state != State.birdsEye)
            (state, aimPos) = (State.aiming, OffsetTo(x, z));
    }

    /// <summary>Centres on a point at once; in the overview, the flight down will end over it.</summary>
    public void FocusOnPos(float x, float z)
    {
        deltaPos = OffsetTo(x, z);
        // Moves the stored landing pose, built with the rotation saved on the way up, since the
        // camera itself is now elsewhere.
        if (state == State.birdsEye)
            birdsEye.normalPos = Focus + Boom(birdsEye.normalRot);
    }

    /// <summary>Anchors on where the target now stands, without moving the view.</summary>
    public void UpdateTargetPos()
    {
        if (state == State.birdsEye || target is null)
            return;
        // What the anchor gains, the offsets lose. If the target went from x 2 to 5 with an offset
        // of 4, the shift is -3 and the offset becomes 1: 5 + 1 is still 6. Height is left out, as
        // curY eases towards it.
        var shift = (targetPos - target.Position).WithY(0);
        (deltaPos, aimPos, targetPos) = (deltaPos + shift, aimPos + shift, target.Position);
    }

    public void ToBirdsView()
    {
        // The pose is saved just on entry. Called again during the flight down, this turns the
        // camera back up, and saving then would make a point in mid-air the pose to return to.
        if (state != State.birdsEye)
        {
            state = State.birdsEye;
            birdsEye.Prepare();
        }
        birdsEye.TurnOn();
        roofs.TurnOff();
    }

    public void ToNormalView()
    {
        // Merely starts the descent; the state changes when the flight lands.
        birdsEye.TurnOff();
        roofs.TurnOn();
    }

    protected override void OnLateUpdate()
    {
        // Checked first, so free flight works without a target and during the developers' pause.
        if (customControl)
        {
            freeFlight.Steer(Node);
            return;
        }
        if (customMode || target is null)
            return;

        // Must precede the test below: a landing here changes the state, and the normal camera
        // then takes over in the same frame.
        UpdateState();
        if (state == State.birdsEye)
            ThinFog();
        else
            UpdateCamera(target);
    }

    static void ThinFog()
    {
        // Takes one step a frame until the density is below the limit: 0.021 goes to 0.0185, 0.016
        // and 0.0135, then stays.
        if (Lighting.Current is { Fog: true, FogDensity: >= ThickestOverviewFog })
            Lighting.Current.FogDensity -= FogThinningStep;
    }

    /// <summary>
    /// With both directions held, the lesser one wins.
    /// </summary>
    static int Axis(Key less, Key lessArrow, Key more, Key moreArrow) =>
        Input.Held(less) || Input.Held(lessArrow) ? -1 : Input.Held(more) || Input.Held(moreArrow) ? 1 : 0;

    void UpdateState()
    {
        switch (state)
        {
            case State.aiming:
                GlideToAim();
                break;
            case State.birdsEye:
                // Restored before MUpdate, because landing there clears GoDown. In the landing
                // frame the state is already normal afterwards, so ThinFog is skipped and the full
                // density remains.
                if (birdsEye.GoDown)
                    Lighting.Current.FogDensity = fogDensity;
                birdsEye.MUpdate();
                break;
            case State.start:
                GlideOut();
                break;
            default:
                PanByKeys();
                KeepInBounds();
                break;
        }
    }

    void GlideToAim()
    {
        deltaPos = Vectors.MoveTowards(deltaPos, aimPos, flySpeed * Clock.Delta);
        // Ends the glide a little short of the aim, and gives panning back to the player without
        // waiting for the last stretch.
        if (Vector3.Distance(deltaPos, aimPos) < AimTolerance)
            state = State.normal;
    }

    /// <summary>
    /// The timer runs from 0 to 1, at the default speed of 1.3 in about 0.77 seconds. The distance
    /// is also set in the frame that ends the state.
    /// </summary>
    void GlideOut()
    {
        timer += Clock.Delta * startingSpeed;
        if (timer >= 1)
            state = State.normal;
        dist.UpdateLerp(startingCurve.Evaluate(timer));
    }

    void PanByKeys()
    {
        // Keeps letters typed into a text field from moving the camera.
        if (InputField.Focused is not null)
            return;
        if (Input.Pressed(Key.F))
            deltaPos = Vector3.Zero;
        var keys = new Vector2(Axis(Key.A, Key.Left, Key.D, Key.Right), Axis(Key.S, Key.Down, Key.W, Key.Up));
        deltaPos += ToWorldAxes(keys) * KeyPanSpeed * moveSpeed * Clock.Delta;
    }

    void KeepInBounds()
    {
        if (!bound)
            return;
        // Limits the centre of the view, not the camera's own place. The second component of these
        // flat vectors is the world z, and the new offset has height 0.
        var inside = Vector2.Clamp((targetPos + deltaPos).ToV2(), boundRect.Min, boundRect.Max);
        deltaPos = OffsetTo(inside.X, inside.Y);
    }

    void UpdateCamera(Node followed)
    {
        // In the opening glide UpdateLerp has already set the distance; dist.Update would pull it
        // a second time.
        if (state != State.start)
        {
            if (moveWith)
                targetPos = followed.Position;
            dist.Update();
        }
        // Rotation and height are eased first, then the position is computed from them, so the
        // camera stays on its orbit and looks at Focus even in mid-turn.
        Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Euler(dist.euler), Clock.Delta * TurnSmoothing);
        curY = Maths.Lerp(curY, targetPos.Y, Clock.Delta * HeightSmoothing);
        Node.Position = Focus + Boom(Node.Rotation);
        focusMark.Position = Focus;
    }

    /// <summary>
    /// The arm from the focus back to the camera: without rotation and at distance 10 it is (0, 0,
    /// -10).
    /// </summary>
    Vector3 Boom(Quaternion rotation) => rotation.Rotate(-Vector3.UnitZ * dist.current);

    Vector3 OffsetTo(float x, float z) => new(x - targetPos.X, 0, z - targetPos.Z);

    // The yaw comes from the right-hand side, since looking straight down leaves the forward axis without one.
    Vector3 ToWorldAxes(Vector2 move)
    {
        var right = Node.Right.WithY(0).Normalized();
        // The cross product gives the level forward direction: with right along x it is z, so a
        // move of (0, 1) goes towards positive z.
        return right * move.X + Vector3.Cross(right, Vector3.UnitY) * move.Y;
    }
}
