namespace Kestrane.UI;

/// <summary>The banner that tells the player which moment of the turn it is.</summary>
public sealed class LabelPresenter : Component
{
    const float NoTimeout = -1;
    const float NewTurnSeconds = 2;

    static readonly Vector2 Extents = new(28, 8);

    public required TextWithBg text
    {
        get;
        init => (field = value).extents = Extents;
    }

    /// <summary>Seconds until it hides itself; zero or less keeps it until replaced.</summary>
    public float timer { get; private set; }

    public void Show(string? text, float t)
    {
        timer = t;
        this.text.SetText(text);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void ShowSelectInitialPosition() => Show(Loc.GetText("SELECT_INITIALPOS"), NoTimeout);

    public void ShowWaitingOthers() => Show(Loc.GetText("WAITING_OTHERS"), NoTimeout);

    public void ShowNewTurn(int turn) => Show(Loc.GetText("NEW_TURN") + turn, NewTurnSeconds);

    public void ShowTurnResult() => Show(Loc.GetText("TURN_RESULT"), NoTimeout);

    protected override void OnUpdate()
    {
        if (timer <= 0)
            return;

        timer -= Clock.Delta;
        if (timer <= 0)
            Hide();
    }
}
