using System.Text;

namespace Kestrane;

/// <summary>Game data downloaded from the server. It shares the dictionaries that it is given.</summary>
public sealed class DictDataHolder(Dictionary<string, byte[]> maps, Dictionary<string, byte[]> settingsItems)
    : DataHolder
{
    public readonly Dictionary<string, byte[]> maps = maps;
    public readonly Dictionary<string, byte[]> settingsItems = settingsItems;

    public Map CreateMap(string mapName) => Map.FromBytes(mapName, maps[mapName]);

    public string Read(string key) => Encoding.UTF8.GetString(settingsItems[key]);
}
