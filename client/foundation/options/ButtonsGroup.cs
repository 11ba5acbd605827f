/*
 * Runs a row of buttons that highlights the current choice. Initialize gives each button its
 * index, caption and click handler; a click comes back through OnButtonClick, which moves the
 * highlight and then passes the index to the callback. SetSelected moves the highlight alone, so a
 * caller can show a stored value without being called back.
 */
namespace Kestrane;

/// <summary>One choice of a <see cref="ButtonsGroup"/>.</summary>
public sealed class OptRadioButton : Component
{
    public required Button btn { get; init; }
    public required Image bg { get; init; }
    public required Label text { get; init; }

    public void Register(int id, Action<int> onClick) => btn.SetOnClick(() => onClick(id));
}

/// <summary>The choice between low, medium and high.</summary>
public sealed class ButtonsGroup : Component
{
    public static readonly IReadOnlyList<string> CaptionKeys = ["LOW", "MEDIUM", "HIGH"];

    const int None = -1;

    Action<int>? OnValueChanged;

    public required Label label { get; init; }
    public required IReadOnlyList<OptRadioButton> btns { get; init; }
    public required Sprite normalState { get; init; }
    public required Sprite selectedState { get; init; }

    public int selected { get; private set; } = None;

    public void Initialize(Action<int> onValueChanged)
    {
        OnValueChanged = onValueChanged;
        // Captions are matched by index, so the row may hold no more buttons than CaptionKeys has
        // entries.
        for (var i = 0; i < btns.Count; i++)
        {
            btns[i].bg.Sprite = normalState;
            btns[i].text.Text = Loc.GetText(CaptionKeys[i]);
            btns[i].Register(i, OnButtonClick);
        }
    }

    public void SetSelected(int i)
    {
        if (selected != None)
            btns[selected].bg.Sprite = normalState;
        // An index outside the row lands on its nearest end: with three buttons, 5 selects 2 and
        // -1 selects 0.
        selected = Math.Clamp(i, 0, btns.Count - 1);
        btns[selected].bg.Sprite = selectedState;
    }

    void OnButtonClick(int i)
    {
        Log.Info($"OnButtonClick({Node.Name}) {i}");
        if (i == selected)
            return;
        SetSelected(i);
        OnValueChanged?.Invoke(i);
    }
}
