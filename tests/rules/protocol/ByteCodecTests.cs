/*
 * Pins down the byte layout shared by ByteBuilder and ByteReader and their behaviour at the
 * limits. Values written in sequence must be read back in the same sequence, and a call that fails
 * must leave the position where it was, so that the buffer can still be used.
 */
namespace QuorvelLib.Tests;

public class ByteCodecTests
{
    [Fact]
    public void Values_are_little_endian_and_strings_count_their_bytes()
    {
        // The short -2 becomes FE FF. The string's length is 3 because Я takes two bytes in UTF-8
        // and a takes one.
        var bytes = Convert.FromHexString("07" + "01" + "FEFF" + "01000000" + "0807060504030201" + "03D0AF61" + "00");
        var builder = new ByteBuilder(bytes.Length);
        builder.AddByte(7);
        builder.AddBool(true);
        builder.AddShort(-2);
        builder.AddInt(1);
        builder.AddLong(0x0102030405060708);
        builder.AddString("Яa");
        builder.AddString("");
        Assert.Equal(bytes, builder.GetBytes());

        var reader = new ByteReader(bytes);
        // The first two reads swap the written types on purpose: byte 7 reads as true, and true
        // reads as 1.
        Assert.Equal(
            (true, 1, -2, 1, 0x0102030405060708, "Яa", ""),
            (reader.ReadBool(), reader.ReadByte(), reader.ReadShort(), reader.ReadInt(), reader.ReadLong(),
                reader.ReadString(), reader.ReadString()));
        Assert.Throws<EndOfStreamException>(() => reader.ReadByte());
    }

    [Fact]
    public void A_write_that_fails_leaves_nothing_behind()
    {
        var builder = new ByteBuilder(258);
        // 128 letters of two bytes make 256, one more than a length byte can hold.
        var tooLong = Assert.Throws<ArgumentException>(() => builder.AddString(new string('Я', 128)));
        Assert.Equal("Length of string in bytes is out of byte value", tooLong.Message);

        // The length byte and 255 letters fill 256 of 258 bytes. An int needs 4 and "ab" needs 3,
        // so neither fits in the last 2.
        builder.AddString(new string('a', 255));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddInt(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddString("ab"));
        Assert.Equal(256, builder.GetUsedBytes().Length);
    }

    [Fact]
    public void A_reused_builder_hands_out_only_the_new_message()
    {
        var builder = new ByteBuilder(4);
        builder.AddInt(-1);
        // ResetPos moves the position back but clears nothing, so the old 255s still show in
        // GetBytes.
        builder.ResetPos();
        builder.WriteBytes([1, 2]);

        Assert.Equal([1, 2], builder.GetUsedBytes());
        Assert.Equal([1, 2, 255, 255], builder.GetBytes());
    }

    [Fact]
    public void A_length_past_the_end_is_refused_before_anything_is_allocated_and_a_negative_one_is_a_fault()
    {
        var reader = new ByteReader([1, 2]);
        Assert.Throws<EndOfStreamException>(() => reader.ReadBytes(int.MaxValue));
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.ReadBytes(-1));
        Assert.Equal(0, reader.p);
    }
}
