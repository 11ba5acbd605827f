/*
 * Hangs the camera under can first and then overwrites its position and rotation, so nothing of
 * its former pose remains.
 */
namespace Kestrane.MainMenu;

/// <summary>Parks a camera where it sees nothing.</summary>
public sealed class CameraFlyAway : Component
{
    static readonly Vector3 Park = new(1000, 0, 0);

    public required Node cam { get; init; }
    public required Node can { get; init; }

    public void CameraMovedAway()
    {
        cam.SetParent(can);
        (cam.Position, cam.Rotation) = (Park, Quaternion.Identity);
    }
}
