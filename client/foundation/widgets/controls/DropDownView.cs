namespace Kestrane;

/// <summary>A labelled drop-down list as a screen sees it.</summary>
public abstract class DropDownView : ValueView<int>
{
    public abstract int Value { get; set; }
}

/// <summary>A <see cref="DropDownView"/> over the engine's control.</summary>
public sealed class EngineDropDownView : DropDownView
{
    public override event Action<int> OnValueChanged
    {
        add => dropDown.OnValueChanged += value;
        remove => dropDown.OnValueChanged -= value;
    }

    public required DropDown dropDown { get; init; }

    public override int Value
    {
        get => dropDown.Value;
        set => dropDown.Value = value;
    }

    protected override Control Control => dropDown;
}
