/*
 * Builds the home screen as one hidden page and wires its controls into a MainScreen. Build lays
 * out a left column, a right column and a notice column at the bottom over the orbit node. The
 * private helpers return a node to place and pass the controls or controller inside it back
 * through out parameters. Build reads the heal window and stats modifier from MenuParts as it
 * runs, so those must exist before it is called. The item chooser dialog is nested inside the
 * loadout panel, so it belongs to this page as well.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The home screen: the mercenary's papers on the left, the way into battle on the right.</summary>
static class HomeLayout
{
    /// <summary>
    /// Shared by the left and right columns, which keeps the screen symmetrical.
    /// </summary>
    const float SideWidth = 300;
    const float SlotHeight = 96;
    /// <summary>
    /// Width of the bottom column, which the wound timer and the battle notice share.
    /// </summary>
    const float NoticeWidth = 280;

    /// <param name="orbit">Fills the screen behind the panels and takes the drags.</param>
    public static MainScreen Build(MenuParts menu, Node orbit, Character3D character3D, LootboxOpenerScreen opener) =>
        Page("Home",
            orbit,
            Column(Theme.Medium,
                Panel(MenuKit.CharacterStats(out var stats),
                    Group().Height(0),
                    Button(out var details, Theme.Secondary, Loc.GetText("M_DETAILS"), "Ui/person")),
                Spacer(),
                Panel(Section(MainMenuTextController.weapon),
                    WeaponCard(out var weaponIcon, out var weaponName, out var grade).Clickable(out var weaponBtn)))
                .Width(SideWidth).AlongLeft(MenuKit.BetweenBars),
            Column(Theme.Medium,
                Bonus(out var bonus),
                Spacer(),
                Button(out var multiplayer, Theme.Secondary, Loc.GetText("M_MULTIPLAYER"), "Ui/team"),
                Items(out var selectItem),
                Button(out var toBattle, Theme.Primary.Large, Loc.GetText("M_FIGHT"), "Ui/battle"))
                .Width(SideWidth).AlongRight(MenuKit.BetweenBars),
            Column(MenuKit.WoundTimer(out var injuryTimer), InBattleNotice().Ref(out var inBattle))
                .Width(NoticeWidth).At(Anchor.Bottom, 0, MenuKit.BetweenBars.Bottom))
        .Appearing().Hidden()
        .Add(new MainScreen
        {
            selectItem = selectItem,
            healWindow = menu.healWindow,
            lootboxOpener = opener,
            multiplayerBtn = multiplayer,
            toBattle = toBattle,
            details = details,
            weaponBtn = weaponBtn,
            weaponIcon = weaponIcon,
            weaponName = weaponName,
            gradeImage = grade,
            gradeIcons = Catalogs.Grades,
            character3D = character3D,
            injuryTimer = injuryTimer,
            inBattleWnd = inBattle,
            characterStats = stats,
            statsModifier = menu.statsModifier,
            bonus = bonus,
        });

    /// <summary>
    /// The grade picture is listed first and stretched over the card, so the name and the weapon
    /// picture, which come later, are drawn on top of it.
    /// </summary>
    static Node WeaponCard(out Image icon, out Label name, out Image grade) =>
        Card(Picture(out grade).Stretch(1),
            Row(Text(out name, Theme.Heading).Grow(), Icon("Ui/edit", Theme.Wide, Theme.Muted)),
            Picture(out icon, fit: Fit.Inside).Height(80));

    /// <summary>
    /// The box icon is looked up by its uid once, while the page is built. The timer label starts
    /// empty and goes to BonusLootbox along with the button.
    /// </summary>
    static Node Bonus(out BonusLootbox bonus) =>
        bonus = Panel(
            Row(Picture(Boxes.BoxAssets.Icons.GetIcon(Quorvel.Common.MetaPolicy.bonusLootboxUid), fit: Fit.Inside)
                    .Size(104, 88),
                Column(
                    Text(Loc.GetText("M_BONUS_BOX"), Theme.Caption.Sized(13).In(Theme.Accent)),
                    Text(out var timer, Theme.Headline),
                    Button(out var takeBonus, Theme.Secondary, MainMenuTextController.openLootbox, "Ui/gift")).Grow()))
        .Pad(Theme.Medium, Theme.Gap)
        .Add(new BonusLootbox { take = takeBonus, timerText = timer });

    /// <summary>
    /// The chooser is created as the panel's last child, so its out variable is already set when
    /// the controller's initializer links both slots to that one window.
    /// </summary>
    static Node Items(out SelectItemController items) =>
        items = Panel(
            Section(Loc.GetText("M_LOADOUT")),
            Row(Slot(out var armor, ItemType.armor, "M_ARMOR_ITEM").Named("armorSlot"),
                Slot(out var ammunition, ItemType.ammunition, "M_AMMO_ITEM").Named("dmgSlot")),
            HomeDialogs.ItemChooser(out var chooser))
        .Add(new SelectItemController { armorSlot = armor, dmgSlot = ammunition, itemSelectionWindow = chooser });

    /// <summary>
    /// ItemSlot is created with new and not added to the node as a component, so it travels through
    /// the out parameter while the node is returned for the caller to name and place.
    /// </summary>
    static Node Slot(out ItemSlot slot, ItemType type, string captionKey)
    {
        // The item icon and the plus mark hang from the same top anchor and overlap. Both go to
        // the slot object, so that it can show one in place of the other.
        var node = Group(
            Icon(out var icon, 58).At(Anchor.Top, 0, -Theme.Gap),
            Icon("Ui/plus", 28, Theme.Faint).At(Anchor.Top, 0, -Theme.Loose).Ref(out var emptyMark),
            Text(out var count, Theme.Body.Bold).At(Anchor.TopRight, -Theme.Gap, -Theme.Tight),
            Text(Loc.GetText(captionKey), Theme.Caption.Centered).At(Anchor.Bottom, 0, Theme.Gap))
        .On(Theme.CardPlate).Height(SlotHeight).Grow().Clickable(out var button);
        slot = new ItemSlot { type = type, button = button, icon = icon, count = count, emptyMark = emptyMark };
        return node;
    }

    /// <summary>
    /// Starts hidden; Build keeps a reference to the whole panel and gives it to MainScreen as
    /// inBattleWnd.
    /// </summary>
    static Node InBattleNotice() =>
        Panel(Row(Icon("Ui/battle", color: Theme.Ally), Text(Loc.GetText("IN_BATTLE"), Theme.Headline))
            .Justify(Align.Center)).Hidden();
}
