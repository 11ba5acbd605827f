namespace QuorvelLib.Resolution;

/// <summary>The outcome of a spread of pellets; its damage and chance are those of the aim.</summary>
public sealed class ScatterResult : ShotResult
{
    /// <summary>Everyone hit other than the aim.</summary>
    public readonly List<PlayerDamage> victims = [];

    public ScatterResult(byte aimId, byte ammoUsed)
        : base(aimId) => this.ammoUsed = ammoUsed;

    public ScatterResult(Shot.Sum sum, ByteReader reader)
        : base(reader.ReadByte())
    {
        this.sum = sum;
        ReadOutcome(reader);
        crit = reader.ReadBool();
        victims = PlayerDamage.ReadDamages(reader);
        ReadEvents(reader);
    }

    protected override int HeadLength => 10 + victims.Count * PlayerDamage.byteLength;

    public override string ToString() =>
        $"{sum}, aim={aimId}, victims={victims.Count}, crit={crit}, chance={chance}, damage={damage}";

    protected override void WriteHead(ByteBuilder builder)
    {
        builder.AddByte(aimId);
        WriteOutcome(builder);
        builder.AddBool(crit);
        PlayerDamage.WriteDamages(victims, builder);
    }
}
