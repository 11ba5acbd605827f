namespace Kestrane.Engine;

/// <summary>A control that picks a number by the place of a handle on a horizontal track.</summary>
public sealed class Slider : Control, IDraggable
{
    float? value;

    /// <summary>Raised by any change, also one made in code.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The bar that fills up to the value; it spans the whole track.</summary>
    public required Image Filler { get; init; }

    /// <summary>A child of a rectangle that spans the track.</summary>
    public required UiRect Handle { get; init; }

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value ?? Min;
        set
        {
            var before = Value;
            this.value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            ShowValue();
            if (Value != before)
                OnValueChanged?.Invoke(Value);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Filler.Rect.ScreenArea;
        if (Interactable)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Min.X, track.Max.X, pointer.Position.X));
    }

    protected override void OnCreate() => ShowValue();

    void ShowValue()
    {
        Filler.FillAmount = Maths.InverseLerp(Min, Max, Value);
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(Filler.FillAmount, 0.5f);
    }
}
