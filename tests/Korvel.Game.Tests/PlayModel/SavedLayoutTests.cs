/*
 * Pins the byte layout of saved records and what their readers accept. The exact-byte tests encode
 * a record with SaveEncoding and compare hex, or cut the bytes into members with SavedFrame; the
 * others decode again and compare values and object identity. A record is a member count, one
 * length per member, a reference id, then the member bodies in order, so adding or moving a member
 * changes the expected strings. RecordKinds, Kind and KindOf feed one theory that edits the frames
 * of several record types before reading them.
 */
using System.Text;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving.Format;
using Korvel.Saving;
using MemoryPack;

namespace Korvel.Tests.PlayModel;

public class SavedLayoutTests
{
    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    [Fact]
    public void A_bare_playbook_record_is_the_documented_25_bytes()
    {
        // 04 is the member count, 00 0B 04 04 are the four lengths and the next 00 is the
        // reference id. The name is FCFFFFFF (-4, the complement of its 3 UTF-8 bytes), 03000000
        // (its 3 characters) and 616263; the source and the null path, written as -1, take 4 bytes
        // each. That makes 1 + 4 + 1 + 11 + 4 + 4 = 25.
        var playbook = new PlaybookData("abc", PlaybookSource.Custom, null);
        Assert.Equal("04000B040400FCFFFFFF03000000616263" + "01000000FFFFFFFF", Hex(SaveEncoding.Encode(playbook)));
    }

    [Theory]
    [InlineData("", "00000000", 4)]
    [InlineData(null, "FFFFFFFF", 4)]
    [InlineData("é", "FDFFFFFF01000000C3A9", 10)]
    public void Playbook_names_take_the_string_form(string? name, string bytes, int length)
    {
        // Member 1 is the name. One accented character takes two UTF-8 bytes, so it gives FDFFFFFF
        // (-3, the complement of 2), 01000000 and C3A9: 4 + 4 + 2 = 10 bytes.
        var frame = SavedFrame.Parse(SaveEncoding.Encode(new PlaybookData(name, PlaybookSource.Default, null)));
        Assert.Equal(bytes, Hex(frame.Members[1]));
        Assert.Equal(length, frame.Members[1].Length);
        Assert.Equal(name, SaveEncoding.Decode<PlaybookData>(frame.Write())!.PlaybookName);
    }

    [Fact]
    public void A_member_of_200_bytes_has_a_three_byte_length()
    {
        // The array takes a 4-byte count and one byte per flag, 4 + 196 = 200. That does not fit
        // the single byte the other lengths use, so it becomes the marker 84 followed by C8 00,
        // which is 200 in little-endian order.
        var playbook = new PlaybookDataDefense { GoalLine_Heavy = new bool[196] };
        var bytes = SaveEncoding.Encode(playbook);
        Assert.Equal(30, bytes[0]);
        // Members 0 to 3 of a bare record: 0, then the lengths of no name (4), the source (4) and no path (4).
        Assert.Equal("00040404" + "84C800", Hex(bytes[1..8]));
    }

    [Fact]
    public void A_diagram_record_is_twelve_members_of_four_bytes()
    {
        // The first member has length 0 and the other eleven have 4, so the record is 1 + 12 + 1 +
        // 44 = 58 bytes. The arguments appear as little-endian integers: 26 is 1A000000, 30 is
        // 1E000000 and -90 is A6FFFFFF.
        var record = new RouteGraphicData(26, 0, 30, -90, LineEndType.Arrow);
        var bytes = SaveEncoding.Encode(record);
        var expected = "0C" + "00" + string.Concat(Enumerable.Repeat("04", 11)) + "00"
            + "1A000000" + "1E000000" + "00000000" + "00000000" + "A6FFFFFF" + "00000000" + "00000000" + "00000000"
            + "01000000" + "2D000000" + "0C000000";
        Assert.Equal(expected, Hex(bytes));
    }

    [Fact]
    public void A_list_writes_a_repeated_playbook_as_a_reference_and_a_missing_one_as_255()
    {
        var playbook = new PlaybookDataOffense { PlaybookName = "Same" };
        var file = new SGD_Playbooks("/Playbooks") { offensivePlaybooks = new() { playbook, playbook, null! } };
        var bytes = SaveEncoding.Encode(file);
        var frame = SavedFrame.Parse(bytes);
        var list = frame.Members[5];
        Assert.Equal(3, BitConverter.ToInt32(list, 0));
        // These bytes are the second and third entries. FA announces a reference and 01 is the id
        // the playbook got in the first entry, the file itself being 0; FF is the null entry.
        Assert.Equal("FA01FF", Hex(list[^3..]));
        var back = SaveEncoding.Decode<SGD_Playbooks>(bytes)!;
        Assert.Same(back.offensivePlaybooks![0], back.offensivePlaybooks[1]);
        Assert.Null(back.offensivePlaybooks[2]);
    }

    [Fact]
    public void Playbook_file_numbers_its_records_in_writing_order()
    {
        var file = new SGD_Playbooks("/Playbooks")
        {
            offensivePlaybooks = new() { new PlaybookDataOffense { PlaybookName = "A" }, new PlaybookDataOffense { PlaybookName = "B" } },
            defensivePlaybooks = new() { new PlaybookDataDefense { PlaybookName = "D" } },
        };
        var frame = SavedFrame.Parse(SaveEncoding.Encode(file));
        Assert.Equal(0, frame.ReferenceId);
        // The slice skips the list's 4-byte count so that parsing starts at the first playbook. A
        // takes id 1, B takes 2 and D takes 3, because member 5 is written before member 6.
        Assert.Equal(1, SavedFrame.Parse(frame.Members[5][4..]).ReferenceId);
        Assert.Equal(3, SavedFrame.Parse(frame.Members[6][4..]).ReferenceId);
    }

    [Fact]
    public void Shared_formations_routes_and_diagrams_are_written_once_and_shared_again_after_reading()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var plays = new List<PlayDataOff>
        {
            PlayRecordTests.NewOffensivePlay(lib, lib.iForm_Pro, "One"),
            PlayRecordTests.NewOffensivePlay(lib, lib.iForm_Pro, "Two"),
            PlayRecordTests.NewOffensivePlay(lib, lib.iForm_Pro, "Three"),
        };
        var bytes = SaveEncoding.Encode(new SGD_Plays("/Plays") { plays_Offense = plays });
        // Tries each offset in the encoded file, the last possible one included. Strings are
        // stored as UTF-8, so a text can be counted without parsing the nested records.
        int Occurrences(string text)
        {
            var needle = Encoding.UTF8.GetBytes(text);
            int count = 0;
            for (int i = 0; i + needle.Length <= bytes.Length; i++)
                if (bytes.AsSpan(i, needle.Length).SequenceEqual(needle)) count++;
            return count;
        }
        Assert.Equal(1, Occurrences("2 RB | 1 TE | 2 WR"));
        Assert.Equal(1, Occurrences("Run Hole 1"));

        var back = SaveEncoding.Decode<SGD_Plays>(bytes)!.plays_Offense;
        Assert.Same(back[0].GetFormation(), back[2].GetFormation());
        // Reading builds new objects: sharing comes back among the loaded plays but not with the
        // library, so library routes are compared through Equals.
        Assert.NotSame(lib.iForm_Pro, back[0].GetFormation());
        Assert.Same(back[0].GetRouteData(0), back[0].GetRouteData(4));
        Assert.Same(back[0].GetRouteData(0), back[1].GetRouteData(0));
        Assert.Same(back[0].GetRouteGraphicData(0), back[2].GetRouteGraphicData(2));
        Assert.True(back[0].GetRouteData(6).Equals(lib.RB_Singleback_Hole1));
        Assert.Equal(plays[1].GetCompletePlayDetailsKey(), back[1].GetCompletePlayDetailsKey());
        Assert.Equal(HandoffType.OneHandedRightHand, back[1].GetHandoffType());
        Assert.Equal(plays[0].GetRoute(6).ToArray(), back[0].GetRoute(6).ToArray());
    }

    [Fact]
    public void A_block_and_release_route_writes_its_points_again()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var play = PlayRecordTests.NewOffensivePlay(lib, lib.iForm_Pro, "Spot");
        play.SetAssignment(8, lib.Rec_Spot);
        play.SetAssignment(10, lib.TE_BAR_Spot);
        var loaded = SaveEncoding.Decode<PlayDataOff>(SaveEncoding.Encode(play))!;
        var back = new[] { loaded.GetRouteData(8), loaded.GetRouteData(10) };
        // Points are written with each route, so two loaded routes do not share them, while the
        // diagram is a referenced record and comes back as one object for both.
        Assert.False(back[0].SharesPointsWith(back[1]));
        Assert.Same(back[0].GetRouteGraphicData(), back[1].GetRouteGraphicData());
        Assert.True(back[1].IsBlockAndReleaseRoute());
        var man = SavedFrame.Parse(SaveEncoding.Encode(lib.ManCoverage));
        // A route without points stores -1 in member 1, and HasRoutePoints must still be false
        // once that is read back.
        Assert.Equal("FFFFFFFF", Hex(man.Members[1]));
        Assert.False(SaveEncoding.Decode<RouteData>(man.Write())!.HasRoutePoints);
    }

    /// <summary>
    /// The cases are plain names because building a Kind needs the library of a fixture that exists
    /// only while the test runs. A name without an arm in KindOf makes it throw.
    /// </summary>
    public static TheoryData<string> RecordKinds => new() { "RouteGraphicData", "RouteData", "FormationPositions", "PlayDataOff", "PlayDataDef", "PlaybookData", "PlaybookDataOffense", "PlaybookDataDefense" };

    /// <summary>
    /// Members is the count expected in the first byte, LastMember reads the value held by the
    /// highest-numbered member, and ZeroMember is the index of the member to be emptied, read back
    /// through ZeroMemberValue. The two defaults are what those getters must return once the member
    /// is missing or empty.
    /// </summary>
    private sealed record Kind(int Members, Func<byte[]> Write, Func<byte[], object?> Read, Func<object, object?> LastMember, object? LastMemberDefault, int ZeroMember, Func<object, object?> ZeroMemberValue, object? ZeroMemberDefault);

    /// <summary>
    /// Values are compared as objects, so a default needs the getter's own type, as 0L for the
    /// custom play id. Samples such as Hole3 against a default of None matter: if the encoded value
    /// equalled the default, dropping the member would prove nothing.
    /// </summary>
    private static Kind KindOf(string name, Korvel.PlayLibrary.Plays lib) => name switch
    {
        "RouteGraphicData" => new(12, () => SaveEncoding.Encode(new RouteGraphicData(BlitzType.Hole3)), b => SaveEncoding.Decode<RouteGraphicData>(b),
            o => ((RouteGraphicData)o).blitzType, BlitzType.None, 10, o => ((RouteGraphicData)o).zoneType, ZoneType.None),
        "RouteData" => new(9, () => SaveEncoding.Encode(lib.Rec_In5), b => SaveEncoding.Decode<RouteData>(b),
            o => ((RouteData)o).RouteDataID, 0, 4, o => ((RouteData)o).GetRouteName(), null),
        "FormationPositions" => new(10, () => SaveEncoding.Encode(lib.nickelOver), b => SaveEncoding.Decode<FormationPositions>(b),
            o => ((FormationPositions)o).GetSubFormation(), SubFormation.None, 6, o => ((FormationPositions)o).GetPersonnel(), null),
        "PlayDataOff" => new(13, () => SaveEncoding.Encode(PlayRecordTests.NewOffensivePlay(lib, lib.iForm_Pro, "Dive")), b => SaveEncoding.Decode<PlayDataOff>(b),
            o => ((PlayDataOff)o).GetHandoffTarget(), 0, 5, o => ((PlayDataOff)o).GetCustomPlayID(), 0L),
        "PlayDataDef" => new(7, () => SaveEncoding.Encode(PlayRecordTests.NewDefensivePlay(lib, lib.DeepZone1of2, lib.DeepZone2of2)), b => SaveEncoding.Decode<PlayDataDef>(b),
            o => ((PlayDataDef)o).GetNumberOfPlayersInDeepCoverage(), 0, 2, o => ((PlayDataDef)o).GetPlayName(), null),
        "PlaybookData" => new(4, () => SaveEncoding.Encode(new PlaybookData("P", PlaybookSource.Mod, "")), b => SaveEncoding.Decode<PlaybookData>(b),
            o => ((PlaybookData)o).ModFilePathAndName, null, 2, o => ((PlaybookData)o).Source, PlaybookSource.Default),
        "PlaybookDataOffense" => new(81, () => SaveEncoding.Encode(new PlaybookDataOffense("O", PlaybookSource.Custom, "") { CustomPlays = new() { 5 } }), b => SaveEncoding.Decode<PlaybookDataOffense>(b),
            o => ((PlaybookDataOffense)o).CustomPlays, null, 2, o => ((PlaybookDataOffense)o).Source, PlaybookSource.Default),
        "PlaybookDataDefense" => new(30, () => SaveEncoding.Encode(new PlaybookDataDefense("D", PlaybookSource.Custom, "") { CustomPlays = new() { 5 } }), b => SaveEncoding.Decode<PlaybookDataDefense>(b),
            o => ((PlaybookDataDefense)o).CustomPlays, null, 2, o => ((PlaybookDataDefense)o).Source, PlaybookSource.Default),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(RecordKinds))]
    public void Readers_tolerate_fewer_more_and_empty_members(string kindName)
    {
        using var fixture = new PlayLibraryFixture();
        var kind = KindOf(kindName, fixture.Library);
        var written = kind.Write();
        Assert.Equal(kind.Members, written[0]);
        var whole = kind.Read(written)!;

        // For RouteGraphicData the count drops from 12 to 11, and blitzType must read None
        // although Hole3 was encoded.
        var fewer = kind.Read(SavedFrame.Parse(written).WithoutLastMember().Write())!;
        Assert.Equal(kind.LastMemberDefault, kind.LastMember(fewer));

        // Two unknown members of 4 and 1 bytes follow the known ones; the reader has to pass over
        // them and still deliver the known values.
        var more = kind.Read(SavedFrame.Parse(written).WithExtraMember(1, 2, 3, 4).WithExtraMember(9).Write())!;
        Assert.Equal(kind.LastMember(whole), kind.LastMember(more));
        Assert.Equal(kind.ZeroMemberValue(whole), kind.ZeroMemberValue(more));

        // A zero length must give the default without shifting the members behind it, so the last
        // member is checked against the unedited record too.
        var empty = kind.Read(SavedFrame.Parse(written).WithEmptyMember(kind.ZeroMember).Write())!;
        Assert.Equal(kind.ZeroMemberDefault, kind.ZeroMemberValue(empty));
        Assert.Equal(kind.LastMember(whole), kind.LastMember(empty));
    }

    [Fact]
    public void Stored_flag_arrays_keep_their_length()
    {
        // Setting just the last of ten flags shows that both the length and the position survive.
        var playbook = new PlaybookDataDefense { Nickel_Over = new bool[10], CustomPlays = new() };
        playbook.Nickel_Over[9] = true;
        var back = SaveEncoding.Decode<PlaybookDataDefense>(SaveEncoding.Encode(playbook))!;
        Assert.Equal(10, back.Nickel_Over!.Length);
        Assert.True(back.Nickel_Over[9]);
        Assert.Null(back.Dime_Normal);
    }
}
