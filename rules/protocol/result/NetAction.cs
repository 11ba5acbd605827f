namespace QuorvelLib.Client;

/// <summary>One resolved action as read from a turn result; this base class serves those without a payload.</summary>
public class NetAction(byte abilityId)
{
    public readonly byte abilityId = abilityId;

    public override string ToString() => $"{abilityId}";
}

/// <summary>The cells a character actually passed, as x, y pairs.</summary>
public sealed class MoveNetAction(ByteReader reader) : NetAction(AbilityId.move)
{
    public readonly byte[] path = ActionProtocol.ReadMove(reader);

    public override string ToString() =>
        $"Move. points={path.Length / 2}, path={string.Join(", ", path.Chunk(2).Select(p => $"({p[0]}, {p[1]})"))}. ";
}

/// <summary>The index of the main weapon now in hand.</summary>
public sealed class ChangeWeaponNetAction(ByteReader reader) : NetAction(AbilityId.changeWeapon)
{
    public readonly byte targetWeapon = reader.ReadByte();
}

/// <summary>Who was marked, or <see cref="Pers.noTarget"/>.</summary>
public sealed class MarkerNetAction(ByteReader reader) : NetAction(AbilityId.marker)
{
    public readonly byte target = reader.ReadByte();
}

/// <summary>A stab; with <see cref="Pers.noTarget"/> it found nobody and the rest is empty.</summary>
public sealed class StabNetAction : NetAction
{
    public readonly byte target;
    public readonly AppliedDamage damage;
    public readonly byte order;

    public StabNetAction(ByteReader reader)
        : base(AbilityId.stab)
    {
        target = reader.ReadByte();
        if (target == Pers.noTarget)
            return;
        damage = new AppliedDamage(reader);
        order = reader.ReadByte();
    }
}

/// <summary>A bullet, and the second one if a passive granted it.</summary>
public sealed class PointShotNetAction(byte abilityId, Shot.Sum sum, byte shotsCount, ByteReader reader)
    : NetAction(abilityId)
{
    public readonly Shot.Type shotType = Shot.Type.point;
    public readonly Shot.Sum sum = sum;
    public readonly byte shotsCount = shotsCount;
    public readonly PointResult result = new(sum, reader);
    public readonly PointResult? second = shotsCount == 2 ? new((Shot.Sum)reader.ReadByte(), reader) : null;

    public override string ToString() => result.ToString();
}

/// <summary>A spread of pellets.</summary>
public sealed class ScatterShotNetAction(byte abilityId, Shot.Sum sum, ByteReader reader) : NetAction(abilityId)
{
    public readonly Shot.Type shotType = Shot.Type.scatter;
    public readonly Shot.Sum sum = sum;
    public readonly ScatterResult result = new(sum, reader);

    public override string ToString() => result.ToString();
}
