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

    const int HeaderSize = 2;
    const int PartSize = 3;

    /// <exception cref="InvalidDataException">The bytes are not as long as their mode's request.</exception>
    public ExchangeReader(byte[] bytes)
    {
        if (bytes.Length < HeaderSize)
            throw new InvalidDataException($"An exchange request of {bytes.Length} bytes has no mode");
        var reader = new ByteReader(bytes);
        mode = (ExchangeMode)reader.ReadByte();
        grade = reader.ReadByte();
        var length = Length(mode);
        if (bytes.Length != length)
            throw new InvalidDataException($"A {mode} exchange request takes {length} bytes, not {bytes.Length}");
        if (mode == ExchangeMode.fiveToOneSelected)
            selected = ReadPart(reader);

        parts = new Part[ExchangeWriter.UsedItemsNum(mode)];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = ReadPart(reader);
    }

    static int Length(ExchangeMode mode)
    {
        var wanted = mode == ExchangeMode.fiveToOneSelected ? 1 : 0;
        return HeaderSize + (wanted + ExchangeWriter.UsedItemsNum(mode)) * PartSize;
    }

    static Part ReadPart(ByteReader reader) => new(reader.ReadShort(), reader.ReadByte());
}
