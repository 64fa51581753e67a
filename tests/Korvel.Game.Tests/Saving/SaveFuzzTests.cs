/*
 * Damages valid save files at random and checks that decoding ends in one of two ways: a result or
 * a SaveFormatException. Seeds yields each valid file with a decoder bound to its type, the test
 * runs 3000 rounds over each, and Mutate makes the damaged copy for a round. The random source is
 * created once and shared by all the rounds, so adding, removing or reordering seeds changes every
 * mutation that comes after.
 */
using Korvel.Engine.Core;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>Mutated valid files: every decode either succeeds or fails with a format error, never anything else.</summary>
public class SaveFuzzTests
{
    /// <summary>
    /// Bytes that steer the reader onto another path: 0x80 to 0x87 announce wider varints, 0x7F and
    /// 0x88 lie at the edges of the one-byte values, 0xFA marks a back-reference and 0xFF a null.
    /// </summary>
    private static readonly byte[] interestingBytes = [0x00, 0x01, 0x03, 0x7F, 0x80, 0x81, 0x82, 0x83, 0x84, 0x85, 0x86, 0x87, 0x88, 0xFA, 0xFB, 0xFE, 0xFF];

    /// <summary>
    /// Seeds are encoded lazily, outside the try block of the test, so a failure to encode shows up
    /// as itself and is not counted as a decoding result.
    /// </summary>
    private static IEnumerable<(byte[] bytes, Func<byte[], object?> decode)> Seeds()
    {
        var settings = new SGD_GameSettings("/GameSettings");
        yield return (SaveEncoding.Encode(settings), b => SaveEncoding.Decode<SGD_GameSettings>(b));
        yield return (SaveEncoding.Encode(new SGD_Achievements("/Achievements")), b => SaveEncoding.Decode<SGD_Achievements>(b));
        yield return (SaveEncoding.Encode(new SGD_ExhibitionSettings("/ExhibitionSettings") { MatchConfiguration = new SavedMatchConfiguration() }), b => SaveEncoding.Decode<SGD_ExhibitionSettings>(b));
        // The name takes 13 bytes in UTF-8 but 10 UTF-16 units, so its two stored lengths differ.
        // Using the same object twice below makes the second use a back-reference.
        var shared = new TestPlaybook { PlaybookName = "Spread \u00E9\U0001F600", Source = PlaybookSource.Mod, ModFilePathAndName = "x" };
        yield return (SaveEncoding.Encode(new TestPlaybookFile { fileName = "/Playbooks", offensive = [shared, null, shared], defensive = [new TestPlaybook()] }), b => SaveEncoding.Decode<TestPlaybookFile>(b));
        var note = new Note { Text = "n" };
        yield return (SaveEncoding.Encode(new Pair { First = note, Second = note, Notes = [note, new Note(), null] }), b => SaveEncoding.Decode<Pair>(b));
        yield return (SaveEncoding.Encode(new One<Dictionary<string, List<int>>> { Value = new() { ["a"] = [1, 2], ["b"] = [] } }), b => SaveEncoding.Decode<One<Dictionary<string, List<int>>>>(b));
        yield return (SaveEncoding.Encode(new One<string?[,]> { Value = new[,] { { "a", null }, { "", "dd" } } }), b => SaveEncoding.Decode<One<string?[,]>>(b));
        // Written as NoteNew but read as Note, which takes the reader through members the older
        // type does not know.
        yield return (SaveEncoding.Encode(new Box<NoteNew> { Inner = new NoteNew { Extra = ["q"] }, After = 3 }), b => SaveEncoding.Decode<Box<Note>>(b));
        yield return (SaveEncoding.Encode(new One<List<Pick>> { Value = [new Pick { Team = "T", Round = 1 }] }), b => SaveEncoding.Decode<One<List<Pick>>>(b));
        yield return (SaveEncoding.Encode(new One<Tally> { Value = new Tally { Label = "L" } }), b => SaveEncoding.Decode<One<Tally>>(b));
        var teams = new SGD_TeamData("/TeamData");
        teams.SetTeamData(new Korvel.Teams.TeamData("DEFAULT_ATLANTA"));
        yield return (SaveEncoding.Encode(teams), b => SaveEncoding.Decode<SGD_TeamData>(b));
    }

    [Fact]
    public void Mutated_files_decode_or_fail_with_a_format_error()
    {
        // A fixed seed repeats the same mutations on every run, so a failure can be reproduced.
        var random = new SeededRandom(20261226);
        int failures = 0, reads = 0;
        foreach (var (valid, decode) in Seeds())
        {
            for (int round = 0; round < 3000; round++)
            {
                var mutated = Mutate(valid, random);
                try
                {
                    decode(mutated);
                    reads++;
                }
                catch (SaveFormatException)
                {
                    failures++;
                }
                catch (Exception e)
                {
                    // The hex in the message is the whole mutated file, enough to replay the case
                    // alone.
                    Assert.Fail($"{e.GetType().Name} for {Hex.Format(mutated)}: {e.Message}");
                }
            }
        }
        // Both outcomes must be common, or the mutations are not reaching the interesting paths.
        Assert.True(failures > 1000 && reads > 1000, $"{failures} failures, {reads} reads");
    }

    private static byte[] Mutate(byte[] valid, SeededRandom random)
    {
        // Works on a copy, because the same valid array is the starting point of all its rounds.
        var bytes = new List<byte>(valid);
        int edits = random.RangeInclusive(1, 4);
        // Truncating at 0 empties the list, and no position could then be picked, so the loop also
        // stops on an empty file.
        for (int i = 0; i < edits && bytes.Count > 0; i++)
        {
            int at = random.Range(0, bytes.Count);
            switch (random.Range(0, 6))
            {
                case 0: bytes[at] = (byte)random.Range(0, 256); break;
                case 1: bytes[at] = random.Pick(interestingBytes); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.Insert(at, random.Pick(interestingBytes)); break;
                case 4: bytes.RemoveAt(at); break;
                default:
                    // The block is cut at the end of the file: with 10 bytes and a start of 8, at
                    // most 2 are copied. GetRange returns a separate list, so inserting into the
                    // same list is sound.
                    int length = Math.Min(random.RangeInclusive(1, 8), bytes.Count - at);
                    bytes.InsertRange(random.Range(0, bytes.Count), bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
