/*
 * Builds a workbench aimed at a fixed centre, then puts the viewer and the gizmo view together on
 * one node.
 */
namespace Kestrane.Tools;

/// <summary>The map viewer over a bare floor.</summary>
public static class MapViewerScene
{
    static readonly Vector3 mapCentre = new(25, 0, 24);

    public static void Build(Node scene)
    {
        Workbench.Build(scene, mapCentre, distance: 72, pitch: 72);
        var viewer = new Node("MapViewer").SetParent(scene);
        viewer.Add(new MapViewer());
        viewer.Add(new GizmoView());
    }
}
