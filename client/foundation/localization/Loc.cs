using System.Globalization;
using System.Text;

namespace Kestrane;

public enum Language { Rus, Eng }

/// <summary>The table of every text that a player reads, by key.</summary>
public static class Loc
{
    const int ShortestLine = 3;

    static Dictionary<string, string> dict = [];
    static bool isLoaded;

    static Loc() => Host.AtShutdown(Unload);

    public static Language curLang { get; private set; }

    public static void LoadData()
    {
        if (isLoaded)
            return;
        curLang = Language.Rus;
        if (Resources.Bytes("Local/Text_" + curLang) is not { } bytes)
        {
            Log.Error("Can't load text file");
            return;
        }
        dict = GetDictionary(new MemoryStream(bytes), replaceCarret: true);
        isLoaded = true;
        Log.Info("Loc is loaded");
    }

    public static void Unload() => (dict, isLoaded) = ([], false);

    public static bool ContainsKey(string key)
    {
        LoadData();
        return dict.ContainsKey(key);
    }

    public static string? GetText(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Info("Empty id");
            return null;
        }

        // A scene's captions are looked up while it is built, before any of its components has run.
        LoadData();
        if (!dict.TryGetValue(id, out var text))
            Log.Info("Wrong text key: " + id);
        return text;
    }

    public static string? GetTextFormat(string? id, params object?[] args) =>
        GetText(id) is { } format
            ? string.Format(Placeholders.Instance, format, Array.ConvertAll(args, Printable))
            : null;

    /// <summary>Parses lines of the form "key; text". A line that begins with '/' is a comment.</summary>
    public static Dictionary<string, string> GetDictionary(Stream stream, bool replaceCarret)
    {
        var table = new Dictionary<string, string>();
        using var reader = new StreamReader(stream, Encoding.UTF8);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line.Length < ShortestLine || line[0] == '/')
                continue;
            if (line.Split(';', 2) is not [var key, var rest])
            {
                Log.Error($"Error in line: {number}. Current line have no ; ");
                continue;
            }

            var text = rest.StartsWith(' ') ? rest[1..] : rest;
            if (!table.TryAdd(key, replaceCarret ? text.Replace("%n", "\n") : text))
                Log.Error($"Error in line: {number}. Current key already have value.");
        }
        return table;
    }

    // Rounded, yet still a number, so that a placeholder's own format applies to it.
    static object? Printable(object? argument) =>
        argument is float number ? double.Parse(number.ToText(), CultureInfo.InvariantCulture) : argument;
}
