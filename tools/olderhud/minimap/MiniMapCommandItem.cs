namespace Kestrane.Tools.OlderHud;

/// <summary>A command's icon on the minimap, which goes away by itself.</summary>
public sealed class MiniMapCommandItem : CommandIcon
{
    const float Lifetime = 3;

    float timer;

    public bool Showed => Node.ActiveSelf;

    public void Show(Sprite? sprite, Vector2 anchoredPos)
    {
        timer = Lifetime;
        Show(sprite, anchoredPos, anchoredPos: true);
    }

    protected override void OnUpdate()
    {
        timer -= Clock.Delta;
        if (timer < 0)
            Hide();
    }
}
