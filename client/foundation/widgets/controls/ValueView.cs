namespace Kestrane;

/// <summary>What the views that edit one value share: a caption, which may be absent, and a change event.</summary>
public abstract class ValueView<T> : Component
{
    public abstract event Action<T> OnValueChanged;

    public Label? text { get; init; }

    public string? Text
    {
        set => text?.Text = value;
    }

    public bool Interactable
    {
        get => Control.Interactable;
        set => Control.Interactable = value;
    }

    protected abstract Control Control { get; }
}
