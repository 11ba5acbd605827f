/*
 * Presents one weapon's figures, both as they are by basic proficiency and as the selected
 * mercenary would have them. SetWeaponInfo fills the stats, the compatibility and the curves; the
 * compare button flips a flag, runs SetWeaponInfo again for the same weapon and swaps the panels.
 * Initialize comes first, and OnEnter puts the screen back into its plain state.
 */
namespace Kestrane.MainMenu;

/// <summary>The numbers and curves of the weapon on show, alone or beside those of an owned weapon.</summary>
public sealed class WeaponReadout : Component
{
    const float ReferenceAccuracy = 0.85f;

    /// <summary>
    /// Kept so that the compare button can redraw the weapon; null until SetWeaponInfo is first
    /// called.
    /// </summary>
    WeaponData? shown;

    public required WeaponStats stats { get; init; }
    public required MainWeaponStats mainStats { get; init; }
    public required WeaponCompatability compatability { get; init; }
    public required CurveDrawer curveDrawer { get; init; }

    /// <summary>The mercenary's own curve, where his proficiency changes it.</summary>
    public required Polyline line2 { get; init; }

    public required Color normalColor { get; init; }
    public required Color buffedColor { get; init; }
    public required Color debuffedColor { get; init; }
    public required ButtonView compareBtn { get; init; }
    public required WeaponCompareView weaponCompare { get; init; }
    public required TranslateItems textAnim { get; init; }
    public required WeaponSelector ws { get; init; }

    public bool compared { get; private set; }

    public void Initialize()
    {
        // Adds a handler, so Initialize should run once: with two, a single click would toggle the
        // comparison twice.
        compareBtn.OnClick += OnCompareClick;
        textAnim.SetStartPos();
        mainStats.Initialize();
        compatability.Initialize();
    }

    public void OnEnter()
    {
        // Changes only the flag. The curves follow it at the next SetWeaponInfo.
        compared = false;
        compareBtn.Text = Loc.GetText("M_COMPARE_WITH");
        weaponCompare.Hide();
        textAnim.OnEnter();
        // Several copies of a weapon share a uid, so Distinct offers each weapon once.
        weaponCompare.OnEnterToWeaponSelectionScreen(Game.pData.ShownWeapons().Select(copy => copy.uid).Distinct());
    }

    public void SetWeaponInfo(WeaponData wd)
    {
        shown = wd;
        var basic = Proficiency.Basic.DamageOf(wd);
        // Null when the player owns no copy; the durability below then reads as full. With several
        // copies, the first one found gives the figure.
        var firstCopy = Game.pData.weapons.Find(copy => copy.uid == wd.myId);
        stats.SetWeaponStats(wd);
        stats.SetDamage(basic.Min, basic.Max);
        stats.SetDurability(firstCopy?.durability ?? wd.durability, wd.durability);

        var proficiency = Proficiency.Of(Game.pData.SelectedMercenary().uid, wd.myId);
        var own = proficiency.DamageOf(wd);
        mainStats.Setup(wd, own.Min, own.Max, proficiency.XAccuracy);
        // The difference of the average damages: a basic 20 to 30 against an own 22 to 34 is 25
        // against 28, so 3. A negative result means that the mercenary does worse than basic.
        compatability.Setup(proficiency, Mean(own) - Mean(basic));
        compatability.SetIsLargeCaliber(wd.oneShot);
        UpdateCurve(wd, proficiency);
    }

    static float Mean((float Min, float Max) damage) => (damage.Min + damage.Max) / 2;

    void UpdateCurve(WeaponData wd, Proficiency proficiency)
    {
        // Beside another weapon the curve uses the basic proficiency's accuracy; alone it uses the
        // fixed reference.
        curveDrawer.DrawCurve(wd.accuracy, compared ? Proficiency.Basic.XAccuracy : ReferenceAccuracy, normalColor);
        // Basic proficiency also falls to the debuffed colour, but its line is hidden below, so
        // the colour does not show.
        var color = proficiency == Proficiency.Good ? buffedColor : debuffedColor;
        curveDrawer.DrawCurve(wd.accuracy, proficiency.XAccuracy, line2, color);
        line2.Node.SetActive(!compared && proficiency != Proficiency.Basic);
    }

    void OnCompareClick()
    {
        // Flipped before the redraw, because UpdateCurve reads it to choose the accuracy and to
        // hide the second line.
        compared = !compared;
        compareBtn.Text = Loc.GetText(compared ? "M_CANCEL" : "M_COMPARE_WITH");
        if (shown is not null)
            SetWeaponInfo(shown);
        if (compared)
        {
            weaponCompare.Show();
            ws.Hide();
            textAnim.PlayToRight();
        }
        else
        {
            weaponCompare.Hide();
            textAnim.PlayToLeft();
        }
    }
}
