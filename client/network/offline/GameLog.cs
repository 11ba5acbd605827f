using System.Buffers.Binary;
using System.Globalization;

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
        // The counter may be older than the records, damaged or gone, and a record must never be written over.
        lastId = Math.Max(StoredCounter(), NextAfterRecords());
        SaveLastId();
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

    long StoredCounter()
    {
        if (DataFolder.Read(savePath + LastIdName) is not { Length: sizeof(long) } stored)
            return 0;

        var counter = BinaryPrimitives.ReadInt64LittleEndian(stored);
        if (counter is >= 0 and < long.MaxValue)
            return counter;
        Log.Warning($"The record counter {counter} is damaged; the records themselves are counted");
        return 0;
    }

    long NextAfterRecords()
    {
        var next = 0L;
        // Directories count too: a record cannot be written where one stands.
        foreach (var entry in RecordFolderEntries())
        {
            var suffix = entry.Name.AsSpan(Path.GetFileName(savePath).Length);
            var isRecord = long.TryParse(suffix, NumberStyles.None, CultureInfo.InvariantCulture, out var id);
            if (isRecord && id < long.MaxValue)
                next = Math.Max(next, id + 1);
        }
        return next;
    }

    FileSystemInfo[] RecordFolderEntries()
    {
        // The records are named by the path's last part and lie beside it, in its parent folder, which may not be
        // there yet: then there is nothing to look through, and the first record's writing makes it.
        var folder = new DirectoryInfo(savePath);
        FileSystemInfo[] entries = [];
        if (folder.Parent is { Exists: true } parent)
            TryFiles("look through the battle records", () => entries = parent.GetFileSystemInfos(folder.Name + "*"));
        return entries;
    }

    static void TryFiles(string what, Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot {what}: {error.Message}");
        }
    }

    bool SaveLastId() => DataFolder.Write(savePath + LastIdName, new MessageWriter().Long(lastId).ToArray());
}
