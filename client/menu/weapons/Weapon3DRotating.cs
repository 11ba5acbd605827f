namespace Kestrane.MainMenu;

/// <summary>Turns the weapon under a drag, and lets it swing on a little.</summary>
public sealed class Weapon3DRotating : Component, IDraggable
{
    const float rotationSpeed = 0.1f;
    const float slownessRate = 0.8f;

    float deltaX;

    public required Node rotObj { get; init; }

    public void OnDrag(PointerEvent pointer) => deltaX = Math.Min(pointer.Delta.X, CameraRotateAround.StrongestDrag);

    protected override void OnUpdate()
    {
        if (Math.Abs(deltaX) < 1)
            return;
        rotObj.TurnAbout(rotObj.Position, -rotationSpeed * deltaX);
        deltaX *= slownessRate;
    }
}
