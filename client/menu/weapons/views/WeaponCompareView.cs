/*
 * Lets the player pick a second weapon and shows its values and accuracy curve for the selected
 * mercenary. OnEnterToWeaponSelectionScreen fills the list, Show opens it without a curve, and a
 * click on an item reveals the values and draws the line. Hide clears the selection and the values
 * again.
 */
namespace Kestrane.MainMenu;

/// <summary>The second weapon of a comparison: the list it is picked from, its values and its curve.</summary>
public sealed class WeaponCompareView : Component
{
    public required WeaponScrollList scrollList { get; init; }
    public required Polyline line { get; init; }
    public required CurveDrawer curveDrawer { get; init; }
    public required Color secondWeaponColor { get; init; }

    /// <summary>Holds the name and the six values.</summary>
    public required Node values { get; init; }

    public required Label weaponName { get; init; }
    public required Label damageValue { get; init; }
    public required Label armorPenetrationValue { get; init; }
    public required Label rangeValue { get; init; }
    public required Label magazineValue { get; init; }
    public required Label initiativeValue { get; init; }
    public required Label durabilityValue { get; init; }

    static PlayerData.Mercenary Merc => Game.pData.SelectedMercenary();

    /// <summary>
    /// Marks and group headings are worked out here for the mercenary selected now; another one
    /// needs a new call, or they would still describe the first.
    /// </summary>
    public void OnEnterToWeaponSelectionScreen(IEnumerable<short> ownedWeapons)
    {
        scrollList.Fill(ownedWeapons, OnWeaponItemClick);
        foreach (var item in scrollList.list)
            item.SetItemDebuffLvl(Proficiency.Of(Merc.uid, item.uid));
        foreach (var group in scrollList.groups)
            group.Setup(group.category, KsData.data.FromMyGroup(group.category, Merc.uid));
    }

    public void Show()
    {
        scrollList.OpenOnly(Game.pData.SelectedWeapon().uid);
        // No second weapon is picked yet, so its line stays hidden until OnWeaponItemClick turns
        // it on.
        line.Node.SetActive(false);
        Node.SetActive(true);
    }

    public void Hide()
    {
        scrollList.HideSelection();
        SetStatsActive(false);
        Node.SetActive(false);
    }

    void OnWeaponItemClick(WeaponItem item)
    {
        scrollList.SetActiveUnder(item);
        SetStatsActive(true);
        SetWeaponInfo(KsData.data.weapon[item.uid]);
    }

    void SetStatsActive(bool active)
    {
        values.SetActive(active);
        line.Node.SetActive(active);
    }

    void SetWeaponInfo(WeaponData wd)
    {
        // The level scales damage and accuracy and also indexes debuffColors, which has entries
        // for 0 to 2 only.
        var proficiency = Proficiency.Of(Merc.uid, wd.myId);
        var (min, max) = proficiency.DamageOf(wd);
        weaponName.Text = wd.name;
        damageValue.Text = WeaponText.Damage(min, max);
        damageValue.Color = WeaponCompatability.debuffColors[proficiency.Level];
        armorPenetrationValue.Text = $"{wd.armorPenetration}";
        rangeValue.Text = wd.range.ToText();
        magazineValue.Text = WeaponText.Magazine(wd.magazine);
        initiativeValue.Text = $"{wd.initiative}";
        // A kind of weapon is compared, not an owned copy, so no wear is looked up and the
        // durability is shown as full.
        durabilityValue.Text = $"{WeaponText.WholePercent}%";
        // Passing this view's own line keeps the curve drawer's default line untouched, so both
        // curves can be seen together.
        curveDrawer.DrawCurve(wd.accuracy, proficiency.XAccuracy, line, secondWeaponColor);
    }
}
