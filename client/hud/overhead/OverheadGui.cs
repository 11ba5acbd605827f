namespace Kestrane.UI;

/// <summary>A piece of interface that hangs over a figure, with the icons of what the figure is doing.</summary>
public abstract class OverheadGui : Component
{
    public required AbilityBar abilities { get; init; }

    public void MUpdate(Vector2 screenPos, float scale)
    {
        Node.Rect.ScreenPosition = screenPos;
        Node.Rect.Scale = scale;
    }
}

/// <summary>What hangs over the planning ghost: only the planned abilities.</summary>
public sealed class GhostGui : OverheadGui;
