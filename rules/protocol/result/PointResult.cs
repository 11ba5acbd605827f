namespace QuorvelLib.Resolution;

/// <summary>The outcome of one bullet.</summary>
public sealed class PointResult : ShotResult
{
    /// <summary>Who was hit: the aim, somebody in the line of fire, or a provoker.</summary>
    public byte affectedId;

    /// <summary>Also true for a graze.</summary>
    public bool hit;

    public PointResult(byte aimId, byte ammoUsed)
        : base(aimId)
    {
        affectedId = aimId;
        this.ammoUsed = ammoUsed;
    }

    public PointResult(Shot.Sum sum, ByteReader reader)
        : base(reader.ReadByte())
    {
        this.sum = sum;
        affectedId = reader.ReadByte();
        ReadOutcome(reader);
        hit = reader.ReadBool();
        crit = reader.ReadBool();
        ReadEvents(reader);
    }

    protected override int HeadLength => 11;

    public override string ToString() =>
        $"{sum}, aim={aimId}, affected={affectedId}, hit={hit}, crit={crit}, chance={chance}, damage={damage}";

    protected override void WriteHead(ByteBuilder builder)
    {
        builder.WriteBytes([aimId, affectedId]);
        WriteOutcome(builder);
        builder.AddBool(hit);
        builder.AddBool(crit);
    }
}
