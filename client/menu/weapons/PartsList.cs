/*
 * Shows what a weapon needs for its assembly, or the countdown when that assembly is already
 * running. Show asks the process manager first and picks one of the two views, and the slot offers
 * the button or the timer to match.
 */
namespace Kestrane.MainMenu;

/// <summary>The parts that a weapon still to be assembled needs, and the slot that assembles it.</summary>
public sealed class PartsList : Component
{
    const float OwnedIconAlpha = 0.8f;
    const float MissingIconAlpha = 0.35f;

    static readonly Color MissingCount = new(1, 0, 0, 0.45f);
    static readonly Color MissingName = new(1, 1, 1, 0.4f);

    public required IReadOnlyList<MarketWeaponPart> list { get; init; }
    public required WeaponProductionSlot slot { get; init; }

    public void Show(WeaponData wd)
    {
        Node.SetActive(true);
        if (Game.procManager.GetWeaponProduction(wd.myId) is { } process)
        {
            ShowCountdown(process.timeLeft, process.duration);
            return;
        }

        // Zip stops at the shorter list, so rows without a part are not touched below and would
        // keep the previous weapon's part. With four parts and six rows, the last two stay hidden.
        HideParts();
        slot.OnProcessComplete();
        slot.Offer(wd);
        foreach (var (item, part) in list.Zip(wd.parts))
            ShowPart(item, part);
    }

    public void ShowCountdown(float timeLeft, float duration)
    {
        HideParts();
        // Clears the warning and disables the button that an earlier weapon may have left.
        slot.OfferNothing();
        slot.SetupAndStart(timeLeft, duration);
    }

    public void Hide() => Node.SetActive(false);

    static void ShowPart(MarketWeaponPart item, WeaponPartData part)
    {
        item.Show(part.weaponId, part.type);
        item.SetCount(AssemblyRules.OwnedCount(part));
        // The count and the grade are read back from the row, so Show and SetCount come first.
        var owned = item.countValue > 0;
        item.count.Color = owned ? Color.White : MissingCount;
        item.weaponName.Color = owned ? Color.White : MissingName;
        // The icon keeps its grade's colour either way; a missing part is only fainter.
        var gradeColor = item.gradeIcons.colors[item.Source.grade];
        item.icon.Color = gradeColor.WithAlpha(owned ? OwnedIconAlpha : MissingIconAlpha);
        item.Node.SetActive(true);
    }

    void HideParts()
    {
        foreach (var item in list)
            item.Node.SetActive(false);
    }
}
