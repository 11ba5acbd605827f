namespace Quorvel.Common;

/// <summary>Names one kind of weapon part: a <see cref="PartType"/> of one weapon.</summary>
public readonly record struct Part(short weaponUid, byte type)
{
    const int hashStride = 30000;

    public override int GetHashCode() => Hash(weaponUid, type);

    internal static int Hash(short weaponUid, short type) => weaponUid + type * hashStride;
}
