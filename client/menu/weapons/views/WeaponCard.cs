/*
 * Fills a list entry from a weapon's data and leaves its changing state to separate calls. Setup
 * stores the weapon's id, so it must run before uid is read; UpdateState and SetItemDebuffLvl can
 * then be repeated as ownership or the mercenary changes.
 */
namespace Kestrane.MainMenu;

/// <summary>A list entry for one weapon kind: its picture and name in the colour of its grade.</summary>
public abstract class WeaponCard : SelectableItem
{
    const float FrameAlpha = 0.6f;

    public required Image icon { get; init; }
    public required Label weaponName { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required Image gradeImage { get; init; }
    public required Image imageBuff { get; init; }
    public required Sprite buff { get; init; }
    public required Sprite deBuff { get; init; }

    public short uid => (short)id;

    /// <summary>
    /// Read during Setup, so an override that changes later shows only after another Setup.
    /// </summary>
    protected virtual float NameAlpha => 1;

    public void Setup(WeaponData wd)
    {
        var color = gradeIcons.colors[wd.grade];
        id = wd.myId;
        icon.Sprite = KsData.weaponList[wd].icon;
        (weaponName.Text, weaponName.Color) = (wd.name, color.WithAlpha(NameAlpha));
        (gradeImage.Sprite, gradeImage.Color) = (gradeIcons.sprite, color.WithAlpha(FrameAlpha));
        gradeImage.Enabled = wd.grade != WeaponGrade.Basic;
    }

    public virtual void UpdateState(bool assembled) => icon.Color = Tints.DimmedUnless(assembled);

    public void SetItemDebuffLvl(Proficiency proficiency)
    {
        imageBuff.Sprite = proficiency == Proficiency.Good ? buff : deBuff;
        // Basic proficiency shows no mark, so the deBuff sprite assigned to it above stays hidden.
        imageBuff.Node.SetActive(proficiency != Proficiency.Basic);
    }
}
