namespace Kestrane;

/// <summary>A source of the design-data texts, by their names.</summary>
public interface JsonStrReader
{
    string Read(string key);
}

/// <summary>A complete set of game data: the maps and the design-data texts.</summary>
public interface DataHolder : MapFactory, JsonStrReader;
