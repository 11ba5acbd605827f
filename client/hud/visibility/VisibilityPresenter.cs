namespace Kestrane.UI;

/// <summary>Tells the player whether the own character is seen or, if not, how near it is to being seen.</summary>
public sealed class VisibilityPresenter(VisibilityView view, VisibilityChecker checker)
{
    VisibilityCode serverVisibilityCode = VisibilityCode.invisible;
    List<Hollow> visibleEnemies = [];
    bool IamVisible;
    bool IamDead;

    /// <summary>The indicator shows the silhouette rather than an icon.</summary>
    public bool progressBarMode { get; private set; }

    Transform playerTransform { get => Wired.Get(field); set; }
    Pers pers { get => Wired.Get(field); set; }
    bool haveVisibleEnemies => visibleEnemies.Count > 0;

    public void Setup(Transform playerTransform, Pers pers) =>
        (this.playerTransform, this.pers) = (playerTransform, pers);

    public void UpdateVisibilityCode(VisibilityCode code) => serverVisibilityCode = code;

    public void PepareToPlanning()
    {
        visibleEnemies = checker.GetVisibleEnemies(pers.team);
        IamVisible = serverVisibilityCode != VisibilityCode.invisible;
        InitialSetup();
    }

    public void OnUseFade() => ShowSilhouette();

    /// <summary>A dead character is neither seen nor hidden, so the indicator shows nothing from then on.</summary>
    public void OnIamDead()
    {
        IamDead = true;
        progressBarMode = false;
        view.HideAll();
    }

    public void OnUndoFade() => InitialSetup();

    public void MUpdate()
    {
        if (!progressBarMode)
            return;
        view.SetTargetValue(pers.stats.obscurity.Calculate());
        view.ShowWarning(WouldBeSeen());
    }

    void InitialSetup()
    {
        if (IamDead)
            return;
        if (!IamVisible)
        {
            ShowSilhouette();
            return;
        }

        // With no enemy in sight there is nothing to predict from, and the last turn's verdict stands.
        progressBarMode = false;
        view.ShowIcon(haveVisibleEnemies ? WouldBeSeen() : serverVisibilityCode == VisibilityCode.seeable);
    }

    void ShowSilhouette()
    {
        if (IamDead)
            return;
        progressBarMode = true;
        view.ShowSilhouette();
        MUpdate();
    }

    bool WouldBeSeen() => checker.AmIVisible(playerTransform.Position, visibleEnemies, pers.stats.obscurity);
}
