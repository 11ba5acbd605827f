namespace QuorvelLib;

/// <summary>The battle formats' one list form: a count byte, then that many items.</summary>
static class CountedLists
{
    public static void AddList<T>(this ByteBuilder builder, IReadOnlyCollection<T> items, Action<T> write)
    {
        builder.AddByte(checked((byte)items.Count));
        foreach (var item in items)
            write(item);
    }

    public static List<T> ReadList<T>(this ByteReader reader, Func<ByteReader, T> read)
    {
        int count = reader.ReadByte();
        var items = new List<T>(count);
        while (items.Count < count)
            items.Add(read(reader));
        return items;
    }
}
