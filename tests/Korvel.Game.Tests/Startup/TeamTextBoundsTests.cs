/*
 * Feeds oversized, binary and out-of-range texts to the team, play-calling, roster and staff
 * readers and checks both what is kept and what is logged. Values over a limit are cut or clamped
 * with a warning, while text that cannot be read as its type is refused with a short message. Mod
 * texts report to the mod source's own log and built-in ones to the game log, so tests look at
 * mods.Log or at a LogCapture accordingly. Rosters here have 32 players and staffs 15 coaches
 * where a mod is read, because shorter ones would be replaced by generated data and hide the value
 * under test.
 */
using Korvel.Saving.Format;
using Korvel.Startup;
using Korvel.Teams;
using static Korvel.Tests.Startup.TeamTextFixtures;

namespace Korvel.Tests.Startup;

/// <summary>Damaged or hostile team texts: nothing they hold grows a record, a save or a log line without bound.</summary>
public class TeamTextBoundsTests
{
    private const string Team = "HAWKS";

    /// <summary>
    /// Installs a mod source holding a single text for the team and returns it so that the test can
    /// read its log. The caller has to dispose the returned teams.
    /// </summary>
    private static (FixtureTeams teams, FixtureMods mods) ModTeam(string file, string text)
    {
        var teams = new FixtureTeams();
        var mods = new FixtureMods();
        mods.Texts[(Team, file)] = text;
        TeamAssetManager.ModSource = mods;
        return (teams, mods);
    }

    [Fact]
    public void A_20_MB_team_name_line_gives_a_short_name_a_small_save_and_a_warning()
    {
        // The long value sits between two normal lines, which shows that the reader carries on
        // after cutting it. The line ends in a carriage return that is not part of the value: the
        // warning reports exactly 20000000 characters.
        var (teams, mods) = ModTeam("TEAM.TXT", "TeamCity=Hawkton\nTeamName=" + new string('n', 20_000_000) + "\r\nTeamAbbrev=HWK\n");
        using (teams)
        {
            var file = TeamAssetManager.LoadTeamFile(Team);
            Assert.Equal(new string('N', TeamFile.MaxNameLength), file.GetName());
            Assert.Equal(("HAWKTON", "HWK"), (file.GetCity(), file.GetAbbreviation()));
            // The size of the encoded save is checked as well, since the name is stored in it.
            Assert.True(SaveEncoding.Encode(file).Length < 1024);
            Assert.Contains("WARNING [TeamTextLines] ReadTeamFile: Team Mods/HAWKS/TEAM.TXT line 2: the value of 'TeamName' is 20000000 characters long,"
                + " above the limit of 32; only its first 32 are kept", mods.Log);
        }
    }

    /// <summary>
    /// The last two rows show that keys without a limit of their own, even unknown ones, share the
    /// general limit.
    /// </summary>
    [Theory]
    [InlineData("TeamCity", TeamFile.MaxCityLength)]
    [InlineData("TeamName", TeamFile.MaxNameLength)]
    [InlineData("TeamAbbrev", TeamFile.MaxAbbreviationLength)]
    [InlineData("HomeStadium", TeamFile.MaxOtherValueLength)]
    [InlineData("League", TeamFile.MaxOtherValueLength)]
    [InlineData("SomeKeyOfAMod", TeamFile.MaxOtherValueLength)]
    public void Every_team_value_is_cut_to_its_limit(string key, int limit)
    {
        using var log = new LogCapture();
        // A value exactly at the limit is kept whole and in silence; one character more brings the
        // cut and one warning.
        var atLimit = TeamTextLines.ReadTeamFile(key + "=" + new string('a', limit) + "\n");
        Assert.Empty(log.Messages);
        var over = TeamTextLines.ReadTeamFile("# built in\n" + key + "=" + new string('a', limit + 1) + "\n", TeamTextSource.BuiltIn("DEFAULT_X", "TEAM"));
        Assert.Equal(new string('A', limit), atLimit.GetNameValuePairs()[key]);
        Assert.Equal(new string('A', limit), over.GetNameValuePairs()[key]);
        Assert.Single(log.Messages, m => m.StartsWith("[TeamTextLines] ReadTeamFile: DEFAULT_X/TEAM line 2: the value of '" + key + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void Over_long_keys_and_entries_beyond_the_cap_are_ignored_with_a_warning()
    {
        using var log = new LogCapture();
        // One character over the limit of 64. An over-long key drops its whole line and is not
        // shortened, because a shortened key could coincide with another.
        string longKey = new string('K', TeamTextLines.MaxKeyLength + 1);
        var file = TeamTextLines.ReadTeamFile("TeamCity=Hawkton\n" + longKey + "=x\n");
        Assert.Equal(new[] { "TeamCity" }, file.GetNameValuePairs().Keys);
        Assert.Contains(log.Messages, m => m.Contains("line 2: a key of 65 characters is longer than 64, the line is ignored", StringComparison.Ordinal));

        // Ten distinct keys over the cap: reading stops there, with one warning for the rest and
        // not one per entry.
        var many = string.Concat(Enumerable.Range(0, TeamTextLines.MaxEntries + 10).Select(i => "Key" + i + "=" + i + "\n"));
        Assert.Equal(TeamTextLines.MaxEntries, TeamTextLines.ReadPlayCalling(many).GetNameValuePairs().Count);
        Assert.Single(log.Messages, m => m.Contains("entries, the rest of the text is ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void Refusals_quote_a_huge_or_binary_value_briefly_and_printably()
    {
        // The value is five million digits and a null character, so it is no integer and the text
        // is refused. The message must neither repeat it in full nor carry the control character.
        var e = Assert.Throws<TeamTextFormatException>(() => TeamTextLines.ReadPlayCalling("1stAndClose_Run=" + new string('9', 5_000_000) + "\0\n"));
        Assert.True(e.Message.Length < 200, e.Message.Length + " characters");
        Assert.DoesNotContain(e.Message, char.IsControl);

        var mods = new FixtureMods();
        var garbage = "0,Sam," + new string('\0', 1_000_000);
        RosterTextReader.Parse(Roster(garbage), true, RosterType.MainTeamRoster, mods);
        var refused = Assert.Single(mods.Log, m => m.StartsWith("ERROR Cound not process one of the players. Error on line 3 : '0,Sam,?", StringComparison.Ordinal));
        Assert.True(refused.Length < 300);
    }

    [Fact]
    public void Player_and_coach_names_are_cut_with_a_warning()
    {
        var mods = new FixtureMods();
        // One long name plus 31 normal players makes the 32 that a mod roster needs to be kept.
        var players = new[] { Player(0, first: new string('q', 10_000)) }.Concat(Enumerable.Range(1, 31).Select(i => Player(i)));
        var roster = RosterTextReader.Parse(Roster(0, 0, players), true, RosterType.MainTeamRoster, mods, "Team Mods/HAWKS/ROSTER.CSV");
        Assert.Equal(new string('Q', RosterTextReader.MaxNameLength), roster.GetPlayer(0)!.FirstName);
        Assert.Contains("WARNING [RosterTextReader] Parse: Team Mods/HAWKS/ROSTER.CSV line 4: the FIRST column is 10000 characters long, above the limit of 24;"
            + " only its first 24 are kept", mods.Log);

        var cells = Coach(0).Split(',');
        // Cell 2 is the LAST column. Fourteen more coaches follow, so the staff is complete and is
        // not replaced.
        cells[2] = new string('m', 100);
        var staff = CoachingStaffTextReader.Parse(StaffHeader + "\n" + string.Join(",", cells) + "\n" + string.Join("\n", Enumerable.Range(1, 14).Select(i => Coach(i))),
            true, mods, "Team Mods/HAWKS/COACHINGSTAFF.CSV");
        Assert.Equal(new string('M', RosterTextReader.MaxNameLength), staff[0]!.LastName);
        Assert.Contains(mods.Log, m => m.StartsWith("WARNING [CoachingStaffTextReader] Parse: Team Mods/HAWKS/COACHINGSTAFF.CSV line 2: the LAST column is 100", StringComparison.Ordinal));
    }

    // column, as written, as read, the column's title and range
    [Theory]
    [InlineData(3, "-999999", 1, "SKIN", "1..5")]
    [InlineData(3, "9", 5, "SKIN", "1..5")]
    [InlineData(4, "-5", 0, "NUMBER", "0..99")]
    [InlineData(4, "123", 99, "NUMBER", "0..99")]
    [InlineData(5, "9999", 90, "Height", "60..90")]
    [InlineData(5, "-1", 60, "Height", "60..90")]
    [InlineData(6, "99999", 500, "Weight", "150..500")]
    [InlineData(6, "90", 150, "Weight", "150..500")]
    [InlineData(9, "99999", 99, "SPEED", "5..99")]
    [InlineData(28, "2", 5, "POTENTIAL", "5..99")]
    [InlineData(29, "7", 1, "VISOR", "0..1")]
    [InlineData(32, "-2", 0, "WRAPS", "0..1")]
    [InlineData(33, "300", 99, "AGE", "15..99")]
    [InlineData(34, "-3", 0, "PORTRAIT", "0..9999")]
    public void Player_values_that_would_break_the_game_are_limited_with_a_warning(int column, string written, int read, string title, string range)
    {
        // Column numbers are zero-based positions in the line that the fixture builds, where 8 to
        // 28 are the ratings and 34 is the last column.
        var cells = Player(0).Split(',');
        cells[column] = written;
        var players = new[] { string.Join(",", cells) }.Concat(Enumerable.Range(1, 31).Select(i => Player(i)));
        var mods = new FixtureMods();
        var player = RosterTextReader.Parse(Roster(0, 0, players), true, RosterType.MainTeamRoster, mods, "Team Mods/HAWKS/ROSTER.CSV").GetPlayer(0)!;
        // The default arm stands for column 34, the portrait. A row for another column needs its
        // own arm, or it would be compared with the portrait.
        int actual = column switch
        {
            3 => player.SkinColor, 4 => player.Number, 5 => player.Height, 6 => player.Weight, 9 => player.Speed, 28 => player.Potential,
            29 => player.Visor, 32 => player.Wraps, 33 => player.Age, _ => player.PortraitID,
        };
        Assert.Equal(read, actual);
        Assert.Contains("WARNING [RosterTextReader] Parse: Team Mods/HAWKS/ROSTER.CSV line 4: the " + title + " column is " + written + ", outside " + range + "; "
            + read + " is used", mods.Log);
    }

    [Fact]
    public void A_mod_returner_slot_outside_the_roster_becomes_slot_0()
    {
        var mods = new FixtureMods();
        // With 32 players the valid slots are 0 to 31, so 60 falls back to 0 while 5 is kept. In a
        // built-in roster the slot is stored as read.
        var roster = RosterTextReader.Parse(Roster(60, 5, Enumerable.Range(0, 32).Select(i => Player(i))), true, RosterType.MainTeamRoster, mods);
        Assert.Equal((0, 5), (roster.GetKickReturnerIndex(), roster.GetPuntReturnerIndex()));
        Assert.Contains("WARNING [RosterTextReader] Parse: ROSTER.CSV line 2: the kick returner slot 60 is outside the roster's 32 players; slot 0 is used", mods.Log);
    }

    // column, as written, as read; badges that name no badge leave the slot empty
    [Theory]
    [InlineData(3, "-4", 1)]
    [InlineData(4, "-1", 0)]
    [InlineData(5, "500", 99)]
    [InlineData(6, "2000000000", 80)]
    [InlineData(7, "99999", 99)]
    [InlineData(16, "0", 5)]
    [InlineData(13, "99", -1)]
    [InlineData(13, "-7", -1)]
    public void Coach_values_that_would_break_the_game_are_limited_with_a_warning(int column, string written, int read)
    {
        var cells = Coach(0).Split(',');
        cells[column] = written;
        var text = StaffHeader + "\n" + string.Join(",", cells) + "\n" + string.Join("\n", Enumerable.Range(1, 14).Select(i => Coach(i))) + "\n";
        using var log = new LogCapture();
        var coach = CoachingStaffTextReader.Parse(text, false, NoTeamMods.Instance, "DEFAULT_X/COACHINGSTAFF.CSV")[0]!;
        // The default arm reads the first badge, column 13. A value that names no badge becomes
        // -1, the empty slot, and is not clamped to the nearest badge.
        int actual = column switch { 3 => coach.Skin, 4 => coach.Portrait, 5 => coach.Age, 6 => coach.Experience, 7 => coach.Offense, 16 => coach.Potential, _ => coach.Badge1 };
        Assert.Equal(read, actual);
        // The written value is part of the match because the fixture's own potential of 120 is out
        // of range too, and a warning about that column must not be counted.
        Assert.Single(log.Messages, m => m.StartsWith("[CoachingStaffTextReader] Parse: DEFAULT_X/COACHINGSTAFF.CSV line 2: the ", StringComparison.Ordinal)
            && m.Contains(" column is " + written + ",", StringComparison.Ordinal));
    }
}
