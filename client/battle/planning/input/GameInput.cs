namespace Kestrane.Planning;

/// <summary>Turns taps on the scene into clicks on figures and cells, and gestures into camera moves.</summary>
public sealed class GameInput : Component
{
    public const int mapMask = 1 << MapShell.groundLayer;
    public const int playerMask = 1 << BodyAssembler.PlayerLayer;
    public const int roofMask = 1 << MapShell.roofLayer;

    const float ZoomSpeed = 10;
    const int DoubleTapCount = 2;

    /// <summary>Whether a tap asks the figures before the ground.</summary>
    public bool firstPlayerThenGround;

    bool ignoreCamerasTransformation;

    static GameInput() => Host.AtShutdown(() => chatIsFocused = false);

    public event Action? OnCameraTransformed;

    public event Action? OnTapped;

    public static bool chatIsFocused { get; set; }

    public required PlayerInteraction interaction { get; init; }
    public required MapShell map { get; init; }
    public required CameraSmooth camSmooth { get; init; }

    public void ForbidCameraTransformation() => ignoreCamerasTransformation = true;

    public void AllowCameraTransformation() => ignoreCamerasTransformation = false;

    protected override void OnEnable() => Gestures.Tapped += FingerTap;

    protected override void OnDisable() => Gestures.Tapped -= FingerTap;

    protected override void OnUpdate()
    {
        Pan(Gestures.Pan);
        camSmooth.HandleRotation(-Gestures.Twist);
        camSmooth.HandleScale((1 - Gestures.Pinch) * ZoomSpeed);
    }

    void Pan(Vector2 delta)
    {
        if (delta == Vector2.Zero || ignoreCamerasTransformation || Input.Held(MouseButton.Right))
            return;
        camSmooth.HandleTransform(delta.X, delta.Y);
        OnCameraTransformed?.Invoke();
    }

    void FingerTap(Tap tap)
    {
        var choosing = interaction.State is GameState.positionSelection or GameState.planning;
        if (choosing)
            OnTapped?.Invoke();
        if (tap.OverUi || interaction.State == GameState.none)
            return;

        var ray = camSmooth.cam.ScreenRay(tap.Position);
        var figureFirst = firstPlayerThenGround;
        if (choosing && figureFirst)
            TapFigure(ray);
        TapGround(ray, tap.Count);
        if (choosing && !figureFirst)
            TapFigure(ray);
    }

    void TapFigure(Ray ray)
    {
        if (Physics.Raycast(ray, out var hit, mask: playerMask) && hit.Node.Get<Hollow>() is { } hollow)
            interaction.OnHollowMouseClick(hollow);
    }

    void TapGround(Ray ray, int tapCount)
    {
        if (!Physics.Raycast(ray, out var hit, mask: mapMask) || map.CellByPosition(hit.Point) is not { } cell)
            return;
        interaction.OnCellClick(cell);
        if (tapCount == DoubleTapCount)
            interaction.DoubleTap(cell);
    }
}
