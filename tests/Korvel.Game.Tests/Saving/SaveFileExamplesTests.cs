/*
 * Compares complete encoded files and playbook records with known bytes, then decodes some of them
 * to check the values. The cases add up header, member lengths and contents, so a change in member
 * order, string form or id numbering shows as a different byte or total. Playbook records have a
 * first slot that is written empty and skipped on reading, which several cases exercise.
 */
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>Whole files and playbook frames byte for byte.</summary>
public class SaveFileExamplesTests
{
    /// <summary>
    /// The encoding stores these ticks unconverted and marks them as local, so the expected bytes
    /// do not depend on the machine's time zone.
    /// </summary>
    private static readonly DateTime firstOfMarch = new(2025, 3, 1, 18, 30, 0, DateTimeKind.Local);

    [Fact]
    public void An_empty_plays_file_is_65_bytes()
    {
        var plays = new TestPlaybookFile { fileName = "/Plays", timeStamp = firstOfMarch, gameVersion = "Release v2.08", userName = "" };
        var bytes = SaveEncoding.Encode(plays);
        // The header is 9 bytes: the count 7, seven lengths and the id 0. The lengths add up to
        // 56, which gives 65. The empty userName and the two empty lists take 4 zero bytes each.
        Assert.Equal(
            "07 0E 08 15 04 01 04 04 00 F9 FF FF FF 06 00 00 00 2F 50 6C 61 79 73 00 04 42 13 EF 58 DD 88 " +
            "F2 FF FF FF 0D 00 00 00 52 65 6C 65 61 73 65 20 76 32 2E 30 38 00 00 00 00 00 00 00 00 00 00 00 00 00",
            Hex.Format(bytes));

        var read = SaveEncoding.Decode<TestPlaybookFile>(bytes)!;
        Assert.Equal(("/Plays", firstOfMarch, DateTimeKind.Local, "Release v2.08", ""), (read.fileName, read.timeStamp, read.timeStamp.Kind, read.gameVersion, read.userName));
        Assert.Empty(read.offensive!);
    }

    [Fact]
    public void An_achievements_file_is_192_bytes()
    {
        var achievements = new SGD_Achievements("/Achievements") { timeStamp = firstOfMarch, userName = "" };
        // The version text must be set before encoding: its 13 bytes plus 8 of string headers make
        // the third length, hex 15.
        achievements.UpdateGameVersion();
        var bytes = SaveEncoding.Encode(achievements);
        Assert.Equal(192, bytes.Length);
        // The last length, 7C, is 124: a 4-byte element count and 120 flags. The six members
        // before it take 59 bytes, and with the 9-byte header that makes 192.
        Assert.Equal("07 15 08 15 04 01 04 7C 00", Hex.Format(bytes[..9]));
        Assert.Equal("0A 00 00 00 78 00 00 00", Hex.Format(bytes[64..72])); // NumberOfAchievements 10, then 120 flags
    }

    [Fact]
    public void A_playbook_frame_with_an_empty_first_slot()
    {
        var playbook = new TestPlaybook { PlaybookName = "abc", Source = PlaybookSource.Custom };
        var bytes = SaveEncoding.Encode(playbook);
        // The first of the four lengths is 0, so after the id 00 the name follows directly.
        Assert.Equal("04 00 0B 04 04 00 FC FF FF FF 03 00 00 00 61 62 63 01 00 00 00 FF FF FF FF", Hex.Format(bytes));
        var read = SaveEncoding.Decode<TestPlaybook>(bytes)!;
        Assert.Equal(("abc", PlaybookSource.Custom, (string?)null), (read.PlaybookName, read.Source, read.ModFilePathAndName));
    }

    [Fact]
    public void The_empty_slot_is_skipped_by_its_length_whatever_it_holds()
    {
        // Here the first slot claims 2 bytes, AA BB, which must not be taken for the start of the
        // name.
        var read = SaveEncoding.Decode<TestPlaybook>(Hex.Parse("04 02 04 04 04 00 AA BB 00 00 00 00 02 00 00 00 FF FF FF FF"))!;
        Assert.Equal(("", PlaybookSource.Mod), (read.PlaybookName, read.Source));
    }

    [Fact]
    public void A_member_written_with_length_zero_keeps_the_readers_default()
    {
        var read = SaveEncoding.Decode<TestPlaybook>(Hex.Parse("04 00 0B 00 04 00 FC FF FF FF 03 00 00 00 61 62 63 FF FF FF FF"))!;
        Assert.Equal(PlaybookSource.Default, read.Source);
    }

    [Fact]
    public void A_member_length_of_200_is_84_C8_00()
    {
        var bytes = SaveEncoding.Encode(new TestPlaybook { PlaybookName = new string('p', 192) });
        // The name takes 192 + 8 = 200 bytes, more than a one-byte length can hold.
        Assert.Equal("04 00 84 C8 00 04 04 00", Hex.Format(bytes[..8]));
    }

    [Fact]
    public void Ids_number_records_in_order_of_first_appearance_and_repeats_are_back_references()
    {
        var shared = new TestPlaybook { PlaybookName = "a" };
        var file = new TestPlaybookFile
        {
            offensive = [shared, new TestPlaybook(), shared, null],
            defensive = [new TestPlaybook()],
        };
        var bytes = SaveEncoding.Encode(file);
        var hex = Hex.Format(bytes);
        // The root is 0, the two offensive playbooks 1 and 2, the repeat a back-reference to 1, then FF for the empty entry.
        Assert.Contains("FA 01 FF", hex);
        // The defensive playbook gets id 3, since neither the repeated entry nor the null one uses
        // up a number.
        Assert.EndsWith("01 00 00 00 04 00 04 04 04 03 FF FF FF FF 00 00 00 00 FF FF FF FF", hex);

        var read = SaveEncoding.Decode<TestPlaybookFile>(bytes)!;
        Assert.Same(read.offensive![0], read.offensive[2]);
        Assert.Null(read.offensive[3]);
    }
}
