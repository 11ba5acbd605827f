using QuorvelLib;

namespace Quorvel.Common;

/// <summary>A marketplace request, decoded from what <see cref="ExchangeWriter"/> wrote.</summary>
public class ExchangeReader
{
    public readonly ExchangeMode mode;
    public readonly byte grade;

    /// <summary>The wanted part of a <see cref="ExchangeMode.fiveToOneSelected"/> deal.</summary>
    public readonly Part selected;

    /// <summary>The parts given away.</summary>
    public readonly Part[] parts;

    public ExchangeReader(byte[] bytes)
    {
        var reader = new ByteReader(bytes);
        mode = (ExchangeMode)reader.ReadByte();
        grade = reader.ReadByte();
        if (mode == ExchangeMode.fiveToOneSelected)
            selected = ReadPart(reader);

        parts = new Part[ExchangeWriter.UsedItemsNum(mode)];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = ReadPart(reader);
    }

    static Part ReadPart(ByteReader reader) => new(reader.ReadShort(), reader.ReadByte());
}
