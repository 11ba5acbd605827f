/*
 * Creates its entries in Initialize and refills the same ones for whichever mercenary Show
 * receives. An entry's id is its talent's index in items and in the character's tree, apart from
 * the class entry, which is kept separately in slot. Selecting an entry shows its hint and, if it
 * can be learned, the learn button; that button sends a request with mercSlot, and the entry is
 * marked as learned when Ev_OnAbilityLearned is called.
 */
namespace Kestrane.MainMenu;

/// <summary>A mercenary's talent tree: what his class brings, then one talent for each rank.</summary>
public sealed class AbilitiesScreen : Component
{
    /// <summary>
    /// Lies outside the range of talent indices, which start at 0.
    /// </summary>
    const int ClassSlotId = -1;
    const int FirstRank = 1;

    readonly TooltipText tooltip = new(KsData.data, pers: null);
    readonly List<TreeItem> items = [];
    TreeItem? slot;
    TreeItem? selected;
    byte mercSlot;

    public required AbilityDescription desc { get; init; }
    public required Button learnBtn { get; init; }

    /// <summary>The marker. It is moved under the selected entry.</summary>
    public required Node selection { get; init; }

    public required AbilityIcons icons { get; init; }
    public required Template<TreeItem> template { get; init; }
    public required Node content { get; init; }

    public void Initialize()
    {
        slot = AddEntry(ClassSlotId);
        for (var i = 0; i < TalentTree.elements; i++)
            items.Add(AddEntry(i));
        learnBtn.SetOnClick(LearnTreeItem);
    }

    public void Show(PlayerData.Mercenary merc)
    {
        var cd = KsData.data.character[merc.uid];
        mercSlot = merc.slot;
        desc.Hide();
        learnBtn.Node.SetActive(false);
        Unselect();
        // SetupTree has to come first, as it hands the entries the ranks that UpdateAvailability
        // compares with.
        SetupTree(cd, new TalentTree(merc.learnedTree));
        UpdateAvailability(merc.rank);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void UpdateAvailability(int rank)
    {
        foreach (var item in items)
            item.Available = rank >= item.Rank;
    }

    public void LearnAbility(int abilityId) => items[abilityId].Learn();

    public void Ev_OnAbilityLearned()
    {
        selected?.Learn();
        learnBtn.Node.SetActive(false);
    }

    TreeItem AddEntry(int id)
    {
        var item = template.Copy(content);
        (item.id, item.OnClick) = (id, OnSelectItem);
        item.unavailable.Text = Loc.GetText("UNAVAILABLE");
        return item;
    }

    void SetupTree(CharacterData cd, TalentTree tree)
    {
        var names = new TalentItemNames(KsData.data, cd.myId);
        var (activeTt, passiveTt) = (new ActiveTooltips(tooltip), new PassiveTooltips(tooltip));
        activeTt.SetCharacter(cd);
        passiveTt.SetCharacter(cd);

        SetupClassSlot(cd, names.ActiveSlot(), activeTt.ActiveSlot());
        foreach (var item in items)
        {
            var (i, active) = (item.id, TalentTree.IsActive(item.id));
            // Talent 0 asks for rank 1 and talent 3 for rank 4.
            item.Setup(names.GetName(i), active ? activeTt.GetHint(i) : passiveTt.GetHint(i), FirstRank + i);
            item.Learned = tree[i] == TalentTree.learned;
            item.icon.Sprite = active ? ActiveIcon(cd.tree[i]) : icons.IconByPassiveId(cd.tree[i]);
        }
    }

    void SetupClassSlot(CharacterData cd, string? name, string hint)
    {
        if (slot is null)
            throw new InvalidOperationException("The talent tree is not initialized.");

        slot.Setup(name, hint, FirstRank);
        // The class entry is not in items, so UpdateAvailability does not touch it and it stays
        // available at any rank.
        slot.Learned = slot.Available = true;
        // For a scout or infantry cd.slot is a row of KsData.data.aoe: with slot 2, ActiveIcon
        // reads aoe[2] and takes the icon of its type.
        slot.icon.Sprite = cd.clas switch
        {
            Pers.scout or Pers.infantry => ActiveIcon(AbilityId.aoe + cd.slot),
            Pers.shooter => ActiveIcon(AbilityId.pistolShot),
            _ => slot.icon.Sprite,
        };
    }

    /// <summary>The tree names an area weapon by its id, while its icon goes by its type.</summary>
    Sprite? ActiveIcon(int id) =>
        icons.IconByAbilityId(id < AbilityId.aoe ? id : AbilityId.aoe + KsData.data.aoe[id - AbilityId.aoe].type);

    void OnSelectItem(TreeItem item)
    {
        // A second click on the same entry hides the hint, while the entry stays selected with its
        // marker. A third click shows the hint again.
        if (item == selected && desc.Showed)
        {
            desc.Hide();
            Metrics.Instance.UnselectAbility();
        }
        else
        {
            desc.Show(item.hint);
            Metrics.Instance.SelectAbility(item.label.Text);
        }

        selected = item;
        selection.SetParent(item).SetActive(true);
        learnBtn.Node.SetActive(item.CanBeLearned);
    }

    void Unselect()
    {
        selected = null;
        selection.SetActive(false);
    }

    void LearnTreeItem()
    {
        if (selected is not null)
            Signals.Get<TryToLearnAbility>().Dispatch(mercSlot, (byte)selected.id, TalentTree.learned);
    }
}
