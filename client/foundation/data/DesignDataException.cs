namespace Kestrane;

/// <summary>A design-data text that the game cannot use, with the file and, where known, the entry at fault.</summary>
public sealed class DesignDataException(string file, string? entry, string reason, Exception? inner = null)
    : Exception(Describe(file, entry, reason), inner)
{
    /// <summary>The name of the text, such as "Characters".</summary>
    public string File { get; } = file;

    /// <summary>The id of the record, or the field of a single record, at fault; null when the whole text is.</summary>
    public string? Entry { get; } = entry;

    /// <summary>The file as a player finds it among the game's files.</summary>
    public string FilePath => $"content/Data/{File}.json";

    static string Describe(string file, string? entry, string reason) =>
        entry is null
            ? $"The design data '{file}' cannot be read. {reason}"
            : $"The design data '{file}' cannot be read at entry '{entry}'. {reason}";
}
