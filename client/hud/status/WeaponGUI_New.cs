/*
 * Turns the magazine into a count of shots and shows it, with an extra label at zero and no count
 * for an unlimited magazine. The last count is kept, so that repeated Setup calls rewrite the text
 * only on a change.
 */
namespace Kestrane.UI;

/// <summary>The weapon view that counts the shots left in the magazine.</summary>
public sealed class WeaponGUI_New : WeaponUI
{
    public const float SelectedScale = 0.8f;

    const float UnselectedScale = 0.7f;
    const float UnselectedAlpha = 0.7f;

    int? shownShots;

    public required Label ammoText { get; init; }
    public required Label noAmmoText { get; init; }
    public required Color okColor { get; init; }
    public required Color endingColor { get; init; }

    public override void Setup(Weapon w, ActionPoint ap)
    {
        var magazine = w.magazine;
        // Whole shots only: 7 rounds at 3 a shot give 2. Null stands for unlimited and hides both
        // labels.
        int? shots = magazine.Unlimited ? null : magazine.Ammo / magazine.AmmoPerShot;
        weaponName.Text = w.name;
        ammoText.Node.SetActive(shots is not null);
        noAmmoText.Node.SetActive(shots == 0);
        // An unlimited first weapon matches the initial null and leaves the text unset, but its
        // label is hidden.
        if (shots == shownShots)
            return;

        shownShots = shots;
        ammoText.Text = "x" + shots;
        ammoText.Color = shots > 0 ? okColor : endingColor;
    }

    public override void SetSelected(bool value)
    {
        this.Rect.Scale = value ? SelectedScale : UnselectedScale;
        weaponIcon.Color = Color.White.WithAlpha(value ? 1 : UnselectedAlpha);
    }
}
