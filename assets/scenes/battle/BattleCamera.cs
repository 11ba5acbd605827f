namespace Kestrane.Assets;

/// <summary>The battle's camera rig.</summary>
public static class BattleCamera
{
    const float FieldOfView = 38;
    const float OverviewMargin = 1.15f;

    /// <summary>
    /// Builds the rig for a map of that rectangle. Its node also carries the <see cref="Camera"/> and its
    /// <see cref="RenderResolution"/>.
    /// </summary>
    public static CameraSmooth Build(Rect map)
    {
        var node = new Node("Camera") { LocalRotation = Rotations.Euler(45, 0) };
        var cam = node.Add(new Camera { FieldOfView = FieldOfView, Near = 1, Far = 400 });
        var focus = new Node("Focus").SetParent(node);
        node.Add(new AudioListener());
        node.Add(new RenderResolution { cam = cam });
        node.Add(new RoofChecker { cam = cam, lookAt = focus });
        var rig = node.Add(new CameraSmooth
        {
            dist = Zoom(),
            birdsEye = node.Add(Overview(map)),
            roofs = node.Add(new RoofsController()),
            focusMark = focus,
            startingCurve = KeyCurve.Eased((0, 0), (1, 1)),
            flySpeed = 34,
            bound = true,
        });
        rig.SetBounds(map);
        return rig;
    }

    /// <summary>
    /// At the default camera speed, the ground keeps up with the dragging mouse. The raised focus gives more of the
    /// screen to what lies ahead of the soldier than to what lies behind him.
    /// </summary>
    static CamDistance Zoom() => new()
    {
        minDist = 8,
        maxDist = 34,
        defaultDist = 23,
        minAngle = 36,
        maxAngle = 58,
        minFocusHeight = 1,
        maxFocusHeight = 2.4f,
        minTranslateSpeed = 0.0045f,
        maxTranslateSpeed = 0.0185f,
    };

    static BirdsEyeController Overview(Rect map)
    {
        var span = Math.Max(map.Height, map.Width * Screen.Size.Y / Screen.Size.X) * OverviewMargin;
        var height = span / 2 / MathF.Tan(FieldOfView * Maths.DegToRad / 2);
        return new BirdsEyeController
        {
            defaultHeight = height,
            minHeight = height * 0.4f,
            maxHeight = height * 1.2f,
            zoomSpeed = 3,
            transitionSpeed = 1.6f,
            birdsCurve = KeyCurve.Eased((0, 0), (1, 1)),
        };
    }
}
