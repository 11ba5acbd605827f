using System.Buffers.Binary;

namespace QuorvelLib;

/// <summary>
/// Reads what <see cref="ByteBuilder"/> writes. Reading past the end throws <see cref="EndOfStreamException"/>, which
/// callers take for damage; a negative count is a fault of the caller's and is no damage.
/// </summary>
public sealed class ByteReader(byte[] data)
{
    public readonly byte[] data = data;

    /// <summary>The number of bytes consumed.</summary>
    public int p { get; private set; }

    public int Remaining => data.Length - p;

    public byte ReadByte() => Take(sizeof(byte))[0];

    public bool ReadBool() => ReadByte() != 0;

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public string ReadString() => ByteBuilder.defaultEncoding.GetString(Take(ReadByte()));

    public byte[] ReadBytes(int count) => Take(count).ToArray();

    ReadOnlySpan<byte> Take(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > Remaining)
            throw new EndOfStreamException($"{count} bytes are wanted at byte {p}, and {Remaining} are left");
        var span = data.AsSpan(p, count);
        p += count;
        return span;
    }
}
