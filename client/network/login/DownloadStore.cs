using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kestrane;

/// <summary>Keeps downloaded game data in files of its own in the data folder; the preferences hold each item's
/// version under its name.</summary>
/// <remarks>In the preferences the items were rewritten with every save, and maps lost bytes as text.</remarks>
public static class DownloadStore
{
    const string MapsFolder = "downloads/maps/";
    const string TextsFolder = "downloads/data/";
    const int LongestName = 64;

    /// <summary>A stored item begins with these and the hash of the rest, so that damage shows.</summary>
    static readonly byte[] Mark = "KSDL"u8.ToArray();

    static readonly int HeaderSize = Mark.Length + SHA256.HashSizeInBytes;

    /// <summary>Begins the key of a downloaded item's version, so that no name from the server meets a key.</summary>
    const string VersionPrefix = "Downloaded.";

    /// <summary>Set once the preferences hold no items that older versions kept there.</summary>
    const string MovedKey = "DownloadsMovedOut";

    /// <summary>
    /// The keys that the client wrote before downloaded items had files of their own, when every other key was such
    /// an item. Only those preferences are searched for items, so the list never grows.
    /// </summary>
    static readonly HashSet<string> EarlierOwnKeys =
    [
        Login.LoginIdKey, Prefs.InstallationIdKey, Version.dataKey,
        OfflineStore.VersionKey, OfflineStore.ProfileKey, OfflineStore.ProcessesKey,
        TutorState.tutorStateKey, TutorState.resetVersionKey,
        SettingsPrefs.volumeKey, SettingsPrefs.zoomInversionKey, SettingsPrefs.rotateInversionKey,
        SettingsPrefs.cameraFreezeKey, SettingsPrefs.cameraSpeedKey, SettingsPrefs.texQualityKey,
        SettingsPrefs.resolutionKey, SettingsPrefs.grassDetailsKey, SettingsPrefs.showFpsKey,
        Metrics.BattleCountKey, Metrics.TimerKey, "ScreenShotCounter", "Name", "ArmorSlot", "DamageSlot",
        "WindowPlace",
    ];

    /// <summary>The key of the preferences under which a downloaded item's version is kept.</summary>
    public static string VersionKey(string name) => VersionPrefix + name;

    /// <returns>Whether every item is on disk.</returns>
    public static bool Save(DictDataHolder data, int version)
    {
        var maps = Save(data.maps, MapsFolder, version);
        Log.Info("Map data is localy saved");
        var texts = Save(data.settingsItems, TextsFolder, version);
        Log.Info("Settings data is localy saved");
        return maps && texts;
    }

    /// <summary>A stored map's bytes, or null when there is none or it is damaged: the packaged one serves.</summary>
    public static byte[]? ReadMap(string name) => Read(MapsFolder, name);

    /// <summary>A stored design-data text, or null when there is none or it is damaged.</summary>
    public static string? ReadText(string name) => Read(TextsFolder, name) is { } bytes
        ? Encoding.UTF8.GetString(bytes)
        : null;

    /// <summary>Moves the items that older versions kept inside the preferences into files of their own.</summary>
    /// <remarks>
    /// Those versions stored each downloaded map and text under its own name, beside the client's own keys, and
    /// kept no version of its own for any; so every other key with more than a number in it is such an item, also a
    /// map that the server sent under a name this client does not know. The copy in the preferences goes only once
    /// the file has been read back whole, and an item whose name is unfit for a file stays where it is. A version
    /// kept under an item's bare name, beside its file, moves to the item's own key. Once nothing is left to move,
    /// the preferences are not searched again, so that a key added since is never taken for an item.
    /// </remarks>
    public static void MoveOutOfPreferences()
    {
        if (Prefs.GetInt(MovedKey) > 0)
            return;

        var version = Version.GetDataVersion();
        var moved = true;
        foreach (var name in Prefs.Keys)
        {
            var stored = Prefs.GetString(name);
            if (IsBareVersion(name, stored))
                MoveVersion(name, stored);
            else if (IsOldItem(name, stored))
                moved &= MoveItem(name, stored, version);
        }
        if (moved)
            Prefs.SetInt(MovedKey, 1);
    }

    static bool MoveItem(string name, string stored, int version)
    {
        var folder = FolderOf(name);
        var bytes = Encoding.UTF8.GetBytes(stored);
        if (!Write(folder, name, bytes) || Read(folder, name) is not { } written || !written.SequenceEqual(bytes))
            return false;
        Prefs.Delete(name);
        Prefs.SetInt(VersionKey(name), version);
        Log.Info($"The downloaded item '{name}' is moved out of the preferences");
        return true;
    }

    static void MoveVersion(string name, string stored)
    {
        Prefs.Delete(name);
        Prefs.SetString(VersionKey(name), stored);
    }

    static string FolderOf(string name) => GameData.settingsFiles.Contains(name) ? TextsFolder : MapsFolder;

    static bool IsNumber(string stored) => int.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    static bool IsOldItem(string name, string stored) =>
        stored != "" && !IsNumber(stored) && !IsClientKey(name) && IsFileName(name);

    /// <summary>A number under a name that has a downloaded file is that item's version, kept as it once was.</summary>
    static bool IsBareVersion(string name, string stored) =>
        IsNumber(stored) && !IsClientKey(name) && IsFileName(name)
        && File.Exists(DataFolder.PathOf(FolderOf(name) + name));

    static bool IsClientKey(string name) =>
        EarlierOwnKeys.Contains(name) || name.StartsWith(OfflineStore.SetAsideKey) || name.StartsWith(VersionPrefix);

    static bool Save(IReadOnlyDictionary<string, byte[]> items, string folder, int version)
    {
        var whole = true;
        foreach (var (name, bytes) in items)
        {
            if (!IsFileName(name))
                Log.Warning($"The downloaded item '{name}' is skipped: the name is not fit for a file");
            else if (Write(folder, name, bytes))
                Prefs.SetInt(VersionKey(name), version);
            else
                whole = false;
        }
        return whole;
    }

    static bool Write(string folder, string name, byte[] bytes) =>
        DataFolder.Write(folder + name, [.. Mark, .. SHA256.HashData(bytes), .. bytes]);

    static byte[]? Read(string folder, string name)
    {
        if (!IsFileName(name) || DataFolder.Read(folder + name) is not { } file)
            return null;

        var bytes = file.AsSpan(Math.Min(HeaderSize, file.Length));
        var whole = file.Length >= HeaderSize && file.AsSpan(0, Mark.Length).SequenceEqual(Mark)
            && file.AsSpan(Mark.Length, SHA256.HashSizeInBytes).SequenceEqual(SHA256.HashData(bytes));
        if (whole)
            return bytes.ToArray();
        Log.Warning($"The downloaded item '{name}' is damaged, and is taken as absent");
        return null;
    }

    /// <summary>Also a name that cannot lead out of its folder or clash with another file's.</summary>
    static bool IsFileName(string name) =>
        name.Length is > 0 and <= LongestName
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
}
