namespace Kestrane.Engine;

/// <summary>Searches through a node's tree, inactive nodes included. Meant for set-up, not for every frame.</summary>
public static class NodeSearch
{
    /// <summary>The descendant at a path of names such as "Hips/Spine".</summary>
    public static Node? Find(this Node node, string path)
    {
        Node? found = node;
        foreach (var name in path.Split('/'))
            found = found?.Children.FirstOrDefault(child => child.Name == name);
        return found;
    }

    /// <summary>The node and all its descendants, parents first.</summary>
    public static List<Node> Tree(this Node node)
    {
        var nodes = new List<Node>();
        Collect(node, nodes);
        return nodes;
    }

    public static T? InTree<T>(this Node node) where T : class => node.AllInTree<T>().FirstOrDefault();

    public static List<T> AllInTree<T>(this Node node) where T : class =>
        [.. node.Tree().SelectMany(each => each.Components).OfType<T>()];

    /// <summary>The nearest such component on the node or above it.</summary>
    public static T? InParents<T>(this Node node) where T : class => node.Get<T>() ?? node.Parent?.InParents<T>();

    static void Collect(Node node, List<Node> nodes)
    {
        nodes.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], nodes);
    }
}
