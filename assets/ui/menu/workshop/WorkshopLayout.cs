/*
 * Builds the node trees of the workshop page and gives the nodes that change at run time to the
 * components that drive them. Build makes the production and weapons tabs and joins them under one
 * tab bar; WeaponsTab assembles the list, bench, slot, statistics, curve and masters. Bench, Slot,
 * Stats and Masters return a node for the tree and pass their component out as well, so that the
 * tab can hold it. C# evaluates the calls that create the children before the initialiser inside
 * Add, so the out variables are set by the time the component's fields read them.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The workshop's tab bar and its weapons tab: the list, the assembly bench and the data sheet.</summary>
public static class WorkshopLayout
{
    const float TabsWidth = 480;
    const float ListWidth = 310;
    /// <summary>
    /// The accuracy curve takes its width from this, less one Theme.Wide for either side, so the
    /// two change together.
    /// </summary>
    const float SheetWidth = 330;
    const float CurveHeight = 130;
    const float PlateHeight = 170;
    const float PartWidth = 180;
    /// <summary>
    /// Slot also builds the width of its weapon picture from this height, so a change here reaches
    /// beyond the recipe parts.
    /// </summary>
    const float PartHeight = 72;
    const float SlotWidth = 320;
    /// <summary>
    /// Sizes the masters' cards and also the wrench icon of the empty notice.
    /// </summary>
    const float PortraitSize = 64;

    public static WorkshopScreen Build(MenuParts menu)
    {
        // The production tab receives the whole menu, while the weapons tab needs only the modal
        // window, which ends up in the slot's TimerFinisher.
        var production = ProductionLayout.Build(menu);
        var weapons = WeaponsTab(menu.modal);
        // The 2 given to Tabs matches the two pages in the Group, production first and weapons
        // second. A further tab needs the count, the Group and a field of WorkshopScreen changed
        // together.
        return Page("Workshop",
                Column(
                    Row(Tabs(out var tabs, 2).Width(TabsWidth)).Justify(Align.Center),
                    Group(production, weapons).Grow())
                .Stretch(MenuKit.BetweenBars))
            .Appearing().Hidden()
            .Add(new WorkshopScreen { productionTab = production, weaponsTab = weapons, tabs = tabs });
    }

    static WeaponsWorkshopTab WeaponsTab(ModalWindow modal)
    {
        // Built before the outer row because its out variables fill the tab component below. The
        // empty notice is a child of this row, not of the outer one, so it belongs to the bench
        // and the sheet and leaves the category list outside it.
        var details = Row(
            Panel(Bench(out var assembly), Spacer(), Slot(out var slot, modal)).Grow(),
            Panel(
                Stats(out var stats),
                AccuracyCharts.Curve(out var curve, SheetWidth - 2 * Theme.Wide, CurveHeight),
                Section(Loc.GetText("M_MASTERS")),
                Masters(out var masters)).Width(SheetWidth),
            EmptyNotice().Ref(out var emptyNotice));
        return Row(
                Panel(WeaponKit.CategoryList(out var list).Grow())
                    .Pad(WeaponSelectionLayout.ListPadding with { Top = Theme.Gap }).Width(ListWidth),
                details.AlignItems(Align.Stretch).Grow())
            .Named("Assembly").AlignItems(Align.Stretch).Stretch().Appearing().Hidden()
            .Add(new WeaponsWorkshopTab
            {
                scrollList = list,
                stats = stats,
                assembly = assembly,
                curveDrawer = curve,
                slot = slot,
                ownsWellPresenter = masters,
                emptyNotice = emptyNotice,
            });
    }

    /// <summary>
    /// The two rows start empty. RecipePart is passed as a method, not called, so WeaponAssembly
    /// can make part views when it needs them. The assignment has the component as its value, and
    /// that converts to the Node returned here.
    /// </summary>
    static Node Bench(out WeaponAssembly assembly) =>
        assembly = Column(
            WeaponKit.WeaponPlate(out var weapon, Theme.Headline).Height(PlateHeight),
            Section(Loc.GetText("WORKSHOP_RECIPE")),
            Row().Justify(Align.Center).Ref(out var upper),
            Row().Justify(Align.Center).Ref(out var lower))
        .Add(new WeaponAssembly
        {
            partTemplate = RecipePart,
            rows = [upper, lower],
            weaponGradeIcons = Catalogs.Grades,
            partGradeIcons = Catalogs.Grades,
            partIcons = Catalogs.Parts,
            assembledWeaponInfo = weapon,
        });

    /// <summary>
    /// Makes one ingredient of a recipe, at a fixed size of 180 by 72. The local names cross over
    /// to the view's fields: partName fills itemName, and weaponName fills weaponPart.
    /// </summary>
    static WeaponPartView RecipePart() =>
        Row(Icon(out var icon, Theme.ControlHeight + Theme.Gap),
            Column(0,
                Text(out var partName, Theme.Small.Bold.In(Theme.Ink)),
                Text(out var weaponName, Theme.Small),
                Text(out var count, Theme.Body.Bold)).Grow())
        .Pad(Theme.Gap, 0).Size(PartWidth, PartHeight).On(out var plate, Theme.WellPlate)
        .Add(new WeaponPartView
        {
            gradeBg = plate,
            icon = icon,
            count = count,
            itemName = partName,
            weaponPart = weaponName,
        });

    static Node Slot(out WeaponProductionSlot slot, ModalWindow modal)
    {
        // The button and the timer share SlotWidth. The weapon picture hangs outside the timer:
        // its right edge is the pivot, anchored to the timer's left edge and moved a further
        // Theme.Gap to the left.
        var column = Column(Theme.Tight,
            Text(out var warning, Theme.Small.Bold.In(Theme.Bad).Centered),
            Button(out var assemble, Theme.Primary, MainMenuTextController.create, "Ui/wrench").Width(SlotWidth),
            MenuKit.ProcessTimer(out var timer).Width(SlotWidth).With(
                Group(WeaponKit.WeaponPicture(out var picture).Stretch(2)).On(out var grade, Theme.WellPlate)
                    .Size(PartHeight + Theme.Loose, Theme.ControlHeight).At(Anchor.Left, -Theme.Gap)
                    .Pivot(Anchor.Right)));
        return slot = column.AlignItems(Align.Center).Add(new WeaponProductionSlot
        {
            button = assemble.button,
            timer = timer,
            warnText = warning,
            grade = grade,
            icon = picture,
            finisher = new TimerFinisher(modal),
        });
    }

    /// <summary>
    /// The rows appear in the order of the arguments, whatever the order of the fields below. A new
    /// statistic needs both a row here and a field in WeaponStats, joined by its out variable.
    /// </summary>
    static Node Stats(out WeaponStats stats) =>
        stats = Column(Theme.Tight,
            Text(out var name, Theme.Heading),
            MenuKit.StatRow(out var damage, "Ui/bullet"),
            MenuKit.StatRow(out var penetration, "Ui/pierce"),
            MenuKit.StatRow(out var range, "Ui/range"),
            MenuKit.StatRow(out var magazine, "Ui/magazine"),
            MenuKit.StatRow(out var initiative, "Ui/bolt"),
            MenuKit.StatRow(out var durability, "Ui/wrench"))
        .Add(new WeaponStats
        {
            weaponName = name,
            damage = damage,
            armorPenetration = penetration,
            range = range,
            magazine = magazine,
            initiative = initiative,
            durability = durability,
        });

    /// <summary>
    /// The row starts with no masters in it; the presenter gets Master as a method to call for its
    /// views, along with the icon catalogues for portraits and classes.
    /// </summary>
    static Node Masters(out OwnsWellPresenter masters) =>
        masters = Row().Justify(Align.Center).Add(new OwnsWellPresenter
        {
            template = Master,
            characterIcons = Catalogs.Characters,
            classIcons = Catalogs.Classes,
        });

    /// <summary>
    /// The emblem comes after the portrait in the same Group and is pinned to its top left corner,
    /// so it overlaps the picture instead of taking space beside it.
    /// </summary>
    static OwnsWellView Master() =>
        Column(2,
            Group(
                Picture(out var portrait, fit: Fit.Inside).Stretch(1),
                Icon(out var emblem, Theme.Wide, color: Theme.Accent).At(Anchor.TopLeft, 2, -2))
            .Height(PortraitSize).On(Theme.CardPlate),
            Text(out var name, Theme.Small.Sized(12).Centered))
        .Width(PortraitSize + Theme.Tight)
        .Add(new OwnsWellView { icon = portrait, classIcon = emblem, characterName = name });

    /// <summary>
    /// The plate is opaque so that the bench and the sheet do not show through the message.
    /// WeaponsTab keeps a reference to this node and hands it to the tab component.
    /// </summary>
    static Node EmptyNotice() =>
        Panel(
            Icon("Ui/wrench", PortraitSize, Theme.Faint),
            Text(Loc.GetText("WORKSHOP_NO_PARTS"), Theme.Headline.Centered),
            Text(Loc.GetText("WORKSHOP_NO_PARTS_HINT"), Theme.Body.In(Theme.Muted).Centered))
        .Justify(Align.Center).On(WeaponSelectionLayout.OpaquePlate).Stretch();
}
