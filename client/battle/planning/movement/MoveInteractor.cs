namespace Kestrane.Planning;

/// <summary>Offers the start zone or the cells in walking reach, and reports the tapped one.</summary>
public sealed class MoveInteractor(MovePresenter presenter, PlannerHelper planner) : Interactable
{
    const float ReachSlack = 0.001f;

    /// <summary>The most move stages that one tap plans.</summary>
    const int Stages = 2;

    /// <summary>How far a walk on offer may go; none is on offer when it is nothing.</summary>
    float reach;

    /// <summary>The start cell is being chosen, within <see cref="startZone"/>.</summary>
    public bool startMode;

    public Zone startZone;

    /// <summary>One tap may plan the moves of both stages.</summary>
    public bool allowTwoMoves;

    public event Action<MoveInfo>? OnSelectTarget;

    public event Action<Cell>? OnSelectStartCell;

    public event Action<Hollow>? OnEnemyHollowClick;

    Cell Origin => planner.pers.standOn;

    public void Highlight()
    {
        if (startMode)
        {
            presenter.RectOutline(startZone);
        }
        else if (allowTwoMoves && planner.pers.ap.Available > Const.stageSteps)
        {
            presenter.OutlineGray(Origin, planner.GetGrayMoveDistance());
            presenter.Outline2(Origin, planner.Speed);
            reach = Stages * planner.GetGrayMoveDistance();
        }
        else
        {
            presenter.HideGray();
            reach = Math.Min(planner.GetMaxMoveDistance(), planner.GetGrayMoveDistance());
            presenter.Outline(Origin, reach);
        }
    }

    public void Hide() => presenter.Hide();

    public bool CanOccupy(Cell cell) =>
        presenter.Contains(cell) && cell != Origin && cell.obstacle is not { Banned: true };

    /// <summary>Gives the text key of the reason why a tapped cell cannot be walked to.</summary>
    public event Action<string>? OnRefuse;

    public void OnCellClick(Cell cell, bool onFigure)
    {
        // A tap on a figure means the figure, not the ground that it hides.
        if (onFigure)
            return;
        if (!CanOccupy(cell))
        {
            if (WhyNot(cell) is { } reason)
                OnRefuse?.Invoke(reason);
            return;
        }

        if (startMode)
        {
            OnSelectStartCell?.Invoke(cell);
            return;
        }

        var info = MoveTo(cell);
        presenter.ShowPath(info.path);
        presenter.ShowSelectedCellInfo(cell);
        OnSelectTarget?.Invoke(info);
    }

    public void OnEnemyClick(Hollow enemy)
    {
        if (AbilitiesBar.selectAimForShot)
            OnEnemyHollowClick?.Invoke(enemy);
    }

    /// <summary>
    /// Gives the text key of the reason why the cell is no move, or none where no move was meant: a tap on the
    /// soldier's own cell, or any tap once no walk is on offer, as when both stages are planned. While the start cell
    /// is chosen, the zone is plain to see, and only what looks like a place in it is told. A free cell off the offer
    /// is too far, as the walk to it, around whatever stands between, would be longer than the reach.
    /// </summary>
    string? WhyNot(Cell cell)
    {
        if (cell == Origin || !startMode && reach <= 0)
            return null;
        if (presenter.IsBlockedEdge(cell) || cell.obstacle is { Banned: true })
            return "MOVE_BLOCKED";
        return startMode ? null : "AIM_TOO_FAR";
    }

    MoveInfo MoveTo(Cell cell)
    {
        List<Cell> path = [.. presenter.GetPath(cell)];
        var length = presenter.GetG(cell);
        var apCost = planner.MoveCost(length);
        if (apCost <= Const.stageSteps)
            return new MoveInfo(path, length, apCost);
        var firstStage = planner.GetGrayMoveDistance() + ReachSlack;
        return new MoveInfo(
            path, length, apCost, path.TakeWhile(step => presenter.GetG(step) <= firstStage).Count() - 1);
    }
}
