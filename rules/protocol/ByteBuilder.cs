using System.Buffers.Binary;
using System.Text;

namespace QuorvelLib;

/// <summary>A write buffer of fixed capacity: little-endian integers and strings with one length byte.</summary>
public sealed class ByteBuilder(int capacity)
{
    public static readonly Encoding defaultEncoding = Encoding.UTF8;

    byte[] data = new byte[capacity];

    /// <summary>The number of bytes written since the last reset.</summary>
    public int p { get; private set; }

    public int Capacity => data.Length;

    public void Reset(int capacity)
    {
        data = new byte[capacity];
        p = 0;
    }

    public void ResetPos() => p = 0;

    public void Write(byte value) => AddByte(value);

    public void AddByte(byte value) => Take(sizeof(byte))[0] = value;

    public void AddBool(bool value) => AddByte(value ? (byte)1 : (byte)0);

    public void AddShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Take(sizeof(short)), value);

    public void AddInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void AddLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);

    public void AddString(string value)
    {
        var length = defaultEncoding.GetByteCount(value);
        if (length > byte.MaxValue)
            throw new ArgumentException("Length of string in bytes is out of byte value");

        var target = Take(1 + length);
        target[0] = (byte)length;
        defaultEncoding.GetBytes(value, target[1..]);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>The buffer itself, with its unwritten tail.</summary>
    public byte[] GetBytes() => data;

    public byte[] GetUsedBytes() => data[..p];

    // Slicing throws before the position moves, so a write that does not fit leaves no trace.
    Span<byte> Take(int count)
    {
        var span = data.AsSpan(p, count);
        p += count;
        return span;
    }
}
