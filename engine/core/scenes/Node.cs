namespace Kestrane.Engine;

/// <summary>
/// An object of a scene: a transform with children and components. A new node is inert, so a whole tree can be
/// built and wired before any life-cycle step runs; it comes alive when spawned or put under a live parent.
/// </summary>
public sealed class Node(string name = "Node") : Transform
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;

    public string Name { get; set; } = name;

    /// <summary>0 to 31; cameras and ray casts choose nodes by a mask of layers.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node is gone, at the end of the frame that called <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children: for UI, the draw and hit order.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    protected override Transform? Space => Parent;

    internal static Node CreateRoot(string name) => new(name) { isRoot = true, ActiveInHierarchy = true };

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (ActiveInHierarchy)
            component.Refresh();
        return component;
    }

    /// <summary>Adopts children, which keep their local placement.</summary>
    public Node With(params ReadOnlySpan<Node> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>Makes this a top-level object of the current scene, staying where it is in the world.</summary>
    public Node Spawn() => SetParent(Scenes.Root, keepWorldPlace: true);

    /// <summary>Makes this a top-level object that outlives scene loads, with its children and routines.</summary>
    public Node Keep() => SetParent(Scenes.Kept, keepWorldPlace: true);

    public Node SetParent(Node parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed || parent == Parent)
            return this;
        if (parent.IsWithin(this))
            throw new ArgumentException($"'{Name}' cannot be put inside itself.");

        keepWorldPlace &= Parent is not null || !parent.isRoot;
        var (position, rotation, scale) = (Position, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepWorldPlace)
            (Position, Rotation, LocalScale) = (position, rotation, scale / parent.Scale);
        RefreshActivity();
        return this;
    }

    public Node SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
        return this;
    }

    public Node SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
        return this;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Removes the node at the frame's end, with the children that it has by then.</summary>
    public void Destroy() => LifeCycle.DestroyLater(this);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public override string ToString() => Parent is { isRoot: false } ? $"{Parent}/{Name}" : Name;

    internal void Remove(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        foreach (var component in components.ToArray())
            component.DestroyNow();
        while (children.Count > 0)
            children[0].DestroyNow();
        IsDestroyed = true;
        Parent?.children.Remove(this);
        Parent = null;
    }

    protected override void InvalidateChildren()
    {
        foreach (var child in children)
            child.Invalidate();
    }

    void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // The whole tree changes state before any component hears of it, so none sees it half switched.
        var first = LifeCycle.Switching.Count;
        PropagateActivity();
        LifeCycle.NotifySwitched(first);
    }

    bool ShouldBeActive => isRoot || (ActiveSelf && Parent is { ActiveInHierarchy: true });

    void PropagateActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = ShouldBeActive;
        LifeCycle.Switching.AddRange(components);
        foreach (var child in children)
            child.PropagateActivity();
    }
}
