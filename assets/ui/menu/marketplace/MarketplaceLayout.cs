/*
 * Builds the marketplace page: the stock of weapon parts, the deal with its slots and two offers,
 * and the dialogs for choosing a part and showing the result. Build creates the deal first,
 * because the stock needs the deal's Slots object, and then connects everything to a
 * MarketplaceScreen. Part tiles in the stock, the slots and the chooser all come from Tile, with
 * different sizes. Several helpers return a component where a Node is expected, so one object
 * serves as both the thing to place and the thing to wire up.
 */
using Kestrane.MainMenu;
using Quorvel.Common;

namespace Kestrane.Assets;

/// <summary>The marketplace: the stock on the left, the deal on the right, and its two windows.</summary>
public static class MarketplaceLayout
{
    /// <summary>
    /// Also sets the width of the two offers, which is derived from it in Offer.
    /// </summary>
    const float DealWidth = 552;
    const int StockColumns = 5;
    const float StockTile = 120;
    const float SlotWidth = 97;
    const float SlotHeight = 108;
    const float TileTextSize = 13;
    const float SmallTileTextSize = 12;
    const float OfferIconSize = 104;
    const float ChooserWidth = 1000;
    const float ChooserListHeight = 440;
    const float ChooserTileHeight = 92;
    const float ChooserWeaponWidth = 200;
    /// <summary>
    /// Also the width of the stock's warning text, so a change here reaches beyond the result
    /// window. ResultTile is shared in the same way with the chooser's exchange button.
    /// </summary>
    const float ResultWidth = 380;
    const float ResultTile = 220;
    const float ResultTextSize = 20;

    public static MarketplaceScreen Build(MenuParts menu)
    {
        // Must come before the page is assembled: SlotRow assigns slots here, and StockPanel takes
        // it as an argument below.
        var deal = Panel(
            Title(Loc.GetText("MARKET_EXCHANGE")),
            Section(Loc.GetText("MARKET_GIVE")),
            SlotRow(out var slots),
            Text(out var hint, Theme.Body.In(Theme.Accent).Centered),
            Section(Loc.GetText("MARKET_GET")),
            Row(Theme.Wide,
                Offer(out var random, "randomExchange", "Ui/question", "MARKET_RANDOM"),
                Offer(out var chosen, "chosenExchange", "Ui/crosshair", "MARKET_CHOSEN"))
            .AlignItems(Align.Stretch).Justify(Align.Center).Grow());
        return Page("Marketplace",
                Row(Theme.Wide, StockPanel(out var stock, slots).Grow(), deal.Gap(Theme.Wide).Width(DealWidth))
                    .AlignItems(Align.Stretch).Stretch(MenuKit.BetweenBars),
                Chooser(out var chooser),
                Result(out var result))
            .Appearing().Hidden()
            .Add(new MarketplaceScreen
            {
                stock = stock,
                slots = slots,
                selectPart = chooser,
                hint = hint,
                exchangeOnRandomPart = random,
                exchangeOnChoosenPart = chosen,
                result = result,
                gradeIcons = Catalogs.Grades,
                modal = menu.modal,
            });
    }

    /// <summary>
    /// Hoverable continues the chain on the node, so Require is needed at the end to get back to
    /// the typed tile that the lists expect.
    /// </summary>
    static MarketWeaponPart Tile(float width, float height, float textSize) =>
        WeaponKit.PartTile(width, height, textSize).Node.Hoverable().Require<MarketWeaponPart>();

    static Node StockPanel(out Stock stock, Slots slots)
    {
        // Kept in a variable because it is used twice, as the content of the scroll area and as
        // the parent of the list's tiles. Five columns of 120 need 600 before spacing.
        var grid = Grid(StockColumns, StockTile, StockTile).Pad(2).AlongTop();
        var panel = Panel(
            Title(Loc.GetText("MARKET_STOCK")),
            Tabs(out var tabs, WeaponGrade.VeryRare),
            ScrollArea(out _, grid).Grow(),
            Text(out var warning, Theme.Heading.In(Theme.Muted).Centered.Wrapped).Width(ResultWidth).At(Anchor.Center));

        // A click moves a part away at once, so nothing in the stock stays marked.
        var list = panel.Add(new SelectionList<MarketWeaponPart>
        {
            template = () => Tile(StockTile, StockTile, TileTextSize),
            content = grid,
            selection = Page("No marker"),
        });
        // The spread runs GradeTab on the tabs right away and keeps their order, so
        // gradeButtons[i] belongs to tabs.buttons[i].
        return stock = panel.Gap(Theme.Wide).Add(new Stock
        {
            toolbar = tabs,
            gradeButtons = [.. tabs.buttons.Select(GradeTab)],
            list = list,
            slots = slots,
            warning = warning,
            gradeIcons = Catalogs.GradeMarks,
        });
    }

    /// <summary>
    /// Changes a tab that already exists: it adds two icons to it and returns them wrapped, so it
    /// should run once per tab.
    /// </summary>
    static SelectGradeBtn GradeTab(ToolbarBtn tab)
    {
        // A new child goes to the end, so the index is set to 0 to put the insignia in front of
        // the caption.
        Icon(out var insignia, WeaponKit.MarkSize).SetParent(tab).SiblingIndex = 0;
        var block = Icon("Ui/lock", Theme.Wide, Theme.Muted).SetParent(tab.Node.Pad(Theme.Tight, 0));
        return new SelectGradeBtn(insignia, block);
    }

    static Node SlotRow(out Slots slots)
    {
        // The number of slots comes from the exchange rule and not from a constant here. With five
        // parts, the tiles take 5 × 97 = 485 of the deal's 552. ToList is essential: the tiles are
        // read twice below, and a lazy query would build a second set, leaving Slots with tiles
        // that are not in the row.
        var tiles = Enumerable.Range(0, ExchangeWriter.UsedItemsNum(ExchangeMode.fiveToOneRandom))
            .Select(_ => Tile(SlotWidth, SlotHeight, SmallTileTextSize)).ToList();
        return slots = Row([.. tiles.Select(tile => tile.Node)]).Justify(Align.Center)
            .Add(new Slots { list = tiles, emptyMark = IconSprite("Ui/plus").Tinted(Theme.Line) });
    }

    static Node Offer(out ExchangeButton offer, string name, string emblem, string captionKey)
    {
        // The halo comes first in the card, so it glows behind the icon and text. It is also
        // passed to ExchangeButton, which can then control the blinking.
        var blink = Picture(out var halo, Theme.Halo).Stretch()
            .Add(new BlinkImage { image = halo, from = Theme.Accent.WithAlpha(0.3f), to = Theme.Accent });
        var card = Card(
            blink,
            Group(Icon(out var icon, OfferIconSize / 2, emblem)).Size(OfferIconSize).On(out var grade, Theme.WellPlate),
            Text(out var text, Theme.Heading.Centered.Wrapped, Loc.GetText(captionKey)));
        // Half the deal less a margin, 276 - Theme.Loose, so two offers leave 2 × Theme.Loose for
        // the gap and the panel's padding. These calls change the card in place, and Clickable
        // supplies the button used next.
        card.Gap(Theme.Wide).Justify(Align.Center).Width(DealWidth / 2 - Theme.Loose)
            .Clickable(out var button, name: name);

        // The offer dims its own contents, and has to stay readable while it waits for the fifth part.
        button.DisabledTint = Color.White;
        return offer = card
            .Add(new ExchangeButton { button = button, icon = icon, grade = grade, blinkImage = blink, text = text });
    }

    static Node Chooser(out SelectPartForExchange chooser)
    {
        var window = Window(ChooserWidth,
            TitleBar(out _, out var closeChooser, Loc.GetText("MARKET_CHOOSE_TITLE")),
            ScrollList(out var scroll).Height(ChooserListHeight),
            Button(out var exchange, Theme.Primary, Loc.GetText("MARKET_DO_EXCHANGE"), "Ui/exchange")
                .Width(ResultTile));
        // Both lists fill the same scroll content, one with weapon recipes and the other with
        // single parts, so one has to be emptied before the other is shown. The window is built
        // first because scroll is assigned inside it.
        window.Selecting(out SelectionList<WeaponPartsGroup> weapons, Recipe, scroll.Content)
            .Selecting(out SelectionList<MarketWeaponPart> parts, ChooserTile, scroll.Content);
        return chooser = Dialog("Choose part", out var fader, window).Add(new SelectPartForExchange
        {
            list = weapons,
            partsList = parts,
            scroll = scroll,
            exchange = exchange.button,
            close = closeChooser,
            fader = fader,
            gradeIcons = Catalogs.Grades,
        });
    }

    /// <summary>
    /// Shares its height with the weapon plate in Recipe, so tiles and plate line up.
    /// </summary>
    static MarketWeaponPart ChooserTile() => Tile(StockTile - Theme.Gap, ChooserTileHeight, SmallTileTextSize);

    /// <summary>
    /// The row starts with just the weapon plate. It is passed on as root, which gives the
    /// component a parent for the tiles that follow the weapon.
    /// </summary>
    static WeaponPartsGroup Recipe()
    {
        var row = Row(
            WeaponKit.WeaponPlate(out var weapon, Theme.Body.Bold).Size(ChooserWeaponWidth, ChooserTileHeight));
        return row.Pad(Theme.Tight).On(Theme.WellPlate).Add(new WeaponPartsGroup { weapon = weapon, root = row });
    }

    /// <summary>
    /// The tile is created before the window because it is needed twice: its node is placed in the
    /// window, and the tile itself goes to ExchangeResult to be filled.
    /// </summary>
    static Node Result(out ExchangeResult result)
    {
        var part = WeaponKit.PartTile(ResultTile, ResultTile, ResultTextSize);
        var window = Window(ResultWidth,
            Text(Loc.GetText("MARKET_RECEIVED"), Theme.Headline.Centered),
            part.Node.Pad(Theme.Wide),
            Button(out var takePart, Theme.Primary, Loc.GetText("MARKET_TAKE")));
        return result = Dialog("Exchange result", out var fader, window)
            .Add(new ExchangeResult { part = part, accept = takePart, fader = fader });
    }
}
