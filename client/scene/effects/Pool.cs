namespace Kestrane;

/// <summary>Reusable copies of one template. A copy is free while its object is inactive.</summary>
public sealed class Pool(string key, Template<PooledObject> prefab, int initialSize)
{
    readonly List<PooledObject> pool = [];
    Node? parent;

    public string key { get; } = key;

    public void Initialize(Node copiesParent)
    {
        parent = copiesParent;
        for (var i = 0; i < initialSize; i++)
            AddNewObject();
    }

    public PooledObject AddNewObject()
    {
        var copy = prefab();
        copy.Node.SetActive(false).SetParent(parent ?? Scenes.Root);
        pool.Add(copy);
        return copy;
    }

    /// <summary>A free copy, which stays free until the caller starts it.</summary>
    public PooledObject GetObject() => pool.Find(copy => !copy.Ready) ?? AddNewObject();
}

/// <summary>Something that lives in a <see cref="Pool"/>.</summary>
public abstract class PooledObject : Component
{
    /// <summary>In use.</summary>
    public bool Ready => Node.ActiveSelf;
}
