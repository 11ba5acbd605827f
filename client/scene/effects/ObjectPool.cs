/*
 * Registers the scene's pools by key in OnCreate and gives each a child node to hold its copies;
 * lookups work only after that, and an unknown or repeated key throws.
 */
namespace Kestrane;

/// <summary>The battle scene's pools of effects, by key.</summary>
public sealed class ObjectPool : Component
{
    readonly Dictionary<string, Pool> dict = [];

    public required IReadOnlyList<Pool> pools { get; init; }

    public Pool this[string key] => dict[key];

    /// <inheritdoc cref="Pool.GetObject"/>
    public PooledObject GetObject(string key) => dict[key].GetObject();

    protected override void OnCreate()
    {
        foreach (var pool in pools)
        {
            pool.Initialize(new Node(pool.key).SetParent(Node));
            dict.Add(pool.key, pool);
        }
    }
}
