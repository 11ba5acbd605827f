namespace Kestrane;

/// <summary>A labelled switch as a screen sees it.</summary>
public abstract class ToggleView : ValueView<bool>
{
    public abstract bool IsOn { get; set; }
}

/// <summary>A <see cref="ToggleView"/> over the engine's control.</summary>
public sealed class EngineToggleView : ToggleView
{
    public override event Action<bool> OnValueChanged
    {
        add => toggle.OnValueChanged += value;
        remove => toggle.OnValueChanged -= value;
    }

    public required Toggle toggle { get; init; }

    public override bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    protected override Control Control => toggle;
}
