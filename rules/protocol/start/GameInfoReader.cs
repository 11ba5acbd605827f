namespace QuorvelLib.Client;

/// <summary>Reads the battle-start record: the map's name and every character.</summary>
public sealed class GameInfoReader
{
    public string map { get; private set; } = "";

    public PlayerInitInfo[] initInfo { get; private set; } = [];

    public void Read(byte[] data) => Read(new ByteReader(data));

    public void Read(ByteReader reader)
    {
        map = reader.ReadString();
        initInfo = [.. reader.ReadList(from => new PlayerInitInfo(from))];
    }
}
