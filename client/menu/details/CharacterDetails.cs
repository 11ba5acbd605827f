/*
 * Fills the detail panel of the selected mercenary. Merc and Character look the selection up again
 * at each use, so the refresh methods take no argument and show whoever is selected at that
 * moment. Show fills all the parts before it activates the node, while a raised rank redraws only
 * what depends on the rank. A click on the rank button leads through a confirmation to a
 * TryToRaiseMercRank signal; the rank is not changed here. Initialize must run first, as it gives
 * that button its handler.
 */
namespace Kestrane.MainMenu;

/// <summary>The selected mercenary's rank, weapon, stats and talents.</summary>
public sealed class CharacterDetails : Component
{
    const string ShortColor = "FF0000";
    const string EnoughColor = "38CF38";

    /// <summary>The keys of the descriptions, by character id.</summary>
    public static readonly IReadOnlyList<string> descKeys =
    [
        "SCOUT_DESC", "SABOTEUR_DESC", "STORMTROOPER_DESC", "SPECIALIST_DESC", "PHANTOM_DESC", "SNIPER_DESC",
        "GUNNER_DESC", "PARTISAN_DESC", "HUNTER_DESC", "SERGEANT_DESC", "JAEGER_DESC",
    ];

    public required Label rankText { get; init; }
    public required Label desc { get; init; }
    public required Image expFiller { get; init; }
    public required Button raiseRank { get; init; }
    public required ScaledImage raiseScaled { get; init; }
    public required Label partsText { get; init; }
    public required Image token { get; init; }

    /// <summary>It also shows the mercenary's name and class.</summary>
    public required TMCharacterStats stats { get; init; }

    public required Image weaponIcon { get; init; }
    public required Label weaponName { get; init; }
    public required Image gradeIcon { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required CharTokens charTokens { get; init; }
    public required ModalWindow modal { get; init; }
    public required AbilitiesScreen abilitiesView { get; init; }
    public required StatsModifier statsModifier { get; init; }

    static PlayerData.Mercenary Merc => Game.pData.SelectedMercenary();

    static CharacterData Character => KsData.data.character[Merc.uid];

    /// <summary>
    /// Only the available count is coloured, and an exact match counts as enough: 10 of 10 is
    /// green, 9 of 10 is red.
    /// </summary>
    public static string GetPartsCountText(int available, int need, string delimeter) =>
        $"<color=#{(available < need ? ShortColor : EnoughColor)}>{available}</color>{delimeter}{need}";

    public void Initialize() => raiseRank.SetOnClick(OnRaiseRankClick);

    public void Show()
    {
        desc.Text = Loc.GetText(descKeys[Character.myId]);
        ShowWeapon(KsData.data.weapon[Game.pData.SelectedWeaponFor(Merc).uid]);
        UpdateStats();
        abilitiesView.Show(Merc);
        UpdateRankBar();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// Reads the new rank from the profile, so call it after the profile has been updated. A hidden
    /// panel is skipped because Show redraws all of this anyway. The weapon and the description
    /// stay as they are, since neither is looked up by rank.
    /// </summary>
    public void UpdateAfterMercRankIsRaised()
    {
        if (!Node.ActiveInHierarchy)
            return;

        UpdateRankBar();
        UpdateStats();
        abilitiesView.UpdateAvailability(Merc.rank);
    }

    void ShowWeapon(WeaponData weapon)
    {
        weaponIcon.Sprite = KsData.weaponList[weapon].icon;
        weaponName.Text = weapon.name;
        gradeIcon.Sprite = gradeIcons.GetSpriteBy(weapon.grade);
        gradeIcon.Enabled = weapon.grade != WeaponGrade.Basic;
    }

    void UpdateStats()
    {
        // The stats shown include the learned talents, so they have to be rebuilt from the tree
        // instead of being read from the character data.
        var pers = statsModifier.CreatePers(Character, new TalentTree(Merc.learnedTree));
        stats.ShowModified(Character, pers.stats);
    }

    void UpdateRankBar()
    {
        var canGrow = Merc.rank < MetaPolicy.maxRank;
        // Parts are counted per grade and not per mercenary, so mercenaries whose grades map to
        // the same parts grade draw on one stock.
        var grade = MetaPolicy.RankPartsGrade(Character.grade);
        var (owned, need) = (Game.pData.mercParts[grade], KsData.meta.PartsForRank(Merc.rank));

        rankText.Text = $"{Merc.rank}";
        partsText.Node.SetActive(canGrow);
        partsText.Text = GetPartsCountText(owned, need, " / ");
        token.Node.SetActive(canGrow);
        token.Sprite = charTokens.GetSprite(grade);
        // Testing for enough parts first caps the bar at 1 and keeps a need of 0 out of the
        // division. The cast avoids integer division: 30 of 40 gives 0.75, not 0.
        expFiller.FillAmount = owned >= need ? 1 : owned / (float)need;
        raiseRank.Interactable = raiseScaled.Enabled = canGrow && owned >= need;
    }

    void OnRaiseRankClick()
    {
        // Taken before the dialog opens, so that the confirmation raises the mercenary who was
        // clicked even if the selection has changed by then.
        var slot = Merc.slot;
        Metrics.Instance.OnRaiseRankClick();
        modal.Choice(Loc.GetText("Q_RAISE_MERC_RANK"), () => Signals.Get<TryToRaiseMercRank>().Dispatch(slot));
    }
}
