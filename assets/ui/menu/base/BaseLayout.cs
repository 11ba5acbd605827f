/*
 * Builds the base screen: a row of tabs, one for each building, over a large picture and a panel
 * with the level, the next level's gains and the upgrade slot. Texts that depend on the chosen
 * building are left empty and go to BaseScreen, which receives them with the pictures.
 */
using Kestrane.MainMenu;
using Quorvel.Common;
using static Kestrane.Assets.MenuKit;

namespace Kestrane.Assets;

/// <summary>Builds the screen of the base's buildings.</summary>
public static class BaseLayout
{
    const float PanelWidth = 400;
    /// <summary>
    /// Pips puts 3 units between pips, so n of them take n × 74 - 3: five would need 367 of the
    /// panel's 400, before its padding. Check this when the maximum level changes.
    /// </summary>
    const float PipWidth = 71;

    /// <summary>
    /// Tabs and pictures are matched by position, so this order decides which picture belongs to
    /// which tab. A building added here also needs an entry in the Shots of BuildingPictures, where
    /// a missing key throws.
    /// </summary>
    static readonly BuildingType[] Buildings =
    [
        BuildingType.commandCenter, BuildingType.medicalCenter, BuildingType.armory, BuildingType.barracks,
        BuildingType.workshop,
    ];

    public static BaseScreen Build(MenuParts menu) =>
        Page("Base",
            Column(Theme.Medium,
                Tabs(out var toolbar, Buildings.Length),
                Row(Theme.Wide,
                    Group(Picture(out var picture, fit: Fit.Cover).Stretch(1)).On(Theme.PanelPlate).Grow(),
                    Panel(
                        Title(out var title),
                        Text(out var description, Theme.Body.In(Theme.Muted).Wrapped),
                        Divider(),
                        Text(out var level, Theme.Heading),
                        Pips(out var levelBar, MetaPolicy.maxBuildLvl, PipWidth),
                        Well(
                            Section(Loc.GetText("BASE_NEXT_LEVEL")),
                            Text(out var nextLevel, Theme.Heading.In(Theme.Good).Centered.Wrapped).Grow())
                        .Grow(),
                        Text(out var warning, Theme.Body.In(Theme.Bad).Centered.Wrapped),
                        UpgradeSlot(out var upgrade, out var caption, menu.modal))
                    .Gap(Theme.Medium).Width(PanelWidth))
                .AlignItems(Align.Stretch).Grow())
            .Stretch(BetweenBars))
        .Appearing().Hidden()
        .Add(new BaseScreen
        {
            toolbar = toolbar,
            modal = menu.modal,
            title = title,
            description = description,
            level = level,
            levelBar = levelBar,
            nextLvlText = nextLevel,
            upBtnText = caption,
            warnUpComCenter = warning,
            upgrade = upgrade,
            bg = picture,
            bgSprites = [.. Buildings.Select(BuildingPictures.Of)],
        });

    static Node UpgradeSlot(out ProcessSlot slot, out Label caption, ModalWindow modal)
    {
        var column = Column(
            Button(out var upgrade, Theme.Primary).Height(Theme.LargeControlHeight),
            ProcessTimer(out var timer).Height(Theme.LargeControlHeight));
        // The button gives out no label, so it is looked up in its tree. Single throws unless
        // there is exactly one, so a second label inside this button would break the build.
        caption = upgrade.Node.AllInTree<Label>().Single();
        return slot = column.Add(new ProcessSlot { button = upgrade.button, timer = timer, finisher = new(modal) });
    }
}
