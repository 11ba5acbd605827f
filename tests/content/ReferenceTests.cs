/*
 * Reads the string literals out of the assemblies that hold Loc and GameAssets, picks those shaped
 * like a text key or an icon path, and looks each one up in the text table or the content folder.
 * The literals are gathered once, when the class is initialised, and both tests filter the same
 * array.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Kestrane.Assets;

namespace Kestrane.Tests;

/// <summary>Checks the compiled game's literals, which also reaches the screens that no other test opens.</summary>
public class ReferenceTests
{
    /// <summary>No key by itself: a slide's number completes it.</summary>
    const string TutorialKeyStem = "TUTOR_SLIDE";

    static readonly string[] Literals = [.. new[] { typeof(Loc), typeof(GameAssets) }.SelectMany(LiteralsAround)];

    [Fact]
    public void Every_text_key_is_in_the_table()
    {
        using var host = new HeadlessHost();
        // A key has at least three characters and does not end in an underscore. The lookahead
        // drops six-digit hex strings such as FFCC00, which would otherwise pass for keys.
        var keys = Literals.Where(text => Regex.IsMatch(text, "^(?![0-9A-F]{6}$)[A-Z][A-Z0-9_]+[A-Z0-9]$"))
            .Except([TutorialKeyStem])
            .ToList();

        // Assert.All passes on an empty list, so a pattern that stopped matching would go
        // unnoticed without this.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(Loc.ContainsKey(key), $"There is no text {key}"));
    }

    [Fact]
    public void Every_icon_path_leads_to_a_file()
    {
        var root = Path.Combine(Resources.ContentFolder, "Icons");
        // The folder names on disk become the alternatives of the pattern, so a new folder is
        // covered at once, but a literal whose folder does not exist is not taken for a path.
        var folders = string.Join('|', Directory.GetDirectories(root).Select(Path.GetFileName));
        var paths = Literals.Where(text => Regex.IsMatch(text, $@"^({folders})/\w+$")).ToList();

        Assert.NotEmpty(paths);
        Assert.All(paths, path => Assert.True(Resources.HasFile($"Icons/{path}.svg"), $"There is no icon {path}"));
    }

    static IEnumerable<string> LiteralsAround(Type type)
    {
        using var image = new PEReader(File.OpenRead(type.Assembly.Location));
        var metadata = image.GetMetadataReader();
        // Offset 0 of the string heap holds the empty entry, so the walk starts at 1. The method
        // is lazy: the image stays open until the caller has drained it.
        for (var at = MetadataTokens.UserStringHandle(1); !at.IsNil; at = metadata.GetNextHandle(at))
            yield return metadata.GetUserString(at);
    }
}
