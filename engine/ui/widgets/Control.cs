namespace Kestrane.Engine;

/// <summary>A widget that can be switched off and that answers hover and press with its looks.</summary>
public abstract class Control : Component, IPressable, IHoverable
{
    const float GlowPerSecond = 9;

    static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);

    bool hovered;
    bool pressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                ShowState();
        }
    } = true;

    /// <summary>Fades in while the pointer is over the control.</summary>
    public UiRect? Glow { get; set; }

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    /// <summary>Replaces the sprite of the control's own image while it is not interactable.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Plays the control's click, whoever listens to it.</summary>
    public Action? Sound { get; set; }

    public virtual void OnPointerDown(PointerEvent pointer) => pressed = true;

    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    public void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public void OnPointerExit(PointerEvent pointer) => hovered = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Sound?.Invoke();
        OnClicked();
    }

    protected virtual void OnClicked() { }

    protected override void OnEnable()
    {
        Glow?.Opacity = 0;
        ShowState();
    }

    protected override void OnDisable() => pressed = false;

    protected override void OnUpdate()
    {
        var glow = hovered && Interactable ? 1 : 0;
        Glow?.Opacity = Maths.MoveTowards(Glow.Opacity, glow, GlowPerSecond * Clock.RealDelta);
        ShowState();
    }

    void ShowState()
    {
        Node.Rect.StateTint = !Interactable ? DisabledTint : pressed && hovered ? PressedTint : Color.White;
        if (DisabledSprite is not null)
            Node.Get<Image>()?.StateSprite = Interactable ? null : DisabledSprite;
    }
}
