namespace Kestrane.MainMenu;

/// <summary>One kind of exchange, with the grade that it yields. It blinks while it can be made.</summary>
public sealed class ExchangeButton : Component
{
    const float DisabledAlpha = 0.5f;

    public required Button button { get; init; }
    public required Image icon { get; init; }
    public required Image grade { get; init; }
    public required BlinkImage blinkImage { get; init; }
    public required Label text { get; init; }

    public bool Available
    {
        get => button.Interactable;
        set
        {
            icon.Alpha = text.Alpha = grade.Alpha = value ? 1 : DisabledAlpha;
            blinkImage.Node.SetActive(value);
            button.Interactable = value;
        }
    }

    public void AddListener(Action onClick) => button.OnClick += onClick;
}
