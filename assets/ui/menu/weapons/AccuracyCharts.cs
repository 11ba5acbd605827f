/*
 * Builds the accuracy graph and the best-range strip, both with distance running from left to
 * right. Positions on them are fractions of the width and height, so the grid and captions follow
 * whatever size the chart has. Ticks turns metres into such fractions for both charts, and
 * TickLabel hangs the numbers below the edge. CurveDrawer and BestRange receive the parts that
 * show a weapon's data.
 */
using Kestrane.MainMenu;

namespace Kestrane.Assets;

/// <summary>Builds the two pictures of a weapon's accuracy: the curve and the coloured strip.</summary>
public static class AccuracyCharts
{
    const int MetresPerTick = 10;
    const int PercentPerTick = 25;
    const float StripHeight = 14;
    const float PercentRoom = 36;
    const float MetresRoom = 16;

    static readonly TextStyle Tick = Theme.Small.Sized(11);

    /// <summary>A captioned graph. Further lines of the same scale may be stretched over it.</summary>
    public static Node Curve(out CurveDrawer drawer, float width, float height, params ReadOnlySpan<Node> moreLines)
    {
        // Keeps room on the left for percentages and below for metres: a chart of 268 by 156
        // leaves a plot of 232 by 140.
        var plot = Group().Size(width - PercentRoom, height - MetresRoom).At(Anchor.TopRight).On(Theme.WellPlate);
        for (var percent = PercentPerTick; percent <= WeaponText.WholePercent; percent += PercentPerTick)
        {
            // The cast matters, as whole-number division would give 0 for each level below the top
            // one.
            var level = new Vector2(0, (float)percent / WeaponText.WholePercent);
            plot.With(
                Rule().Height(1).Span(level, level with { X = 1 }),
                Text($"{percent}%", Tick).At(level, -Theme.Tight).Pivot(Anchor.Right));
        }

        foreach (var (metres, foot) in Ticks(CurveDrawer.Metres))
            plot.With(Rule().Width(1).Span(foot, foot with { Y = 1 }), TickLabel(metres, foot));

        // Comes after the grid so that the curves lie over it, with the extra lines over the main
        // one.
        plot.With(Graph(out var line, Theme.Ink).Stretch()).With(moreLines);
        line.AreaOpacity = 0.16f;
        drawer = plot.Add(new CurveDrawer { rect = plot.Rect, line = line });
        return Column(Theme.Wide, Section(MainMenuTextController.curveLabel), Group(plot).Size(width, height));
    }

    public static Node Strip(out BestRange bestRange)
    {
        var marks = Group(
            Picture(out var filler, color: Color.White.Shade(0.85f)).Stretch(new Edges(0, Theme.Tight)),
            Picture(Theme.Outline, Theme.Ink).Stretch().RectRef(out var optimal));
        // Clipping cuts off whatever part of the filler or the outline reaches past the strip. The
        // accent line stays outside the clipped group, and its offset of -1 centres its width of 2
        // on the edge.
        var strip = Group(
                Picture(Theme.WellPlate).Stretch(new Edges(0, Theme.Tight)),
                marks.Stretch().Clipped(),
                Swatch(Theme.Accent).Width(2).AlongLeft(new Edges(-1, 0)).RectRef(out var right))
            .Height(StripHeight + Theme.Gap);
        foreach (var (metres, foot) in Ticks(BestRange.Metres))
            strip.With(TickLabel(metres, foot));

        bestRange = strip.Add(new BestRange { filler = filler, optimal = optimal, right = right });
        // The metre labels hang below the strip, so the padding reserves their height.
        return Column(Section(Loc.GetText("M_BEST_RANGE")), strip).Pad(new Edges(0, 0, 0, MetresRoom));
    }

    /// <summary>
    /// With 80 metres across, for example, the tick at 20 stands at 0.25 of the width.
    /// </summary>
    static IEnumerable<(int Metres, Vector2 Foot)> Ticks(float metresAcross) =>
        Enumerable.Sequence(0, BestRange.Metres, MetresPerTick)
            .Select(metres => (metres, new Vector2(metres / metresAcross, 0)));

    static Node TickLabel(int metres, Vector2 foot) => Text($"{metres}", Tick).At(foot, 0, -2).Pivot(Anchor.Top);

    static Node Rule() => Swatch(Theme.Line.WithAlpha(0.1f));
}
