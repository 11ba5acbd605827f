using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kestrane.Engine;

/// <summary>Stored values by key. A frame's changes reach the disk together, at its end at the latest.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";
    public const string InstallationIdKey = "InstallationId";

    const double RetrySeconds = 10;

    static readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    static bool isOpen;
    static bool changed;
    static double? retryAt;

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

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes all values in one atomic step, if the disk lacks any of them.</summary>
    public static void Save()
    {
        if (!isOpen || (!changed && retryAt is null))
            return;
        changed = false;
        retryAt = DataFolder.Write(FileName, ToJson()) ? null : Clock.RealElapsed + RetrySeconds;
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
        isOpen = !File.Exists(path) || TryLoad() || SetAside(path);
    }

    internal static void Close()
    {
        values.Clear();
        (isOpen, changed, retryAt) = (false, false, null);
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

    static bool TryLoad()
    {
        try
        {
            using var json = JsonDocument.Parse(DataFolder.Read(FileName));
            foreach (var property in json.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ToString();
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            values.Clear();
            return false;
        }
    }

    // The file may hold someone's progress: unless it is safely out of the way, it is never written over.
    static bool SetAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        Log.Error($"The preferences cannot be read. Using defaults; the old file is kept as '{aside}'.");
        return DataFolder.Try("set the preferences aside", () => File.Move(path, aside));
    }
}
