namespace Kestrane.Engine;

/// <summary>Gives every node and component of the interface its rectangle.</summary>
public static class UiNodes
{
    extension(Node node)
    {
        /// <summary>The node's rectangle, added on first use.</summary>
        public UiRect Rect => node.Get<UiRect>() ?? node.Add(new UiRect());
    }

    extension(Component component)
    {
        public UiRect Rect => component.Node.Rect;
    }
}
