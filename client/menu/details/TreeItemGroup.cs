/*
 * Holds the alternatives of one rank and mirrors the chosen one in its heading. The owner fills
 * list, then calls SetOpted and after it CheckAvailability, which reads the choice and may
 * overwrite the heading's text. Folding only switches the entries' nodes and does not touch the
 * choice.
 */
namespace Kestrane.MainMenu;

/// <summary>The talents of one rank, of which one is chosen, folded under a heading that shows the choice.</summary>
public sealed class TreeItemGroup : Component, IPressable
{
    public required Label label { get; init; }
    public required Image icon { get; init; }
    public required Image attention { get; init; }
    public required Sprite defaultSprite { get; init; }
    public required Foldout foldout { get; init; }

    public List<TreeItem> list { get; } = [];
    public TreeItem? opted { get; private set; }
    public bool optShowed { get; private set; }
    public Action<TreeItemGroup>? OnClick { get; set; }

    /// <summary>
    /// Taken from the first entry, so the list must not be empty and its entries must share one
    /// rank.
    /// </summary>
    public int Rank => list[0].Rank;

    public bool Learned => opted is not null;

    public void SetFoldout(bool open)
    {
        optShowed = open;
        foreach (var item in list)
            item.Node.SetActive(open);
        foldout.Set(open);
    }

    public void CheckAvailability(int myRank)
    {
        var available = myRank >= Rank;
        // Replaces the text that SetOpted wrote, so a later SetOpted would cover this notice
        // again.
        if (!available)
            label.Text = Loc.GetText("UNAVAILABLE");
        attention.Enabled = available && !Learned;
        icon.Color = label.Color = Tints.DimmedUnless(available);
    }

    /// <param name="opt">Counts the entries from 1; 0 is no choice.</param>
    public void SetOpted(byte opt) => SetOpted(opt == 0 ? null : list[opt - 1]);

    /// <summary>
    /// Clears Learned on the other entries, which keeps at most one learned; with null it clears
    /// them all. The chosen entry is not marked as learned here, so the caller does that. Its title
    /// and icon are copied, so the entry must be set up beforehand.
    /// </summary>
    public void SetOpted(TreeItem? entry)
    {
        opted = entry;
        foreach (var other in list.Where(item => item != entry))
            other.Learned = false;
        label.Text = entry?.label.Text;
        icon.Sprite = entry is null ? defaultSprite : entry.icon.Sprite;
    }

    void IPressable.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(this);

    protected override void OnCreate() => SetFoldout(false);
}
