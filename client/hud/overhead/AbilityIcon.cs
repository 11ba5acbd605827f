namespace Kestrane.UI;

/// <summary>An ability's icon that pops in and shrinks away.</summary>
public sealed class AbilityIcon : Component
{
    const float UseTime = 1;
    const float ShrinkPerSecond = 5;
    const float SmallestScale = 0.1f;

    KeyCurve? iconScale;
    float timer;

    public required Image image { get; init; }
    public required Image bg { get; init; }
    public UiRect rectTr => Node.Rect;
    public bool Showed { get; private set; }

    public void Initialize(KeyCurve iconScale) => this.iconScale = iconScale;

    public void Show(bool reset)
    {
        Showed = true;
        PopTo(reset ? 0 : timer);
        Node.SetActive(true);
    }

    public void Hide() => Showed = false;

    protected override void OnUpdate()
    {
        if (!Showed)
            Shrink();
        else if (timer < UseTime)
            PopTo(timer + Clock.Delta);
    }

    // Nothing shrinks while its figure is out of sight, and it must not come back with the figure.
    protected override void OnEnable()
    {
        if (!Showed)
            rectTr.Scale = 0;
    }

    void PopTo(float time)
    {
        timer = time;
        rectTr.Scale = iconScale?.Evaluate(timer) ?? 1;
    }

    void Shrink()
    {
        rectTr.Scale -= ShrinkPerSecond * Clock.Delta;
        if (rectTr.Scale <= SmallestScale)
            Node.SetActive(false);
    }
}
