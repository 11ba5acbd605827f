namespace Kestrane.MainMenu;

/// <summary>How the home screen's camera swings. Speeds and decay are per frame.</summary>
public sealed record CameraRotateAroundSettings
{
    public float rotationSpeed { get; init; } = 0.1f;
    public float slownessRate { get; init; } = 0.95f;
    public float timeBeforeRotationStart { get; init; } = 5;
    public float unactiveRotationSpeed { get; init; } = 2;
    public float unactiveAccelerationSpeed { get; init; } = 0.01f;
}

/// <summary>Orbits the home screen's camera on a drag or when left alone, and hears taps on the mercenary.</summary>
public sealed class CameraRotateAround : Component, IPressable, IDraggable
{
    /// <summary>In pixels: a flick counts for no more than this.</summary>
    public const float StrongestDrag = 100;

    static readonly Vector3 StartPosition = new(-25.9f, 7.075f, 0.9f);
    static readonly Quaternion StartRotation = Quaternion.Normalize(new Quaternion(0, 1, -0.1f, 0));

    float deltaX;
    float time;
    float speed;

    public event Action? OnMercenaryClick;

    public required Node target { get; init; }
    public required Node cam { get; init; }
    public required UiRect clickedRegion { get; init; }
    public CameraRotateAroundSettings settings { get; init; } = new();

    public void OnEnter()
    {
        Wake();
        deltaX = 0;
        cam.SetParent(target);
        (cam.Position, cam.Rotation) = (StartPosition, StartRotation);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Wake();
        deltaX = Math.Min(pointer.Delta.X, StrongestDrag);
    }

    public void OnPointerDown(PointerEvent pointer) => Wake();

    public void OnPointerUp(PointerEvent pointer) => Wake();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (clickedRegion.ScreenArea.Contains(pointer.Position))
            OnMercenaryClick?.Invoke();
    }

    protected override void OnUpdate()
    {
        // Behind an opening nobody sees it swing, and the mercenary should not turn up from one with his back to us.
        if (!cam.ActiveInHierarchy)
        {
            Wake();
            return;
        }

        if (Math.Abs(deltaX) >= 1)
        {
            cam.TurnAbout(target.Position, deltaX * settings.rotationSpeed);
            Wake();
            deltaX *= settings.slownessRate;
        }

        time += Clock.Delta;
        if (time <= settings.timeBeforeRotationStart)
            return;

        if (speed <= settings.unactiveRotationSpeed)
            speed += settings.unactiveAccelerationSpeed;
        cam.TurnAbout(target.Position, -speed * settings.rotationSpeed);
    }

    void Wake() => (time, speed) = (0, 0);
}
