/*
 * Fixes two binary layouts byte by byte: the exchange request, written by ExchangeWriter and read
 * back by ExchangeReader, and the saved BattleRecord. Numbers wider than a byte are stored with
 * the low byte first. A request's size follows from its mode alone, and the reader refuses any of
 * the wrong sizes tried here.
 */
using Quorvel.Common;
using QuorvelLib;

namespace Kestrane.Tests;

/// <summary>The bytes of marketplace requests and battle records.</summary>
public class SharedFormatTests
{
    [Fact]
    public void A_request_for_a_chosen_part_names_it_before_the_parts_given()
    {
        var writer = ExchangeWriter.FiveToOneSelected(2, new Part(0x0153, 10));
        for (byte i = 1; i <= 5; i++)
            writer.AddPart(i, (byte)(i + 1));

        var read = new ExchangeReader(writer.GetBytes());

        // Mode and grade come first, then three bytes per part, two for the weapon and one for the
        // type: 0x0153 with type 10 becomes 0x53, 1, 10. Six parts make 2 + 18 = 20 bytes.
        Assert.Equal([3, 2, 0x53, 1, 10, 1, 0, 2, 2, 0, 3, 3, 0, 4, 4, 0, 5, 5, 0, 6], writer.GetBytes());
        Assert.Equal((ExchangeMode.fiveToOneSelected, 2, new Part(0x0153, 10)), (read.mode, read.grade, read.selected));
        Assert.Equal([new(1, 2), new(2, 3), new(3, 4), new(4, 5), new(5, 6)], read.parts);
    }

    [Theory]
    [InlineData(ExchangeMode.fiveToOneRandom, 17, 5)]
    [InlineData(ExchangeMode.threeToOneRandom, 11, 3)]
    public void A_random_request_has_one_size_however_many_parts_were_added(ExchangeMode mode, int size, int parts)
    {
        // Nothing is added, yet the size is 2 + 5 * 3 = 17 or 2 + 3 * 3 = 11, and the unused
        // places read back as default parts.
        var bytes = new ExchangeWriter(mode, 1).GetBytes();

        Assert.Equal(size, bytes.Length);
        Assert.Equal(new Part[parts], new ExchangeReader(bytes).parts);
    }

    [Theory]
    [InlineData("")]
    [InlineData("01")]
    [InlineData("01 01 0B00 00")]
    [InlineData("03 01 0B00 00 0B00 00 0B00 00 0B00 00 0B00 00")]
    [InlineData("01 01 0B00 00 0B00 00 0B00 00 0B00 00 0B00 00 FF")]
    public void A_request_of_another_size_than_its_mode_takes_is_damaged_data(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        Assert.Throws<InvalidDataException>(() => new ExchangeReader(bytes));
    }

    [Fact]
    public void An_unknown_mode_cannot_be_written() => Assert.Equal("Wrong exchange mode: none",
        Assert.Throws<ArgumentException>(() => new ExchangeWriter(ExchangeMode.none, 1)).Message);

    [Fact]
    public void A_record_is_its_header_the_roster_the_start_cells_and_every_turn()
    {
        var pers = new CharacterFactory(KsData.data).Create(new CharacterCreationProperties(6, 0) { weapon = -1 });
        // The roster entry holds the cell, so the character must stand on it before
        // SaveStartPosition.
        pers.Occupy(KsData.mapFactory.CreateMap("Tutorial").Get(7, 26)!);
        var record = new BattleRecord(52, 0x0102, [0xAA, 0xBB]) { startTime = new DateTime(9, DateTimeKind.Utc) };
        record.SaveStartPosition([pers]);
        for (var turn = 0; turn < 300; turn++)
            record.AddTurn([0xCC]);

        using var file = new MemoryStream();
        record.Save(file);

        // The number 52 takes four bytes, 0x0102 eight and the time eight, its 0x40 marking UTC.
        // The turn count is a single byte, 300 - 256 = 44, while all 300 turns follow.
        byte[] header = [52, 0, 0, 0, 2, 1, 0, 0, 0, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0x40, 44];
        Assert.Equal([.. header, 0xAA, 0xBB, 6, 7, 26, .. Enumerable.Repeat<byte>(0xCC, 300)], file.ToArray());
    }
}
