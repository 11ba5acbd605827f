/*
 * Shows one battle map at a time, lets the user step through the list and click on cells, and runs
 * three analyses on demand. SetAsCurrent creates the map and empties the vision and spot results;
 * it has to run before the map is read, which OnCreate sees to. The buttons in OnGui calculate on
 * the current map, and OnDrawGizmos then draws the grid, the obstacles and whatever results exist.
 */
namespace Kestrane.Tools;

/// <summary>Shows the battle maps as the rules see them, and analyses them on request.</summary>
public sealed class MapViewer : DebugWindow, IGizmoSource
{
    const float LineHeight = 20;
    const float ChoiceWidth = 100;

    readonly MapList mapList = new();
    readonly ThetaLos thetaLos = new();
    MapFactory mapFactory = new EngineMapFactory();
    int current;

    public Map map { get => Wired.Get(field); private set; }
    public string mapName => mapList.maps[current];
    public Cell? selected { get; private set; }
    public VisionProcessor vision { get; } = new();
    public SpotProcessor spot { get; } = new();

    /// <summary>
    /// Replaces the factory for later map changes too, and rebuilds the first map at once so that
    /// the one shown comes from the new factory.
    /// </summary>
    public void CustomSetup(MapFactory mapFactory)
    {
        this.mapFactory = mapFactory;
        SetAsCurrent(0);
    }

    /// <summary>The table of sight lines and the selected cell stay as they were.</summary>
    public void SetAsCurrent(int arrayIndex)
    {
        // Set first, because mapName, used on the next line, is looked up by this index.
        current = arrayIndex;
        map = mapFactory.CreateMap(mapName);
        // These results are keyed by cells of the former map and would be drawn over the new one.
        vision.Clear();
        spot.Clear();
    }

    /// <summary>
    /// Drops the fraction: with the origin at -10, an x of -7.4 is 2.6 from the edge and gives
    /// column 2. The point has to lie on the map, which CellUnderPointer checks beforehand.
    /// </summary>
    public byte GetX(float x) => (byte)(x - map.origin.x);

    public byte GetY(float y) => (byte)(y - map.origin.y);

    public void OnDrawGizmos(Gizmos gizmos)
    {
        gizmos.DrawGrid(map);
        gizmos.DrawObstacles(map);
        if (selected is not null && thetaLos.GetRow(selected) is { } seen)
            gizmos.DrawThetaLos(selected, seen);
        vision.Draw(gizmos);
        spot.Draw(gizmos);
    }

    protected override void OnCreate() => SetAsCurrent(0);

    protected override void OnUpdate()
    {
        // The ray is cast only on a fresh click outside the UI, so pressing a button does not also
        // select the cell behind it. A click that hits no cell keeps the old selection.
        if (!Input.Pressed(MouseButton.Left) || Pointer.IsOverUi || CellUnderPointer() is not { } cell)
            return;
        selected = cell;
        vision.OnClick(cell);
    }

    protected override void OnGui(DebugGui gui)
    {
        ChooseMap(gui);
        OfferAnalyses(gui);
        ChooseSpotSettings(gui);
    }

    Cell? CellUnderPointer()
    {
        if (Camera.Main is not { } camera || !Physics.Raycast(camera.ScreenRay(Input.Mouse), out var hit))
            return null;
        // Cut down to a byte, a point beside the map could land on it.
        var area = new Rect(map.origin.x, map.origin.y, map.width, map.height);
        return area.Contains(new Vector2(hit.Point.X, hit.Point.Z)) ? map[GetX(hit.Point.X), GetY(hit.Point.Z)] : null;
    }

    void ChooseMap(DebugGui gui)
    {
        var count = mapList.maps.Length;
        gui.Label(mapName, new Rect(65, 5, 150, LineHeight));
        // Adding count keeps the remainder from going negative: with 5 maps, stepping back from 0
        // gives 4 % 5 = 4, where -1 % 5 would be -1.
        if (gui.Button("<<", new Rect(5, 5, 50, LineHeight)))
            SetAsCurrent((current + count - 1) % count);
        if (gui.Button(">>", new Rect(205, 5, 50, LineHeight)))
            SetAsCurrent((current + 1) % count);
    }

    void OfferAnalyses(DebugGui gui)
    {
        if (gui.Button("Calc los", Place(5)))
            thetaLos.Calculate(map, new EngineLogger());
        if (gui.Button("Calc vision", Place(100)))
            vision.Calculate(map);
        if (gui.Button("Calc spot", Place(195)))
            spot.Calculate(map);

        Rect Place(float x) => new(x, gui.Size.Y - 30, 80, LineHeight);
    }

    void ChooseSpotSettings(DebugGui gui)
    {
        gui.Label("Mode", Place(10));
        for (var i = 0; i < SpotProcessor.modeName.Length; i++)
        {
            // Works as a radio button: switching off the chosen entry returns false and is
            // ignored, so one stays chosen. A new mode shows at the next draw, because Heat reads
            // it then.
            if (gui.Toggle(spot.mode == i, SpotProcessor.modeName[i], Place(30 + LineHeight * i)))
                spot.mode = i;
        }

        gui.Label("Weapon", Place(140));
        for (var i = 0; i < SpotProcessor.weapons.Length; i++)
        {
            var weapon = SpotProcessor.weapons[i];
            // Unlike the mode, a new weapon does not redo the results; the stored threats change
            // only with the next "Calc spot".
            if (gui.Toggle(spot.current == weapon, weapon.name, Place(160 + LineHeight * i)))
                spot.current = weapon;
        }

        Rect Place(float y) => new(gui.Size.X - ChoiceWidth, y, ChoiceWidth, LineHeight);
    }
}
