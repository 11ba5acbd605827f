/*
 * Feeds a small download to GameDataRequester in pieces and checks that the finished data is
 * handed on once, and only when it is complete and reads as promised. Prepare announces the sizes
 * and counts, AddFragment takes numbered pieces, and the callback collects results in finished.
 */
namespace Kestrane.Tests;

public class DownloadTests
{
    const short FragmentSize = 16;

    // One map "M" of two bytes, then eight settings texts "{}".
    static readonly byte[] Download =
        Wire.Bytes("014D 0200 0709" + string.Concat(Enumerable.Repeat("02000000 7B7D", 8)));

    /// <summary>
    /// The 54 bytes split into pieces of 16, 16, 16 and 6, each led by its number in one byte.
    /// </summary>
    static readonly byte[][] Fragments =
        [.. Download.Chunk(FragmentSize).Select((bytes, i) => (byte[])[(byte)i, .. bytes])];

    readonly GameDataRequester requester = new();
    readonly List<DictDataHolder> finished = [];

    [Fact]
    public void A_download_ends_only_when_every_fragment_has_come_in_whatever_order()
    {
        Prepare();
        requester.AddFragment(Fragments[1]);
        // Preparing again drops the piece already received, so fragment 1 is missing until the
        // end.
        Prepare();

        foreach (var number in (int[])[3, 0, 0, 2, 3])
            requester.AddFragment(Fragments[number]);
        // In turn: no number at all, a number past the last fragment, one byte too few and one too
        // many. A rejected piece must not count as fragment 1.
        foreach (var misfit in (byte[][])[[], [4, 0], Fragments[1][..^1], [.. Fragments[1], 0]])
            Assert.Throws<InvalidDataException>(() => requester.AddFragment(misfit));
        Assert.Empty(finished);

        requester.AddFragment(Fragments[1]);
        var data = Assert.Single(finished);
        Assert.Equal([7, 9], data.maps["M"]);
        Assert.Equal("{}", data.Read("Meta"));
    }

    [Fact]
    public void A_download_that_does_not_hold_what_it_promised_is_not_handed_on()
    {
        // The sizes and all four fragments fit, so the failure comes only when the joined bytes
        // are read as two maps.
        Prepare(mapsCount: 2);

        Assert.Throws<InvalidDataException>(() => Array.ForEach(Fragments, requester.AddFragment));
        Assert.Empty(finished);
    }

    void Prepare(short mapsCount = 1) =>
        requester.Prepare(Download.Length, FragmentSize, (short)Fragments.Length, mapsCount, finished.Add);
}
