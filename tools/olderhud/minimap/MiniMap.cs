/*
 * Draws the battle from above by turning world positions into fractions of the map and these into
 * points on the minimap. Initialize and SetupMapRect must both have run before positions mean
 * anything; until a map is set, OnUpdate does nothing. Each frame then reuses the markers from the
 * first on, hides the rest, and redraws the vision circle and the camera's region. A press is
 * reported through OnClick and changes nothing here.
 */
namespace Kestrane.Tools.OlderHud;

/// <summary>A plan of the map with the characters in sight, the own vision circle and what the camera sees.</summary>
public sealed class MiniMap : Component, IPressable
{
    /// <summary>
    /// The markers are made once and not added to later, so at most this many characters can be
    /// shown in a frame.
    /// </summary>
    const int MarkerCount = 20;
    const int CirclePoints = 32;

    static readonly Color grayColor = Colors.Gray(150);
    /// <summary>
    /// The corners go round the screen in order, so that the outline does not cross itself.
    /// </summary>
    static readonly Vector2[] viewportCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    readonly List<Image> pers = [];
    /// <summary>
    /// Kept between frames, because a corner without a hit on the ground goes on using its earlier
    /// point.
    /// </summary>
    readonly Vector2[] points = new Vector2[viewportCorners.Length];
    Hollow[] chars = [];
    MapShell? map;
    Rect mapRect;
    int markersUsed;

    /// <summary>With the point on the screen, and the same from (0, 0) to (1, 1) over the minimap.</summary>
    public event Action<Vector2, Vector2>? OnClick;

    public required Image mapImage { get; init; }
    public required Template<Image> template { get; init; }
    public required Polyline vision { get; init; }
    public required Polyline view { get; init; }
    public required CanvasMesh regionFiller { get; init; }
    public required ClassIcons classIcons { get; init; }

    public IReadOnlyList<Image> Markers => pers;

    public void Initialize(string mapPath, MapShell map, Hollow[] chars)
    {
        (this.map, this.chars) = (map, chars);
        // Fills up to the count and no further, so a second call adds no markers.
        while (pers.Count < MarkerCount)
            pers.Add(template.Copy(Node));
        HideUnusedMarkers();
        if (Resources.Load<Texture>(mapPath) is { } picture)
            mapImage.Sprite = Sprite.FromTexture(picture);
        vision.Color = grayColor;
        regionFiller.CreateMesh();
    }

    public void SetupMapRect(Vector3 startPos, float width, float height) =>
        mapRect = new Rect(startPos.X, startPos.Z, width, height);

    public void ShowPers(Vector3 position, byte classCode, Color color)
    {
        // Takes the next unused marker; OnUpdate sets the counter back before each round.
        var marker = pers[markersUsed++];
        (marker.Color, marker.Sprite, marker.Enabled) = (color, classIcons.GetIcon(classCode), true);
        marker.Rect.AnchoredPosition = CalculateMapPosition(position);
    }

    public void UpdateVision()
    {
        // Cleared before the check, so the circle vanishes when the own character is dead or
        // missing.
        vision.Points.Clear();
        if (Owner.hollow is not { Dead: false } me)
            return;

        var centre = CalculateMapPosition(me.Node.Position);
        // Scales from world to minimap by width: a vision of 20 on a map 100 wide gives 40 on a
        // minimap 200 wide.
        var radius = me.pers.stats.vision.Calculate() / mapRect.Width * this.Rect.Width;
        for (var i = 0; i < CirclePoints; i++)
        {
            // Dividing by one less than the count makes the last point fall on the first and
            // closes the circle.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / (CirclePoints - 1));
            vision.Points.Add(centre + new Vector2(cos, sin) * radius);
        }
    }

    /// <summary>A corner that looks over the horizon keeps its last point.</summary>
    public void UpdateCameraViewRegion(Vector3 startPos, Camera cam)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var ray = cam.ScreenRay(viewportCorners[i] * Screen.Size);
            // Distance along the ray to the height of startPos. From 10 above it, with a direction
            // of -0.5 in y, it is -10 / -0.5 = 20; a ray pointing upwards gives a negative value
            // and a level one no finite value.
            var distance = (startPos.Y - ray.Origin.Y) / ray.Direction.Y;
            if (distance > 0 && float.IsFinite(distance))
                points[i] = CalculateMapPosition(ray.At(distance));
        }
        view.Points.Clear();
        view.Points.AddRange(points);
        // Repeats the first corner, as the line needs it to close; the filled region does without.
        view.Points.Add(points[0]);
        regionFiller.UpdateMesh(points);
    }

    public Vector2 CalculateMapPosition(Vector3 worldPos) =>
        NormPosToMinimapAnchoredPos(CalculateNormalizedAnchoredPos(worldPos));

    /// <summary>
    /// The world's x and z become the plan's x and y. On a map from (10, 20), 100 wide and 50 high,
    /// the place x = 60, z = 45 gives (0.5, 0.5).
    /// </summary>
    public Vector2 CalculateNormalizedAnchoredPos(Vector3 worldPos) =>
        mapRect.FractionOf(new Vector2(worldPos.X, worldPos.Z));

    public Vector2 NormPosToMinimapAnchoredPos(Vector2 norm) => norm * this.Rect.Size;

    public void OnPointerDown(PointerEvent pointer) =>
        OnClick?.Invoke(pointer.Position, this.Rect.ScreenArea.FractionOf(pointer.Position));

    protected override void OnUpdate()
    {
        if (map is null)
            return;

        markersUsed = 0;
        foreach (var hollow in chars)
        {
            // The own character is shown even when its body is not visible.
            if (Owner.ItsMe(hollow) || hollow.body.Visible)
                ShowPers(hollow.Node.Position, hollow.classCode, ColorOf(hollow));
        }
        HideUnusedMarkers();
        UpdateVision();
        if (Camera.Main is { } camera)
            UpdateCameraViewRegion(map.startPos, camera);
    }

    /// <summary>
    /// Death is tested first, so that a dead character is gray whichever side it was on.
    /// </summary>
    static Color ColorOf(Hollow hollow) => Owner.GetOwner(hollow) switch
    {
        _ when hollow.Dead => grayColor,
        Owner.Type.me => Colors.mapMyself,
        Owner.Type.ally => Colors.myTeam,
        _ => Colors.enemyTeam,
    };

    void HideUnusedMarkers()
    {
        for (var i = markersUsed; i < pers.Count; i++)
            pers[i].Enabled = false;
    }
}
