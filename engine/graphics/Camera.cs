namespace Kestrane.Engine;

/// <summary>Draws what its node looks at to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    /// <summary>Every enabled camera on an active node.</summary>
    public static LiveSet<Camera> Running { get; } = new();

    /// <summary>The running camera of the lowest order that draws to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Running)
            {
                if (camera.Target is null && (main is null || camera.Order < main.Order))
                    main = camera;
            }
            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int LayerMask { get; set; } = AllLayers;

    /// <summary>Cameras of a higher order draw later.</summary>
    public int Order { get; set; }

    /// <summary>Null shows the sky. A clear colour keeps what earlier cameras have drawn on the screen.</summary>
    public Color? Background { get; set; }

    /// <summary>Null uses the scene's.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>A <see cref="Texture.RenderTarget"/> to draw into instead of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>
    /// If set, gives the size at which the picture is drawn for a screen's width and height; it is then stretched
    /// over the screen. It is asked afresh rather than kept, so that a hidden camera's size follows the setting and
    /// the window as well, and its target is made at scene load at the size it will be drawn at.
    /// </summary>
    public Func<int, int, (int Width, int Height)>? Reduction { get; set; }

    public (int Width, int Height)? ReducedSize => Reduction?.Invoke(Screen.Width, Screen.Height);

    public View View => ViewAt(Target?.Size ?? Screen.Size);

    public View ViewAt(Vector2 size) => new(Node.Position, Node.Rotation, new Lens(FieldOfView, Near, Far), size);

    /// <inheritdoc cref="View.ToScreen"/>
    public Vector3 WorldToScreen(Vector3 point) => View.ToScreen(point);

    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth) => View.ToWorld(screenPoint, depth);

    public Ray ScreenRay(Vector2 screenPoint) => View.RayThrough(screenPoint);

    public bool Sees(int layer) => (LayerMask >> layer & 1) != 0;

    /// <summary>Draws the camera's picture at once, without the UI. It is blank where there is no window.</summary>
    public Texture Capture(int width, int height) =>
        (Host.Current as ICameraCapture)?.Capture(this, width, height) ?? new Texture(width, height);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>A host that can draw a camera's picture on request.</summary>
public interface ICameraCapture
{
    Texture Capture(Camera camera, int width, int height);
}
