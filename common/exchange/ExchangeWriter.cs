using QuorvelLib;

namespace Quorvel.Common;

/// <summary>Writes a marketplace request: mode, grade, the wanted part if there is one, then the parts given.</summary>
public class ExchangeWriter
{
    const int headerSize = 2;
    const int partSize = 3;

    readonly ByteBuilder builder;

    public ExchangeWriter(ExchangeMode mode, byte srcGrade)
        : this(mode, srcGrade, UsedItemsNum(mode))
    {
    }

    ExchangeWriter(ExchangeMode mode, byte srcGrade, int partCount)
    {
        if (partCount == 0)
            throw new ArgumentException("Wrong exchange mode: " + mode);
        builder = new ByteBuilder(headerSize + partCount * partSize);
        builder.AddByte((byte)mode);
        builder.AddByte(srcGrade);
    }

    public static ExchangeWriter FiveToOneRandom(byte srcGrade) => new(ExchangeMode.fiveToOneRandom, srcGrade);

    public static ExchangeWriter FiveToOneSelected(byte srcGrade, Part selected)
    {
        const ExchangeMode mode = ExchangeMode.fiveToOneSelected;
        var writer = new ExchangeWriter(mode, srcGrade, UsedItemsNum(mode) + 1);
        writer.AddPart(selected.weaponUid, selected.type);
        return writer;
    }

    /// <summary>How many parts the player gives away.</summary>
    public static int UsedItemsNum(ExchangeMode mode) => mode switch
    {
        ExchangeMode.fiveToOneRandom or ExchangeMode.fiveToOneSelected => 5,
        ExchangeMode.threeToOneRandom => 3,
        _ => 0,
    };

    public void AddPart(short weaponUid, byte partType)
    {
        builder.AddShort(weaponUid);
        builder.AddByte(partType);
    }

    /// <summary>The request has one size for its mode; parts that were not added stay zero.</summary>
    public byte[] GetBytes() => builder.GetBytes();
}
