/*
 * Pins the binary layout of the saved statistics records and what reading them back restores. The
 * golden tests compare hex text byte for byte, so a reordered, added or retyped member fails them
 * even when a round trip would still work. Other tests cover files that hold fewer members than
 * the current type, a file cut short, and object sharing between a team and its game summary. Most
 * go through SaveEncoding; MemoryPackSerializer is called directly for a bare record holder and
 * for the older book.
 */
using Korvel.Saving.Format;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Saving;
using MemoryPack;

namespace Korvel.Tests.Stats;

/// <summary>A team and its game summary in one file, as a franchise or a saved match keeps them.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamAndSummary
{
    /// <summary>
    /// Circular-reference mode writes an object reached twice once and refers back to it
    /// afterwards. Both members must sit in one root object for the sharing to survive, and the
    /// order numbers fix their place in the bytes.
    /// </summary>
    [MemoryPackOrder(0)] public TeamData? Team;
    [MemoryPackOrder(1)] public GameSummary? Summary;
}

/// <summary>A record book of an older version that knew only its first row.</summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial class OneRowBook
{
    /// <summary>
    /// Carries order 0 so that the current book reads it as its own first row.
    /// </summary>
    [MemoryPackOrder(0)] public RecordHolder QBRating { get; set; }
}

/// <summary>The saved bytes of the statistics records, pinned, and their sharing kept through the save reader.</summary>
public class StatRecordSavingTests
{
    /// <summary>
    /// Writes each int as four hex bytes in machine byte order, low byte first on the usual
    /// platforms, so -2 becomes FE FF FF FF.
    /// </summary>
    private static string Ints(params int[] values) => string.Join(" ", values.Select(v => Hex.Format(BitConverter.GetBytes(v))));

    [Fact]
    public void Season_record()
    {
        var season = new TeamSeasonStats { regularSeasonWins = 9, regularSeasonLosses = 3, streak = -2, turnoverMargin = -5, pointsAllowed = 301 };
        // Hex 17 is the 23 members, followed by a length of 04 for each, a reference id of 00 and
        // then the values in member order. The streak is the 8th value, the turnover margin the
        // 21st and the points allowed the 23rd, so the nonzero figures also prove their positions.
        string golden = "17 " + string.Join(" ", Enumerable.Repeat("04", 23)) + " 00 "
            + Ints(9, 3, 0, 0, 0, 0, 0, -2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -5, 0, 301);
        var bytes = SaveEncoding.Encode(season);
        Assert.Equal(golden, Hex.Format(bytes));
        var read = SaveEncoding.Decode<TeamSeasonStats>(bytes)!;
        Assert.Equal((9, 3, -2, -5, 301), (read.regularSeasonWins, read.regularSeasonLosses, read.streak, read.turnoverMargin, read.pointsAllowed));
    }

    [Fact]
    public void Record_holder_and_book()
    {
        var holder = new RecordHolder("SACKS", "J. Doe", "DAL", 2027, 14f);
        // Each text takes 4 bytes for the complement of its byte count, 4 for its character count
        // and then the UTF-8 bytes. "SACKS" is 4 + 4 + 5 = 13, the 0D in the length list, and its
        // first int is ~5 = -6, or FA FF FF FF.
        const string golden = "05 0D 0E 0B 04 04 " // 5 members and their lengths, no reference id
            + "FA FF FF FF 05 00 00 00 53 41 43 4B 53 " // "SACKS"
            + "F9 FF FF FF 06 00 00 00 4A 2E 20 44 6F 65 " // "J. Doe"
            + "FC FF FF FF 03 00 00 00 44 41 4C " // "DAL"
            + "EB 07 00 00 00 00 60 41"; // 2027, 14.0
        var bytes = MemoryPackSerializer.Serialize(holder, MemoryPackSerializerOptions.Utf8);
        Assert.Equal(golden, Hex.Format(bytes));

        var book = new RecordHolderGroup();
        // RecordHolder is a struct, so this is a copy; without the assignment back the update
        // would be lost.
        var row = book.Sacks;
        row.UpdateRecord("J. Doe", "DAL", 2027, 14f);
        book.Sacks = row;
        var read = SaveEncoding.Decode<RecordHolderGroup>(SaveEncoding.Encode(book))!;
        Assert.Equal(("SACKS", "J. Doe", "DAL", 2027, 14f), (read.Sacks.RecordName, read.Sacks.RecordHolderName, read.Sacks.RecordHolderTeam, read.Sacks.Year, read.Sacks.RecordValue));
        Assert.Equal(("POINTS ALLOWED", 10000f, 0), (read.PointsAllowed.RecordName, read.PointsAllowed.RecordValue, read.PointsAllowed.Year));
        Assert.Null(SaveEncoding.Decode<RecordHolderGroup>(SaveEncoding.Encode<RecordHolderGroup>(null)));
    }

    /// <summary>
    /// A row missing from the file comes back as default(RecordHolder), with a null name and value
    /// 0, and not with the name and starting value a new book would give it. Code that shows or
    /// compares rows of a loaded book has to cope with that.
    /// </summary>
    [Fact]
    public void A_book_from_a_file_lacking_rows_reads_them_as_empty_holders()
    {
        var old = new OneRowBook { QBRating = new RecordHolder("QB RATING", "A. Bee", "NYG", 2026, 120f) };
        var read = SaveEncoding.Decode<RecordHolderGroup>(MemoryPackSerializer.Serialize(old, MemoryPackSerializerOptions.Utf8))!;
        Assert.Equal(("A. Bee", 120f), (read.QBRating.RecordHolderName, read.QBRating.RecordValue));
        Assert.Equal(default, read.LossStreak);
        Assert.Null(read.Completions.RecordName);
    }

    [Fact]
    public void A_summary_read_back_shares_its_lines_and_game_record_with_the_team()
    {
        var team = StatsFixtures.Team("USER_A");
        // Leaves a gap in slot 5, to show that a summary keeps its slots aligned with the roster
        // and reads an empty one as null.
        team.MainRoster!.RemovePlayerFromRoster(5);
        team.CreateNewTeamGameStats();
        foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateNewPlayerStatsForGame();
        var summary = new GameSummary { TeamID = team.TeamID, TeamGameStats = team.CurrentGameStats };
        summary.RecordPlayerStats(team);
        // These values are set after the summary was recorded. They appear in it only because it
        // holds references to the team's own lines and game record instead of copies.
        team.GetPlayer(0)!.CurrentGameStats!.QBPassYards = 212;
        team.CurrentGameStats!.score = 17;

        var bytes = SaveEncoding.Encode(new TeamAndSummary { Team = team, Summary = summary });
        var read = SaveEncoding.Decode<TeamAndSummary>(bytes)!;

        var readTeam = read.Team!;
        var readSummary = read.Summary!;
        Assert.Same(readTeam.CurrentGameStats, readSummary.TeamGameStats);
        Assert.Equal(17, readSummary.TeamGameStats!.score);
        for (int i = 0; i < readTeam.GetNumberOfPlayersOnRoster(); i++)
            Assert.Same(readTeam.GetPlayer(i)?.CurrentGameStats, readSummary.PlayerStats![i]);
        Assert.Null(readSummary.GetPlayer(5));
        Assert.Equal(212, readSummary.PlayerStats![0]!.QBPassYards);
        Assert.Equal(team.GetPlayer(0)!.FullName, readSummary.GetPlayer(0)!.FullName);
        // Encoding the loaded objects again must give identical bytes, which also shows that no
        // shared object was split in two.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
    }

    [Fact]
    public void A_damaged_summary_fails_its_file_with_a_format_error()
    {
        var summary = new GameSummary { TeamID = "USER_A" };
        summary.RecordPlayerStats(StatsFixtures.Team("USER_A"));
        var bytes = SaveEncoding.Encode(summary);
        // Half the bytes cannot hold the whole record. The reader must report this as
        // SaveFormatException, the error type callers of the save code can catch.
        Assert.Throws<SaveFormatException>(() => SaveEncoding.Decode<GameSummary>(bytes[..(bytes.Length / 2)]));
    }

    [Fact]
    public void A_player_line_of_an_older_file_keeps_the_new_line_values_for_what_it_lacks()
    {
        // The first two counters and nothing else: the season label reads as a new line's empty text.
        var bytes = Hex.Parse("02 04 04 00 03 00 00 00 05 00 00 00");
        // The bytes announce two members of four bytes each, a reference id of 0 and the values 3
        // and 5. The team label must come back as empty text, not null.
        var read = SaveEncoding.Decode<PlayerStats>(bytes)!;
        Assert.Equal((3, 5, 0, ""), (read.QBCompletions, read.QBAttempts, read.StatYear, read.StatYearTeam));
    }
}
