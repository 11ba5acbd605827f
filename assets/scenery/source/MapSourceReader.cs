/*
 * Parses a map source in one pass from top to bottom: statements first, then the props grid, then
 * the ground grid. Parse makes a reader for one text, and Read drives it, drawing lines from
 * NextLine and filling a single MapSource. Statement lines go through Apply, which leaves keywords
 * it does not know to ApplyToLook. Format and overflow errors from anywhere below are caught in
 * Parse and rethrown with the map's name and the line number, so the helpers just throw with a
 * plain message.
 */
namespace Kestrane.Assets.Scenery;

/// <summary>Reads the text format of content/MapSources/, which docs/maps.md describes.</summary>
public sealed class MapSourceReader
{
    public const string Folder = "MapSources";

    const string PropsHeading = "[props]";
    const string GroundHeading = "[ground]";

    readonly MapSource source;
    readonly string[] lines;
    /// <summary>
    /// Counts blank and comment lines too, so it is the one-based number of the line last taken, as
    /// the error message needs.
    /// </summary>
    int linesRead;

    MapSourceReader(string name, string text)
    {
        source = new MapSource { Name = name };
        // Trimming also removes the '\r' of Windows line ends, which would otherwise make a grid
        // row 51 characters long.
        lines = text.Split('\n', StringSplitOptions.TrimEntries);
    }

    public static MapSource Load(string name) =>
        Parse(name, Resources.Text($"{Folder}/{name}") ?? throw new FileNotFoundException($"No map source '{name}'."));

    /// <exception cref="FormatException">Names the map and the line that is wrong.</exception>
    public static MapSource Parse(string name, string text)
    {
        var reader = new MapSourceReader(name, text);
        try
        {
            return reader.Read();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Overflow is included because a number too large for its type, such as 300 for a
            // character's byte, is also a mistake in the text.
            throw new FormatException($"{name}, line {reader.linesRead}: {error.Message}", error);
        }
    }

    MapSource Read()
    {
        // A text without the heading ends in an exception, either for an unknown statement or from
        // NextLine running out, so the loop cannot spin.
        for (var line = NextLine(); line != PropsHeading; line = NextLine())
            Apply(new Statement(line));
        ReadGrid(source.PropGrid, glyph => glyph == Legend.Nothing ? null : Lookup(Legend.Props, glyph));
        if (NextLine() != GroundHeading)
            throw new FormatException($"Expected {GroundHeading}.");
        ReadGrid(source.GroundGrid, glyph => Lookup(Legend.Surfaces, glyph));
        return source;
    }

    string NextLine()
    {
        while (linesRead < lines.Length)
        {
            var line = lines[linesRead++];
            if (line.Length > 0 && !line.StartsWith("//"))
                return line;
        }
        throw new FormatException("The text ends too early.");
    }

    // The grids are drawn as team A sees the map: its own side, low y, at the bottom.
    void ReadGrid<T>(T[,] grid, Func<char, T> decode)
    {
        // The first row read is y = 49 and the last is y = 0.
        for (var y = MapSource.Size - 1; y >= 0; y--)
        {
            var row = NextLine();
            if (row.Length != MapSource.Size)
                throw new FormatException($"A row has {row.Length} cells, not {MapSource.Size}.");
            for (var x = 0; x < row.Length; x++)
                grid[x, y] = decode(row[x]);
        }
    }

    static T Lookup<T>(IReadOnlyDictionary<char, T> legend, char glyph) =>
        legend.TryGetValue(glyph, out var value) ? value : throw new FormatException($"Unknown glyph '{glyph}'.");

    void Apply(Statement words)
    {
        // The reading calls below consume words from left to right, so the order of arguments is
        // the order of words in the text.
        switch (words.Word())
        {
            case "zone":
                source.Teams[words.Team()].Zone = words.Plot();
                break;
            case "spawns":
                source.Teams[words.Team()].Spawns.AddRange(words.Rest(words.Cell));
                break;
            case "player":
                source.Roster.Add(ReadPlayer(words));
                break;
            case "building":
                source.Buildings.Add(new Building(words.Choice<BuildingStyle>(), words.Plot()));
                break;
            case "mark":
                source.Marks.Add(new Mark(words.Choice<MarkKind>(), words.Plot()));
                break;
            case "decor":
                source.Decor.Add(new Prop(words.Choice<PropKind>(), words.Plot()));
                break;
            case var keyword:
                ApplyToLook(keyword, words, source.Look);
                break;
        }
        // Catches surplus words, which would otherwise be dropped silently.
        if (words.HasMore)
            throw new FormatException($"Unexpected '{words.Word()}'.");
    }

    static void ApplyToLook(string keyword, Statement words, PlaceLook look)
    {
        var light = look.Lighting;
        switch (keyword)
        {
            case "sun":
                (light.SunPitch, light.SunYaw, light.SunColor) = (words.Number(), words.Number(), words.Colour());
                break;
            case "sky":
                light.SkyLight = words.Colour();
                // Blends in the sun colour as it stands now, so a sun statement further down has
                // no effect on this. The product builds on the present value, so a second sky
                // statement multiplies it again.
                light.GroundLight *= Color.Lerp(light.SkyLight, light.SunColor, 0.5f).Shade(1.15f);
                light.Zenith *= light.SkyLight.Shade(1.3f);
                break;
            case "fog":
                (light.FogColor, light.FogDensity) = (words.Colour(), words.Number());
                break;
            case "foliage":
                // The listed colours replace the default ones entirely, and Rest insists on at
                // least one.
                look.Foliage = words.Rest(words.Colour);
                break;
            case "paints":
                look.Paints = words.Rest(words.Colour);
                break;
            case "tint":
                look.Ground[words.Choice<Surface>()] = words.Colour();
                break;
            case "water":
                look.Water = words.Colour();
                break;
            case "lamps":
                look.Lamps = words.Colour();
                break;
            default:
                throw new FormatException($"Unknown statement '{keyword}'.");
        }
    }

    static RosterEntry ReadPlayer(Statement words)
    {
        const short ownWeapon = -1;
        var team = words.Team();
        var (x, y) = words.Cell();
        var character = byte.Parse(words.Word());
        var weapon = words.Word();
        // The name is whatever remains, joined by single spaces. "player A 10,3 2 - Old Fox" gives
        // team 0, cell 10,3, character 2, weapon -1 and the name "Old Fox".
        var name = string.Join(' ', words.Rest(words.Word));
        return new RosterEntry(team, x, y, character, weapon == "-" ? ownWeapon : short.Parse(weapon), name);
    }
}
