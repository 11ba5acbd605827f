namespace Kestrane.Engine;

/// <summary>What ships with the game, by path: files under content/, and objects that the assets register.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> factories = [];

    static Resources() => Host.AtShutdown(factories.Clear);

    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The factory runs on every <see cref="Load"/>; one that shares its result must cache it.</summary>
    public static void Register(string path, Func<object> factory) => factories[path] = factory;

    /// <summary>What is registered under the path, or null. A template gives a new, inert copy.</summary>
    public static T? Load<T>(string path) where T : class =>
        factories.TryGetValue(path, out var factory) ? (T)factory() : null;

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no resource '{path}'.");

    /// <summary>The text of a content file, or null if there is none. The extension may be left out.</summary>
    public static string? Text(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The bytes of a content file, or null if there is none. The extension may be left out.</summary>
    public static byte[]? Bytes(string path) => Locate(path) is { } file ? File.ReadAllBytes(file) : null;

    public static bool HasFile(string path) => Locate(path) is not null;

    static string? Locate(string path)
    {
        if (Path.IsPathRooted(path) || path.Contains("..") || path.AsSpan().ContainsAny('\\', ':', '\0'))
            throw new ArgumentException($"The resource path '{path}' leads outside the content folder.");

        var full = Path.Combine(ContentFolder, path);
        if (File.Exists(full))
            return full;
        var (folder, name) = (Path.GetDirectoryName(full), Path.GetFileName(full));
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name)
            : null;
    }
}
