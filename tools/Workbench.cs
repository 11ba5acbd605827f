using Kestrane.Assets;

namespace Kestrane.Tools;

/// <summary>A dark floor that catches rays, under a camera that the mouse drags, turns and zooms.</summary>
public sealed class Workbench : Component
{
    const float FloorSide = 600;

    /// <summary>The floor is drawn a little low, or it would swallow lines that lie on it.</summary>
    const float FloorDepth = 0.06f;

    const float Nearest = 4;
    const float Farthest = 120;

    Vector3 focus;
    float distance;
    float pitch;
    float yaw;

    public static void Build(Node scene, Vector3 focus, float distance, float pitch)
    {
        Lighting.Current = new Lighting { Fog = false, Shadows = false };
        var camera = new Node("Camera");
        camera.Add(new Camera { Near = 1, Background = Theme.Night });
        camera.Add(new Workbench { focus = focus, distance = distance, pitch = pitch });

        var slab = new MeshBuilder().Paint(Theme.Graphite).Patch(-Vector3.UnitY * FloorDepth, new Vector2(FloorSide));
        var floor = MeshRenderer.NodeOf("Floor", slab.Build());
        floor.Add(new GroundCollider { Size = new Vector2(FloorSide) });
        scene.With(camera, floor);
    }

    protected override void OnLateUpdate()
    {
        var pan = Gestures.Pan * Node.Require<Camera>().View.PixelSize(distance);
        focus -= Rotations.Euler(0, yaw).Rotate(new Vector3(pan.X, 0, pan.Y));
        yaw += Gestures.Twist;
        distance = Math.Clamp(distance / Gestures.Pinch, Nearest, Farthest);
        Node.Rotation = Rotations.Euler(pitch, yaw);
        Node.Position = focus - Node.Forward * distance;
    }
}
