namespace Kestrane.UI;

/// <summary>The row of ability buttons: makes them, lays them out and recolours them.</summary>
public sealed class AbilityButtonsHolder : Component
{
    /// <summary>The extra room after each of the buttons that are drawn larger.</summary>
    const float LargeGap = 20;

    const float BlinkSpeed = 2.2f;

    readonly Dictionary<int, AbilityButtonPresenter> btns = [];

    public required Template<AbilityButton> template { get; init; }

    /// <summary>From the row's left edge to the middle of the first button.</summary>
    public required float startX { get; init; }

    public required float itemWidth { get; init; }
    public required float space { get; init; }

    /// <summary>What the reload button blinks to while the magazine is empty.</summary>
    public required Color blinkColor { get; init; }

    public List<AbilityButton> abilityButtons { get; } = [];
    public BlinkImage? reloadBlink { get; private set; }

    AbilityFacade facade { get => Wired.Get(field); set; }

    public void AddButtons(AbilityFacade facade, Action<int, AbilityButton.ClickType> onAbilityClick)
    {
        this.facade = facade;
        foreach (var (id, ability) in facade.abilityList)
        {
            var button = template.Copy(Node);
            button.Node.Name = "Ability" + id;
            (button.abilityId, button.OnClick) = (id, onAbilityClick);
            button.icon.Sprite = facade.IconById((byte)id);
            button.title.Text = facade.GetName((byte)id);
            abilityButtons.Add(button);
            btns[id] = new AbilityButtonPresenter(button, ability);
            if (id == AbilityId.reload)
                reloadBlink = AddBlink(button);
        }
    }

    public AbilityButtonPresenter GetPresenter(int id) =>
        btns.GetValueOrDefault(id) ?? throw new KeyNotFoundException("There is no such AbilityButtonPresenter " + id);

    /// <summary>The row takes the width of its buttons, which keeps it centred whatever their number.</summary>
    public void AlignButtons()
    {
        var x = startX;
        for (var i = 0; i < abilityButtons.Count; i++)
        {
            x = startX + i * (itemWidth + space) + LargeGap * Math.Min(i, UIScaler.LargeButtons);
            abilityButtons[i].Rect.X = x;
        }

        this.Rect.Width = x + startX;
        UpdateState(selected: null);
    }

    public void UpdateState(AbilityButtonPresenter? selected)
    {
        foreach (var presenter in btns.Values)
            presenter.UpdateState(presenter == selected, facade.CanBeUsed(presenter.abilityId));
    }

    BlinkImage AddBlink(AbilityButton button) => button.Node.Add(new BlinkImage
    {
        image = button.btnBg,
        from = button.usableLook.Background,
        to = blinkColor,
        speed = BlinkSpeed,
        Enabled = false,
    });
}
