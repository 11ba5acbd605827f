/*
 * Gathers what the player sees before a battle. Initialize attaches the handlers and loads the
 * saved items, and must run before Show, which rebuilds the screen from the profile at each visit.
 * The static bonusLootboxReady and drop let other code leave news while the screen is hidden, for
 * the next Show to pick up. CheckMercState can be called by itself when only the mercenary's
 * condition has changed.
 */
namespace Kestrane.MainMenu;

/// <summary>The home screen: the selected mercenary, what he takes into battle, the free box and the way in.</summary>
public sealed class MainScreen : Component
{
    const float GradeFrameAlpha = 0.7f;

    /// <summary>
    /// Static values outlive any one screen, so they are reset at shutdown to keep a pending drop
    /// from leaking into a later start.
    /// </summary>
    static MainScreen() => Host.AtShutdown(() => (bonusLootboxReady, drop) = (false, null));

    public static bool bonusLootboxReady { get; set; }

    /// <summary>The drop of a level-up, played the next time the screen is shown.</summary>
    public static List<BoxItem>? drop { get; set; }

    public required SelectItemController selectItem { get; init; }
    public required HealWindow healWindow { get; init; }
    public required LootboxOpenerScreen lootboxOpener { get; init; }
    public required ButtonView multiplayerBtn { get; init; }
    public required ButtonView toBattle { get; init; }
    public required ButtonView details { get; init; }
    public required Button weaponBtn { get; init; }
    public required Image weaponIcon { get; init; }
    public required Label weaponName { get; init; }
    public required Image gradeImage { get; init; }
    public required GradeIcons gradeIcons { get; init; }
    public required Character3D character3D { get; init; }
    public required InjuryTimer injuryTimer { get; init; }
    public required Node inBattleWnd { get; init; }
    public required TMCharacterStats characterStats { get; init; }
    public required StatsModifier statsModifier { get; init; }
    public required BonusLootbox bonus { get; init; }

    static PlayerData.Mercenary Merc => Game.pData.SelectedMercenary();

    public void Initialize()
    {
        injuryTimer.timerButton.SetOnClick(OnHealClick);
        selectItem.Initialize();
        bonus.Initialize();
    }

    public void Show()
    {
        var cd = KsData.data.character[Merc.uid];
        characterStats.ShowModified(cd, statsModifier.CreatePers(cd, new TalentTree(Merc.learnedTree)).stats);
        character3D.Setup();
        CheckMercState();
        Node.SetActive(true);
        // Refreshes both slots, and empties one whose item has run out since the last visit.
        selectItem.Setup();
        ShowWeapon(KsData.data.weapon[Game.pData.SelectedWeapon().uid]);
        PlayLevelUp();
        bonus.OnEnter(Game.pData.bonusOpenedTime, bonusLootboxReady);
    }

    public void Hide() => Node.SetActive(false);

    public void CheckMercState()
    {
        inBattleWnd.SetActive(Merc.InBattle);
        // A mercenary in battle gets null, which stops the countdown, so the battle notice and the
        // injury timer are not set to show together.
        injuryTimer.Setup(Merc.InBattle ? null : Game.procManager.GetRecoveryProcessFor(Merc.slot));
    }

    public void OnRecovered() => injuryTimer.Stop();

    /// <summary>Closes the screen's open window, and tells whether there was one.</summary>
    public bool HandleEscape()
    {
        if (selectItem.itemSelectionWindow.Node.ActiveSelf)
            selectItem.itemSelectionWindow.Hide();
        else if (healWindow.Node.ActiveSelf)
            healWindow.Hide();
        else
            return false;
        return true;
    }

    void OnHealClick()
    {
        Metrics.Instance.OnHealClick();
        healWindow.Show(Merc);
    }

    void ShowWeapon(WeaponData weapon)
    {
        var color = gradeIcons.colors[weapon.grade];
        weaponIcon.Sprite = KsData.weaponList[weapon].icon;
        (weaponName.Text, weaponName.Color) = (weapon.name, color);
        (gradeImage.Sprite, gradeImage.Color) = (gradeIcons.sprite, color.WithAlpha(GradeFrameAlpha));
        gradeImage.Enabled = weapon.grade != WeaponGrade.Basic;
    }

    void PlayLevelUp()
    {
        if (drop is not { } items)
            return;

        // Cleared before the opener is called, so that a drop plays once and showing the screen
        // again does not repeat it.
        drop = null;
        lootboxOpener.Ev_OnLootboxOpened(LootboxData.lvlStartId, items);
    }
}
