namespace Kestrane;

/// <summary>A button as a screen sees it, whatever its looks and animation.</summary>
public abstract class ButtonView : Component
{
    public abstract event Action OnClick;

    public abstract string? Text { set; }
    public abstract bool Interactable { get; set; }

    /// <summary>Replaces all listeners.</summary>
    public abstract void SetOnClick(Action? callback);

    public abstract void SetTextColor(Color color);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
