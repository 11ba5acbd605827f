/*
 * Turns weapon uids into headings with rows, and lets a click on a heading fold or unfold that
 * group alone. Fill replaces all rows and groups, so references kept from before it are stale. A
 * click on a row goes only to the callback given to Fill, which has to call SetActiveUnder itself
 * if the row is to be marked. One selection node serves the whole list and moves from row to row.
 */
namespace Kestrane.MainMenu;

/// <summary>Weapon kinds in one foldable group per category.</summary>
public sealed class WeaponScrollList : Component
{
    public required Template<WeaponItem> template { get; init; }
    public required Template<WeaponItemGroup> groupTemplate { get; init; }
    public required Node selection { get; init; }
    public required Node content { get; init; }

    public List<WeaponItem> list { get; } = [];
    public List<WeaponItemGroup> groups { get; } = [];

    /// <summary>Rebuilds the list, all folded. A category with none of the weapons still gets its group.</summary>
    public void Fill(IEnumerable<short> weaponUids, Action<WeaponItem> onClick)
    {
        Clear();
        // A lookup gives an empty sequence for a missing key, so a category without weapons needs
        // no check below.
        var byCategory = weaponUids.Select(uid => KsData.data.weapon[uid]).ToLookup(wd => wd.type);
        for (var category = Weapon.pp; category <= Weapon.sniperRifles; category++)
        {
            var group = InstGroup(category);
            foreach (var wd in byCategory[category])
                group.list.Add(InstItem(wd, onClick));
            group.SetFoldout(false);
        }
    }

    public WeaponItem? Find(short uid) => list.Find(item => item.uid == uid);

    /// <summary>Unfolds the group that holds a weapon and folds the others, with no turning of arrows.</summary>
    public void OpenOnly(short uid)
    {
        // A uid that is not listed leaves every group folded.
        foreach (var group in groups)
        {
            group.SetFoldout(group.list.Exists(item => item.uid == uid));
            group.foldout.SetImmediately(group.foldout.foldout);
        }
    }

    public void SetActiveUnder(WeaponItem item) => selection.SetParent(item).SetActive(true);

    public void HideSelection() => selection.SetActive(false).SetParent(Node);

    static void OnSelectGroup(WeaponItemGroup group) => group.SetFoldout(!group.foldout.foldout);

    void Clear()
    {
        // The marker may hang under a row, so it is taken back before the rows are discarded.
        HideSelection();
        list.DiscardAll();
        groups.DiscardAll();
    }

    WeaponItemGroup InstGroup(int category)
    {
        var group = groupTemplate.Copy(content);
        group.Setup(category);
        group.OnClick = OnSelectGroup;
        groups.Add(group);
        return group;
    }

    WeaponItem InstItem(WeaponData wd, Action<WeaponItem> onClick)
    {
        var item = template.Copy(content);
        item.Setup(wd);
        item.OnPointerClick = _ => onClick(item);
        list.Add(item);
        return item;
    }
}
