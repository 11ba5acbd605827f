using System.Buffers.Binary;
using System.Text;

namespace Kestrane;

/// <summary>Reads one message of the server protocol, trusting no size that the message cannot hold.</summary>
public sealed class MessageReader(byte[] message)
{
    int position;

    public int Remaining => message.Length - position;

    public byte Byte() => Take(sizeof(byte))[0];

    public bool Bool() => Byte() != 0;

    public short Short() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    /// <summary>Reads a text after its four-byte length, which a damaged message may give as negative or too long.</summary>
    public string String() => Text(Int());

    public string Text(int byteCount) => Encoding.UTF8.GetString(Take(byteCount));

    /// <summary>Reads the bytes that follow their four-byte count.</summary>
    public byte[] Block() => Bytes(Int());

    public byte[] Bytes(int count) => Take(count).ToArray();

    /// <summary>Reads the one-byte length of a list whose items take at least <paramref name="itemSize"/>.</summary>
    public int Count(int itemSize)
    {
        int count = Byte();
        Require(count * itemSize);
        return count;
    }

    ReadOnlySpan<byte> Take(int size)
    {
        Require(size);
        position += size;
        return message.AsSpan(position - size, size);
    }

    void Require(int size)
    {
        if (size < 0 || size > Remaining)
            throw new InvalidDataException($"Expected {size} bytes, but the message has {Remaining} left");
    }
}
