namespace Kestrane.Engine;

/// <summary>The per-user folder that holds everything the game writes, readable by that user alone.</summary>
public static class DataFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const string ClaimName = "running.lock";

    static FileStream? claim;

    public static string Root { get; internal set; } = "";

    /// <summary>Where the platform keeps a user's data for the named application.</summary>
    public static string DefaultFor(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            application);

    /// <summary>The full form of a path in the folder; a path that leads outside is refused.</summary>
    public static string PathOf(string path)
    {
        var full = Path.GetFullPath(path, Root);
        return full.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar)
            ? full
            : throw new ArgumentException($"'{path}' lies outside the data folder.");
    }

    /// <summary>Replaces a file so that a crash leaves the old or the new one. A failure is logged.</summary>
    /// <param name="previous">Where the file that is replaced goes, if its last good copy is to be kept.</param>
    /// <returns>Whether the new bytes are on disk.</returns>
    public static bool Write(string path, byte[] bytes, string? previous = null) => Try($"write '{path}'", () =>
    {
        var target = PathOf(path);
        var aside = FreeAside(target);
        using (var file = Create(aside))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        if (previous is not null && File.Exists(target))
            File.Move(target, FreePrevious(PathOf(previous)), overwrite: true);
        File.Move(aside, target, overwrite: true);
    });

    /// <summary>A file's bytes, or null if it is absent or (which is logged) unreadable.</summary>
    public static byte[]? Read(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(PathOf(path)))
            Try($"read '{path}'", () => bytes = File.ReadAllBytes(PathOf(path)));
        return bytes;
    }

    /// <summary>Claims the folder until this process ends, however it ends.</summary>
    /// <returns>False only if another process holds the claim; a folder that cannot be written has no rival.</returns>
    public static bool TryClaim()
    {
        try
        {
            claim ??= Open(ClaimName, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Share = FileShare.None });
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error is UnauthorizedAccessException || !File.Exists(PathOf(ClaimName));
        }
    }

    internal static FileStream Create(string path) =>
        Open(path, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write });

    // What an interrupted write left behind, even a directory or a read-only file, must not block the next one.
    static string FreeAside(string target)
    {
        var aside = target + ".new";
        if (File.Exists(aside))
            File.Delete(aside);
        return Directory.Exists(aside) ? $"{aside}-{Guid.NewGuid():N}" : aside;
    }

    // The last good copy is looked for under its one name, so a directory there is moved away; it may hold files.
    static string FreePrevious(string previous)
    {
        if (Directory.Exists(previous))
        {
            var away = $"{previous}-{Guid.NewGuid():N}";
            Log.Warning($"A directory stands where '{Path.GetFileName(previous)}' goes; it is moved to '{Path.GetFileName(away)}'");
            Directory.Move(previous, away);
        }
        return previous;
    }

    static FileStream Open(string path, FileStreamOptions options)
    {
        var full = PathOf(path);
        if (!OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Root, OwnerOnly | UnixFileMode.UserExecute);
            options.UnixCreateMode = OwnerOnly;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? Root);
        return new FileStream(full, options);
    }

    internal static bool Try(string what, Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot {what}: {error.Message}");
            return false;
        }
    }
}
