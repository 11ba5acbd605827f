namespace Kestrane.MainMenu;

/// <summary>Something that a drag turns, and that swings on a little after it.</summary>
public abstract class DragTurner : Component, IDraggable
{
    const float rotationSpeed = 0.1f;
    const float slownessRate = 0.8f;

    protected float deltaX { get; set; }

    public void OnDrag(PointerEvent pointer) => deltaX = Math.Min(pointer.Delta.X, CameraRotateAround.StrongestDrag);

    /// <summary>This frame's turn in degrees; the next frame's will be smaller.</summary>
    protected float Swing()
    {
        var degrees = deltaX * rotationSpeed;
        deltaX *= slownessRate;
        return degrees;
    }
}
