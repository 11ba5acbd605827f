/*
 * Holds the parts picked from the stock until they are exchanged, taken back or cleared by a grade
 * switch. A slot's stockIndex serves both as the mark of an empty slot and as the way back to the
 * stock's row. Add and a click on a filled slot both raise OnCountChanged, from which the screen
 * learns whether all slots are full.
 */
namespace Kestrane.MainMenu;

/// <summary>The five slots that hold the parts to be given away.</summary>
public sealed class Slots : Component
{
    public required IReadOnlyList<MarketWeaponPart> list { get; init; }
    public required Sprite emptyMark { get; init; }

    public Action? OnCountChanged { get; set; }

    /// <param name="giveBack">Gets the stock index of each part that the player takes out again.</param>
    public void Initialize(Action<int> giveBack)
    {
        foreach (var slot in list)
            slot.OnPointerClick = _ => OnSelectionChanged(slot, giveBack);
    }

    /// <summary>
    /// Nothing is given back here: Stock has already refilled its list for the new grade, so the
    /// old indices no longer apply.
    /// </summary>
    public void Prepare(int grade)
    {
        foreach (var slot in list)
        {
            slot.gradeBg.Sprite = slot.gradeIcons.GetSpriteBy(grade);
            Clear(slot);
        }

        OnCountChanged?.Invoke();
    }

    public bool CanAccept() => list.Any(IsEmpty);

    /// <summary>The parts in the filled slots.</summary>
    public IReadOnlyList<Part> Given => [.. list.Where(slot => !IsEmpty(slot)).Select(slot => slot.Part)];

    public void Add(MarketWeaponPart item)
    {
        // Throws when no slot is empty, so callers must check CanAccept first, as Stock does.
        var slot = list.First(IsEmpty);
        slot.Show(item.id, item.partType);
        slot.stockIndex = item.index;
        OnCountChanged?.Invoke();
        Log.Info($"Click on: i={item.index}, count={item.countValue} [{item.id}:{item.partType}]");
    }

    static bool IsEmpty(MarketWeaponPart slot) => slot.stockIndex == MarketWeaponPart.Empty;

    void Clear(MarketWeaponPart slot)
    {
        slot.ShowEmpty(emptyMark);
        slot.stockIndex = MarketWeaponPart.Empty;
    }

    void OnSelectionChanged(MarketWeaponPart slot, Action<int> giveBack)
    {
        if (IsEmpty(slot))
            return;
        // Must precede Clear, which overwrites the index.
        giveBack(slot.stockIndex);
        Clear(slot);
        OnCountChanged?.Invoke();
        Metrics.Instance.WithdrawPart(slot.AsString());
    }
}
