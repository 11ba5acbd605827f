namespace QuorvelLib.Resolution;

/// <summary>The full outcome of one shot.</summary>
public abstract class ShotResult(byte aimId)
{
    public readonly byte aimId = aimId;
    public readonly List<ShotEvent> events = [];

    /// <summary>Travels ahead of the result, not in it.</summary>
    public Shot.Sum sum;

    /// <summary>The shooter's place among those who acted in the same time step.</summary>
    public byte order;

    public byte ammoUsed;
    public AppliedDamage damage;

    /// <summary>The hit chance in whole percent.</summary>
    public short chance;

    public bool crit;

    /// <summary>The bytes ahead of the events.</summary>
    protected abstract int HeadLength { get; }

    public int EventsByteLength() => 1 + events.Sum(shotEvent => shotEvent.ByteLength());

    public byte[] ToBytes()
    {
        var builder = new ByteBuilder(HeadLength + EventsByteLength());
        Write(builder);
        return builder.GetBytes();
    }

    public void Write(ByteBuilder builder)
    {
        WriteHead(builder);
        WriteEvents(builder);
    }

    public void WriteEvents(ByteBuilder builder) => builder.AddList(events, shotEvent => shotEvent.Write(builder));

    public void ReadEvents(ByteReader reader) => events.AddRange(reader.ReadList(ShotEvent.Read).OfType<ShotEvent>());

    protected abstract void WriteHead(ByteBuilder builder);

    /// <summary>The run of fields that both kinds of result share on the wire.</summary>
    protected void WriteOutcome(ByteBuilder builder)
    {
        builder.WriteBytes([ammoUsed, order]);
        damage.Write(builder);
        builder.AddShort(chance);
    }

    protected void ReadOutcome(ByteReader reader)
    {
        ammoUsed = reader.ReadByte();
        order = reader.ReadByte();
        damage = new AppliedDamage(reader);
        chance = reader.ReadShort();
    }
}
