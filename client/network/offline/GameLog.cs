using System.Buffers.Binary;

namespace Kestrane;

/// <summary>The files of the battles fought offline: one per battle, and the id that the next one gets.</summary>
public sealed class GameLog
{
    const string LastIdName = "LastID.bin";

    readonly string savePath;
    long lastId;

    /// <param name="savePath">File names are appended to this as they are, so the files lie beside it.</param>
    public GameLog(string savePath, ILog log)
    {
        this.savePath = savePath;
        if (DataFolder.Read(savePath + LastIdName) is { Length: sizeof(long) } stored)
            lastId = BinaryPrimitives.ReadInt64LittleEndian(stored);
        else
            StartCounting();
        log.Message("Last id is {0}", lastId);
    }

    /// <summary>Nested, so that the files beside it are still inside the data folder.</summary>
    public static string DefaultPath => DataFolder.PathOf("records/battle");

    public BattleRecord CreateRecord(byte[] gameInfo)
    {
        var record = new BattleRecord(Version.client, lastId++, gameInfo) { startTime = Clock.UtcNow };
        SaveLastId();
        return record;
    }

    public void SaveRecord(BattleRecord record)
    {
        using var bytes = new MemoryStream();
        record.Save(bytes);
        DataFolder.Write(savePath + record.id, bytes.ToArray());
    }

    // The records may have outlived their counter, and must not be written over.
    void StartCounting()
    {
        if (!SaveLastId())
            return;

        var folder = Directory.CreateDirectory(savePath);
        foreach (var file in folder.Parent?.EnumerateFiles(folder.Name + "*") ?? [])
        {
            if (long.TryParse(file.Name[folder.Name.Length..], out var id))
                lastId = Math.Max(lastId, id + 1);
        }
        SaveLastId();
    }

    bool SaveLastId() => DataFolder.Write(savePath + LastIdName, new MessageWriter().Long(lastId).ToArray());
}
