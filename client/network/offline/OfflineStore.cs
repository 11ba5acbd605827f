namespace Kestrane;

/// <summary>Where the offline server keeps the profile and its processes: the stored preferences.</summary>
public static class OfflineStore
{
    public const string VersionKey = "LocalDataV";
    public const string ProfileKey = "PlayerData";
    public const string ProcessesKey = "ActiveProcess";

    /// <summary>Followed by a number, it names a stored profile that could not be read.</summary>
    public const string SetAsideKey = "PlayerData.unreadable";

    /// <summary>Data stored under an older version is started afresh.</summary>
    public const int curVersion = 3;

    public static int StoredVersion => Prefs.GetInt(VersionKey);

    /// <summary>The stored profile, or null. An unreadable one is set aside, as the next save replaces it.</summary>
    public static PlayerData? LoadPlayerData()
    {
        var text = Prefs.GetString(ProfileKey);
        if (text == "")
            return null;

        return ProfileJson.ReadProfile(text, error =>
        {
            Log.Warning($"Can't parse data: {error}");
            SetAside(text);
        });
    }

    public static List<Process> LoadProcesses() =>
        ProfileJson.ReadProcesses(Prefs.GetString(ProcessesKey), error => Log.Warning($"Can't parse process: {error}"));

    /// <summary>Writes both in one step, so that a crash can neither lose a payment's goods nor repeat them.</summary>
    public static void Save(PlayerData profile, List<Process> processes)
    {
        Store(ProfileKey, ProfileJson.Write(profile), "Save player data: ");
        Store(ProcessesKey, ProfileJson.Write(processes), "Save processes: ");
        Prefs.SetInt(VersionKey, Math.Max(StoredVersion, curVersion));
        Prefs.Save();
    }

    static void Store(string key, string json, string logPrefix)
    {
        Prefs.SetString(key, json);
        Log.Info(logPrefix + json);
    }

    static void SetAside(string text)
    {
        var number = 1;
        while (Prefs.GetString(SetAsideKey + number, text) != text)
            number++;
        Prefs.SetString(SetAsideKey + number, text);
    }
}
