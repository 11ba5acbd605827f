/*
 * Builds the hire window as a hidden dialog layer, with a dimmer behind it, and puts the component
 * that runs it on that same layer, so showing the layer brings up both. The upper part is a
 * selectable grid that gets its cells from Candidate; the lower part is a dossier of three columns
 * for portrait and buttons, stats, and talents. Portraits, tokens and most texts start empty and
 * are passed to the component to fill.
 */
using Kestrane.MainMenu;
using static Kestrane.Assets.MenuKit;

namespace Kestrane.Assets;

/// <summary>Builds the hire window: all characters in a row over the chosen one's dossier.</summary>
public static class HireLayout
{
    /// <summary>
    /// The talents get what the fixed columns leave: 1220 - 260 - 250 = 710, less the window's
    /// padding and the row's two gaps.
    /// </summary>
    const float WindowWidth = 1220;
    const float DossierHeight = 410;
    const float PortraitWidth = 260;
    const float StatsWidth = 250;
    const float CandidateHeight = 124;
    const float TokenSize = 22;

    static readonly Sprite PortraitPlate = Theme.Raised(Color.Hex(0x4A5B73), Color.Hex(0x1A2029), Theme.Line);

    /// <summary>
    /// The character count is read once, while building, so KsData must be loaded by then. The
    /// assigned component converts to its node, which lets one expression fill window and return
    /// the layer for the page.
    /// </summary>
    public static Node Build(out HireMercenaryWindow window, Routing routing) =>
        window = Dialog("Hire", out var fader,
            Window(WindowWidth,
                TitleBar(out _, out var closeHire, Loc.GetText("HIRE_TITLE")),
                Grid(KsData.data.character.dict.Count, cellWidth: 0, CandidateHeight)
                    .Selecting<HireMercItem>(out var list, Candidate),
                Row(Theme.Loose,
                    Column(
                        Group(Picture(out var portrait, fit: Fit.Cover).Stretch(1)).On(PortraitPlate).Grow(),
                        Row(Icon(out var token, Theme.SmallControlHeight), Text(out var parts, Theme.Headline))
                            .Justify(Align.Center),
                        Button(out var confirmHire, Theme.Primary, Loc.GetText("HIRE"), "Ui/plus"),
                        Button(out var toShop, Theme.Primary, Loc.GetText("HIRE_IN_SHOP"), "Ui/shop"))
                    .Width(PortraitWidth),
                    Column(
                        CharacterStats(out var stats),
                        Divider(),
                        Text(out var desc, Theme.Small.Sized(15).Wrapped))
                    .Width(StatsWidth),
                    TalentsLayout.Preview(out var talents).Grow())
                .AlignItems(Align.Stretch).Height(DossierHeight)))
        .Add(new HireMercenaryWindow
        {
            hireBtn = confirmHire.button,
            buyBtn = toShop.button,
            closeBtn = closeHire.button,
            fader = fader,
            characterIcons = Catalogs.Characters,
            charTokens = Catalogs.Tokens,
            list = list,
            stats = stats,
            abilities = talents,
            desc = desc,
            mercIcon = portrait,
            partsNeeded = parts,
            token = token,
            routing = routing,
        });

    /// <summary>
    /// The portrait grows into what the token row leaves of the cell's 124 units. The padding of 1
    /// keeps a thin edge of the plate visible around both.
    /// </summary>
    static HireMercItem Candidate() =>
        Column(0,
            Picture(out var portrait, fit: Fit.Cover).Grow(),
            Row(Theme.Tight,
                Icon(out var token, TokenSize, "Currency/hard"),
                Text(out var count, Theme.Body.Bold),
                Text(out var hired, Theme.Caption.In(Theme.Good), Loc.GetText("HIRED")))
            .Justify(Align.Center).Height(Theme.SmallControlHeight).On(Theme.Rounded, Theme.Night.WithAlpha(0.8f)))
        .Named("Candidate").Pad(1).On(PortraitPlate).Hoverable()
        .Add(new HireMercItem { mercIcon = portrait, count = count, hiredText = hired, token = token });
}
