/*
 * Builds the barracks page as a tree of nodes whose parts come back through out variables, then
 * hands those parts to the component that runs the screen. Build adds no cards to the strip
 * itself: it gives BarracksScreen the MercenaryCard method as a template, and each call of that
 * makes a fresh card. A card carries its states as layers, with the portrait and Info visible at
 * first and the battle label, the empty slot and ClosedSlot hidden. The hire window is built into
 * the same page.
 */
using Kestrane.MainMenu;
using static Kestrane.Assets.MenuKit;

namespace Kestrane.Assets;

/// <summary>Builds the barracks: a strip of tall cards.</summary>
public static class BarracksLayout
{
    const float CardWidth = 243;
    const float CardHeight = 480;
    const float PortraitHeight = 340;
    const float EmblemSize = 34;
    const float LockSize = 84;

    static readonly Sprite IdleCard = Theme.Raised(Color.Hex(0x3C4A5E), Color.Hex(0x151A22), Theme.Line);
    static readonly Sprite ChosenCard = new Plate
    {
        Top = Color.Hex(0x7A6032),
        Bottom = Color.Hex(0x1F1C18),
        Radius = 4,
        Edge = Theme.Accent,
        EdgeWidth = 2,
        Shadow = Theme.Accent.WithAlpha(0.35f),
        ShadowSize = 14,
    };

    static readonly Sprite HealthyShade = Shade(Theme.Night);
    static readonly Sprite InjuredShade = Shade(Color.Hex(0x4A1210));

    public static BarracksScreen Build(MenuParts menu)
    {
        var page = Page("Barracks",
            Column(
                Row(Title(Loc.GetText("BARRACKS")).Grow(), Text(Loc.GetText("BARRACKS_HINT"), Theme.Body.Shadowed)),
                ScrollRow(out var strip).Grow())
            .Stretch(BetweenBars),
            HireLayout.Build(out var hireWindow, menu.routing));
        // This has to follow the page, because ScrollRow supplies strip. With no gap, four cards
        // take 4 × 243 = 972 units, plus the padding.
        strip.Content.Node.Gap(0).Pad(Theme.Wide, Theme.Wide);
        return page.Appearing().Hidden().Add(new BarracksScreen
        {
            routing = menu.routing,
            template = MercenaryCard,
            strip = strip,
            healWindow = menu.healWindow,
            hireWindow = hireWindow,
            modal = menu.modal,
        });
    }

    /// <summary>
    /// Only the alpha changes from top to bottom, so the portrait shows through the upper part and
    /// fades into the plain colour below.
    /// </summary>
    static Sprite Shade(Color color) => new Plate { Top = color.WithAlpha(0), Bottom = color, Radius = 3 };

    static CharacterSlot MercenaryCard()
    {
        // Later children lie over earlier ones. The portrait and the info add up to 340 + 240 =
        // 580 in a card 480 high, so they overlap by at least 100 and the shade covers the
        // portrait's lower part. Set each height before AlongTop or AlongBottom, which read the
        // current size to place the edges.
        var card = Group(
            Picture(out var portrait, fit: Fit.Cover).Height(PortraitHeight).AlongTop(new Edges(2, Theme.Gap, 2, 0)),
            Info(out var info, out var details, out var wound).Height(CardHeight / 2).AlongBottom(2),
            Text(out var inBattle, Theme.Headline.In(Theme.Accent).Centered.Outlined, Loc.GetText("IN_BATTLE"))
                .Stretch().Hidden(),
            Column(
                Text(Loc.GetText("BARRACKS_EMPTY"), Theme.Heading.Centered),
                Button(out var hire, Theme.Secondary, Loc.GetText("HIRE"), "Ui/plus"))
            .Gap(Theme.Wide).Justify(Align.End).Pad(Theme.Wide).Stretch().Clickable(out var emptySlot).Hidden(),
            ClosedSlot(out var buySlot, out var price))
        .On(out var background, IdleCard).Size(CardWidth, CardHeight).Clickable(out var mercenary);

        // Only a mercenary can be selected, but the other cards must not look switched off for that.
        mercenary.DisabledTint = Color.White;
        // The hireButton is the click area of the whole empty slot, and hireButtonBtn is the
        // visible button inside it.
        return card.Add(new CharacterSlot
        {
            info = info,
            characterIcon = portrait,
            inBattle = inBattle,
            cardButton = mercenary,
            detailsButton = details,
            buySlotButton = buySlot,
            price = price,
            hireButton = emptySlot,
            hireButtonBtn = hire.button,
            injuryTimer = wound,
            bottom = info.Rect,
            background = background,
            selectedImage = ChosenCard,
            unselectedImage = IdleCard,
            classIcons = Catalogs.Classes,
            characterIcons = Catalogs.Characters,
        });
    }

    static Node Info(out CharacterInfo info, out Button details, out InjuryTimer wound)
    {
        // The last row has a fixed height, so it stays as high whether the details button in it is
        // hidden or shown.
        var panel = Column(
            WoundTimer(out wound),
            Row(Icon(out var emblem, EmblemSize), Text(out var name, Theme.Headline.Shadowed).Grow()),
            Row(Icon(out var star),
                Text(MainMenuTextController.rankInBarracks, Theme.Body.In(Theme.Muted)),
                Text(out var rank, Theme.Heading).Grow(),
                Row(Icon(out var mark, Theme.Wide + 2), Text(Loc.GetText("BARRACKS_DETAILS"), Theme.Body.Bold))
                    .Pad(Theme.Gap + 2, 0).Height(Theme.ControlHeight).On(Theme.Secondary.Face)
                    .Clickable(out details, Theme.Secondary.Glow, "mercDetails").Hidden())
            .Height(Theme.ControlHeight))
        .Justify(Align.End).Pad(Theme.Wide).On(out var background, HealthyShade);
        // Here detailsButton is only the small icon image; the clickable row around it leaves
        // through details and goes to CharacterSlot.
        return info = panel.Add(new CharacterInfo
        {
            detailsButton = mark,
            redIcon = IconSprite("Ui/info").Tinted(Theme.Bad),
            yellowIcon = IconSprite("Ui/info").Tinted(Theme.Accent),
            classIcon = emblem,
            characterName = name,
            rank = rank,
            rankIcon = star,
            rankYellow = IconSprite("Ui/star").Tinted(Theme.Accent),
            rankGray = IconSprite("Ui/star").Tinted(Theme.Faint),
            background = background,
            bottomBack = HealthyShade,
            bottomBackDamaged = InjuredShade,
        });
    }

    /// <summary>
    /// Stretches over the whole card, and all of it is the buy button. The price starts without
    /// text, so its owner has to fill it in.
    /// </summary>
    static Node ClosedSlot(out Button buySlot, out Label price) =>
        Column(Theme.Wide,
            Picture(IconSprite("Ui/lock").Tinted(Theme.Accent), fit: Fit.Inside).Height(LockSize),
            Text(Loc.GetText("BARRACKS_BUY_SLOT"), Theme.Headline.Centered),
            Text(out price, Theme.Headline.Centered))
        .Justify(Align.Center).Pad(Theme.Wide).On(Theme.WellPlate).Stretch().Clickable(out buySlot).Hidden();
}
