/*
 * Collects the keys of due notices in one shared list and hands them out as a single text. Add
 * queues a key, while Take first asks Prefs whether it had to recover, puts that notice in front,
 * translates the keys and empties the list. The list lives in memory only and is cleared at
 * shutdown.
 */
namespace Kestrane;

/// <summary>What the player must be told of damaged files or data, until a screen has shown it.</summary>
public static class PlayerNotices
{
    [LocKey] public const string PrefsRestored = "PREFS_RESTORED";
    [LocKey] public const string PrefsReset = "PREFS_RESET";
    [LocKey] public const string ProfileRepaired = "PROFILE_REPAIRED";
    [LocKey] public const string ProfileRestored = "PROFILE_RESTORED";
    [LocKey] public const string ProfileSetAside = "PROFILE_SET_ASIDE";
    [LocKey] public const string OldProfileReplaced = "PROFILE_OLD_REPLACED";
    [LocKey] public const string NotSaving = "SAVE_FAILING";
    [LocKey] public const string NotSaved = "SAVE_FAILED";
    [LocKey] public const string RewardNotSaved = "REWARD_NOT_SAVED";
    [LocKey] public const string ItemsNotUsed = "ITEMS_NOT_USED";
    [LocKey] public const string RecordDamaged = "RECORD_DAMAGED";
    [LocKey] public const string DataOlderThanServer = "DATA_OLDER_THAN_SERVER";

    static readonly List<string> pending = [];

    static PlayerNotices() => Host.AtShutdown(pending.Clear);

    public static void Add([LocKey] string key)
    {
        // A trouble reported twice before the next Take gives one paragraph; after Take the same
        // key can be queued again.
        if (!pending.Contains(key))
            pending.Add(key);
    }

    /// <summary>Every notice that is due, as one text, or null; they are then forgotten.</summary>
    public static string? Take()
    {
        switch (Prefs.TakeRecovery())
        {
            case PrefsRecovery.Restored:
                pending.Insert(0, PrefsRestored);
                break;
            case PrefsRecovery.Reset:
                pending.Insert(0, PrefsReset);
                break;
        }
        if (pending.Count == 0)
            return null;

        // Keys are translated here and not in Add, so the text follows the language in use when it
        // is shown.
        var text = string.Join("\n\n", pending.Select(key => Loc.GetText(key)));
        pending.Clear();
        return text;
    }
}
