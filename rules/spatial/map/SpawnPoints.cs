namespace QuorvelLib;

/// <summary>A team's spawn cells, in the order in which they are handed out.</summary>
public sealed class SpawnPoints(IReadOnlyList<Int2> points)
{
    public readonly byte[] x = [.. points.Select(point => (byte)point.x)];
    public readonly byte[] y = [.. points.Select(point => (byte)point.y)];

    public int Count => x.Length;

    public byte GetX(int i) => x[i];

    public byte GetY(int i) => y[i];
}
