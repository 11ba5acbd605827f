/*
 * Prepare sizes one buffer for the whole download, and AddFragment copies each fragment to its
 * place there, in whatever order they come. The last one missing starts ParseData, whose result
 * goes to the callback given to Prepare. A set onComplete marks a download under way: completion
 * and Abandon clear it, and fragments are then refused until the next Prepare.
 */
namespace Kestrane;

/// <summary>Joins the fragments of a game-data download and splits the whole into maps and settings texts.</summary>
public sealed class GameDataRequester
{
    /// <summary>A fragment's number is one byte.</summary>
    const int MaxFragments = byte.MaxValue + 1;

    readonly HashSet<byte> received = [];
    byte[] data = [];
    int packetSize;
    int packetsCount;
    int mapsCount;
    Action<DictDataHolder>? onComplete;

    public void Prepare(
        int bytesCount, short packetSize, short packetsCount, short mapsCount, Action<DictDataHolder> callback)
    {
        // Three fragments of 1000 hold 2500 bytes, but not 3001.
        var fits = packetsCount is > 0 and <= MaxFragments && bytesCount > 0 && bytesCount <= packetSize * packetsCount;
        if (!fits || mapsCount < 0)
            throw new InvalidDataException($"{packetsCount} fragments of {packetSize} cannot hold {bytesCount} bytes");

        this.packetSize = packetSize;
        this.packetsCount = packetsCount;
        this.mapsCount = mapsCount;
        onComplete = callback;
        received.Clear();
        data = new byte[bytesCount];
        Log.Info($"ReceivePrepInfo: bytesCount={bytesCount}, packetSize={packetSize}, " +
            $"packets={packetsCount}, maps={mapsCount}");
    }

    /// <param name="fragment">The fragment's number, then its bytes.</param>
    public void AddFragment(byte[] fragment)
    {
        if (onComplete is not { } complete)
            throw new InvalidDataException("A fragment came that no download asked for");
        // The length must match the slice exactly, so a short fragment cannot leave zeros in the
        // buffer unnoticed.
        if (fragment is not [var number, ..] || number >= packetsCount || fragment.Length - 1 != Slice(number).Length)
            throw new InvalidDataException("The fragment does not fit the download");

        // Only distinct numbers count towards completion; the first copy's bytes stay.
        if (!received.Add(number))
        {
            Log.Error($"Received the same fragment twice {number}");
            return;
        }

        fragment.AsSpan(1).CopyTo(Slice(number));
        Log.Info($"get {number} fragment");
        if (received.Count < packetsCount)
            return;

        Log.Info("All fragmets are received");
        // Cleared before the call, so that a Prepare made inside the callback keeps its own.
        onComplete = null;
        complete(ParseData());
    }

    /// <summary>Gives up on the download: whatever of it still comes is refused.</summary>
    public void Abandon()
    {
        onComplete = null;
        data = [];
    }

    Span<byte> Slice(byte number)
    {
        // With 2500 bytes in fragments of 1000, number 2 starts at 2000 and is 500 long.
        var start = Math.Min(number * packetSize, data.Length);
        return data.AsSpan(start, Math.Min(packetSize, data.Length - start));
    }

    DictDataHolder ParseData()
    {
        var reader = new MessageReader(data);
        data = [];

        var maps = new Dictionary<string, byte[]>();
        for (var i = 0; i < mapsCount; i++)
        {
            // A one-byte length precedes the name, and a short precedes the map's bytes.
            var name = reader.Text(reader.Byte());
            maps[name] = reader.Bytes(reader.Short());
        }

        // The blocks carry no names here, so the order of settingsFiles decides which text each
        // becomes.
        var settingsItems = GameData.settingsFiles.ToDictionary(name => name, _ => reader.Block());
        if (reader.Remaining > 0)
            throw new InvalidDataException($"The game data has {reader.Remaining} bytes more than it holds");
        Log.Info("Game data parsing is Succeed!");
        return new DictDataHolder(maps, settingsItems);
    }
}
