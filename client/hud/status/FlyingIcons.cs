namespace Kestrane.UI;

/// <summary>Sends the icon of a planned action from the pointer into the phase bar.</summary>
public sealed class FlyingIcons : Component
{
    const int PoolSize = 7;

    ObjPool<FlyIcon>? iconsPool;

    public required Template<FlyIcon> template { get; init; }

    public void Initialize() => iconsPool = new ObjPool<FlyIcon>(template, PoolSize, Node);

    /// <summary>Both points are in screen pixels.</summary>
    public void Fly(Vector2 start, Vector2 end, Sprite? sprite)
    {
        if (iconsPool?.GetObject() is not { } flier)
            return;

        flier.icon.Sprite = sprite;
        flier.Fly(start, end);
    }
}
