/*
 * Shows the copies of one weapon as rows of equal durability and reports the chosen copy by its
 * index in the profile. Show rebuilds the rows and selects the first group, and later clicks go
 * through OnGroupClick; both end in Select, which moves the highlight, updates the stats and
 * invokes the callback. A broken group can be highlighted by Show but is never reported.
 */
namespace Kestrane.MainMenu;

/// <summary>Chooses among the owned copies of one weapon, grouped by their wear.</summary>
public sealed class WeaponSelector : Component
{
    static readonly Color Damaged = new(1, 0, 0);

    Action<short>? OnSelectWeapon;
    DurabilityGroup? selected;
    int maxDurability;

    public required Node selection { get; init; }
    public required Template<DurabilityGroupView> groupTemplate { get; init; }
    public required WeaponStats stats { get; init; }

    public List<DurabilityGroup> groups { get; } = [];
    public bool showed => Node.ActiveSelf;

    public void SetSelectionCallback(Action<short> callback) => OnSelectWeapon = callback;

    /// <summary>The chosen copy's index in the profile's weapons.</summary>
    public short SelectedWeapon() => selected?.id[0] ?? PlayerData.none;

    public void Show(IEnumerable<PlayerData.Weapon> copies, WeaponDataItem wdi, WeaponData wd)
    {
        // Hide moves the highlight out from under the old row before the rows are discarded.
        Hide();
        // Must be set before AddGroup, whose percentage is a share of it.
        maxDurability = wd.durability;
        foreach (var old in groups)
            old.view.Node.Discard();
        groups.Clear();

        // The most worn copy that still fires comes first, so that it is used up before the others.
        var byWear = copies.GroupBy(copy => copy.durability).OrderBy(same => (same.Key <= 0, same.Key));
        // Durabilities 40, 0 and 15 arrive here as 15, 40, 0, so groups[0] is broken only if all
        // the copies are.
        foreach (var same in byWear)
            AddGroup(same.Key, [.. same.Select(copy => (short)Game.pData.weapons.IndexOf(copy))], wdi.icon);
        if (groups.Count > 0)
            Select(groups[0]);
        Node.SetActive(true);
    }

    public void Hide()
    {
        selected = null;
        selection.SetActive(false).SetParent(Node);
        Node.SetActive(false);
    }

    void AddGroup(int durability, short[] indices, Sprite icon)
    {
        var view = groupTemplate.Copy(Node);
        var group = new DurabilityGroup(durability, indices, view);
        // Each new row goes to the front of its siblings, so the rows stand in the reverse order
        // of groups: 15, 40, 0 ends as 0, 40, 15.
        view.Node.SiblingIndex = 0;
        view.icon.Sprite = icon;
        view.count.Text = $"x{indices.Length}";
        view.durability.Text = group.Broken ? Loc.GetText("M_DAMAGED") : DurabilityText(durability);
        view.durability.Color = group.Broken ? Damaged : Color.White;
        view.OnPointerClick = _ => OnGroupClick(group);
        groups.Add(group);
    }

    /// <summary>
    /// The float parameter keeps the fraction of the division for RoundToInt.
    /// </summary>
    string DurabilityText(float durability) =>
        $"{Loc.GetText("M_DURABILITY")} {Maths.RoundToInt(durability * WeaponText.WholePercent / maxDurability)}%";

    void OnGroupClick(DurabilityGroup group)
    {
        if (!group.Broken)
            Select(group);
    }

    void Select(DurabilityGroup group)
    {
        selected = group;
        stats.SetDurability(group.durability, maxDurability);
        selection.SetParent(group.view).SetActive(true);
        // With only broken copies the callback stays silent, and its receiver keeps the index it
        // had.
        if (!group.Broken)
            OnSelectWeapon?.Invoke(SelectedWeapon());
    }
}

/// <summary>Equally worn copies of one weapon, by their indices in the profile's weapons.</summary>
public sealed record DurabilityGroup(int durability, IReadOnlyList<short> id, DurabilityGroupView view)
{
    public bool Broken => durability <= 0;
}

/// <summary>The row of one <see cref="DurabilityGroup"/>.</summary>
public sealed class DurabilityGroupView : SelectableItem
{
    public required Image icon { get; init; }
    public required Label count { get; init; }
    public required Label durability { get; init; }
}
