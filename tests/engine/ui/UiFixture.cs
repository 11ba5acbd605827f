namespace Kestrane.Engine.Tests;

/// <summary>A headless host with an empty canvas, and the few shapes that interface tests put on it.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Root = new Node("Canvas").Spawn().Add(new Canvas());

    protected HeadlessHost Game { get; } = new();
    protected Node Root { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>A rectangle with a component, placed from the middle of its parent.</summary>
    protected static T Put<T>(Node parent, T component, float width, float height, float x = 0, float y = 0)
        where T : Component
    {
        var node = new Node(typeof(T).Name);
        (node.Rect.Size, node.Rect.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        node.Add(component);
        node.SetParent(parent);
        return component;
    }

    protected static Label AutoLabel(Node parent, string text, bool wrap = false) =>
        new Node("Label").SetParent(parent).Add(new Label { Text = text, Wrap = wrap });

    protected static Image Solid() => new() { Sprite = Sprite.Solid };
}
