/*
 * Builds the shop's page, with tabs under the header and a scrolled strip for the boxes. No card
 * is made here: ShopScreen gets BoxCard as its template, together with the strip, the tabs, the
 * box icons and the shared modal window. The page starts hidden.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The shop: four tabs over a strip of boxes.</summary>
static class ShopLayout
{
    const float StripWidth = 1248;
    const float StripHeight = 470;
    const float CardWidth = 236;
    const float CardHeight = 452;
    const float PictureHeight = 196;

    public static ShopScreen Build(MenuParts menu)
    {
        // BetweenBars.Top is the header's height plus the margin. It is negated because offsets
        // from the top anchor go down when negative.
        var page = Page("Shop",
            Tabs(out var tabs, count: 4).Width(760).At(Anchor.Top, 0, -MenuKit.BetweenBars.Top),
            ScrollRow(out var strip).Size(StripWidth, StripHeight).At(Anchor.Center, 0, -Theme.Loose - Theme.Tight));

        // A tab with few boxes shows them in the middle.
        strip.Content.Node.Gap(Theme.Wide).Justify(Align.Center).MinSize(StripWidth);
        return page.Appearing().Hidden().Add(new ShopScreen
        {
            template = BoxCard,
            strip = strip,
            lootBoxIcons = Boxes.BoxAssets.Icons,
            modal = menu.modal,
            toolbar = tabs,
        });
    }

    /// <summary>
    /// The Spacer takes up the spare height, so the price and the button stay at the foot of the
    /// card however long the name and loot texts are. The button and the purchased text are
    /// separate nodes, and LootboxItem gets both.
    /// </summary>
    static LootboxItem BoxCard() =>
        Column(Theme.Gap,
            Group(
                Picture(Theme.Spot, Theme.Accent.WithAlpha(0.45f)).Stretch(),
                Picture(out var image, fit: Fit.Inside)
                    .Stretch(new Edges(Theme.Tight, Theme.Loose, Theme.Tight, 0)),
                Picture(out var second, fit: Fit.Inside).Size(40).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap))
                .On(Theme.WellPlate).Height(PictureHeight),
            Text(out var name, Theme.Heading.Sized(18).Centered.Wrapped),
            Text(out var loot, Theme.Small.Centered.Wrapped),
            Spacer(),
            Text(out var cost, Theme.Heading.Sized(24).Centered),
            Button(out var buy, Theme.Primary, Loc.GetText("M_BUY")),
            Text(Loc.GetText("M_PURCHASED"), Theme.Headline.In(Theme.Good).Centered).Ref(out var purchased))
        .Named("Box").Pad(Theme.Medium).Size(CardWidth, CardHeight).On(Theme.PanelPlate)
        .Add(new LootboxItem
        {
            image = image,
            second = second,
            content = name,
            loot = loot,
            cost = cost,
            openBtn = buy.button,
            purchasedBlock = purchased,
        });
}
