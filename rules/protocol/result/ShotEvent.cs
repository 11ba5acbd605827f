namespace QuorvelLib.Resolution;

/// <summary>The type byte that opens a shot event's record. Types 3 and 4 are reserved and never written.</summary>
public enum ShotEventType : byte
{
    none = 0,
    compassiveHeal = 1,
    bleed = 2,
    doubleShot = 3,
    justifiedRisks = 4,
    throughShot = 5,
    provocation = 6,
}

/// <summary>A side effect of a shot, carried inside the shot's result.</summary>
public abstract class ShotEvent(ShotEventType type, int payloadLength)
{
    public readonly ShotEventType type = type;

    /// <summary>None for an unknown type. Records carry no length, so only its type byte is passed over.</summary>
    public static ShotEvent? Read(ByteReader reader) => (ShotEventType)reader.ReadByte() switch
    {
        ShotEventType.compassiveHeal => new CompassiveHealEvent(reader),
        ShotEventType.bleed => new BleedShotEvent(reader),
        ShotEventType.throughShot => new ThroughShotEvent(reader),
        ShotEventType.provocation => new ProvocationShotEvent(reader),
        _ => null,
    };

    public int ByteLength() => 1 + payloadLength;

    public void Write(ByteBuilder builder)
    {
        builder.AddByte((byte)type);
        WritePayload(builder);
    }

    protected abstract void WritePayload(ByteBuilder builder);
}

/// <summary>A compassionate team-mate of the victim has healed, by <c>healAmount</c> tenths.</summary>
public sealed class CompassiveHealEvent(byte id, short healAmount)
    : ShotEvent(ShotEventType.compassiveHeal, sizeof(byte) + sizeof(short))
{
    public readonly byte id = id;
    public readonly short healAmount = healAmount;

    public CompassiveHealEvent(ByteReader reader) : this(reader.ReadByte(), reader.ReadShort())
    {
    }

    protected override void WritePayload(ByteBuilder builder)
    {
        builder.AddByte(id);
        builder.AddShort(healAmount);
    }
}

/// <summary>The victim bleeds, by <c>power</c> tenths a turn.</summary>
public sealed class BleedShotEvent(short power) : ShotEvent(ShotEventType.bleed, sizeof(short))
{
    public readonly short power = power;

    public BleedShotEvent(ByteReader reader) : this(reader.ReadShort())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.AddShort(power);
}

/// <summary>The bullet went on and hit a second character.</summary>
public sealed class ThroughShotEvent(byte id, AppliedDamage damage)
    : ShotEvent(ShotEventType.throughShot, sizeof(byte) + AppliedDamage.byteLength)
{
    public readonly byte id = id;
    public readonly AppliedDamage damage = damage;

    public ThroughShotEvent(ByteReader reader) : this(reader.ReadByte(), new AppliedDamage(reader))
    {
    }

    protected override void WritePayload(ByteBuilder builder)
    {
        builder.AddByte(id);
        damage.Write(builder);
    }
}

/// <summary>A character drew the shot onto himself.</summary>
public sealed class ProvocationShotEvent(byte id) : ShotEvent(ShotEventType.provocation, sizeof(byte))
{
    public readonly byte id = id;

    public ProvocationShotEvent(ByteReader reader) : this(reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder) => builder.AddByte(id);
}
