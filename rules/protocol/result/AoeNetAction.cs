namespace QuorvelLib.Client;

/// <summary>The use of an area weapon; subclasses read what follows the common head.</summary>
public class AoeNetAction : NetAction
{
    public readonly byte type;
    public readonly short weaponId;
    public readonly short cellId;
    public readonly byte order;

    public AoeNetAction(byte type, ByteReader reader)
        : base(AbilityId.aoe)
    {
        this.type = type;
        weaponId = reader.ReadShort();
        cellId = reader.ReadShort();
        order = reader.ReadByte();
        if (AoeWeapon.HasInstanceId(type))
            instanceId = reader.ReadShort();
    }

    /// <summary><see cref="Field.noInstance"/> when nothing could be placed.</summary>
    public short instanceId { get; protected init; }

    public override string ToString() => $"aoe: t={type}, w={weaponId}, cell={cellId}";
}

/// <summary>A blast and everyone it reached.</summary>
public sealed class ExplosionNetAction : AoeNetAction
{
    public readonly List<PlayerDamage> damages;

    public ExplosionNetAction(byte type, ByteReader reader)
        : base(type, reader) => damages = PlayerDamage.ReadDamages(reader);
}

/// <summary>A flash and the ids of those it dazed.</summary>
public sealed class StunNetAction : AoeNetAction
{
    public readonly List<byte> affectedList;

    public StunNetAction(ByteReader reader)
        : base(AoeWeapon.stun, reader) => affectedList = reader.ReadList(from => from.ReadByte());
}

/// <summary>The traps that were actually set.</summary>
public sealed class TrapNetAction : AoeNetAction
{
    public readonly int count;
    public readonly short[] instIds;
    public readonly short[] cellIds;

    public TrapNetAction(ByteReader reader)
        : base(AoeWeapon.trap, reader)
    {
        count = reader.ReadByte();
        instIds = new short[count];
        cellIds = new short[count];
        for (var i = 0; i < count; i++)
        {
            instIds[i] = reader.ReadShort();
            cellIds[i] = reader.ReadShort();
        }

        if (count == 0)
            instanceId = Field.noInstance;
    }
}
