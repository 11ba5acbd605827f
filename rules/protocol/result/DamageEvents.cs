/*
 * Holds the wounds that come from fire, gas, bleeding, traps, mines and mortar shells, and turns
 * them into bytes and back. GameEvent.Write puts out the type byte and then calls WritePayload;
 * the constructors that take a reader start after that byte, which TurnReader has already consumed
 * to choose the class. Fields have no tags or lengths on the wire, so a reading constructor and
 * its WritePayload must keep the same order and change together. Bleeding and the timed wounds
 * share one layout through WoundEvent, while mine and mortar events write their own, ending in a
 * list of damages.
 */
namespace QuorvelLib;

/// <summary>One character has been hurt by something that <c>src</c> did earlier.</summary>
public abstract class WoundEvent(EvType type, byte src, byte victim, AppliedDamage damage) : GameEvent(type)
{
    public readonly byte src = src;
    public readonly byte victim = victim;
    public readonly AppliedDamage damage = damage;

    protected override void WritePayload(ByteBuilder builder)
    {
        builder.WriteBytes([src, victim]);
        damage.Write(builder);
    }
}

/// <summary>A wound that was taken at a known time step.</summary>
public abstract class TimedWoundEvent(EvType type, byte src, byte victim, AppliedDamage damage, byte time)
    : WoundEvent(type, src, victim, damage)
{
    public readonly byte time = time;

    /// <summary>
    /// Arguments are evaluated left to right, so this takes src, victim, three bytes of damage and
    /// then time, six bytes in all, just as WritePayload puts them out.
    /// </summary>
    protected TimedWoundEvent(EvType type, ByteReader reader)
        : this(type, reader.ReadByte(), reader.ReadByte(), new AppliedDamage(reader), reader.ReadByte())
    {
    }

    protected override void WritePayload(ByteBuilder builder)
    {
        // The base fields go first because the reading constructor expects time after the damage.
        base.WritePayload(builder);
        builder.AddByte(time);
    }
}

/// <summary>A turn's worth of bleeding.</summary>
public sealed class BleedEvent(byte src, byte victim, AppliedDamage damage)
    : WoundEvent(EvType.bleeding, src, victim, damage)
{
    /// <summary>
    /// Bleeding has no time step, so its payload is five bytes: two ids and the three of the
    /// damage.
    /// </summary>
    public BleedEvent(ByteReader reader)
        : this(reader.ReadByte(), reader.ReadByte(), new AppliedDamage(reader))
    {
    }
}

/// <summary>One time step spent on burning ground.</summary>
public sealed class MolotovEvent : TimedWoundEvent
{
    public MolotovEvent(byte src, byte victim, AppliedDamage damage, byte time)
        : base(EvType.molotov, src, victim, damage, time)
    {
    }

    public MolotovEvent(ByteReader reader)
        : base(EvType.molotov, reader)
    {
    }
}

/// <summary>One time step spent in gas.</summary>
public sealed class PoisonEvent : TimedWoundEvent
{
    public PoisonEvent(byte src, byte victim, AppliedDamage damage, byte time)
        : base(EvType.poison, src, victim, damage, time)
    {
    }

    public PoisonEvent(ByteReader reader)
        : base(EvType.poison, reader)
    {
    }
}

/// <summary>A trap has sprung and is gone.</summary>
public sealed class TrapEvent : TimedWoundEvent
{
    public readonly short weaponId;
    public readonly short instanceId;

    public TrapEvent(byte src, byte victim, AppliedDamage damage, byte time, short weaponId, short instanceId)
        : base(EvType.trap, src, victim, damage, time) => (this.weaponId, this.instanceId) = (weaponId, instanceId);

    /// <summary>
    /// The weapon and instance ids lead the record, but a base constructor runs before the body of
    /// a derived one and would read src first. Reading both ids as arguments to the private
    /// constructor takes them off the reader before the base gets it.
    /// </summary>
    public TrapEvent(ByteReader reader)
        : this(reader.ReadShort(), reader.ReadShort(), reader)
    {
    }

    /// <summary>
    /// Expects a reader that already stands at src; the two ids must have been read by the caller.
    /// </summary>
    TrapEvent(short weaponId, short instanceId, ByteReader reader)
        : base(EvType.trap, reader) => (this.weaponId, this.instanceId) = (weaponId, instanceId);

    protected override void WritePayload(ByteBuilder builder)
    {
        // Written ahead of the common wound fields, which makes a payload of 4 + 6 = 10 bytes.
        builder.AddShort(weaponId);
        builder.AddShort(instanceId);
        base.WritePayload(builder);
    }
}

/// <summary>The character <c>victim</c> has set off a mine; <c>damages</c> lists everyone in the blast.</summary>
public sealed class MineEvent(
    byte src, byte victim, List<PlayerDamage> damages, byte time, short weaponId, short instanceId)
    : GameEvent(EvType.mine)
{
    public readonly byte src = src;
    public readonly byte victim = victim;
    /// <summary>
    /// Holds the caller's list itself, not a copy, so changes made to it before Write reach the
    /// wire.
    /// </summary>
    public readonly List<PlayerDamage> damages = damages;
    public readonly byte time = time;
    public readonly short weaponId = weaponId;
    public readonly short instanceId = instanceId;

    // Arguments are evaluated as written, which is the order on the wire.
    public MineEvent(ByteReader reader)
        : this(
            weaponId: reader.ReadShort(),
            instanceId: reader.ReadShort(),
            src: reader.ReadByte(),
            victim: reader.ReadByte(),
            time: reader.ReadByte(),
            damages: PlayerDamage.ReadDamages(reader))
    {
    }

    protected override void WritePayload(ByteBuilder builder)
    {
        builder.AddShort(weaponId);
        builder.AddShort(instanceId);
        // Here time comes before the damages, unlike in TimedWoundEvent. With two characters in
        // the blast the payload is 4 + 3 + 1 + 2 * 4 = 16 bytes, the single 1 being the list's
        // count.
        builder.WriteBytes([src, victim, time]);
        PlayerDamage.WriteDamages(damages, builder);
    }
}

/// <summary>A mortar shell has landed at the end of the turn.</summary>
public sealed class MortarFireEvent(byte owner, short cellId, List<PlayerDamage> damages, short instanceId)
    : GameEvent(EvType.mortarFire)
{
    public readonly byte owner = owner;
    public readonly short cellId = cellId;
    public readonly List<PlayerDamage> damages = damages;
    public readonly short instanceId = instanceId;

    /// <summary>
    /// The wire has instanceId before cellId, the reverse of the parameter order. Both are shorts,
    /// so swapping these two lines would still compile and parse but exchange the values.
    /// </summary>
    public MortarFireEvent(ByteReader reader)
        : this(
            owner: reader.ReadByte(),
            instanceId: reader.ReadShort(),
            cellId: reader.ReadShort(),
            damages: PlayerDamage.ReadDamages(reader))
    {
    }

    protected override void WritePayload(ByteBuilder builder)
    {
        builder.AddByte(owner);
        builder.AddShort(instanceId);
        builder.AddShort(cellId);
        PlayerDamage.WriteDamages(damages, builder);
    }
}
