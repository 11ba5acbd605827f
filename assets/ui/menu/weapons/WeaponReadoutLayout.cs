/*
 * Builds the weapon screen's two panels of numbers and joins them in one WeaponReadout. The sheet
 * holds the stat table and the accuracy curve, and the side holds the mercenary's figures with the
 * comparison panel over them. Comparison reaches across both: its list stands in the side, while
 * its values go into the table and its line into the graph. Build therefore makes the table and
 * the curve before it. The table and the compared values share one row order, which has to stay
 * the same in both.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>The two panels of numbers on the weapon screen: the data sheet and the mercenary's own figures.</summary>
public static class WeaponReadoutLayout
{
    const float TableWidth = 384;
    const float ValueWidth = 116;
    const float LineHeight = 24;
    const float CurveWidth = 268;
    const float CurveHeight = 156;
    const float SlideSeconds = 0.2f;
    /// <summary>
    /// Counts the stat rows without the weapon's name, which takes row 0. The table is thus seven
    /// lines high, 7 * 24 = 168, and a new stat also needs its field in WeaponStats and
    /// WeaponCompareView.
    /// </summary>
    const int StatCount = 6;

    static readonly Color SecondWeapon = Theme.Ally;

    public static WeaponReadout Build(out Node sheet, out Node side)
    {
        var table = Table(out var stats, out var slide);
        // Both extra lines lie in the same plot as the main curve. The green one goes to
        // WeaponReadout as line2, and the other goes to the comparison.
        var curve = AccuracyCharts.Curve(
            out var drawer, CurveWidth, CurveHeight,
            Graph(out var ownLine, Theme.Good).Stretch(), Graph(out var secondLine, SecondWeapon).Stretch());
        var compare = Comparison(table, drawer, secondLine);
        var figures = Panel(MainStats(out var mainStats), Compatibility(out var compatability)).Gap(Theme.Wide);

        sheet = Panel(
            Row(Column(Theme.Tight, Section(Loc.GetText("M_BASE_STATS")), table), Spacer(), curve),
            CopyChooser(out var chooser, stats));
        // The comparison comes after the figures in the same group and stretches over them, so it
        // covers them when shown. The button stands outside the group and stays uncovered.
        side = Column(
            Group(figures.Stretch(), compare).Grow(),
            Button(out var compareWith, Theme.Secondary, icon: "Ui/exchange"));
        return sheet.Add(new WeaponReadout
        {
            stats = stats,
            mainStats = mainStats,
            compatability = compatability,
            curveDrawer = drawer,
            line2 = ownLine,
            normalColor = Theme.Ink,
            buffedColor = Theme.Good,
            debuffedColor = Theme.Bad,
            compareBtn = compareWith,
            weaponCompare = compare,
            textAnim = slide,
            ws = chooser,
        });
    }

    static Node Table(out WeaponStats stats, out TranslateItems slide)
    {
        var table = Group(Cell(out var name, Theme.Heading, row: 0, left: Theme.Gap))
            .Size(TableWidth, LineHeight * (StatCount + 1));
        // StatLineOf adds nodes to the table as it runs. ToList makes that happen once; a lazy
        // query would add the rows again each time it was read.
        var lines = Enumerable.Range(1, StatCount).Select(row => StatLineOf(table, row)).ToList();
        // Just the value labels are handed over as items, so the captions are not among what this
        // component gets to move.
        slide = table.Add(new TranslateItems
        {
            translateTime = SlideSeconds,
            rightEdge = TableWidth - Theme.Gap,
            weaponNameText = name,
            items = [.. lines.Select(line => line.value.Rect)],
        });
        // Here lines[0] is row 1, because row 0 is the name. Comparison counts the name in, so its
        // cell for the same stat has an index one higher.
        return stats = table.Add(new WeaponStats
        {
            weaponName = name,
            damage = lines[0],
            armorPenetration = lines[1],
            range = lines[2],
            magazine = lines[3],
            initiative = lines[4],
            durability = lines[5],
        });
    }

    static StatItem StatLineOf(Node table, int row)
    {
        // Puts a plate behind rows 1, 3 and 5 to stripe the table. It is added before the row's
        // texts so that they lie over it.
        if (row % 2 == 1)
            table.With(Picture(Theme.WellPlate).Size(TableWidth, LineHeight).At(Anchor.TopLeft, 0, -row * LineHeight));
        // The caption is wider than a standard cell, and Cell works out its position for
        // ValueWidth, so the caption is placed again from the left padding.
        table.With(
            Cell(out var label, Theme.Body.In(Theme.Muted), row, Theme.Gap).Width(ValueWidth + Theme.Wide)
                .At(Anchor.TopLeft, Theme.Gap, -row * LineHeight),
            ValueCell(out var value, Theme.Ink, row));
        return table.Add(new StatItem { label = label, value = value });
    }

    /// <summary>
    /// Places the table's own values and the compared ones alike. The left edge is 384 - 232 = 152
    /// less Theme.Wide, which leaves more than one further value's width free on the right.
    /// </summary>
    static Node ValueCell(out Label label, Color color, int row) =>
        Cell(out label, Theme.Body.Bold.RightAligned.In(color), row, TableWidth - Theme.Wide - 2 * ValueWidth);

    /// <summary>
    /// The pivot is the middle of the top edge, so half the width is added to make left the cell's
    /// real left edge: 100 gives a pivot at 158 and a cell from 100 to 216. Rows go down, so row 3
    /// starts 72 below the top.
    /// </summary>
    static Node Cell(out Label label, TextStyle style, int row, float left) =>
        Text(out label, style).Size(ValueWidth, LineHeight)
            .At(Anchor.TopLeft, left + ValueWidth / 2, -row * LineHeight).Pivot(Anchor.Top);

    static WeaponCompareView Comparison(Node table, CurveDrawer drawer, Polyline line)
    {
        var cells = new Label[StatCount + 1];
        // The values get a page of their own inside the table, so the whole second column can be
        // shown or hidden as one node, apart from the panel with the list.
        var values = Page("Second weapon").Appearing().SetParent(table);
        for (var row = 0; row < cells.Length; row++)
            values.With(ValueCell(out cells[row], SecondWeapon, row));

        // The plate is opaque because the panel lies over the mercenary's figures, which would
        // otherwise show through.
        return Panel(
                Title(Loc.GetText("M_COMPARE_TITLE")),
                Text(Loc.GetText("M_COMPARE_HINT"), Theme.Small.Wrapped),
                WeaponKit.CategoryList(out var list).Grow())
            .Pad(WeaponSelectionLayout.ListPadding).On(WeaponSelectionLayout.OpaquePlate).Stretch().Appearing().Hidden()
            .Add(new WeaponCompareView
            {
                scrollList = list,
                line = line,
                curveDrawer = drawer,
                secondWeaponColor = SecondWeapon,
                values = values,
                weaponName = cells[0],
                damageValue = cells[1],
                armorPenetrationValue = cells[2],
                rangeValue = cells[3],
                magazineValue = cells[4],
                initiativeValue = cells[5],
                durabilityValue = cells[6],
            });
    }

    static Node MainStats(out MainWeaponStats stats) =>
        stats = Column(Theme.Wide,
            Title(out var name),
            Column(
                Section(Loc.GetText("M_IN_MERC_HANDS")),
                MenuKit.StatRow(out var damage, "Ui/bullet"),
                MenuKit.StatRow(out var piercing, "Ui/pierce"),
                MenuKit.StatRow(out var initiative, "Ui/bolt"),
                MenuKit.StatRow(out var noticeability, "Ui/noticeability"),
                MenuKit.StatRow(out var range, "Ui/range")),
            AccuracyCharts.Strip(out var bestRange))
        .Add(new MainWeaponStats
        {
            weaponName = name,
            damage = damage,
            armorPiercing = piercing,
            initiative = initiative,
            noticeability = noticeability,
            range = range,
            bestRange = bestRange,
        });

    /// <summary>
    /// The two effect rows share a well that is referenced as a whole, so they can be handled
    /// together. The verdict and the large-calibre note stay outside it.
    /// </summary>
    static Node Compatibility(out WeaponCompatability view) =>
        view = Column(
            Section(Loc.GetText("M_PROFICIENCY")),
            Text(out var verdict, Theme.Body.Bold.Wrapped),
            Well(
                Row(Icon(out var accuracyMark, WeaponKit.MarkSize), Text(out var accuracy).Grow()),
                Row(Icon(out var damageMark, WeaponKit.MarkSize), Text(out var damage, Theme.Body.Wrapped).Grow()))
                .Ref(out var effects),
            Text(out var largeCaliber, Theme.Small.Wrapped.In(Theme.Accent)))
        .Add(new WeaponCompatability
        {
            compatibilityWarn = verdict,
            effects = effects,
            accuracy = accuracy,
            accuracyBuff = accuracyMark,
            damage = damage,
            dmgBuff = damageMark,
            largeCaliber = largeCaliber,
            buff = WeaponKit.Buff,
            debuff = WeaponKit.Debuff,
        });

    /// <summary>
    /// Anchored to the sheet's top left corner by its own bottom left one, so it stands above the
    /// sheet and grows upwards as rows are added. It starts with no rows; CopyRow is the template
    /// for them.
    /// </summary>
    static Node CopyChooser(out WeaponSelector chooser, WeaponStats stats) =>
        chooser = Panel(MenuKit.SelectionMarker().Hidden().Ref(out var marker))
            .Width(TableWidth).At(Anchor.TopLeft, 0, Theme.Gap).Pivot(Anchor.BottomLeft).Hidden()
            .Add(new WeaponSelector { selection = marker, groupTemplate = CopyRow, stats = stats });

    static DurabilityGroupView CopyRow() =>
        Row(WeaponKit.WeaponPicture(out var picture).Size(ValueWidth, Theme.ControlHeight),
            Text(out var durability).Grow(),
            Text(out var count, Theme.Body.Bold))
        .Pad(Theme.Gap, 0).On(Theme.CardPlate).Hoverable()
        .Add(new DurabilityGroupView { icon = picture, durability = durability, count = count });
}
