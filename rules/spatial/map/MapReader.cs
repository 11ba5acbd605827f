using System.Buffers.Binary;

namespace QuorvelLib;

/// <summary>Reads a map file field by field, and names the map, the field and its byte when one is damaged.</summary>
sealed class MapReader(byte[] bytes, string name)
{
    // Far beyond any map, and near enough to zero that no distance on the grid loses its precision.
    const float FarthestCoordinate = 100_000f;

    /// <summary>The byte where the next field begins.</summary>
    public int at { get; private set; }

    public byte Byte(string what) => Take(sizeof(byte), what)[0];

    public int Int(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int), what));

    public float Coordinate(string what)
    {
        var start = at;
        var value = Float(what);
        return Math.Abs(value) <= FarthestCoordinate ? value : throw Damaged(what, $"{value} is no position", start);
    }

    public float Float(string what) => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float), what));

    /// <summary>A count is checked against the bytes left before a list is made, so it claims no memory.</summary>
    public void Need(int count, int itemBytes, string what)
    {
        if (count < 0 || (long)count * itemBytes > bytes.Length - at)
            throw Damaged(what, $"a list of {count} does not fit into the {bytes.Length - at} bytes left");
    }

    public void End()
    {
        if (at < bytes.Length)
            throw Damaged("the end", $"{bytes.Length - at} bytes follow the last obstacle");
    }

    public InvalidDataException Damaged(string what, string reason, int? at = null) =>
        new($"The map '{name}' is damaged: {what} at byte {at ?? this.at}: {reason}");

    ReadOnlySpan<byte> Take(int count, string what)
    {
        if (bytes.Length - at < count)
            throw Damaged(what, "the file ends there");
        var span = bytes.AsSpan(at, count);
        at += count;
        return span;
    }
}
