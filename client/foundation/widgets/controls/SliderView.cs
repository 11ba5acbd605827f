namespace Kestrane;

/// <summary>A labelled slider as a screen sees it.</summary>
public abstract class SliderView : ValueView<float>
{
    public abstract float Value { get; set; }
}

/// <summary>A <see cref="SliderView"/> over the engine's control.</summary>
public sealed class EngineSliderView : SliderView
{
    public override event Action<float> OnValueChanged
    {
        add => slider.OnValueChanged += value;
        remove => slider.OnValueChanged -= value;
    }

    public required Slider slider { get; init; }

    public override float Value
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    protected override Control Control => slider;
}
