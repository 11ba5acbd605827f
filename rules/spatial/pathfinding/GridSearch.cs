using System.Runtime.InteropServices;

namespace QuorvelLib.Pathfind;

/// <summary>The node bookkeeping of a search over one map; it is reused, so a search allocates nothing.</summary>
public abstract class GridSearch(Map map)
{
    public readonly Map map = map;

    /// <summary>The cells from the start to the cell last traced back.</summary>
    public readonly List<Cell> path = [];

    /// <summary>The reached cells in closing order, as of the last <see cref="BuildStorage"/>.</summary>
    public readonly List<Cell> storage = [];

    protected readonly FindNode[] grid = [.. map.grid.Select(cell => new FindNode(cell.id))];
    protected readonly List<FindNode> open = [];
    protected readonly List<FindNode> closed = [];

    public FindNode GetFNode(Cell cell) => grid[cell.id];

    public FindNode GetFNode(int id) => grid[id];

    public float Distance(int id1, int id2) => map.RealDistance(id1, id2);

    public void BuildStorage()
    {
        storage.Clear();
        foreach (var node in closed)
            storage.Add(map.GetDirectly(node.id));
    }

    public void BackTrace(Cell cell) => BackTrace(GetFNode(cell));

    public void BackTrace(FindNode node)
    {
        path.Clear();
        for (var id = node.id; id != FindNode.noParent; id = grid[id].parent)
            path.Add(map.GetDirectly(id));
        path.Reverse();
    }

    public void Clear()
    {
        Forget(open);
        Forget(closed);
        path.Clear();
    }

    protected FindNode Begin(int sx, int sy)
    {
        Clear();
        var start = grid[map.Index(sx, sy)];
        Open(start);
        start.g = 0;
        return start;
    }

    /// <summary>Enters a node in the open list, unless it is there already.</summary>
    protected void Open(FindNode node)
    {
        if (node.state == FindNode.State.open)
            return;

        node.parent = FindNode.noParent;
        node.g = float.MaxValue;
        node.state = FindNode.State.open;
        open.Add(node);
    }

    protected void Close(FindNode node)
    {
        node.state = FindNode.State.closed;
        closed.Add(node);
    }

    /// <summary>The place of the cheapest node in the open list; of equals, the earliest.</summary>
    protected int IndexOfCheapest()
    {
        var nodes = CollectionsMarshal.AsSpan(open);
        var cheapest = 0;
        var cost = nodes[0].g;
        for (var i = 1; i < nodes.Length; i++)
        {
            if (nodes[i].g < cost)
                (cheapest, cost) = (i, nodes[i].g);
        }

        return cheapest;
    }

    static void Forget(List<FindNode> nodes)
    {
        foreach (var node in nodes)
            node.state = FindNode.State.none;
        nodes.Clear();
    }
}
