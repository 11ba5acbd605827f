using System.Diagnostics.CodeAnalysis;

namespace QuorvelLib.Pathfind;

/// <summary>Whether a straight move between two cell centres is unobstructed.</summary>
public delegate bool ThetaLosFunc(Cell from, Cell to);

/// <summary>Finds the cells reachable in one or two move stages, with any-angle shortest paths.</summary>
public sealed class ThetaMovesFlood(Map map, ThetaLosFunc thetaLos) : GridSearch(map)
{
    /// <summary>A step may not squeeze between two blocked cells, nor past the corner of one.</summary>
    public bool IsOpen(Cell from, [NotNullWhen(true)] Cell? cell) =>
        cell is { Walkable: true } &&
        (from.x == cell.x || from.y == cell.y ||
         map.GetDirectly(from.x, cell.y).Walkable && map.GetDirectly(cell.x, from.y).Walkable);

    public void Flood(int sx, int sy, float maxDistance)
    {
        Begin(sx, sy);
        Spread(maxDistance);
    }

    /// <summary>Floods two stages; the second starts at the first one's edge, with the first counted in full.</summary>
    public void Flood2(int sx, int sy, float speed)
    {
        var stage = Const.stageSteps * speed;
        Flood(sx, sy, stage);
        foreach (var node in open)
        {
            var edge = NearestClosedNeighbour(map.GetDirectly(node.id));
            edge.g = stage;
            node.parent = edge.id;
            node.g = stage + Distance(edge.id, node.id);

            // The node that stopped the first stage lost its state, and would be entered a second time.
            node.state = FindNode.State.open;
        }

        Spread(2 * stage);
    }

    void Spread(float maxDistance)
    {
        while (open.Count > 0)
        {
            var index = IndexOfCheapest();
            var node = open[index];
            if (node.g > maxDistance)
            {
                node.state = FindNode.State.none;
                return;
            }

            open.RemoveAt(index);
            Close(node);
            Expand(node);
        }
    }

    void Expand(FindNode node)
    {
        var cell = map.GetDirectly(node.id);
        for (var m = 0; m < MapMask.all; m++)
        {
            var neighbour = map.Next(cell, m);
            if (!IsOpen(cell, neighbour) || GetFNode(neighbour) is not { state: not FindNode.State.closed } next)
                continue;

            Open(next);
            Relax(node, next);
        }
    }

    void Relax(FindNode current, FindNode next)
    {
        var parent = current.parent == FindNode.noParent ? current : grid[current.parent];
        var direct = parent.g + Distance(parent.id, next.id);
        var stepwise = current.g + Distance(current.id, next.id);

        // The line test is what a flood costs, so it is spared where neither way would be taken.
        if (direct >= next.g && stepwise >= next.g)
            return;

        var straight = parent != current && thetaLos(map.GetDirectly(parent.id), map.GetDirectly(next.id));
        var (via, length) = straight ? (parent, direct) : (current, stepwise);
        if (length < next.g)
            (next.parent, next.g) = (via.id, length);
    }

    // Orthogonal neighbours come first among the directions, so the first one found is also the nearest.
    FindNode NearestClosedNeighbour(Cell cell)
    {
        for (var m = 0; m < MapMask.all; m++)
        {
            var neighbour = map.Next(cell, m);
            if (IsOpen(cell, neighbour) && GetFNode(neighbour) is { state: FindNode.State.closed } node)
                return node;
        }

        // Only a start cell that is itself blocked cannot be stepped back into.
        return grid[GetFNode(cell).parent];
    }
}
