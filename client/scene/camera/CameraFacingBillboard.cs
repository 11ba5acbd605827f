namespace Kestrane;

/// <summary>Keeps its object turned to the main camera.</summary>
public sealed class CameraFacingBillboard : Component
{
    /// <summary>Points the object's forward axis away from the camera instead of at it.</summary>
    public bool zInverse { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } cam)
            Node.LookAt(Node.Position + (zInverse ? cam.Node.Forward : -cam.Node.Forward));
    }
}
