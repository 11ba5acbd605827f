namespace Kestrane.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised by any change, also one made in code.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public required Node Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Mark.SetActive(value);
            OnValueChanged?.Invoke(value);
        }
    }

    protected override void OnCreate() => Mark.SetActive(IsOn);

    protected override void OnClicked() => IsOn = !IsOn;
}
