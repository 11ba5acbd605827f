/*
 * Turns the items of an opened box into cards and reveals them, animated or at once. Show replaces
 * the old cards, then either completes immediately or hands the cards to the animator, which
 * reports back through OnAnimationComplete. That switch exchanges the skip control for the OK
 * button, so the two are not offered together.
 */
namespace Kestrane.MainMenu;

/// <summary>What a box held, one card for each item.</summary>
public sealed class DropList : Component
{
    const int AdvancedTokens = 2;
    const int RareTokens = 3;

    public required DropListAnimator animator { get; init; }
    public required Template<DroppedItem> template { get; init; }
    public required ScrollView scroll { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required WeaponPartIcons partIcons { get; init; }
    public required CharTokens charTokens { get; init; }
    public required CharacterIcons characterIcons { get; init; }
    public required CurrencyIcons currencyIcons { get; init; }
    public required ButtonView okBtn { get; init; }
    public required Node skip { get; init; }

    public List<DroppedItem> list { get; } = [];

    public bool IsPlaying => animator.IsPlaying;

    public void Show(List<BoxItem> items, bool skipAnimation)
    {
        // The previous cards stay in the list after Hide, so they have to go before new ones are
        // added.
        ClearList();
        list.AddRange(items.Select(CreateRow));
        Node.SetActive(true);
        scroll.ScrollToStart();
        // Must come before the branch below, since both of its paths end in SetComplete(true).
        SetComplete(false);
        if (skipAnimation)
            OnAnimationComplete();
        else
            animator.StartAnimation(list, row => scroll.Reveal(row.Rect), OnAnimationComplete);
    }

    /// <summary>
    /// The animator gives each row its full height and then calls OnAnimationComplete, so the OK
    /// button appears just as after a full run.
    /// </summary>
    public void FinishAnim() => animator.Finish();

    public void Hide()
    {
        // StopAll, unlike Finish, does not call the completion callback, so hiding the list midway
        // does not switch the controls.
        animator.StopAll();
        Node.SetActive(false);
    }

    void ClearList() => list.DiscardAll();

    void OnAnimationComplete() => SetComplete(true);

    void SetComplete(bool complete)
    {
        okBtn.Node.SetActive(complete);
        skip.SetActive(!complete);

        // While the rows grow, a click on them belongs to the skip control behind.
        scroll.Rect.PassesPointer = !complete;
    }

    DroppedItem CreateRow(BoxItem item)
    {
        var row = template.Copy(scroll.Content);
        var name = BoxItem.ToString(item, KsData.data);
        // The meaning of uid depends on the type: the grade for tokens, the currency, the
        // character for a mercenary, and the weapon in the default case.
        switch (item.type)
        {
            case BoxItem.mercPartType:
                row.SetAsAmount(charTokens.GetSprite(item.uid), item.count, Loc.GetText(TokensKey(item.uid)));
                break;
            case BoxItem.currencyType:
                row.SetAsAmount(currencyIcons.GetSpriteBy(item.uid), item.count, Loc.GetText(CurrencyKey(item.uid)));
                break;
            case BoxItem.mercenaryType:
                row.Set(grade: null, characterIcons.GetIcon((byte)item.uid), name);
                break;
            default:
                SetAsWeaponOrPart(row, item, name);
                break;
        }

        return row;
    }

    // Each grade's tokens and each currency look much alike, so the card names them.
    static string TokensKey(int grade) => grade switch
    {
        RareTokens => "DROP_TOKENS_3",
        AdvancedTokens => "DROP_TOKENS_2",
        _ => "DROP_TOKENS_1",
    };

    /// <summary>
    /// Whatever is not hard currency is captioned as soft.
    /// </summary>
    static string CurrencyKey(int currency) => currency == CurrencyType.hard ? "DROP_HARD" : "DROP_SOFT";

    void SetAsWeaponOrPart(DroppedItem row, BoxItem item, string name)
    {
        // A part carries the uid of the weapon it belongs to, so weapons and parts are looked up
        // alike and a part takes its weapon's grade.
        var weapon = KsData.data.weapon[item.uid];
        var grade = gradeIcons.GetSpriteBy(weapon.grade);
        // A basic weapon gets no grade plate. A part keeps its plate whatever the grade, and its
        // item type picks the icon.
        if (item.type == BoxItem.weaponType)
            row.Set(weapon.grade == WeaponGrade.Basic ? null : grade, KsData.weaponList[weapon].icon, name);
        else
            row.Set(grade, partIcons.GetSpriteBy(item.type), name);
    }
}
