using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrane.Engine;

/// <summary>Stored values by key. A frame's changes reach the disk together, at its end at the latest.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    /// <summary>The file as it was before the latest save: the last good copy, should the file be damaged.</summary>
    public const string PreviousFileName = FileName + ".bak";
    public const string InstallationIdKey = "InstallationId";

    const double RetrySeconds = 10;

    static readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    static bool isOpen;
    static bool changed;
    static double? retryAt;
    static PrefsRecovery recovery;

    /// <summary>A random id made on first use and kept.</summary>
    public static string InstallationId
    {
        get
        {
            if (!Has(InstallationIdKey))
                SetString(InstallationIdKey, Guid.NewGuid().ToString("N"));
            return GetString(InstallationIdKey);
        }
    }

    public static bool Has(string key) => values.ContainsKey(key);

    /// <summary>Every stored key, in a copy that may be walked while values change.</summary>
    public static string[] Keys => [.. values.Keys];

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes all values in one atomic step, if the disk lacks any of them.</summary>
    /// <returns>Whether the disk holds every value now; if not, the values are kept and tried again later.</returns>
    public static bool Save()
    {
        if (!isOpen)
            return false;
        if (!changed && retryAt is null)
            return true;
        changed = false;
        var saved = DataFolder.Write(FileName, ToJson(), PreviousFileName);
        retryAt = saved ? null : Clock.RealElapsed + RetrySeconds;
        return saved;
    }

    /// <summary>
    /// The values of the last good copy, for a caller that finds one of its own values damaged in a file that is
    /// whole; null if there is no copy that can be read. Nothing is changed.
    /// </summary>
    public static IReadOnlyDictionary<string, string>? ReadLastGoodCopy() =>
        isOpen && File.Exists(DataFolder.PathOf(PreviousFileName)) ? Parse(PreviousFileName) : null;

    /// <summary>What the start did about a file that could not be read; once asked, it is forgotten.</summary>
    public static PrefsRecovery TakeRecovery()
    {
        var taken = recovery;
        recovery = PrefsRecovery.None;
        return taken;
    }

    /// <summary>A full disk or a scanner's lock may pass, so a failed save is tried again now and then.</summary>
    internal static void Step()
    {
        if (changed || Clock.RealElapsed >= retryAt)
            Save();
    }

    internal static void Open()
    {
        Close();
        var path = DataFolder.PathOf(FileName);
        // A folder in the file's place can be neither read nor written over, so it goes aside like a damaged file.
        var exists = File.Exists(path) || Directory.Exists(path);
        var loaded = File.Exists(path) && TryLoad(FileName);
        // A file that is not safely out of the way may hold someone's progress, so it is never written over.
        var lost = exists && !loaded;
        isOpen = !lost || SetAside(path);
        if (loaded || !File.Exists(DataFolder.PathOf(PreviousFileName)))
        {
            recovery = lost ? PrefsRecovery.Reset : PrefsRecovery.None;
            return;
        }

        if (TryLoad(PreviousFileName))
        {
            Log.Warning($"The preferences are restored from their last good copy '{PreviousFileName}'.");
            recovery = PrefsRecovery.Restored;
            // Written back at once, so that the next start finds the file whole and need not restore it again.
            changed = true;
        }
        else
        {
            isOpen &= SetAside(DataFolder.PathOf(PreviousFileName));
            recovery = PrefsRecovery.Reset;
        }
    }

    internal static void Close()
    {
        values.Clear();
        (isOpen, changed, retryAt, recovery) = (false, false, null, PrefsRecovery.None);
    }

    static byte[] ToJson()
    {
        using var json = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(json, options))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return json.ToArray();
    }

    static bool TryLoad(string fileName)
    {
        if (Parse(fileName) is not { } loaded)
            return false;
        foreach (var (key, value) in loaded)
            values[key] = value;
        return true;
    }

    static Dictionary<string, string>? Parse(string fileName)
    {
        try
        {
            using var json = JsonDocument.Parse(DataFolder.Read(fileName));
            var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in json.RootElement.EnumerateObject())
                loaded[property.Name] = property.Value.ToString();
            return loaded;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool SetAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        Log.Error($"'{Path.GetFileName(path)}' cannot be read; it is kept as '{Path.GetFileName(aside)}'.");
        return DataFolder.Try($"set '{Path.GetFileName(path)}' aside", () =>
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
        });
    }
}

/// <summary>What the start made of preferences that could not be read.</summary>
public enum PrefsRecovery
{
    /// <summary>They were read, or there were none yet.</summary>
    None,

    /// <summary>The file was damaged or missing, and its last good copy took its place.</summary>
    Restored,

    /// <summary>Neither the file nor its copy could be read: the defaults hold, and damaged files are kept.</summary>
    Reset,
}
