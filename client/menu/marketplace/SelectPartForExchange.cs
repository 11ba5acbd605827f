/*
 * Lists the recipes of one grade's weapons and lets the player pick a part from them. Each weapon
 * is a heading in list, while the parts of all of them share partsList, so one selection spans the
 * whole window. Picking a part enables the exchange button, whose click passes the part to
 * OnAcceptExchange; the window stays open until its owner hides it. Show only adds rows, so Hide
 * has to run between two calls of it.
 */
namespace Kestrane.MainMenu;

/// <summary>The window in which the wanted part is picked from the recipes of one grade.</summary>
public sealed class SelectPartForExchange : Component
{
    const float OtherGradeOpacity = 0.5f;

    static readonly Color NoneOwned = new(1, 0, 0);

    public required SelectionList<WeaponPartsGroup> list { get; init; }
    public required SelectionList<MarketWeaponPart> partsList { get; init; }
    public required ScrollView scroll { get; init; }
    public required Button exchange { get; init; }
    public required ButtonView close { get; init; }
    public required Fader fader { get; init; }
    public required GradeIcons gradeIcons { get; init; }

    public Action<Part>? OnAcceptExchange { get; set; }

    public void Initialize()
    {
        partsList.OnSelectionChanged = OnSelectionChanged;
        exchange.OnClick += OnExchangeClick;
        close.OnClick += Hide;
    }

    /// <param name="given">The parts in the exchange slots, which the player will own no longer.</param>
    public void Show(int grade, IReadOnlyList<Part> given)
    {
        foreach (var wd in KsData.data.weapon.dict.Values.Where(wd => wd.grade == grade).OrderBy(wd => wd.type))
            AddWeapon(wd, given);
        partsList.Unselect();
        exchange.Interactable = false;
        fader.Show(Hide);
        Node.SetActive(true);
        scroll.ScrollToStart();
    }

    public void Hide()
    {
        partsList.OnHide();
        list.OnHide();
        fader.Hide();
        Node.SetActive(false);
        Metrics.Instance.ClosePartSelectionWindow();
    }

    void AddWeapon(WeaponData wd, IReadOnlyList<Part> given)
    {
        var group = list.AddItem(wd.myId);
        // The weapon is only a heading; the choice is made among its parts.
        group.interactable = false;
        group.weapon.Setup(wd.name, KsData.weaponList[wd].icon, gradeIcons.GetSpriteBy(wd.grade));
        foreach (var part in wd.parts)
        {
            var item = partsList.AddItem(part.weaponId);
            // The item belongs to partsList for selection, but is placed under its weapon's group
            // for display.
            item.Node.SetParent(group.root);
            item.Show(part.weaponId, part.type);
            // With three copies owned and two of them in the slots, 1 is shown, the number left
            // after the exchange.
            item.SetCount(AssemblyRules.OwnedCount(part) - given.Count(new Part((short)part.weaponId, (byte)part.type).Equals));
            // Red is only a notice: a part that the player lacks may still be picked.
            item.count.Color = item.countValue == 0 ? NoneOwned : Color.White;
            // A recipe can include a part of another grade. It is shown for completeness, but
            // faded and not selectable, because the exchange yields the same grade.
            item.interactable = item.Source.grade == wd.grade;
            item.Rect.Opacity = item.interactable ? 1 : OtherGradeOpacity;
        }
    }

    void OnSelectionChanged(MarketWeaponPart item)
    {
        exchange.Interactable = true;
        Metrics.Instance.SelectPart(item.AsString());
        Log.Info($"Click on part: i={item.index}, count={item.countValue} [{item.id}:{item.partType}]");
    }

    void OnExchangeClick()
    {
        if (partsList.selected is not { } selectedPart)
            return;
        Metrics.Instance.AcceptPartForExchange();
        OnAcceptExchange?.Invoke(selectedPart.Part);
    }
}

/// <summary>One weapon of the window, with room for its parts.</summary>
public sealed class WeaponPartsGroup : SelectableItem
{
    public required WeaponInfoView weapon { get; init; }
    public required Node root { get; init; }
}
