/*
 * Builds a message by appending each value to one growing buffer in call order, so the chain of
 * calls is the layout that a MessageReader must follow. Numbers go through Append, raw bytes
 * through Bytes, and the other writers are made of these. Nothing is ever taken back, so one
 * writer serves one message.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Kestrane;

/// <summary>Builds one message of the server protocol: a code byte and a little-endian body.</summary>
public sealed class MessageWriter
{
    readonly ArrayBufferWriter<byte> buffer = new();

    public MessageWriter()
    {
    }

    public MessageWriter(OperationCode code) => Byte((byte)code);

    public MessageWriter(EventCode code) => Byte((byte)code);

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public MessageWriter Byte(byte value) => Bytes([value]);

    public MessageWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public MessageWriter Short(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), value);
        return this;
    }

    public MessageWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);
        return this;
    }

    public MessageWriter Long(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);
        return this;
    }

    public MessageWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// Null is written like an empty text, as a zero length alone. The length counts UTF-8 bytes,
    /// not characters: "é" gives 2.
    /// </summary>
    public MessageWriter String(string? value) => Block(Encoding.UTF8.GetBytes(value ?? ""));

    /// <summary>Writes the bytes after their four-byte count.</summary>
    public MessageWriter Block(ReadOnlySpan<byte> bytes) => Int(bytes.Length).Bytes(bytes);

    public MessageWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    public byte[] ToArray() => Written.ToArray();

    /// <summary>
    /// The buffer may offer more room than asked, hence the cut to size. The caller must fill the
    /// span before anything else is appended.
    /// </summary>
    Span<byte> Append(int size)
    {
        var span = buffer.GetSpan(size)[..size];
        buffer.Advance(size);
        return span;
    }
}
