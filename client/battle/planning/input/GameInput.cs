/*
 * Reads gestures in two ways: pan, twist and pinch are polled on each update and drive the camera,
 * while taps arrive by event and are cast as rays into the scene. A tap can reach both a figure
 * and the ground cell, in the order that firstPlayerThenGround sets, and PlayerInteraction decides
 * what each click means.
 */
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

    /// <summary>
    /// Stops panning only; rotation and zoom go on.
    /// </summary>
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
        // A pinch of 1 means no change; 1.1 gives about -1 and 0.9 about 1.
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
        // Raised before the interface check below, so listeners also hear of taps that land on the
        // interface.
        if (choosing)
            OnTapped?.Invoke();
        if (tap.OverUi || interaction.State == GameState.none)
            return;

        var ray = camSmooth.cam.ScreenRay(tap.Position);
        // Outside the two choosing states figures are not looked for, and the tap counts for the
        // ground alone.
        var figure = choosing ? FigureOn(ray) : null;
        // Copied because the click handlers may change the field: read again below, it could send
        // the figure's click twice or not at all.
        var figureFirst = firstPlayerThenGround;
        if (figure is not null && figureFirst)
            interaction.OnHollowMouseClick(figure);
        TapGround(ray, tap.Count, onFigure: figure is not null);
        if (figure is not null && !figureFirst)
            interaction.OnHollowMouseClick(figure);
    }

    static Hollow? FigureOn(Ray ray) =>
        Physics.Raycast(ray, out var hit, mask: playerMask) ? hit.Node.Get<Hollow>() : null;

    void TapGround(Ray ray, int tapCount, bool onFigure)
    {
        if (!Physics.Raycast(ray, out var hit, mask: mapMask) || map.CellByPosition(hit.Point) is not { } cell)
            return;
        // A double tap is an ordinary cell click first, and only a count of exactly 2 adds the
        // second call.
        interaction.OnCellClick(cell, onFigure);
        if (tapCount == DoubleTapCount)
            interaction.DoubleTap(cell);
    }
}
