/*
 * Pairs a character's id with the damage he took, and gives mines, mortar shells, explosions and
 * scatter shots one shared list format.
 */
namespace QuorvelLib;

/// <summary>What one character took from a hit that reached several.</summary>
public sealed record PlayerDamage(byte id, AppliedDamage damage)
{
    /// <summary>
    /// Comes to 1 + 3 = 4; ScatterResult computes its head length from it, so it must match what
    /// Write puts out.
    /// </summary>
    public const int byteLength = 1 + AppliedDamage.byteLength;

    public PlayerDamage(ByteReader reader)
        : this(reader.ReadByte(), new AppliedDamage(reader))
    {
    }

    public static void WriteDamages(List<PlayerDamage> damages, ByteBuilder builder) =>
        builder.AddList(damages, damage => damage.Write(builder));

    public static List<PlayerDamage> ReadDamages(ByteReader reader) => reader.ReadList(from => new PlayerDamage(from));

    public void Write(ByteBuilder builder)
    {
        builder.AddByte(id);
        damage.Write(builder);
    }
}
