namespace Kestrane.Planning;

/// <summary>One team-mate's relayed actions. A plan is a handful of them, so each change draws it all anew.</summary>
public sealed class AllyPlan(Hollow hollow, AllyFactory factory, ClientWorld world)
{
    const float BarHeight = 2.3f;

    static readonly Color decidedColor = Colors.Gray(129);

    public readonly Hollow hollow = hollow;
    public readonly AllyFactory factory = factory;

    /// <summary>In the order of arrival.</summary>
    public readonly List<AllyAction> queue = [];

    public void Enqueue(AllyAction action)
    {
        queue.Add(action);
        Redraw(action);
    }

    /// <summary>
    /// The sender undoes the end of its own queue, where every immediate buff goes to the front:
    /// that is its newest other action or, with only buffs left, the oldest of them.
    /// </summary>
    public void UndoLast()
    {
        if (queue.Count == 0)
            return;
        queue.RemoveAt(Math.Max(queue.FindLastIndex(action => !Ability.IsImmediateBuff(action.abilityId)), 0));
        Redraw(null);
    }

    public void CompleteTurn()
    {
        factory.path.Material.Color = decidedColor;
        factory.SetIconsBgToGray();
    }

    public void SetBlueColor() => factory.path.Material.Color = Colors.blue;

    public void HideActions()
    {
        queue.Clear();
        factory.Reset();
        SetBlueColor();
    }

    void Redraw(AllyAction? newcomer)
    {
        factory.Reset();
        var place = hollow.Node.Position + Vector3.UnitY * BarHeight;
        foreach (var action in queue)
        {
            if (action.abilityId == AbilityId.move)
                place = DrawMove((byte[])action.args[0]);
            else
                DrawAim(action, factory.ShowIcon(action.IconId, place, popIn: action == newcomer));
        }
    }

    /// <summary>Returns where the move ends.</summary>
    Vector3 DrawMove(byte[] cells)
    {
        var points = factory.path.Points;

        // A later move starts on the cell where the line already ends.
        foreach (var cell in cells.Chunk(2).Skip(points.Count > 0 ? 1 : 0))
            points.Add(world.GetGroundPos(world.map.map.Index(cell[0], cell[1])));
        return points[^1];
    }

    void DrawAim(AllyAction action, AbilityIcon icon)
    {
        if (action is AoeAllyAction area)
        {
            var aim = world.GetGroundPos(area.cellId);
            factory.ShowNewLine(icon, aim);
            factory.ShowNewGrenade(aim);
        }
        else if (action.Target != Pers.noTarget)
        {
            factory.ShowNewLine(icon, world.map.TerrainPos(world.GetEnemyPos(action.Target)));
        }
    }
}
