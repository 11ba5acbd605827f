namespace QuorvelLib.StatsModule;

/// <summary>A base value passed through the operations that effects and passives add and remove.</summary>
public sealed class Stat(float baseValue) : IFunc
{
    public float baseValue = baseValue;

    readonly List<Operation> opList = [];

    public float Calculate()
    {
        var value = baseValue;
        foreach (var operation in opList)
            value = operation.Apply(value);
        return value;
    }

    /// <summary>Operations of equal priority apply in the order in which they were added.</summary>
    public void AddOperation(Operation op)
    {
        var firstLater = opList.FindIndex(other => other.Priority > op.Priority);
        opList.Insert(firstLater < 0 ? opList.Count : firstLater, op);
    }

    public void RemoveOperation(Operation op) => opList.Remove(op);

    public void Multiply(IFunc func, int priority) => AddOperation(new MultiplyOperation(func, priority));
}
