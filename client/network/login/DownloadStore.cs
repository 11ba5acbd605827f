using System.Text;

namespace Kestrane;

/// <summary>Keeps downloaded game data in the preferences, each item under its own name.</summary>
public static class DownloadStore
{
    /// <summary>The server chooses the names of maps, and must not be able to write over any of these.</summary>
    static readonly HashSet<string> OwnKeys =
    [
        Login.LoginIdKey, Prefs.InstallationIdKey, Version.dataKey,
        OfflineStore.VersionKey, OfflineStore.ProfileKey, OfflineStore.ProcessesKey,
        TutorState.tutorStateKey, TutorState.resetVersionKey,
        SettingsPrefs.volumeKey, SettingsPrefs.zoomInversionKey, SettingsPrefs.rotateInversionKey,
        SettingsPrefs.cameraFreezeKey, SettingsPrefs.cameraSpeedKey, SettingsPrefs.texQualityKey,
        SettingsPrefs.resolutionKey, SettingsPrefs.grassDetailsKey, SettingsPrefs.showFpsKey,
        Metrics.BattleCountKey, Metrics.TimerKey, "ScreenShotCounter", "Name", "ArmorSlot", "DamageSlot",
    ];

    public static void Save(DictDataHolder data)
    {
        Save(data.maps);
        Log.Info("Map data is localy saved");
        Save(data.settingsItems);
        Log.Info("Settings data is localy saved");
    }

    static void Save(IReadOnlyDictionary<string, byte[]> items)
    {
        foreach (var (name, bytes) in items)
        {
            if (OwnKeys.Contains(name) || name.StartsWith(OfflineStore.SetAsideKey, StringComparison.Ordinal))
                Log.Warning($"The downloaded item '{name}' is skipped: the name is one of the client's own");
            else
                Prefs.SetString(name, Encoding.UTF8.GetString(bytes));
        }
    }
}
