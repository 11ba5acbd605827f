using System.Globalization;

namespace Kestrane;

/// <summary>Where the offline server keeps the profile and its processes: the stored preferences.</summary>
public static class OfflineStore
{
    public const string VersionKey = "LocalDataV";
    public const string ProfileKey = "PlayerData";
    public const string ProcessesKey = "ActiveProcess";

    /// <summary>Followed by a number, it names a stored profile that could not be read, or was repaired.</summary>
    public const string SetAsideKey = "PlayerData.unreadable";

    /// <summary>Data stored under an older version is started afresh.</summary>
    public const int curVersion = 3;

    static readonly string[] keys = [VersionKey, ProfileKey, ProcessesKey];

    /// <summary>
    /// The version of the stored data: 0 if nothing is stored, null if the stored one makes no sense or is missing
    /// beside a stored profile. The game always writes the two together, so a profile without its version has lost
    /// the key, not grown old.
    /// </summary>
    public static int? StoredVersion => VersionBeside(Prefs.GetString(VersionKey), HasPlayerData);

    public static bool HasPlayerData => Prefs.GetString(ProfileKey) != "";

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

    public static List<Process> LoadProcesses() => ReadProcesses(Prefs.GetString(ProcessesKey));

    /// <summary>
    /// The profile and processes of the preferences' last good copy, or null if it holds no readable profile or
    /// one of an older version. A version that is missing or makes no sense is read as the current one, as in the
    /// preferences themselves. Nothing is changed.
    /// </summary>
    public static (PlayerData profile, List<Process> processes)? LoadLastGoodCopy()
    {
        if (Prefs.ReadLastGoodCopy() is not { } copy)
            return null;
        var text = copy.GetValueOrDefault(ProfileKey) ?? "";
        if (text == "" || VersionBeside(copy.GetValueOrDefault(VersionKey) ?? "", hasProfile: true) < curVersion)
            return null;
        var profile = ProfileJson.ReadProfile(text, error => Log.Warning($"The last good copy is no better: {error}"));
        return profile is null ? null : (profile, ReadProcesses(copy.GetValueOrDefault(ProcessesKey) ?? ""));
    }

    /// <summary>Writes both in one step, so that a crash can neither lose a payment's goods nor repeat them.</summary>
    /// <returns>Whether both are on disk. If not, the store goes back to what it held, which is still there.</returns>
    public static bool Save(PlayerData profile, List<Process> processes)
    {
        var before = keys.Select(key => (key, value: Prefs.Has(key) ? Prefs.GetString(key) : null)).ToArray();
        Store(ProfileKey, ProfileJson.Write(profile), "Save player data: ");
        Store(ProcessesKey, ProfileJson.Write(processes), "Save processes: ");
        Prefs.SetInt(VersionKey, Math.Max(StoredVersion ?? 0, curVersion));
        if (Prefs.Save())
            return true;

        Log.Warning("The player data cannot be saved; the store keeps what it held");
        foreach (var (key, value) in before)
        {
            if (value is null)
                Prefs.Delete(key);
            else
                Prefs.SetString(key, value);
        }
        return false;
    }

    /// <summary>Keeps the stored profile under a key of its own, before something else takes its place.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool SetAsideProfile()
    {
        var text = Prefs.GetString(ProfileKey);
        if (text != "")
            SetAside(text);
        return text != "";
    }

    /// <summary>The rule of <see cref="StoredVersion"/>, for the version text stored beside a profile or not.</summary>
    static int? VersionBeside(string text, bool hasProfile) => text == "" && hasProfile ? null : VersionOf(text);

    static int? VersionOf(string text)
    {
        if (text == "")
            return 0;
        var readable = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var version);
        return readable ? version : null;
    }

    static List<Process> ReadProcesses(string json) =>
        ProfileJson.ReadProcesses(json, error => Log.Warning($"Can't parse process: {error}"));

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
