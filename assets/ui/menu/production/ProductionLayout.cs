/*
 * Builds the production tab: medkits on the left, item slots on the right, and a dialog for
 * choosing what to craft. Build creates no open slots itself; it gives ProductionTab two templates
 * and the two empty columns they are meant for. The templates are lambdas because the slot methods
 * need the TimerFinisher, which Build creates once and all slots share. Locked slots, by contrast,
 * are built at once from the game's metadata, so KsData.meta must be loaded before Build is
 * called.
 */
using Kestrane.MainMenu;
using Quorvel.Common;
using static Kestrane.Assets.MenuKit;

namespace Kestrane.Assets;

/// <summary>Builds the workshop's production tab, which fills the room that the workshop gives it.</summary>
public static class ProductionLayout
{
    const float MedkitsWidth = 380;
    /// <summary>
    /// The glow behind the medkit is 1.8 times this size, 170 × 1.8 = 306, which still fits the
    /// panel's width of 380. Enlarging the medkit uses up that room almost twice as fast.
    /// </summary>
    const float MedkitSize = 170;
    /// <summary>
    /// Locked and open item slots must both use this height, because the open ones lie over the
    /// locked ones and have to cover them exactly.
    /// </summary>
    const float SlotHeight = 128;
    const float SlotIconSize = 72;
    const float ActionWidth = 220;
    const float ChooserWidth = 760;
    /// <summary>
    /// Sets the height of the grid cells, and the icon in Choice is sized from it. The choice row
    /// sets no height of its own.
    /// </summary>
    const float ChoiceHeight = 84;

    /// <summary>
    /// The picture of a free slot, one sprite shared by all item slots.
    /// </summary>
    static readonly Sprite Vacant = IconSprite("Ui/crate").Tinted(Theme.Faint);

    public static ProductionTab Build(MenuParts menu)
    {
        var finisher = new TimerFinisher(menu.modal);
        return Page("Production",
            Row(Theme.Wide,
                Medkits(out var medkitsCount, out var medkitContent).Width(MedkitsWidth),
                Items(out var itemContent).Grow())
            .AlignItems(Align.Stretch).Stretch(),
            Chooser(out var chooser))
        .Appearing().Hidden()
        .Add(new ProductionTab
        {
            medkitTemplate = () => MedkitSlot(finisher),
            itemTemplate = () => ItemSlot(finisher),
            medkitContent = medkitContent,
            itemContent = itemContent,
            medkitsCount = medkitsCount,
            selectItemForProduction = chooser,
            icons = Catalogs.Consumables,
            modal = menu.modal,
        });
    }

    /// <summary>
    /// The column for the slots is left empty and handed out, as is the count label, which has a
    /// fixed height so that the panel does not shift while it has no text.
    /// </summary>
    static Node Medkits(out Label count, out Node slots) =>
        Panel(
            Title(Loc.GetText("CRAFT_MEDKITS")),
            Text(Loc.GetText("CRAFT_MEDKITS_HINT"), Theme.Small.Wrapped),
            Group(
                Picture(Theme.Spot, Theme.Good.WithAlpha(0.3f)).Size(MedkitSize * 1.8f),
                Icon("Items/medkit", MedkitSize))
            .On(Theme.WellPlate).Grow(),
            Text(out count, Theme.Heading.Centered).Height(Theme.ControlHeight),
            Column().Ref(out slots));

    static Node Items(out Node slots) =>
        Panel(
            Title(Loc.GetText("CRAFT_ITEMS")),
            Text(Loc.GetText("CRAFT_ITEMS_HINT"), Theme.Small.Wrapped),

            // The open slots cover as many of the locked ones.
            Group(Column(LockedSlots()).AlongTop(), Column().AlongTop().Ref(out slots)).Grow());

    /// <summary>
    /// Goes through the levels from 0 to maxBuildLvl inclusive, hence the + 1, and keeps the first
    /// level for each distinct slot count. If levels 0 to 4 allowed 1, 1, 2, 2 and 3 slots, levels
    /// 0, 2 and 4 would remain, giving three rows. Each caption therefore names the lowest level
    /// that reaches its count.
    /// </summary>
    static Node[] LockedSlots() =>
    [
        .. Enumerable.Range(0, MetaPolicy.maxBuildLvl + 1)
            .DistinctBy(KsData.meta.MaxItemProductionSlotCount)
            .Select(level => Row(
                    Icon("Ui/lock", color: Theme.Faint),
                    Text(Loc.GetTextFormat("CRAFT_SLOT_LOCKED", level), Theme.Body.In(Theme.Faint)))
                .Justify(Align.Center).Height(SlotHeight).On(Theme.WellPlate)),
    ];

    /// <summary>
    /// The button and the timer are both present in the column from the start; the slot component
    /// holds both and decides which one is seen.
    /// </summary>
    static MedkitProductionSlot MedkitSlot(TimerFinisher finisher) =>
        Column(
            Button(out var produceMedkit, Theme.Primary, MainMenuTextController.create, "Ui/plus"),
            ProcessTimer(out var timer))
        .Add(new MedkitProductionSlot { button = produceMedkit.button, timer = timer, finisher = finisher });

    /// <summary>
    /// Starts out as a free slot, with the vacant picture and the matching caption. The square well
    /// measures 128 - 2 × Theme.Wide, exactly the height left inside the row's padding, so height
    /// and padding should change together.
    /// </summary>
    static ItemProductionSlot ItemSlot(TimerFinisher finisher) =>
        Row(Theme.Wide,
            Group(Picture(out var icon, Vacant, fit: Fit.Inside).Size(SlotIconSize))
                .Size(SlotHeight - 2 * Theme.Wide).On(Theme.WellPlate),
            Text(out var itemName, Theme.Heading, Loc.GetText("CRAFT_SLOT_FREE")).Grow(),
            Column(
                Button(out var produceItem, Theme.Secondary, Loc.GetText("CRAFT_CHOOSE"), "Ui/wrench"),
                ProcessTimer(out var timer))
            .Width(ActionWidth))
        .Pad(Theme.Wide).Height(SlotHeight).On(Theme.CardPlate)
        .Add(new ItemProductionSlot
        {
            icon = icon,
            itemName = itemName,
            button = produceItem.button,
            timer = timer,
            finisher = finisher,
        });

    /// <summary>
    /// The grid becomes a selection list that makes its entries with Choice. The controller takes
    /// the inner button of the craft and close views, not the views themselves.
    /// </summary>
    static Node Chooser(out SelectItemForProduction chooser) =>
        chooser = Dialog("ItemChooser", out var fader,
            Window(ChooserWidth,
                TitleBar(out _, out var closeChooser, Loc.GetText("CRAFT_CHOOSER")),
                Grid(columns: 2, cellWidth: 0, ChoiceHeight).Selecting<CraftItemView>(out var list, Choice),
                Button(out var craft, Theme.Primary, MainMenuTextController.create)))
        .Add(new SelectItemForProduction
        {
            take = craft.button,
            close = closeChooser.button,
            icons = Catalogs.Consumables,
            list = list,
            fader = fader,
        });

    /// <summary>
    /// The title, bonus and cost labels are created empty, and CraftItemView gets them to fill in
    /// for the item it shows.
    /// </summary>
    static CraftItemView Choice() =>
        Row(Theme.Medium,
            Icon(out var icon, ChoiceHeight - Theme.Loose),
            Column(Theme.Tight, Text(out var title, Theme.Body.Bold), Text(out var bonus, Theme.Small)).Grow(),
            Text(out var cost, Theme.Heading))
        .Named("CraftItem").Pad(Theme.Medium).On(Theme.CardPlate).Hoverable()
        .Add(new CraftItemView { icon = icon, title = title, bonus = bonus, cost = cost });
}
