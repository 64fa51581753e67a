/*
 * Feeds handwritten bytes, given as hex, to the save reader and pins down which it accepts and
 * which it refuses. The varint and string tests call SaveReader directly; the others go through
 * the Decode helper and so read a whole record: member count, member lengths, id, then the member
 * bodies. Damaged pairs each broken file with a decoder for its type, and the rule for all of them
 * is a SaveFormatException, whatever went wrong inside.
 */
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>What the reader accepts beyond what the writer produces, and every way a damaged file fails.</summary>
public class SaveReaderTests
{
    /// <summary>
    /// A first byte from 00 to 7F is the value itself, and one from 88 to FF is that byte read as
    /// signed, so 88 gives 136 - 256 = -120. Codes 80 to 87 announce a wider little-endian number:
    /// 84 80 00 gives 128. Wide codes may hold small values, as 81 does here with eight bytes for
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("00", 0)]
    [InlineData("7F", 127)]
    [InlineData("88", -120)]
    [InlineData("FF", -1)]
    [InlineData("87 FF", 255)]
    [InlineData("86 80", -128)]
    [InlineData("85 FF FF", 65535)]
    [InlineData("84 00 80", -32768)]
    [InlineData("84 80 00", 128)]
    [InlineData("83 FF FF FF 7F", int.MaxValue)]
    [InlineData("82 00 00 00 80", int.MinValue)]
    [InlineData("81 05 00 00 00 00 00 00 00", 5)]
    [InlineData("80 FB FF FF FF FF FF FF FF", -5)]
    public void Signed_varints_accept_every_code(string hex, int expected) =>
        Assert.Equal(expected, new SaveReader(Hex.Parse(hex)).ReadVarInt());

    /// <summary>
    /// One value can have several encodings: 87 C8 and 85 C8 00 both give 200.
    /// </summary>
    [Theory]
    [InlineData("00", 0u)]
    [InlineData("87 C8", 200u)]
    [InlineData("85 C8 00", 200u)]
    [InlineData("83 FF FF FF FF", uint.MaxValue)]
    [InlineData("82 05 00 00 00", 5u)]
    [InlineData("81 00 01 00 00 00 00 00 00", 256u)]
    public void Unsigned_varints_accept_every_code(string hex, uint expected) =>
        Assert.Equal(expected, new SaveReader(Hex.Parse(hex)).ReadVarUInt());

    /// <summary>
    /// The limit depends on the type asked for: 83 00 00 00 80 is 2147483648, one above
    /// int.MaxValue, and 88 is -120, which no uint can hold. 81 00 00 00 00 01 00 00 00 is 2^32,
    /// which would turn into 0 if it were simply cut to 32 bits. Running out of bytes, as in 84 00
    /// or empty input, gives the same exception.
    /// </summary>
    [Theory]
    [InlineData("83 00 00 00 80", true)]
    [InlineData("81 00 00 00 80 00 00 00 00", true)]
    [InlineData("81 00 00 00 00 00 00 00 80", true)]
    [InlineData("80 00 00 00 00 01 00 00 00", true)]
    [InlineData("84 00", true)]
    [InlineData("", true)]
    [InlineData("88", false)]
    [InlineData("81 00 00 00 00 01 00 00 00", false)]
    [InlineData("80 FF FF FF FF FF FF FF FF", false)]
    public void Varints_outside_32_bits_fail(string hex, bool signed)
    {
        var reader = new SaveReader(Hex.Parse(hex));
        Assert.Throws<SaveFormatException>(() => signed ? reader.ReadVarInt() : (long)reader.ReadVarUInt());
    }

    /// <summary>
    /// A positive header counts UTF-16 units, so 02 is followed by four bytes. A header below -1 is
    /// the complement of the UTF-8 byte count: FD FF FF FF is -3, so ~(-3) = 2 bytes of text come
    /// after the UTF-16 length. Invalid UTF-8 does not fail but turns into the replacement
    /// character.
    /// </summary>
    [Theory]
    [InlineData("01 00 00 00 41 00", "A")] // the UTF-16 form
    [InlineData("02 00 00 00 3D D8 00 DE", "\U0001F600")]
    [InlineData("FE FF FF FF 00 00 00 00 41", "A")] // UTF-16 length not recorded
    [InlineData("FE FF FF FF F0 FF FF FF 41", "A")]
    [InlineData("FE FF FF FF 05 00 00 00 41", "A")] // a wrong length is only a hint: the text comes from the bytes
    [InlineData("FD FF FF FF 02 00 00 00 C3 28", "\uFFFD(")] // invalid UTF-8
    [InlineData("FE FF FF FF 01 00 00 00 C3", "\uFFFD")]
    public void Strings_read_the_second_form_and_take_the_text_from_the_bytes(string hex, string expected) =>
        Assert.Equal(expected, new SaveReader(Hex.Parse(hex)).ReadString());

    /// <summary>
    /// Many cases alter the valid Note 02 04 04 00 FF FF FF FF 01 00 00 00: two members of four
    /// bytes, id 0, a null text and the number 1. In the Pair cases id 0 is the Pair itself, so FA
    /// 00 points to the wrong type and a Note claiming id 0 collides. Two grids would pass a plain
    /// product check: 65536 x 65536 wraps to 0 in an int, the stated count, and -1 x -1 gives the
    /// stated 1.
    /// </summary>
    public static TheoryData<string, Func<byte[], object?>, string> Damaged() => new()
    {
        { "empty file", Decode<Note>, "" },
        { "truncated record", Decode<Note>, "02 04 04 00 FF FF" },
        { "truncated lengths", Decode<Note>, "02 04" },
        { "member lengths shifted by one byte", Decode<Note>, "02 03 05 00 FF FF FF FF 01 00 00 00" },
        { "member shorter than it reads", Decode<Note>, "02 05 04 00 FF FF FF FF 01 00 00 00 00" },
        { "negative member length", Decode<Note>, "02 FC 04 00 FF FF FF FF 01 00 00 00" },
        { "negative length of an unknown member", Decode<Note>, "03 04 04 F8 00 FF FF FF FF 01 00 00 00 00 00 00 00" },
        { "unknown member longer than the file", Decode<Note>, "03 04 04 7F 00 FF FF FF FF 01 00 00 00" },
        { "length varint beyond 32 bits", Decode<Note>, "02 81 00 00 00 00 01 00 00 00 04 00 FF FF FF FF 01 00 00 00" },
        { "id varint beyond 32 bits", Decode<Note>, "02 04 04 81 00 00 00 00 01 00 00 00 FF FF FF FF 01 00 00 00" },
        { "negative id", Decode<Note>, "02 04 04 FF FF FF FF FF 01 00 00 00" },
        { "packed count beyond the bytes left", Decode<One<List<int>>>, "01 08 00 03 00 00 00 01 00 00 00" },
        { "huge packed count", Decode<One<bool[]>>, "01 08 00 FF FF FF 7F 00" },
        { "negative count", Decode<One<int[]>>, "01 04 00 FE FF FF FF" },
        { "element count beyond the bytes left", Decode<One<List<Note>>>, "01 08 00 00 01 00 00 FF FF FF FF" },
        { "string bytes beyond the file", Decode<One<string>>, "01 0C 00 F0 FF FF FF 01 00 00 00 41" },
        { "string header int.MinValue", Decode<One<string>>, "01 0C 00 00 00 00 80 01 00 00 00 41" },
        { "impossible UTF-16 length", Decode<One<string>>, "01 0C 00 FE FF FF FF FF FF FF 7F 41" },
        { "UTF-16 form beyond the file", Decode<One<string>>, "01 0C 00 FF FF FF 7F 41 00" },
        { "back-reference to an unknown id", Decode<One<Note>>, "01 02 00 FA 05" },
        { "back-reference to another type", Decode<Pair>, "03 01 02 04 00 FF FA 00 FF FF FF FF" },
        { "id registered twice", Decode<Pair>, "03 0C 01 04 00 02 04 04 00 FF FF FF FF 01 00 00 00 FF FF FF FF FF" },
        { "grid count not rows times columns", Decode<One<int[,]>>, "01 1D 00 03 02 00 00 00 03 00 00 00 04 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00" },
        { "grid rows times columns overflowing", Decode<One<int[,]>>, "01 0D 00 03 00 00 01 00 00 00 01 00 00 00 00 00" },
        { "negative grid size", Decode<One<int[,]>>, "01 0D 00 03 FF FF FF FF FF FF FF FF 01 00 00 00 00" },
        { "grid without its 0x03", Decode<One<int[,]>>, "01 0D 00 04 00 00 00 00 00 00 00 00 00 00 00 00" },
        { "duplicate dictionary key", Decode<One<Dictionary<string, int>>>, "01 1D 00 02 00 00 00 FE FF FF FF 01 00 00 00 61 01 00 00 00 FE FF FF FF 01 00 00 00 61 02 00 00 00" },
        { "null dictionary key", Decode<One<Dictionary<string, int>>>, "01 0C 00 01 00 00 00 FF FF FF FF 01 00 00 00" },
        { "dictionary count beyond the bytes left", Decode<One<Dictionary<string, int>>>, "01 0C 00 02 00 00 00 FF FF FF FF 01 00 00 00" },
        { "date-time past the last date", Decode<One<DateTime>>, "01 08 00 FF FF FF FF FF FF FF 3F" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_input_fails_with_a_format_error(string name, Func<byte[], object?> decode, string hex)
    {
        // Assert.Throws wants exactly this type, so an index, overflow or duplicate-key exception
        // that escapes from the reader fails the case.
        var error = Assert.Throws<SaveFormatException>(() => decode(Hex.Parse(hex)));
        Assert.False(string.IsNullOrEmpty(error.Message), name);
    }

    [Fact]
    public void A_null_value_record_reads_as_the_empty_value_as_the_serializer_reads_it()
    {
        // One member of one byte, id 0, then FF for null. Pick is a value type and cannot be null,
        // so it has to become its default.
        byte[] bytes = Hex.Parse("01 01 00 FF");
        var one = Assert.IsType<One<Pick>>(Decode<One<Pick>>(bytes));
        Assert.Equal(default, one.Value);
        Assert.Equal(MemoryPack.MemoryPackSerializer.Deserialize<One<Pick>>(bytes)!.Value, one.Value);
    }

    [Fact]
    public void Nesting_deeper_than_the_bound_fails_and_just_within_it_reads()
    {
        // ChainOf counts records, the root included, so exactly MaxDepth nested records are still
        // allowed.
        Assert.NotNull(Decode<Chain>(SaveEncoding.Encode(ChainOf(SaveReader.MaxDepth))));
        Assert.Throws<SaveFormatException>(() => Decode<Chain>(SaveEncoding.Encode(ChainOf(SaveReader.MaxDepth + 1))));
    }

    [Fact]
    public void Member_counts_251_to_254_read_as_counts()
    {
        // The record has 251 members of length zero and id 0. Its first byte must be taken as a
        // count, although the nearby values 250 and 255 mark a back-reference and a null.
        var bytes = new List<byte> { 251 };
        bytes.AddRange(Enumerable.Repeat((byte)0, 251));
        bytes.Add(0);
        var note = Decode<Note>(bytes.ToArray()) as Note;
        // No byte of the file holds 7, so an empty member leaves the value that a new Note starts
        // with.
        Assert.Equal(7, note!.Value);
    }

    /// <summary>
    /// The loop starts at 1 because the root is the first record: a depth of 3 adds two more.
    /// </summary>
    private static Chain ChainOf(int depth)
    {
        var root = new Chain();
        var last = root;
        for (int i = 1; i < depth; i++) last = last.Next = new Chain();
        return root;
    }

    private static object? Decode<T>(byte[] bytes) where T : class => SaveEncoding.Decode<T>(bytes);
}
