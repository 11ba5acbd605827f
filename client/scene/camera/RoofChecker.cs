namespace Kestrane;

/// <summary>Hides the roofs that come between the camera and what it looks at.</summary>
public sealed class RoofChecker : Component
{
    /// <summary>The ray starts this far behind the camera, which may itself be inside a roof.</summary>
    const float extends = 12;

    readonly List<RayHit> hits = [];
    readonly List<Node> hovered = [];

    public required Camera cam { get; init; }
    public required Node lookAt { get; set; }

    protected override void OnUpdate()
    {
        var sight = lookAt.Position - cam.Node.Position;
        var ray = new Ray(cam.Node.Position - sight.Normalized() * extends, sight);
        Physics.RaycastAll(ray, hits, sight.Length() + extends, GameInput.roofMask);

        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (IsHit(hovered[i]))
                continue;
            SetDrawn(hovered[i], true);
            hovered.RemoveAt(i);
        }
        foreach (var hit in hits)
        {
            if (hovered.Contains(hit.Node))
                continue;
            SetDrawn(hit.Node, false);
            hovered.Add(hit.Node);
        }
    }

    static void SetDrawn(Node roof, bool drawn)
    {
        foreach (var renderer in roof.AllInTree<Renderer>())
            renderer.Enabled = drawn;
    }

    bool IsHit(Node roof)
    {
        foreach (var hit in hits)
        {
            if (hit.Node == roof)
                return true;
        }
        return false;
    }
}
