namespace Kestrane;

/// <summary>Reusable copies of a template. A copy is free while its node is inactive.</summary>
public sealed class ObjPool<T> where T : Component
{
    readonly Template<T> template;
    readonly Node? parent;
    readonly List<T> pool = [];

    public ObjPool(Template<T> template, int initSize, Node? parent = null)
    {
        this.template = template;
        this.parent = parent;
        for (var i = 0; i < initSize; i++)
            AddNewObject();
    }

    public int Size => pool.Count;

    public T this[int i] => pool[i];

    public T AddNewObject()
    {
        var copy = template.Copy(parent);
        copy.Node.SetActive(false);
        pool.Add(copy);
        return copy;
    }

    /// <summary>The oldest free copy, or a new one. The caller activates it.</summary>
    public T GetObject() => pool.Find(static copy => !copy.Node.ActiveSelf) ?? AddNewObject();

    public void DeactivateAll()
    {
        foreach (var copy in pool)
            copy.Node.SetActive(false);
    }
}
