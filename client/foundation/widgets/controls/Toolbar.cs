/*
 * Keeps a row of tabs of which SetActive marks one as chosen, by sprite, text colour and a button
 * that takes no clicks. The caller wires each tab with Setup and then calls SetActive, for the
 * first tab too, since nothing is painted before that. A click runs only the added actions, so one
 * of them has to call SetActive if the bar is to change.
 */
namespace Kestrane;

/// <summary>One tab of a <see cref="Toolbar"/>.</summary>
public sealed class ToolbarBtn : Component
{
    public required Button button { get; init; }
    public required Label text { get; init; }
    public required Image image { get; init; }
}

/// <summary>A bar of tabs; the active one cannot be clicked.</summary>
public sealed class Toolbar : Component
{
    ToolbarBtn? last;

    public required IReadOnlyList<ToolbarBtn> buttons { get; init; }
    public required Sprite buttonActive { get; init; }
    public required Sprite buttonInactive { get; init; }
    public required Color textActiveColor { get; init; }

    public int activeBtn { get; private set; }

    public void Setup(int i, Action action, string? label)
    {
        AddListener(i, action);
        SetLabel(i, label);
    }

    public void AddListener(int i, Action action) => buttons[i].button.OnClick += action;

    public void SetLabel(int i, string? label) => buttons[i].text.Text = label;

    public void HideButton(int i) => buttons[i].Node.SetActive(false);

    public void SetActive(int i)
    {
        var next = buttons[i];
        // The old tab is repainted first, so choosing the same tab twice still leaves it active.
        if (last is not null)
            Paint(last, active: false);
        Paint(next, active: true);
        (activeBtn, last) = (i, next);
    }

    void Paint(ToolbarBtn tab, bool active)
    {
        tab.image.Sprite = active ? buttonActive : buttonInactive;
        tab.text.Color = active ? textActiveColor : Color.White;
        tab.button.Interactable = !active;
    }
}
