/*
 * Builds the mercenary's details page from two panels along the screen's sides and leaves the
 * middle free. The left one holds stats, description, rank progress and weapon, the right one the
 * talent tree. Build wires the two weapon buttons to the routing itself, while the rank button
 * goes to CharacterDetails along with the labels and images.
 */
using Kestrane.MainMenu;
using static Kestrane.Assets.MenuKit;

namespace Kestrane.Assets;

/// <summary>Builds the details screen: two side panels, with the mercenary's model between them.</summary>
public static class DetailsLayout
{
    const float SideWidth = 350;
    const float WeaponHeight = 76;
    const float TokenSize = 28;
    const float PulseScale = 1.03f;

    public static CharacterDetails Build(MenuParts menu)
    {
        // Each panel gets its width before AlongLeft or AlongRight, since these keep the current
        // width and stretch only the height. On the right, the panel's edges end up at -margin -
        // 350 and -margin from the parent's right side.
        var page = Page("Details",
            Panel(
                CharacterStats(out var stats),
                Divider(),
                Text(out var desc, Theme.Body.In(Theme.Muted).Wrapped),
                Spacer(),
                Well(
                    Row(Icon("Ui/star", color: Theme.Accent),
                        Text(MainMenuTextController.rankInBarracks, Theme.Heading),
                        Text(out var rank, Theme.Heading.In(Theme.Accent)).Grow(),
                        Text(out var parts, Theme.Heading),
                        Icon(out var token, TokenSize)),
                    Bar(out var progress),
                    Button(out var raiseRank, Theme.Primary, Loc.GetText("RANK_RAISE"), "Ui/upgrade")),
                Row(Theme.Medium,
                    Group(Picture(out var grade).Stretch(), Picture(out var weapon, fit: Fit.Inside).Stretch(Theme.Gap))
                        .On(Theme.WellPlate).Height(WeaponHeight).Width(SideWidth / 2).Clickable(out var weaponIconBtn),
                    Column(
                        Text(out var weaponName, Theme.Heading.Centered),
                        Button(out var weaponsBtn, Theme.Secondary.Small, MainMenuTextController.weapon))
                    .Grow()))
            .Width(SideWidth).AlongLeft(BelowHeader),
            TalentsLayout.Tree(out var talents).Width(SideWidth).AlongRight(BelowHeader));

        // The weapon's picture and the button beside it lead to the same place. The routing is
        // read here, so it must be in menu before Build runs.
        weaponIconBtn.SetOnClick(menu.routing.OnWeaponClick);
        weaponsBtn.SetOnClick(menu.routing.OnWeaponClick);
        // The expFiller is the bar's inner image, not the bar component. Filling raiseScaled also
        // adds the ScaledImage to the rank button's node.
        return page.Appearing().Hidden().Add(new CharacterDetails
        {
            rankText = rank,
            desc = desc,
            expFiller = progress.image,
            raiseRank = raiseRank.button,
            raiseScaled = raiseRank.Node.Add(new ScaledImage { to = PulseScale, pause = 0.5f }),
            partsText = parts,
            token = token,
            stats = stats,
            weaponIcon = weapon,
            weaponName = weaponName,
            gradeIcon = grade,
            gradeIcons = Catalogs.Grades,
            charTokens = Catalogs.Tokens,
            modal = menu.modal,
            abilitiesView = talents,
            statsModifier = menu.statsModifier,
        });
    }
}
