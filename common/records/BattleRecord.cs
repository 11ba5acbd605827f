using QuorvelLib;

namespace Quorvel.Common;

/// <summary>One turn of a recorded battle, as the turn result's bytes.</summary>
public sealed record TurnRecord(byte[] data);

/// <summary>Everything needed to replay a battle: who fought, where they started and what each turn did.</summary>
public class BattleRecord(int gameVersion, long id, byte[] gameInfo)
{
    const int headerSize = sizeof(int) + sizeof(long) + sizeof(long) + sizeof(byte);

    public readonly int gameVersion = gameVersion;
    public readonly long id = id;
    public readonly byte[] gameInfo = gameInfo;
    public readonly List<TurnRecord> turns = [];
    public DateTime startTime = DateTime.UtcNow;

    /// <summary>Id, x and y of every character; empty until the start cells are final.</summary>
    public byte[] startPos = [];

    public void SaveStartPosition(IEnumerable<Pers> chars) =>
        startPos = [.. chars.SelectMany(pers => new[] { pers.id, (byte)pers.standOn.x, (byte)pers.standOn.y })];

    public void AddTurn(byte[] data) => turns.Add(new TurnRecord(data));

    public void Save(Stream stream)
    {
        var header = new ByteBuilder(headerSize);
        header.AddInt(gameVersion);
        header.AddLong(id);
        header.AddLong(startTime.ToBinary());
        // Only informative, so a long battle may wrap it: a replay reads turns until the file ends.
        header.AddByte((byte)turns.Count);

        stream.Write(header.GetBytes());
        stream.Write(gameInfo);
        stream.Write(startPos);
        foreach (var turn in turns)
            stream.Write(turn.data);
    }
}
