namespace Kestrane.UI;

/// <summary>The banner that tells the player which moment of the turn it is.</summary>
public sealed class LabelPresenter : TimedBanner
{
    const float NoTimeout = -1;
    const float NewTurnSeconds = 2;

    public void ShowSelectInitialPosition() => Show(Loc.GetText("SELECT_INITIALPOS"), NoTimeout);

    public void ShowWaitingOthers() => Show(Loc.GetText("WAITING_OTHERS"), NoTimeout);

    public void ShowNewTurn(int turn) => Show(Loc.GetText("NEW_TURN") + turn, NewTurnSeconds);

    public void ShowTurnResult() => Show(Loc.GetText("TURN_RESULT"), NoTimeout);
}
