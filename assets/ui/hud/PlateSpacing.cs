/*
 * Sums the sideways push that living siblings' plates demand and eases Plate.X towards it in each
 * update, while corpses gather at the front of the sibling list. Each instance moves only its own
 * plate. A pair parts because both run the same sum with opposite signs.
 */
namespace Kestrane.Assets;

/// <summary>Slides a figure's overhead plate aside where its neighbours' plates would cover it.</summary>
sealed class PlateSpacing : Component
{
    const float Smoothing = 10;
    const float LongestShift = 64;

    /// <summary>Plates that barely touch push gently, so that passing figures do not make them jump.</summary>
    const float FullPushOverlap = 8;

    static readonly Vector2 Plain = new(82, 30);
    static readonly Vector2 WithShotBox = new(90, 68);

    public required HollowGui Gui { get; init; }
    public required UiRect Plate { get; init; }

    bool IsCorpse => !Gui.hpBar.ActiveSelf;

    Vector2 Size => Gui.shotInfo.Node.ActiveSelf ? WithShotBox : Plain;

    Vector2 Foot => Node.Rect.AnchoredPosition;

    protected override void OnUpdate()
    {
        if (Node.Parent?.Children is not { } plates)
            return;
        if (IsCorpse)
            SinkBelowTheLiving(plates);

        // For a corpse the loop does not run, so the target stays 0 and its plate glides back.
        var shift = 0f;
        for (var i = 0; i < plates.Count && !IsCorpse; i++)
        {
            if (plates[i] != Node && Living(plates[i]) is { } other)
                shift += PushFrom(other);
        }
        Plate.X = Maths.Lerp(Plate.X, Math.Clamp(shift, -LongestShift, LongestShift), Smoothing * Clock.RealDelta);
    }

    static PlateSpacing? Living(Node node) =>
        node.ActiveSelf && node.Get<PlateSpacing>() is { IsCorpse: false } plate ? plate : null;

    void SinkBelowTheLiving(IReadOnlyList<Node> plates)
    {
        // Corpses already gathered behind another corpse stay put, so they do not keep swapping
        // places.
        if (Node.SiblingIndex is > 0 and var place && plates[place - 1].Get<PlateSpacing>() is not { IsCorpse: true })
            Node.SiblingIndex = 0;
    }

    /// <summary>Each of the two gives way by half.</summary>
    float PushFrom(PlateSpacing other)
    {
        var apart = Foot - other.Foot;
        // The lower plate's height decides. Two plain plates, level and 60 apart, overlap by 82 -
        // 60 = 22, so each moves 11.
        var room = new Vector2((Size.X + other.Size.X) / 2, apart.Y > 0 ? other.Size.Y : Size.Y);
        var overlap = room - Vector2.Abs(apart);
        // At equal X the sibling order picks opposite sides; a plain sign would give both 0 and
        // leave them stacked.
        var side = apart.X != 0 ? Math.Sign(apart.X) : Node.SiblingIndex.CompareTo(other.Node.SiblingIndex);
        return side * Math.Max(overlap.X, 0) / 2 * Maths.Clamp01(overlap.Y / FullPushOverlap);
    }
}
