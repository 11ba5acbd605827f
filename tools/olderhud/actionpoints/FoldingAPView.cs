/*
 * Lays out a row of action points from left to right: the label's room, one folded entry if
 * needed, the remaining actions, then the free pips. Show and both queue notices lead to LayOut,
 * which rebuilds the whole row from the queue. Subclasses decide how long an action is and where
 * its pips and icon go, and must call PlacePip once for each pip, since the leftover pips are
 * taken to be free.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>Lays the planned actions out along the pips, and folds the oldest together when room runs out.</summary>
public abstract class FoldingAPView : IActionPointsView
{
    const float EndPadding = 4;
    const float FoldAllowance = 3;

    /// <summary>
    /// Index of the next pip in apList; LayOut sets it to zero before placing anything.
    /// </summary>
    int pipsPlaced;

    public required Label apLabel { get; init; }
    public required float baseLength { get; init; }
    public required float lengthPerAP { get; init; }
    public required float minLengthPerAction { get; init; }
    public float maxPanelLength { get; set; }

    public override void Show()
    {
        base.Show();
        LayOut();
        Node.SetActive(true);
    }

    public override void OnActionAdded(byte abilityId, int cost) => LayOut();

    public override void OnUndoAction(byte abilityId, int cost) => LayOut();

    protected override void OnInitialize() => apLabel.Text = Loc.GetText("AP");

    /// <summary>The room that an action of so many pips asks for.</summary>
    protected abstract float LengthOf(int pips);

    protected abstract void PlaceAction(int iconId, int pips, float x, float width);

    /// <summary>Places the next pip of the row; without a sprite it keeps its own.</summary>
    protected void PlacePip(float x, Sprite? sprite = null)
    {
        var pip = apList[pipsPlaced++];
        (pip.Rect.X, pip.Sprite, pip.Color) = (x, sprite ?? pip.Sprite, whiteColor);
        pip.Node.SetActive(true);
    }

    /// <summary>
    /// Whole division: a remainder below five points gets no pip.
    /// </summary>
    static int PipsOf(GhostAction action) => action.apCost / PointsPerPip;

    float WidthOf(int pips) => Math.Max(minLengthPerAction, LengthOf(pips));

    void LayOut()
    {
        iconsPool.DeactivateAll();
        pipsPlaced = 0;
        var x = baseLength;
        var folded = FoldedCount();
        if (folded > 0)
        {
            var pips = queue.Take(folded).Sum(PipsOf);
            Log.Info("Folded = " + folded);
            Log.Info($"cost {pips}, len {WidthOf(pips).ToText()}");
            Place(AbilityIcons.foldedKey, pips);
        }

        foreach (var action in queue.Skip(folded))
            Place(GetIconId(action), PipsOf(action));
        for (; pipsPlaced < apList.Count; x += lengthPerAP)
            PlacePip(x, freeAp);
        bg.Width = x + EndPadding;

        void Place(int iconId, int pips)
        {
            PlaceAction(iconId, pips, x, WidthOf(pips));
            x += WidthOf(pips);
        }
    }

    int FoldedCount()
    {
        // The length with nothing folded, in the same terms that LayOut adds up.
        var length = baseLength + queue.Sum(action => WidthOf(PipsOf(action))) + lengthPerAP * FreePips + EndPadding;
        var excess = length - maxPanelLength;
        if (excess <= 0 || queue.Count <= 1)
            return 0;

        var walked = 0;
        while (excess > 0 && walked < queue.Count)
        {
            var pips = PipsOf(queue[walked++]);
            var width = WidthOf(pips);
            // Counts what an action takes beyond its bare pips, which is roughly what folding it
            // saves.
            excess -= (width > minLengthPerAction ? width - FoldAllowance : width) - lengthPerAP * pips;
        }
        // One more is folded to pay for the folded entry itself. Take three actions of one pip in
        // the centred row with none free: 40 + 3 * 36 + 4 = 152 exceeds 150 by 2, the first walk
        // saves 6, and so two are folded, giving 40 + 66 + 36 + 4 = 146.
        return Math.Min(walked + 1, queue.Count);
    }
}
