/*
 * Turns target about point, and the camera, hung under target by OnEnter, is carried along.
 */
namespace Kestrane.MainMenu;

/// <summary>The turntable of the details screen: a drag carries the camera round the mercenary.</summary>
public sealed class Character3DRotating : DragTurner
{
    static readonly Vector3 StartPosition = new(-25.37f, 6.9f, 0.22f);
    static readonly Quaternion StartRotation = Rotations.Euler(0, 205);

    public required Node target { get; init; }
    public required Node point { get; init; }
    public required Node cam { get; init; }

    public void OnEnter()
    {
        // Drops what is left of an earlier swing, which would otherwise resume on entry.
        deltaX = 0;
        cam.SetParent(target);
        (cam.Position, cam.Rotation) = (StartPosition, StartRotation);
        Node.SetActive(true);
    }

    public void OnExit() => Node.SetActive(false);

    /// <summary>
    /// A drag of 50 turns 5 degrees now, 4 in the next frame and 3.2 after that.
    /// </summary>
    protected override void OnUpdate() => target.TurnAbout(point.Position, Swing());
}
