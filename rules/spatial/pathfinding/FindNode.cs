namespace QuorvelLib.Pathfind;

/// <summary>What a search knows about one cell.</summary>
public sealed class FindNode(int id)
{
    public enum State
    {
        none,
        open,
        closed,
    }

    public const int noParent = -1;

    const int UsualMapWidth = 50;

    public readonly int id = id;

    /// <summary>The length of the best path so far.</summary>
    public float g;

    /// <summary>The id of the previous cell on that path.</summary>
    public int parent = noParent;

    public State state;

    public override string ToString() => $"{id % UsualMapWidth}, {id / UsualMapWidth}[{id}]";
}
