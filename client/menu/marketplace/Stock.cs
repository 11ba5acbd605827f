namespace Kestrane.MainMenu;

/// <summary>The owned parts of one grade, less those that lie in the exchange slots.</summary>
public sealed class Stock : Component
{
    static readonly int[] needCmlLvlForGrade = [1, 1, 1, 3, 5];
    static readonly string[] TabKeys = ["COMMON", "ADVANCED", "RARE", "VERY_RARE"];

    const float UsedUpOpacity = 0.35f;

    int maxGrade;

    public required Toolbar toolbar { get; init; }

    /// <summary>What each tab of the toolbar shows besides its caption.</summary>
    public required IReadOnlyList<SelectGradeBtn> gradeButtons { get; init; }

    public required SelectionList<MarketWeaponPart> list { get; init; }
    public required Slots slots { get; init; }
    public required Label warning { get; init; }
    public required GradeIcons gradeIcons { get; init; }

    public Action<int>? OnGradeSwitched { get; set; }

    public void Initialize()
    {
        foreach (var (tab, key) in TabKeys.Index())
        {
            toolbar.Setup(tab, () => SwitchOpt(tab), Loc.GetText(key));
            gradeButtons[tab].grade.Sprite = gradeIcons.GetSpriteBy(GradeOf(tab));
        }

        list.OnSelectionChanged = OnSelectionChanged;
    }

    public void OnEnter(int newMaxGrade, int selectedGrade)
    {
        maxGrade = newMaxGrade;
        SwitchOpt(selectedGrade - WeaponGrade.Common);
        foreach (var (tab, button) in gradeButtons.Index())
            button.block.SetActive(GradeOf(tab) > maxGrade);
    }

    public void TakeBack(int index) => ChangeCount(list.ItemByIndex(index), 1);

    static int GradeOf(int tab) => tab + WeaponGrade.Common;

    /// <summary>
    /// A part whose last copy lies in a slot keeps its place, only faded: were it hidden, the grid would close up
    /// under the pointer, and the next click would take another part.
    /// </summary>
    static void ChangeCount(MarketWeaponPart item, int change)
    {
        item.SetCount(Math.Max(item.countValue + change, 0));
        item.interactable = item.countValue > 0;
        item.Rect.Opacity = item.interactable ? 1 : UsedUpOpacity;
    }

    void SwitchOpt(int tab)
    {
        var grade = GradeOf(tab);
        toolbar.SetActive(tab);
        list.OnHide();
        if (grade > maxGrade)
            warning.Text = Loc.GetTextFormat("WARN_EXCHANGE_OF_THIS_GRADE_UNAVAILABLE", needCmlLvlForGrade[grade]);
        else
            FillList(grade);
        OnGradeSwitched?.Invoke(grade);
    }

    void FillList(int grade)
    {
        foreach (var part in Game.pData.parts.Where(part => KsData.data.weapon[part.weaponUid].grade == grade))
        {
            var item = list.AddItem(part.weaponUid);
            item.Show(part.weaponUid, part.type);
            item.SetCount(part.count);
        }

        warning.Text = list.Count == 0 ? Loc.GetText("WARN_NO_PARTS_OF_THIS_GRADE") : "";
    }

    void OnSelectionChanged(MarketWeaponPart item)
    {
        if (!slots.CanAccept())
            return;
        slots.Add(item);
        ChangeCount(item, -1);
        Metrics.Instance.PutPart(item.AsString());
    }
}

/// <summary>The insignia of a grade's tab, and the lock shown while the grade cannot be exchanged.</summary>
public sealed record SelectGradeBtn(Image grade, Node block);
