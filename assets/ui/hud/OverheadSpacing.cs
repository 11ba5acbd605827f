namespace Kestrane.Assets;

/// <summary>
/// Keeps what hangs over different figures apart on the screen. A figure's plate and popups move aside together,
/// inside the screen, out from under the HUD's panels and clear of every other figure's; a dead figure's plate is
/// shown only where it covers nothing of the living. A figure's own popups stand one above another. The arrows at the
/// screen's edges keep apart and out of the panels the same way, and the notices keep off the plates and the panels.
/// </summary>
sealed class OverheadSpacing : Component
{
    /// <summary>Plates and popups follow their figures in no set order with this, so a frame's travel fits between.</summary>
    const float Gap = 6;

    /// <summary>Figures that pass each other keep the order of their plates until they are this far apart.</summary>
    const float Hysteresis = 12;

    /// <summary>How far from the screen's edges anything over a figure keeps.</summary>
    const float Edge = 2;

    /// <summary>How many times the columns are spread again to keep them out of the panels; two or three suffice.</summary>
    const int Passes = 4;

    readonly Dictionary<HollowGui, Column> columns = [];
    readonly List<Column> shown = [];
    readonly List<Column> dead = [];
    readonly List<Arrow> arrows = [];
    Arrow[] allArrows = [];

    // Scratch for the spreading: union-find groups, the group's columns in order, and its runs.
    int[] groups = [];
    int[] order = [];
    int[] runStart = [];
    int[] runCount = [];
    float[] runLefts = [];
    float[] runWidth = [];

    /// <summary>Where the figures' plates are.</summary>
    public required Node Figures { get; init; }

    /// <summary>Where the popups are.</summary>
    public required Node Popups { get; init; }

    /// <summary>What nothing over a figure may hide under.</summary>
    public required Node[] Panels { get; init; }

    /// <summary>The arrows at the screen's edges, which are drawn over the plates, so these keep out from under them.</summary>
    public required Image[] Markers { get; init; }

    /// <summary>Short-lived words drawn over the battle, which move off the plates rather than hide them.</summary>
    public required Node[] Notices { get; init; }

    protected override void OnLateUpdate()
    {
        // The arrows first, for the plates keep out from under them where they end up.
        GatherArrows();
        Space(arrows, aroundArrows: false);
        foreach (var arrow in arrows)
            arrow.Apply();

        Gather();
        Space(shown, aroundArrows: true);
        foreach (var column in shown)
            column.Apply();
        foreach (var column in dead)
            column.ShowPlate(!CoversAnother(column) && OutOfPanels(column.DeadPlate, aroundArrows: true) == 0);
        foreach (var notice in Notices)
            KeepOffPlates(notice);
    }

    /// <summary>Spreads the pieces apart, out of the panels and, for what is not an arrow itself, the arrows.</summary>
    void Space<T>(List<T> pieces, bool aroundArrows)
        where T : Spaced
    {
        foreach (var piece in pieces)
            piece.Drop = 0;
        for (var pass = 0; pass < Passes; pass++)
        {
            if (!SpreadOnce(pieces, aroundArrows))
                break;
        }

        // Should spreading still push a piece under a panel, the panel wins: a name half hidden is worse than two
        // names that touch.
        foreach (var piece in pieces)
        {
            for (var pass = 0; pass < Passes; pass++)
                piece.Place = Moved(piece.Place, new Vector2(0, OutOfPanels(piece.Place, aroundArrows)));
        }
    }

    /// <summary>
    /// Places every piece out of the panels, lowered or raised as far as the passes before found it must be, and
    /// spreads them apart. A piece that the spreading took sideways under a panel is to stand, next time, where it
    /// clears that panel; each time starts from where the pieces would stand unmoved, so the result is the same every
    /// frame. Tells whether another pass is needed.
    /// </summary>
    bool SpreadOnce<T>(List<T> pieces, bool aroundArrows)
        where T : Spaced
    {
        foreach (var piece in pieces)
        {
            var area = Moved(IntoScreen(piece.Natural), new Vector2(0, piece.Drop));
            piece.Place = Moved(area, new Vector2(0, OutOfPanels(area, aroundArrows)));
        }

        SpreadApart(pieces);
        var again = false;
        foreach (var piece in pieces)
        {
            var shift = OutOfPanels(piece.Place, aroundArrows);
            if (shift != 0)
            {
                piece.Drop = piece.Place.Min.Y + shift - IntoScreen(piece.Natural).Min.Y;
                again = true;
            }
        }

        return again;
    }

    void GatherArrows()
    {
        if (allArrows.Length != Markers.Length)
            allArrows = Array.ConvertAll(Markers, marker => new Arrow(marker));
        arrows.Clear();
        foreach (var arrow in allArrows)
        {
            if (arrow.Take())
                arrows.Add(arrow);
        }
    }

    /// <summary>
    /// A notice stands where it was put, or beside the panels it would lie on, and as little above or below that as
    /// takes it off every plate and arrow; once moved, it stays clear, so it does not wander back.
    /// </summary>
    void KeepOffPlates(Node notice)
    {
        if (!notice.ActiveInHierarchy)
            return;
        var start = notice.Rect.ScreenArea;
        var area = BesidePanels(start);
        for (var pass = 0; pass < Passes; pass++)
        {
            var shift = 0f;
            foreach (var column in shown)
                shift = OutOf(column.Place, area, shift);
            foreach (var column in dead)
                shift = column.PlateShown ? OutOf(column.DeadPlate, area, shift) : shift;
            // The arrows are drawn over the HUD, and would hide the words.
            foreach (var arrow in arrows)
                shift = OutOf(arrow.Place, area, shift);
            if (shift == 0)
                break;
            area = IntoScreen(Moved(area, new Vector2(0, shift)));
        }

        notice.Rect.ScreenPosition += area.Min - start.Min;
    }

    /// <summary>
    /// Sideways out of the panels that the words were put on, the nearest way, so that they still stand beside the tap
    /// they answer; where two panels leave no room between them, up or down out of both.
    /// </summary>
    Rect BesidePanels(Rect area)
    {
        var aside = area;
        for (var pass = 0; pass < Passes; pass++)
        {
            var shift = 0f;
            foreach (var panel in Panels)
            {
                if (panel.ActiveInHierarchy)
                    shift = Aside(panel.Rect.ScreenArea, aside, shift);
            }

            if (shift == 0)
                return aside;
            aside = IntoScreen(Moved(aside, new Vector2(shift, 0)));
        }

        for (var pass = 0; pass < Passes; pass++)
            area = IntoScreen(Moved(area, new Vector2(0, OutOfPanels(area, aroundArrows: false))));
        return area;
    }

    /// <summary>Like <see cref="OutOf"/>, but left of a panel right of the area, else right of it.</summary>
    static float Aside(Rect place, Rect area, float shift)
    {
        if (!place.Grow(Gap).Overlaps(area))
            return shift;
        return place.Center.X > area.Center.X
            ? MathF.Min(shift, place.Min.X - Gap - 1 - area.Max.X)
            : MathF.Max(shift, place.Max.X + Gap + 1 - area.Min.X);
    }

    void Gather()
    {
        foreach (var column in columns.Values)
            column.Clear();
        shown.Clear();
        dead.Clear();

        // Indexed, not enumerated: the children come as an interface, whose enumerator is allocated each time.
        var plates = Figures.Children;
        for (var i = 0; i < plates.Count; i++)
        {
            var plate = plates[i];
            if (plate.ActiveSelf && plate.Get<HollowGui>() is { } gui)
                ColumnOf(gui).TakePlate();
        }

        var popups = Popups.Children;
        for (var i = 0; i < popups.Count; i++)
        {
            var node = popups[i];
            if (node.Get<Popup>() is { Over.gui: { } gui } popup)
                ColumnOf(gui).TakePopup(popup);
        }

        foreach (var column in columns.Values)
        {
            column.StackPopups();
            if (!column.Natural.IsEmpty)
                shown.Add(column);
            if (!column.DeadPlate.IsEmpty)
                dead.Add(column);
        }
    }

    Column ColumnOf(HollowGui gui)
    {
        if (!columns.TryGetValue(gui, out var column))
            columns[gui] = column = new Column(gui);
        return column;
    }

    static Rect IntoScreen(Rect area)
    {
        var (low, high) = (new Vector2(Edge), Screen.Size - new Vector2(Edge));
        var by = Vector2.Max(low - area.Min, Vector2.Zero) + Vector2.Min(high - area.Max, Vector2.Zero);
        return Moved(area, by);
    }

    /// <summary>
    /// Up from the panels at the bottom of the screen, down from those at the top, the nearest way out. Also for a
    /// figure that stands under a panel: its name is read beside the panel, not guessed at under it.
    /// </summary>
    float OutOfPanels(Rect area, bool aroundArrows)
    {
        var shift = 0f;
        foreach (var panel in Panels)
        {
            if (panel.ActiveInHierarchy)
                shift = OutOf(panel.Rect.ScreenArea, area, shift);
        }

        if (!aroundArrows)
            return shift;
        foreach (var marker in Markers)
        {
            if (marker.Enabled && marker.Node.ActiveInHierarchy)
                shift = OutOf(marker.Rect.ScreenArea, area, shift);
        }

        return shift;
    }

    /// <summary>
    /// Also for an area that only comes within a gap of the panel: the camera may still move it that far this frame.
    /// It moves a pixel beyond the gap, so that next frame it stands clear and stays where it is.
    /// </summary>
    static float OutOf(Rect place, Rect area, float shift)
    {
        if (!place.Grow(Gap).Overlaps(area))
            return shift;
        return place.Center.Y > Screen.Height / 2
            ? MathF.Min(shift, place.Min.Y - Gap - 1 - area.Max.Y)
            : MathF.Max(shift, place.Max.Y + Gap + 1 - area.Min.Y);
    }

    /// <summary>
    /// Pieces that share a band of the screen's height stand side by side in the order of their figures, each run of
    /// touching ones centred where its figures are. Pieces in no shared band cannot meet, whatever their places.
    /// </summary>
    void SpreadApart<T>(List<T> pieces)
        where T : Spaced
    {
        SortByFigure(pieces);
        GroupByBands(pieces);
        for (var group = 0; group < pieces.Count; group++)
            SpreadGroup(pieces, group);
        for (var i = 0; i < pieces.Count; i++)
            pieces[i].Rank = i;
    }

    static void SortByFigure<T>(List<T> pieces)
        where T : Spaced
    {
        for (var i = 1; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var at = i;
            while (at > 0 && Before(piece, pieces[at - 1]))
            {
                pieces[at] = pieces[at - 1];
                at--;
            }

            pieces[at] = piece;
        }
    }

    static bool Before(Spaced one, Spaced other)
    {
        var apart = one.Place.Center.X - other.Place.Center.X;
        return Math.Abs(apart) < Hysteresis ? one.Rank < other.Rank : apart < 0;
    }

    void GroupByBands<T>(List<T> pieces)
        where T : Spaced
    {
        MakeRoom(pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
            groups[i] = i;

        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                if (SharesBand(pieces[i].Place, pieces[j].Place))
                    Join(i, j);
            }
        }
    }

    void MakeRoom(int count)
    {
        if (groups.Length >= count)
            return;
        (groups, order, runStart, runCount) = (new int[count * 2], new int[count * 2], new int[count * 2], new int[count * 2]);
        (runLefts, runWidth) = (new float[count * 2], new float[count * 2]);
    }

    static bool SharesBand(Rect one, Rect other) =>
        one.Min.Y < other.Max.Y + Gap && other.Min.Y < one.Max.Y + Gap;

    int GroupOf(int i)
    {
        while (groups[i] != i)
            i = groups[i] = groups[groups[i]];
        return i;
    }

    void Join(int i, int j) => groups[GroupOf(j)] = GroupOf(i);

    /// <summary>
    /// Goes from left to right, merging each run of pieces with the one before while the two would overlap. A run
    /// stands where the average of its pieces would have it.
    /// </summary>
    void SpreadGroup<T>(List<T> pieces, int group)
        where T : Spaced
    {
        var (members, runs) = (0, 0);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (GroupOf(i) != group)
                continue;

            var place = pieces[i].Place;
            order[members] = i;
            runStart[runs] = members++;
            (runLefts[runs], runCount[runs], runWidth[runs]) = (place.Min.X, 1, place.Width + Gap);
            runs++;
            while (runs > 1 && Left(runs - 2) + runWidth[runs - 2] > Left(runs - 1))
            {
                var (before, next) = (runs - 2, runs - 1);
                runLefts[before] += runLefts[next] - runCount[next] * runWidth[before];
                runCount[before] += runCount[next];
                runWidth[before] += runWidth[next];
                runs--;
            }
        }

        for (var run = 0; run < runs; run++)
        {
            var x = Left(run);
            for (var member = runStart[run]; member < runStart[run] + runCount[run]; member++)
            {
                var piece = pieces[order[member]];
                piece.Place = Moved(piece.Place, new Vector2(x - piece.Place.Min.X, 0));
                x += piece.Place.Width + Gap;
            }
        }
    }

    /// <summary>Where the run starts, kept inside the screen while it fits, else from its left edge.</summary>
    float Left(int run)
    {
        var right = Screen.Width - Edge - (runWidth[run] - Gap);
        return MathF.Max(Edge, MathF.Min(runLefts[run] / runCount[run], right));
    }

    bool CoversAnother(Column corpse)
    {
        foreach (var column in shown)
        {
            if (column != corpse && Crosses(column.Place, corpse.DeadPlate))
                return true;
        }

        foreach (var other in dead)
        {
            if (other == corpse)
                return false;
            if (other.PlateShown && Crosses(other.DeadPlate, corpse.DeadPlate))
                return true;
        }

        return false;
    }

    /// <summary>Something that moves aside on the screen to keep clear of the panels and of its own kind.</summary>
    abstract class Spaced
    {
        /// <summary>Where it would stand unmoved.</summary>
        public Rect Natural { get; protected set; }

        /// <summary>Where it is to stand.</summary>
        public Rect Place { get; set; }

        /// <summary>How far it is lowered, or raised, this frame to keep it out of a panel beside where it belongs.</summary>
        public float Drop { get; set; }

        /// <summary>The place in the order of the last frame.</summary>
        public int Rank { get; set; }
    }

    /// <summary>An arrow at the screen's edge, which its manager puts where it points from each frame.</summary>
    sealed class Arrow(Image image) : Spaced
    {
        /// <summary>Tells whether the arrow is shown, and takes where it stands.</summary>
        public bool Take()
        {
            if (!image.Enabled || !image.Node.ActiveInHierarchy)
                return false;
            Natural = image.Rect.ScreenArea;
            return true;
        }

        public void Apply() => image.Rect.ScreenPosition += Place.Min - Natural.Min;
    }

    /// <summary>What hangs over one figure: its plate and its popups, as they would stand unmoved.</summary>
    sealed class Column(HollowGui gui) : Spaced
    {
        /// <summary>Each popup, where it is to stand before the column moves, and how far it rose over the plate.</summary>
        readonly List<(Popup Popup, Rect Area, float Lift)> popups = [];

        /// <summary>The living figure's own plate, unmoved, which its own popups rise clear of.</summary>
        Rect plateArea = Empty;
        readonly UiRect plate = gui.Node.Children[0].Rect;

        /// <summary>The plate of a dead figure, which moves only to stay inside the screen.</summary>
        public Rect DeadPlate { get; private set; }

        public bool PlateShown => plate.Opacity > 0;

        Vector2 Shift => Place.Min - Natural.Min;

        public void Clear()
        {
            popups.Clear();
            (Natural, DeadPlate, plateArea) = (Empty, Empty, Empty);
        }

        public void TakePlate()
        {
            var living = gui.hpBar.ActiveSelf;
            var moved = living ? plate.AnchoredPosition * PixelsOf(gui.Node.Rect) : Vector2.Zero;
            if (!living)
                plate.AnchoredPosition = Vector2.Zero;
            var area = ContentOf(plate.Node, Empty);
            if (area.IsEmpty)
                return;
            if (living)
            {
                plateArea = Moved(area, -moved);
                Natural = Union(Natural, plateArea);
                return;
            }

            DeadPlate = IntoScreen(area);
            plate.AnchoredPosition = (DeadPlate.Min - area.Min) / PixelsOf(gui.Node.Rect);
        }

        /// <summary>A popup that would cover the figure's own plate or odds floats just over them instead.</summary>
        public void TakePopup(Popup popup)
        {
            if (ContentOf(popup.Node, Empty) is { IsEmpty: false } area)
            {
                var unmoved = Moved(area, -popup.Shift);
                var lift = Crosses(unmoved, plateArea) ? plateArea.Max.Y + Gap - unmoved.Min.Y : 0;
                popups.Add((popup, Moved(unmoved, new Vector2(0, lift)), lift));
            }
        }

        /// <summary>
        /// Each popup, taken in the order of their launches, rises as little as it must to clear the earlier ones, so
        /// that two wounds at once read as two numbers. A later one that started out lower may stay under them.
        /// </summary>
        public void StackPopups()
        {
            SortByLaunch();
            for (var i = 0; i < popups.Count; i++)
            {
                var (popup, area, lift) = popups[i];
                var own = Moved(area, new Vector2(0, popup.Stacked));
                popup.Stacked += Clearance(i, own);
                area = Moved(area, new Vector2(0, popup.Stacked));
                popups[i] = (popup, area, lift);
                Natural = Union(Natural, area);
            }
        }

        void SortByLaunch()
        {
            for (var i = 1; i < popups.Count; i++)
            {
                var entry = popups[i];
                var at = i;
                for (; at > 0 && popups[at - 1].Popup.Sequence > entry.Popup.Sequence; at--)
                    popups[at] = popups[at - 1];
                popups[at] = entry;
            }
        }

        /// <summary>The least rise that takes the area clear of the first popups, as many as counted.</summary>
        float Clearance(int count, Rect area)
        {
            if (ClearOfFirst(count, area))
                return 0;
            var least = float.MaxValue;
            for (var i = 0; i < count; i++)
            {
                var rise = popups[i].Area.Max.Y + Gap - area.Min.Y;
                if (rise > 0 && rise < least && ClearOfFirst(count, Moved(area, new Vector2(0, rise))))
                    least = rise;
            }

            return least;
        }

        bool ClearOfFirst(int count, Rect area)
        {
            for (var i = 0; i < count; i++)
            {
                if (Crosses(popups[i].Area, area))
                    return false;
            }

            return true;
        }

        public void Apply()
        {
            plate.Opacity = 1;
            if (DeadPlate.IsEmpty)
                plate.AnchoredPosition = Shift / PixelsOf(gui.Node.Rect);
            foreach (var (popup, _, lift) in popups)
                popup.Shift = Shift + new Vector2(0, lift + popup.Stacked);
        }

        public void ShowPlate(bool show) => plate.Opacity = show ? 1 : 0;

        static float PixelsOf(UiRect pin) => Canvas.PixelsPerUnit * pin.Scale;

        /// <summary>The screen area of what the node and its shown children draw.</summary>
        static Rect ContentOf(Node node, Rect area)
        {
            if (node.Get<Graphic>() is { Enabled: true, Alpha: > 0 } graphic && graphic is not Label { Text: null or "" })
                area = Union(area, node.Rect.ScreenArea);
            var children = node.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf)
                    area = ContentOf(children[i], area);
            }

            return area;
        }
    }

    static readonly Rect Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    static Rect Union(Rect one, Rect other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    static Rect Moved(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);

    /// <summary>Sharing more than the sliver of an antialiased edge.</summary>
    static bool Crosses(Rect one, Rect other) =>
        one.Intersect(other) is { IsEmpty: false } shared && shared.Width > 1 && shared.Height > 1;
}
