namespace Kestrane;

/// <summary>Plays a stored battle back, turn result by turn result.</summary>
public sealed class ReplayScenario : Scenario
{
    const int BytesPerStartCell = 3;

    readonly GameInfoReader gir = new();
    ByteReader reader = new([]);
    byte[] startPos = [];

    public long logId { get; init; }

    /// <summary>A whole record as Base64 text; when given, no file is read.</summary>
    public string data { get; init; } = "";

    /// <summary>The map that the record was fought on, once it has been read.</summary>
    public string map => gir.map;

    /// <summary>Reads up to the first turn. A missing or broken record is logged and has no characters.</summary>
    public PlayerInitInfo[]? Initialize()
    {
        try
        {
            if ((data == "" ? ReadFile() : Convert.FromBase64String(data)) is not { } record)
                return null;
            ReadLog(record);
            return gir.initInfo;
        }
        catch (Exception error) when (IsDamage(error))
        {
            Log.Error($"Log {logId} cannot be read: {error.Message}");
            PlayerNotices.Add(PlayerNotices.RecordDamaged);
            return null;
        }
    }

    public void PrepareToPlay(PlayerInteraction interaction)
    {
        foreach (var start in startPos.Chunk(BytesPerStartCell))
            interaction.ChangeInitialPosition(start[0], start[1], start[2]);
    }

    public override bool PlayNextTurn(TbsGame? game, IngameHandler eventsHandler)
    {
        // A battle that was left early simply has no last turn.
        if (reader.Remaining == 0)
            return false;
        try
        {
            eventsHandler.ReceiveTurnResult(reader);
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            Log.Error("Stop replay by exception: " + error);
            PlayerNotices.Add(PlayerNotices.RecordDamaged);
            return false;
        }
    }

    /// <summary>
    /// What reading a record that is cut short or garbled throws, or a file that cannot be read. Anything else is a
    /// fault of the game's own, which goes up with its stack and is not shown as a damaged record.
    /// </summary>
    static bool IsDamage(Exception error) => error is InvalidDataException or IOException;

    static DateTime StartTime(long binary)
    {
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            throw new InvalidDataException($"The start time {binary} is no time");
        }
    }

    byte[]? ReadFile()
    {
        var record = DataFolder.Read(EntryPoint.GetGameLogPath() + logId);
        if (record is null)
            Log.Error($"Log {logId} does not exist");
        return record;
    }

    void ReadLog(byte[] record)
    {
        reader = new ByteReader(record);
        var version = reader.ReadInt();
        var id = reader.ReadLong();
        var startTime = StartTime(reader.ReadLong());
        var turns = reader.ReadByte();
        gir.Read(reader);

        var players = gir.initInfo;
        Log.Info($"Replay: {id}, {startTime}, game ver {version}, turns={turns}, map={map}, players={players.Length}");
        foreach (var player in players)
            Log.Info(player.ToString());
        startPos = reader.ReadBytes(BytesPerStartCell * players.Length);
    }
}
