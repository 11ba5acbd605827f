/*
 * Packs the map name and the character list into one byte array, sized beforehand and then filled
 * in the field order that PlayerInitInfo reads back.
 */
namespace QuorvelLib;

/// <summary>Writes the battle-start record that <see cref="GameInfoReader"/> reads.</summary>
static class GameInfoWriter
{
    const int HeadLength = 2;
    /// <summary>
    /// Bytes of one character apart from the text of the name, so it has to change together with
    /// the fields in WriteCharacter.
    /// </summary>
    const int CharacterLength = 25;

    public static byte[] Write(string mapName, Pers[] chars)
    {
        var length = HeadLength + TextLength(mapName) + chars.Sum(pers => CharacterLength + TextLength(pers.name));
        var builder = new ByteBuilder(length);
        builder.AddString(mapName);
        builder.AddList(chars, pers => WriteCharacter(builder, pers));
        return builder.GetBytes();
    }

    static int TextLength(string text) => ByteBuilder.defaultEncoding.GetByteCount(text);

    static void WriteCharacter(ByteBuilder builder, Pers pers)
    {
        builder.WriteBytes([pers.id, pers.team, pers.character]);
        builder.AddShort(pers.weapon);
        builder.AddShort((short)pers.ammunition.main1.durability);
        builder.AddShort(pers.armorItem);
        builder.AddShort(pers.damageItem);
        // Goes out without a count of its own; the reader takes TalentTree.elements bytes at this
        // point.
        builder.WriteBytes(pers.talentTree.values);
        builder.AddString(pers.name);
        builder.WriteBytes([pers.standOn.x, pers.standOn.y]);
        builder.AddBool(pers.visibility.lighted);
    }
}
