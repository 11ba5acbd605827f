namespace Kestrane;

/// <summary>Fades a figure in and out as it is seen and lost.</summary>
public sealed class SmoothHide : Component
{
    public const float DefaultSpeed = 2;

    /// <summary>Told when the figure begins to show and when it has quite vanished.</summary>
    public Action<bool> SetActive = _ => { };

    Renderer[] renderers = [];
    float hideSpeed;
    int up;

    /// <summary>0 is invisible, 1 opaque.</summary>
    public float value
    {
        get;
        private set
        {
            field = value;
            foreach (var renderer in renderers)
                renderer.Material.Opacity = value;
        }
    }

    public void Initialize(IEnumerable<Renderer> faded, float speed, bool visible)
    {
        (renderers, hideSpeed) = ([.. faded], speed);
        SetAtOnce(visible);
    }

    public void SetAtOnce(bool visible)
    {
        (up, value) = (0, visible ? 1 : 0);
        SetActive(visible);
    }

    public void Show()
    {
        up = 1;
        SetActive(true);
    }

    public void Hide() => up = -1;

    protected override void OnUpdate()
    {
        if (up == 0)
            return;
        value = Maths.Clamp01(value + up * hideSpeed * Clock.Delta);
        if (up < 0 && value == 0)
            SetAtOnce(visible: false);
        else if (up > 0 && value == 1)
            up = 0;
    }
}
