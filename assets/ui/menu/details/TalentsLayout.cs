/*
 * Builds the full panel and the compact preview of a talent tree, both driven by an
 * AbilitiesScreen. Tree and Preview lay out the same three parts differently, then both end in
 * AsTree, which adds the selection marker and attaches the screen. The content, description and
 * learn button are out variables declared inside the argument lists, so they are set by the time
 * AsTree reads them. Neither view creates talent rows itself; the screen gets Entry as its
 * template.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>Builds the two views of a talent tree.</summary>
public static class TalentsLayout
{
    /// <summary>
    /// Serves as the preview grid's cell height and as the height Entry gives its own row, so one
    /// change keeps the two in step.
    /// </summary>
    const float EntryHeight = 42;
    const float EntryIconSize = 28;
    const float RankSize = 24;
    /// <summary>
    /// Applies to the floating description in Tree; Preview calls Description without a width.
    /// </summary>
    const float DescriptionWidth = 380;

    static readonly Sprite RankPlate = Theme.Circle.Tinted(Theme.Accent);

    /// <summary>A panel of one column, with the description floating at its lower left.</summary>
    public static Node Tree(out AbilitiesScreen tree) =>
        Panel(
            Title(MainMenuTextController.ability),
            Column(Theme.Tight).Ref(out var content),
            Spacer(),
            Button(out var learn, Theme.Secondary, Loc.GetText("TALENT_LEARN"), "Ui/upgrade"),
            AbilityBarLayout.Description(out var description, DescriptionWidth)
                .At(Anchor.BottomLeft, -Theme.Wide).Pivot(Anchor.BottomRight))
        .AsTree(out tree, content, description, learn.button);

    /// <summary>A grid with the description under it.</summary>
    public static Node Preview(out AbilitiesScreen tree) =>
        Column(
            Section(MainMenuTextController.ability),
            Grid(columns: 3, cellWidth: 0, EntryHeight).Gap(Theme.Tight).Ref(out var content),
            Group(
                Text(Loc.GetText("TALENT_HINT"), Theme.Small.In(Theme.Faint).Centered).AlongTop(Theme.Wide),
                AbilityBarLayout.Description(out var description).On(Theme.CardPlate).AlongTop())
            .On(Theme.WellPlate).Grow(),
            Button(out var learn, Theme.Secondary))
        .AsTree(out tree, content, description, learn.button);

    /// <summary>
    /// Assigns the new screen to the out parameter and returns it as the node too, so one call lets
    /// the caller place the view and keep its controller.
    /// </summary>
    static Node AsTree(this Node node, out AbilitiesScreen tree, Node content, AbilityDescription desc, Button learn) =>
        tree = node.With(MenuKit.SelectionMarker().Hidden().Ref(out var marker)).Add(new AbilitiesScreen
        {
            desc = desc,
            learnBtn = learn,
            selection = marker,
            icons = Catalogs.Abilities,
            template = Entry,
            content = content,
        });

    /// <summary>
    /// Handed over as a method, so a call makes a fresh row with its own labels and icons, while
    /// RankPlate is one sprite shared between rows.
    /// </summary>
    static TreeItem Entry() =>
        Row(
            Group(Text(out var rank, Theme.Small.Bold.In(Theme.InkOnAccent).Centered).Stretch())
                .On(out var rankBg, RankPlate).Size(RankSize),
            Icon(out var icon, EntryIconSize, "Abilities/passive"),
            Column(0,
                Text(out var label, Theme.Body.Sized(15).Wrapped),
                Text(out var unavailable, Theme.Caption.Sized(10).In(Theme.Faint)))
            .Grow(),
            Icon(out var attention, Theme.Wide, "Ui/upgrade", Theme.Good).At(Anchor.Right, -Theme.Gap))
        .Named("Talent").Pad(Theme.Gap, 0).Height(EntryHeight).On(Theme.CardPlate).Hoverable()
        .Add(new TreeItem
        {
            label = label,
            rank = rank,
            rankBg = rankBg,
            icon = icon,
            attention = attention,
            unavailable = unavailable,
        });
}
