namespace QuorvelLib;

/// <summary>One character's totals: kills and damage grow in battle, the rewards are set at its end.</summary>
public sealed class BattleEfficiency
{
    public int kills;

    /// <summary>Dealt to enemies, in tenths of a hit point.</summary>
    public int damage;

    public int experience;
    public int soft;

    public static BattleEfficiency Read(ByteReader reader) => new()
    {
        kills = reader.ReadByte(),
        damage = reader.ReadInt(),
        experience = reader.ReadInt(),
        soft = reader.ReadInt(),
    };

    public void Write(ByteBuilder builder)
    {
        builder.AddByte((byte)kills);
        builder.AddInt(damage);
        builder.AddInt(experience);
        builder.AddInt(soft);
    }
}
