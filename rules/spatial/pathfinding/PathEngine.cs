/*
 * Searches the grid best-first. Run takes the cheapest open node, asks the goal whether it is
 * finished, and otherwise closes the node and has Expand open its neighbours. A subclass supplies
 * UpdateNode, whose costs decide the order of visits.
 */
namespace QuorvelLib.Pathfind;

/// <summary>Grows a search outward from a cell, cheapest node first, until its goal is met.</summary>
public abstract class PathEngine(Map map) : GridSearch(map)
{
    protected int startId;

    public void Run(int sx, int sy, Goal goal)
    {
        startId = Begin(sx, sy).id;
        while (open.Count > 0)
        {
            var node = RemoveCheapestOpenNode();
            // The goal is tested as a node is taken out, not as it is opened, so cheaper open
            // nodes get their turn first.
            if (goal.Finished(node, map.GetDirectly(node.id)))
            {
                node.state = FindNode.State.none;
                BackTrace(node);
                return;
            }

            Close(node);
            Expand(node, goal);
        }

        goal.CantFind();
    }

    protected abstract void UpdateNode(FindNode cur, FindNode next);

    FindNode RemoveCheapestOpenNode()
    {
        var index = IndexOfCheapest();
        var node = open[index];
        open.RemoveAt(index);
        return node;
    }

    void Expand(FindNode node, Goal goal)
    {
        var cell = map.GetDirectly(node.id);
        var links = goal.allowDiagonal ? MapMask.all : MapMask.orthogonal;
        for (var m = 0; m < links; m++)
        {
            var neighbour = map.Next(cell, m);
            if (neighbour is null || !goal.IsOpen(cell, neighbour))
                continue;

            var next = GetFNode(neighbour);
            if (next.state == FindNode.State.closed)
                continue;

            // A node that is already open comes through here again, so UpdateNode must cope with
            // repeated calls for it.
            Open(next);
            UpdateNode(node, next);
        }
    }
}

/// <summary>Visits cells in the order of their straight distance from the start.</summary>
public sealed class FloodRealDistanceEngine(Map map) : PathEngine(map)
{
    protected override void UpdateNode(FindNode cur, FindNode next)
    {
        // The cost ignores cur, so reaching a cell by another way gives the same value and detours
        // add nothing.
        next.g = Distance(startId, next.id);
        next.parent = startId;
    }
}
