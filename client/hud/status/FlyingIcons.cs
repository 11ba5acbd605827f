namespace Kestrane.UI;

/// <summary>Sends the icon of a planned action from the pointer into the phase bar.</summary>
public sealed class FlyingIcons : Component
{
    const int PoolSize = 7;

    public required Template<FlyIcon> template { get; init; }

    ObjPool<FlyIcon> iconsPool { get => Wired.Get(field); set; }

    public void Initialize() => iconsPool = new ObjPool<FlyIcon>(template, PoolSize, Node);

    /// <summary>Both points are in screen pixels.</summary>
    public void Fly(Vector2 start, Vector2 end, Sprite? sprite)
    {
        var flier = iconsPool.GetObject();
        flier.icon.Sprite = sprite;
        flier.Fly(start, end);
    }
}
