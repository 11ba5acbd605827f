namespace Kestrane;

/// <summary>Reads the design-data texts that ship with the game.</summary>
public sealed class EngineStrReader : JsonStrReader
{
    const string Folder = "Data/";

    /// <summary>A text registered under the path stands in for the file, as tools and tests may need.</summary>
    public string Read(string key) =>
        Resources.Load<string>(Folder + key)
        ?? Resources.Text(Folder + key)
        ?? throw new FileNotFoundException($"There is no design data '{Folder}{key}'.");
}

/// <summary>Reads the maps that ship with the game.</summary>
public sealed class EngineMapFactory : MapFactory
{
    const string Folder = "Data/Maps/";

    /// <summary>Bytes registered under the path stand in for the file, as tools and tests may need.</summary>
    /// <exception cref="InvalidDataException">The map is damaged.</exception>
    /// <exception cref="FileNotFoundException">There is no such map.</exception>
    public Map CreateMap(string mapName) =>
        (Resources.Load<byte[]>(Folder + mapName) ?? Resources.Bytes(Folder + mapName)) is { } bytes
            ? Map.FromBytes(mapName, bytes)
            : throw new FileNotFoundException($"There is no map '{Folder}{mapName}'.");
}

/// <summary>The game data that ships with the game.</summary>
public sealed class EngineDataHolder : DataHolder
{
    readonly EngineMapFactory mapFactory = new();
    readonly EngineStrReader reader = new();

    public Map CreateMap(string mapName) => mapFactory.CreateMap(mapName);

    public string Read(string key) => reader.Read(key);
}
