namespace Kestrane.Planning;

/// <summary>Offers the start zone or the cells in walking reach, and reports the tapped one.</summary>
public sealed class MoveInteractor(MovePresenter presenter, PlannerHelper planner) : Interactable
{
    const float ReachSlack = 0.001f;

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
        }
        else
        {
            presenter.HideGray();
            presenter.Outline(Origin, Math.Min(planner.GetMaxMoveDistance(), planner.GetGrayMoveDistance()));
        }
    }

    public void Hide() => presenter.Hide();

    public bool CanOccupy(Cell cell) =>
        presenter.Contains(cell) && cell != Origin && cell.obstacle is not { Banned: true };

    /// <summary>Gives the text key of the reason why a tapped cell cannot be walked to.</summary>
    public event Action<string>? OnRefuse;

    public void OnCellClick(Cell cell)
    {
        if (!CanOccupy(cell))
        {
            if (presenter.IsBlockedEdge(cell))
                OnRefuse?.Invoke("MOVE_BLOCKED");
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

    MoveInfo MoveTo(Cell cell)
    {
        List<Cell> path = [.. presenter.GetPath(cell)];
        var length = presenter.GetG(cell);
        var apCost = planner.MoveCost(length);
        if (apCost <= Const.stageSteps)
            return new MoveInfo(path, length, apCost);
        var reach = planner.GetGrayMoveDistance() + ReachSlack;
        return new MoveInfo(path, length, apCost, path.TakeWhile(step => presenter.GetG(step) <= reach).Count() - 1);
    }
}
