/*
 * Decodes one character while it is being constructed: the field initializers pull their values
 * from the shared reader one after another, and GetProperties then passes on what creating the
 * character needs.
 */
namespace QuorvelLib.Client;

/// <summary>One character of the battle-start record. The fields are read in the order they stand here.</summary>
public sealed class PlayerInitInfo(ByteReader reader)
{
    /// <summary>
    /// Initializers run in textual order, so moving a field here without the same move in
    /// GameInfoWriter.WriteCharacter misreads the record.
    /// </summary>
    public byte id = reader.ReadByte();
    public byte team = reader.ReadByte();
    public byte character = reader.ReadByte();
    public short weapon = reader.ReadShort();
    public short weaponDurability = reader.ReadShort();
    public short armorItem = reader.ReadShort();
    public short damageItem = reader.ReadShort();
    public TalentTree tree = new(reader.ReadBytes(TalentTree.elements));
    public string name = reader.ReadString();
    public byte x = reader.ReadByte();
    public byte y = reader.ReadByte();
    public byte visible = reader.ReadByte();

    /// <summary>
    /// Leaves out the position and visible, which a caller has to take from the fields.
    /// </summary>
    public CharacterCreationProperties GetProperties() => new(id, team)
    {
        name = name,
        character = character,
        weapon = weapon,
        weaponDurability = weaponDurability,
        armorItem = armorItem,
        damageItem = damageItem,
        tree = tree,
    };

    public override string ToString() =>
        $"id={id}, name={name}, team={team}, pos=({x}, {y}), ch={character}, visible={visible}";
}
