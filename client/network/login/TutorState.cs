namespace Kestrane;

/// <summary>Whether the player has been through the tutorial, kept between runs.</summary>
public static class TutorState
{
    public const string tutorStateKey = "TutorState";
    public const string resetVersionKey = "ResetTutorV";

    /// <summary>Raising this sends every player through the tutorial once more.</summary>
    public const int resetVersion = 1;

    const int initState = 0;
    const int completeState = 1;

    static int state;

    static TutorState() => Host.AtShutdown(() => state = initState);

    public static bool IsTutorialComplete => state > initState;

    public static void LoadState()
    {
        if (Prefs.GetInt(resetVersionKey) >= resetVersion)
        {
            state = Prefs.GetInt(tutorStateKey, initState);
            return;
        }

        Prefs.SetInt(resetVersionKey, resetVersion);
        UpdateState(initState);
        Metrics.Instance.ResetBattleCount();
    }

    public static void UpdateState(int newState)
    {
        state = newState;
        Prefs.SetInt(tutorStateKey, newState);
    }

    public static void CompleteTutorial() => UpdateState(completeState);
}
