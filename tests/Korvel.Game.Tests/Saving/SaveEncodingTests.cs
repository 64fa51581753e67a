/*
 * Pins the binary save layout by comparing encodings with hex text and then reading them back. A
 * record starts with its member count, then one length per member, then a reference id for the
 * record types that carry one, then the member contents. Small generic wrappers such as One and
 * Box put a value into a record, so one value's bytes can be seen alone. The later tests cover
 * what the layout allows for: shared records, older and newer record shapes, and skipped members.
 */
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>The byte rules of the save layout, pinned with golden bytes and read back.</summary>
public class SaveEncodingTests
{
    /// <summary>The encoding of <paramref name="value"/> as the only member of a record, and a re-encoding after reading it back.</summary>
    private static object[] Case<T>(string name, T value, string hex)
    {
        // Both steps are closed over T here, so the non-generic theory below can run rows of
        // different types.
        Func<byte[]> encode = () => SaveEncoding.Encode(new One<T> { Value = value });
        Func<byte[], byte[]> reencode = bytes => SaveEncoding.Encode(SaveEncoding.Decode<One<T>>(bytes));
        return [name, encode, reencode, hex];
    }

    /// <summary>
    /// Taking "abc" as the example: 01 is the member count, 0B the member's 11 bytes, 00 the root's
    /// reference id. FC FF FF FF is -4, the bitwise complement of the 3 UTF-8 bytes, then come 3
    /// UTF-16 units and the text. A null string or collection is a length of -1 and an empty one a
    /// length of 0, so the two stay distinct. A null record is the single byte FF. In a grid, the
    /// sizes 2 and 3 come before the total of 6 and the elements.
    /// </summary>
    public static IEnumerable<object[]> Members() =>
    [
        // Strings: null, empty, ASCII, two-, three- and four-byte UTF-8 (the last counts two UTF-16 units).
        Case<string?>("null string", null, "01 04 00 FF FF FF FF"),
        Case<string>("empty string", "", "01 04 00 00 00 00 00"),
        Case<string>("ascii", "abc", "01 0B 00 FC FF FF FF 03 00 00 00 61 62 63"),
        Case<string>("e acute", "\u00E9", "01 0A 00 FD FF FF FF 01 00 00 00 C3 A9"),
        Case<string>("euro sign", "\u20AC", "01 0B 00 FC FF FF FF 01 00 00 00 E2 82 AC"),
        Case<string>("outside the basic plane", "\U0001F600", "01 0C 00 FB FF FF FF 02 00 00 00 F0 9F 98 80"),
        // Fixed-size values.
        Case<bool>("bool", true, "01 01 00 01"),
        Case<int>("int32", -2, "01 04 00 FE FF FF FF"),
        Case<long>("int64", 1, "01 08 00 01 00 00 00 00 00 00 00"),
        Case<float>("float32", 1.5f, "01 04 00 00 00 C0 3F"),
        Case<Side>("enum", Side.Away, "01 04 00 01 00 00 00"),
        Case<DateTime>("date-time unspecified", new DateTime(1, DateTimeKind.Unspecified), "01 08 00 01 00 00 00 00 00 00 00"),
        Case<DateTime>("date-time utc", new DateTime(1, DateTimeKind.Utc), "01 08 00 01 00 00 00 00 00 00 40"),
        Case<DateTime>("date-time local", new DateTime(1, DateTimeKind.Local), "01 08 00 01 00 00 00 00 00 00 80"),
        // Packed arrays and lists of fixed-size elements.
        Case<bool[]>("packed bools", [true, false], "01 06 00 02 00 00 00 01 00"),
        Case<bool[]?>("null array", null, "01 04 00 FF FF FF FF"),
        Case<bool[]>("empty array", [], "01 04 00 00 00 00 00"),
        Case<List<int>>("packed int list", [1, 2], "01 0C 00 02 00 00 00 01 00 00 00 02 00 00 00"),
        Case<List<long>>("packed long list", [5], "01 0C 00 01 00 00 00 05 00 00 00 00 00 00 00"),
        Case<Side[]>("packed enums", [Side.Away], "01 08 00 01 00 00 00 01 00 00 00"),
        // Arrays and lists of strings and records: each element in its own encoding.
        Case<string?[]>("string array", ["a", null], "01 11 00 02 00 00 00 FE FF FF FF 01 00 00 00 61 FF FF FF FF"),
        Case<List<Note?>>("record list", [new Note { Value = 1 }, null], "01 11 00 02 00 00 00 02 04 04 01 FF FF FF FF 01 00 00 00 FF"),
        Case<Dictionary<string, int>>("dictionary", new() { ["a"] = 1 }, "01 11 00 01 00 00 00 FE FF FF FF 01 00 00 00 61 01 00 00 00"),
        Case<Dictionary<string, int>?>("null dictionary", null, "01 04 00 FF FF FF FF"),
        Case<int[,]>("grid", new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, "01 25 00 03 02 00 00 00 03 00 00 00 06 00 00 00 01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00 05 00 00 00 06 00 00 00"),
        Case<int[,]?>("null grid", null, "01 01 00 FF"),
        Case<Note?>("null record", null, "01 01 00 FF"),
        Case<Tally>("record without reference id", new Tally { Count = 5 }, "01 0B 00 02 04 04 05 00 00 00 FF FF FF FF"),
        Case<Tally?>("null record without reference id", null, "01 01 00 FF"),
        Case<Pick>("value record", new Pick { Round = 3 }, "01 0B 00 02 04 04 FF FF FF FF 03 00 00 00"),
    ];

    [Theory]
    [MemberData(nameof(Members))]
    public void Member_encodings_match_the_layout_and_read_back(string name, Func<byte[]> encode, Func<byte[], byte[]> reencode, string expected)
    {
        var bytes = encode();
        Assert.True(expected == Hex.Format(bytes), $"{name}: {Hex.Format(bytes)}");
        // Comparing the second encoding instead of the values means T needs no equality of its
        // own.
        Assert.Equal(expected, Hex.Format(reencode(bytes)));
    }

    [Fact]
    public void Null_and_empty_strings_read_back_as_written()
    {
        Assert.Null(RoundTrip(new One<string> { Value = null }).Value);
        Assert.Equal("", RoundTrip(new One<string> { Value = "" }).Value);
        Assert.Equal("\U0001F600x", RoundTrip(new One<string> { Value = "\U0001F600x" }).Value);
    }

    /// <summary>
    /// A text member takes 8 bytes of headers plus its text, so 120 letters give a length of 128,
    /// the first that no longer fits a single byte. Code 84 is followed by two bytes, low byte
    /// first: 2C 01 is 300. A length of 40,000 exceeds the signed 16-bit limit of 32,767, so code
    /// 82 brings four bytes.
    /// </summary>
    [Theory]
    [InlineData(120, "84 80 00")] // length 128
    [InlineData(292, "84 2C 01")] // length 300
    [InlineData(39992, "82 40 9C 00 00")] // length 40,000
    public void Long_member_lengths_use_the_signed_codes(int textBytes, string lengthHex)
    {
        var bytes = SaveEncoding.Encode(new One<string> { Value = new string('a', textBytes) });
        Assert.StartsWith("01 " + lengthHex + " 00 ", Hex.Format(bytes[..16]) + " ");
    }

    /// <summary>
    /// Ids up to 127 take one byte. From 128 on, code 85 brings two bytes, and 65536, one past the
    /// unsigned 16-bit range, needs code 83 with four.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "85 80 00")]
    [InlineData(200, "85 C8 00")]
    [InlineData(65536, "83 00 00 01 00")]
    public void Reference_ids_use_the_unsigned_codes(int id, string idHex)
    {
        // The root takes id 0, so the notes of the list take 1, 2, ...; the last one has the id asked for.
        var pair = new Pair { Notes = Enumerable.Range(0, id).Select(_ => new Note()).ToList<Note?>() };
        var hex = Hex.Format(SaveEncoding.Encode(pair));
        // The end of the file is the last note: 2 members of 4 bytes each, its id, a null Text and
        // the constructor's Value of 7.
        Assert.EndsWith("02 04 04 " + idHex + " FF FF FF FF 07 00 00 00", hex);
    }

    [Fact]
    public void A_record_reached_twice_is_written_once_and_read_back_as_one_object()
    {
        var note = new Note { Text = "x", Value = 1 };
        var bytes = SaveEncoding.Encode(new Pair { First = note, Second = note, Notes = [note] });
        // First takes 17 bytes (hex 11) and holds the whole note under id 1. Second is the two
        // bytes FA 01, a reference back to that id, and Notes is a count of 1 followed by the same
        // reference.
        Assert.Equal("03 11 02 06 00 02 09 04 01 FE FF FF FF 01 00 00 00 78 01 00 00 00 FA 01 01 00 00 00 FA 01", Hex.Format(bytes));

        var read = SaveEncoding.Decode<Pair>(bytes)!;
        Assert.Same(read.First, read.Second);
        Assert.Same(read.First, read.Notes![0]);
    }

    [Fact]
    public void Lists_and_strings_reached_twice_are_written_twice_and_read_as_copies()
    {
        var shared = new List<string> { "a" };
        var read = SaveEncoding.Decode<Box<One<List<string>>>>(SaveEncoding.Encode(new Box<One<List<string>>> { Inner = new One<List<string>> { Value = shared } }))!;
        Assert.Equal(["a"], read.Inner!.Value!);
        // Equal content does not make a shared record: these are two objects, so they must come
        // back as two.
        var twice = new Pair { First = new Note { Text = "same" }, Second = new Note { Text = "same" } };
        var copies = SaveEncoding.Decode<Pair>(SaveEncoding.Encode(twice))!;
        Assert.NotSame(copies.First, copies.Second);
    }

    [Fact]
    public void Date_times_keep_all_four_kinds()
    {
        // Kind 3 is the local hour that repeats when daylight saving time ends; only raw bits can make it.
        foreach (var top in new byte[] { 0x00, 0x40, 0x80, 0xC0 })
        {
            // The top two bits of the last byte hold the kind and the rest belongs to the ticks,
            // so adding 0x08 gives 08, 48, 88 and C8.
            var bytes = Hex.Parse($"01 08 00 00 E0 2E 0A 9A 8B DC {top + 0x08:X2}");
            var read = SaveEncoding.Decode<One<DateTime>>(bytes)!;
            // DateTime.Kind reports Local for both 0x80 and 0xC0, so only the bytes can tell
            // whether the fourth kind survived.
            Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
        }
    }

    [Fact]
    public void A_record_with_fewer_members_reads_constructor_values_for_the_rest()
    {
        // The file holds one member, Text. Value is missing from it and keeps the 7 set by the
        // constructor of Note.
        var read = SaveEncoding.Decode<Note>(SaveEncoding.Encode(new NoteOld { Text = "old" }))!;
        Assert.Equal("old", read.Text);
        Assert.Equal(7, read.Value);
    }

    [Fact]
    public void A_nested_record_with_extra_members_is_skipped_by_their_lengths()
    {
        var newer = new Box<NoteNew> { Inner = new NoteNew { Text = "a", Value = 2, Extra = ["x", "yz"] }, After = 9 };
        var read = SaveEncoding.Decode<Box<Note>>(SaveEncoding.Encode(newer))!;
        Assert.Equal("a", read.Inner!.Text);
        Assert.Equal(2, read.Inner.Value);
        // After follows the nested record, so reading 9 shows that the unknown Extra was passed
        // over to exactly the right position.
        Assert.Equal(9, read.After);
    }

    [Fact]
    public void A_member_of_length_zero_keeps_the_constructor_value()
    {
        // The lengths are 4 and 0: Text is read as null and Value has no bytes, which leaves 7
        // rather than resetting it to 0.
        var read = SaveEncoding.Decode<Note>(Hex.Parse("02 04 00 00 FF FF FF FF"))!;
        Assert.Equal(7, read.Value);
    }

    [Fact]
    public void Bytes_after_the_root_record_are_ignored_and_a_null_root_reads_as_no_record()
    {
        Assert.Equal(5, SaveEncoding.Decode<One<int>>(Hex.Parse("01 04 00 05 00 00 00 12 34"))!.Value);
        Assert.Equal("FF", Hex.Format(SaveEncoding.Encode<Note>(null)));
        Assert.Null(SaveEncoding.Decode<Note>(Hex.Parse("FF")));
    }

    [Fact]
    public void Read_hooks_run_before_and_after_the_members()
    {
        // The first hook sees Value still at 0 and the second sees the 5 from the file.
        Assert.Equal("before 0;after 5", SaveEncoding.Decode<Hooked>(SaveEncoding.Encode(new Hooked { Value = 5 }))!.Calls);
    }

    [Fact]
    public void Collections_read_back_their_contents()
    {
        var grid = RoundTrip(new One<string?[,]> { Value = new[,] { { "a", null }, { "", "d" } } }).Value!;
        Assert.Equal(new[,] { { "a", null }, { "", "d" } }, grid);
        // Keys that differ only in case must stay two entries after reading.
        var table = RoundTrip(new One<Dictionary<string, List<int>>> { Value = new() { ["A"] = [1], ["a"] = [] } }).Value!;
        Assert.Equal([1], table["A"]);
        Assert.Empty(table["a"]);
        var picks = RoundTrip(new One<List<Pick>> { Value = [new Pick { Team = "X", Round = 2 }] }).Value!;
        Assert.Equal(new Pick { Team = "X", Round = 2 }, picks[0]);
        Assert.Equal(5, RoundTrip(new One<Tally> { Value = new Tally { Count = 5 } }).Value!.Count);
    }

    /// <summary>
    /// The null-forgiving mark holds because the callers pass a record, and a null result stands
    /// for a null root.
    /// </summary>
    private static T RoundTrip<T>(T value) where T : class => SaveEncoding.Decode<T>(SaveEncoding.Encode(value))!;
}
