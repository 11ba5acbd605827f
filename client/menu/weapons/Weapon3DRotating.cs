namespace Kestrane.MainMenu;

/// <summary>Turns the weapon under a drag, and lets it swing on a little.</summary>
public sealed class Weapon3DRotating : DragTurner
{
    public required Node rotObj { get; init; }

    protected override void OnUpdate()
    {
        if (Math.Abs(deltaX) >= 1)
            rotObj.TurnAbout(rotObj.Position, -Swing());
    }
}
