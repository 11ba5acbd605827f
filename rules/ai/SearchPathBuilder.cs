/*
 * Picks a random first corner and follows index tables to two more, along a side and across the
 * middle in random order.
 */
namespace QuorvelLib.AI;

/// <summary>Makes search routes over three corners of a 50 by 50 map; each route crosses the map once.</summary>
public static class SearchPathBuilder
{
    const float EvenChance = 0.5f;

    static readonly Int2[] corners = [new(1, 1), new(48, 1), new(1, 48), new(48, 48)];
    static readonly int[] adjacentDiag = [3, 2, 1, 0];
    static readonly int[] adjacent1 = [2, 0, 3, 1];
    static readonly int[] adjacent2 = [1, 3, 0, 2];

    public static Int2[] MakePath(IRandom random)
    {
        var first = random.Range(0, corners.Length);
        var crossesFirst = random.Value > EvenChance;
        var adjacent = random.Value > EvenChance ? adjacent1 : adjacent2;
        // From corner 0, crossing first leads to 3 and then, by adjacent1, to 1: (1, 1), (48, 48),
        // (48, 1).
        var second = (crossesFirst ? adjacentDiag : adjacent)[first];
        var third = (crossesFirst ? adjacent : adjacentDiag)[second];
        return [corners[first], corners[second], corners[third]];
    }
}
