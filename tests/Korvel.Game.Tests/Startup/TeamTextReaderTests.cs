/*
 * Checks how team, play-calling, roster and staff texts are parsed, and what takes their place
 * when they are missing or malformed. The readers parse a string directly and throw a format
 * exception when the text as a whole is unusable. The loaders in TeamResourcesManager catch this
 * for built-in teams, log a warning and return an empty record or a generated roster. Mod texts
 * are treated differently inside the readers: their header and counts are checked, and errors go
 * to the mod log. Several tests therefore parse similar text with the mod flag on and off.
 */
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;
using static Korvel.Tests.Startup.TeamTextFixtures;

namespace Korvel.Tests.Startup;

public class TeamTextReaderTests
{
    [Fact]
    public void Team_lines_follow_the_comment_equals_and_trim_rules()
    {
        // Two of the seven lines survive. Comments, a second equals sign, an empty value and a
        // line without equals drop the line in silence, while blanks, quotes and the carriage
        // return are stripped from keys and values.
        var file = TeamTextLines.ReadTeamFile(
            "# TeamCity=Ignored\n" +
            "TeamName   =   Hawks\r\n" +
            "  # no comment, and no equals sign\n" +
            "\"HomeStadium\"=\"Big Field\"\n" +
            "League=A=B\n" +
            "TeamField=\n" +
            "no equals\n");
        var pairs = file.GetNameValuePairs();
        // Sorting puts TeamName first, since true sorts after false and the order is descending,
        // so the test does not depend on the order of the dictionary.
        Assert.Equal(new[] { "TeamName", "HomeStadium" }, pairs.Keys.OrderByDescending(k => k == "TeamName").ToArray());
        Assert.Equal("HAWKS", file.GetName());
        Assert.Equal("BIG FIELD", file.GetHomeStadium());
    }

    [Fact]
    public void Play_calling_values_are_integers_and_a_repeated_key_refuses_the_text()
    {
        // Parsed directly, 55 is kept as written; the limit of 50 is seen when a mod's play
        // calling is loaded.
        var calling = TeamTextLines.ReadPlayCalling("1stAndClose_Run = 55\n1stAndClose_Pass=-45\n");
        Assert.Equal(55, calling.LoadValue("1stAndClose_Run"));
        Assert.Equal(-45, calling.LoadValue("1stAndClose_Pass"));
        // A repeated key is an error, not a case of the last value winning, and the same holds for
        // team files below.
        Assert.Throws<TeamTextFormatException>(() => TeamTextLines.ReadPlayCalling("A=1\nA=2\n"));
        Assert.Throws<TeamTextFormatException>(() => TeamTextLines.ReadPlayCalling("A=ten\n"));
        Assert.Throws<TeamTextFormatException>(() => TeamTextLines.ReadTeamFile("TeamCity=A\nTeamCity=B\n"));
    }

    [Fact]
    public void A_malformed_or_missing_team_text_gives_an_empty_record_with_a_warning()
    {
        using var teams = new FixtureTeams().With("DEFAULT_X", "TEAM", "TeamCity=A\nTeamCity=B\n");
        using var log = new LogCapture();
        Assert.Empty(TeamResourcesManager.LoadTeamFile("DEFAULT_X").GetNameValuePairs());
        Assert.Contains(log.Messages, m => m.Contains("TEAM file of 'DEFAULT_X' is malformed") && m.Contains("line 2"));
        // The team exists but has no PLAYCALLING text, which gives an empty record too.
        Assert.Empty(TeamResourcesManager.LoadTeamPlayCalling("DEFAULT_X").GetNameValuePairs());
        Assert.Contains("[TeamResourcesManager] LoadTeamPlayCalling: Could not load PLAYCALLING file for 'DEFAULT_X' — returning default TeamPlayCalling", log.Messages);
        // An unknown team gives null from the raw text loader, so its callers have to tell that
        // apart from a text.
        Assert.Null(TeamResourcesManager.LoadTeamTextFile("DEFAULT_NONE", "TEAM"));
        Assert.Contains("[TeamResourcesManager] LoadTeamTextFile: TeamFor('DEFAULT_NONE') returned null — team assets not loaded yet", log.Messages);
    }

    // rating, weight, age columns as written → as read
    [Theory]
    [InlineData("120", "200", "25", 99, 200, 25)]
    [InlineData("0", "120", "12", 5, 150, 15)]
    [InlineData("-4", "600", "120", 5, 500, 99)]
    [InlineData("\"77\"", " 250 ", "30\r", 77, 250, 30)]
    public void Player_columns_are_clamped(string rating, string weight, string age, int expectedRating, int expectedWeight, int expectedAge)
    {
        // Ratings are held to 5..99, weight to 150..500 and age to 15..99. The last row shows that
        // quotes, blanks and a stray carriage return are removed before the number is read.
        var roster = RosterTextReader.Parse(Roster(Player(0, rating: rating, weight: weight, age: age)), false, RosterType.MainTeamRoster, NoTeamMods.Instance);
        var player = roster.GetPlayer(0)!;
        // The fixture gives all ratings one value, so these three, from near the start, the middle
        // and the end of the block, stand for the rest.
        Assert.Equal((expectedRating, expectedRating, expectedRating), (player.Speed, player.KickAccuracy, player.Potential));
        Assert.Equal(expectedWeight, player.Weight);
        Assert.Equal(expectedAge, player.Age);
        // The text has no contract columns, so a parsed player starts without a contract.
        Assert.Equal((0, 0, 0), (player.ContractLength, player.Salary, player.YearsRemainingOnContract));
    }

    [Fact]
    public void Kick_columns_fill_accuracy_before_power_and_names_are_upper_cased()
    {
        var cells = Player(0, first: "ann", last: "o'neil").Split(',');
        // Two different numbers in columns 18 and 19 reveal a swap of accuracy and power, which
        // the fixture's equal ratings would hide.
        cells[18] = "61";
        cells[19] = "92";
        var player = RosterTextReader.Parse(Roster(string.Join(",", cells)), false, RosterType.MainTeamRoster, NoTeamMods.Instance).GetPlayer(0)!;
        Assert.Equal((61, 92), (player.KickAccuracy, player.KickPower));
        Assert.Equal(("ANN", "O'NEIL"), (player.FirstName, player.LastName));
    }

    [Fact]
    public void A_bad_player_line_costs_only_that_player_and_the_next_takes_its_slot()
    {
        using var log = new LogCapture();
        // 34 of the 35 columns, one too few for a player.
        string shortLine = string.Join(",", Player(1, first: "Short").Split(',').Take(34));
        string badNumber = Player(2, first: "Bad", rating: "fast");
        var roster = RosterTextReader.Parse(Roster(Player(0, first: "A"), shortLine, badNumber, Player(3, first: "B"), ""), false, RosterType.MainTeamRoster, NoTeamMods.Instance);
        Assert.Equal(2, roster.GetNumberOfPlayers());
        Assert.Equal(("A", 0), (roster.GetPlayer(0)!.FirstName, roster.GetPlayer(0)!.IndexOnTeam));
        // B was written with index 3 but lands in slot 1 with IndexOnTeam 1. The slot follows from
        // the players accepted so far, not from the INDEX column.
        Assert.Equal(("B", 1), (roster.GetPlayer(1)!.FirstName, roster.GetPlayer(1)!.IndexOnTeam));
        // A player left out of a shipped team is a warning naming the file and the line.
        Assert.Contains((LogLevel.Warning, "[RosterTextReader] Parse: ROSTER.CSV: Cound not process one of the players. Error on line 4 : '" + shortLine + "'"), log.Lines);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.message.StartsWith("[RosterTextReader] Parse: ROSTER.CSV: Cound not process one of the players. Error on line 5 : '", StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_names_read_as_blank_and_never_break_the_short_name()
    {
        var player = RosterTextReader.Parse(Roster(Player(0, first: "", last: "")), false, RosterType.MainTeamRoster, NoTeamMods.Instance).GetPlayer(0)!;
        Assert.Equal("", player.FirstName);
        // The short name is initial, point, blank and last name. With both names empty the point
        // and the blank remain, and taking the initial must not fail.
        Assert.Equal(". ", player.FirstInitalAndLastName);
    }

    [Fact]
    public void Returner_lines_drop_commas_and_are_stored_as_read()
    {
        // The words before the equals sign do not matter, only the position of the line. Commas
        // that a spreadsheet adds are dropped, and anything after a second equals sign is ignored.
        var text = RosterHeader + "\nKick Returner=3,,,,,\nPunt Returner = 60 ,,=ignored\n" + Player(0) + "\n";
        var roster = RosterTextReader.Parse(text, false, RosterType.MainTeamRoster, NoTeamMods.Instance);
        // Slot 60 is kept although the roster has one player, because a built-in text gets no
        // range check here.
        Assert.Equal((3, 60), (roster.GetKickReturnerIndex(), roster.GetPuntReturnerIndex()));
    }

    /// <summary>
    /// The three texts lack the second returner line, lack an equals sign, and hold a word for a
    /// number. Without two readable slots the whole text is refused, unlike a bad player line,
    /// which costs one player.
    /// </summary>
    [Theory]
    [InlineData("HEADER\nKR=1\n")]
    [InlineData("HEADER\nKR 1\nPR=2\n")]
    [InlineData("HEADER\nKR=one\nPR=2\n")]
    public void A_roster_text_without_its_returner_lines_is_refused_and_a_generated_roster_stands_in(string text)
    {
        Assert.Throws<TeamTextFormatException>(() => RosterTextReader.Parse(text, false, RosterType.MainTeamRoster, NoTeamMods.Instance));
        using var teams = new FixtureTeams().With("DEFAULT_X", "ROSTER", text);
        using var log = new LogCapture();
        // The loader catches the same exception and generates a full roster of 53.
        Assert.Equal(53, TeamResourcesManager.LoadTeamRoster("DEFAULT_X").FindNumberOfFilledRosterSpots());
        Assert.Contains(log.Messages, m => m.Contains("ROSTER file of 'DEFAULT_X' is malformed"));
    }

    [Fact]
    public void Position_codes_are_case_sensitive()
    {
        using var log = new LogCapture();
        var roster = RosterTextReader.Parse(Roster(Player(0, position: "lt"), Player(1, position: "NCB"), Player(2, position: "RG")), false, RosterType.MainTeamRoster, NoTeamMods.Instance);
        // Lower-case lt is not recognised and falls back to QB with a log line. Side and slot
        // variants are merged: NCB reads as CB and RG as G.
        Assert.Equal(new[] { Position.QB, Position.CB, Position.G }, Enumerable.Range(0, 3).Select(i => roster.GetPlayer(i)!.PlayerPosition));
        Assert.Contains("Found unknown position: lt", log.Messages);
    }

    // Below the 32 players the default line-ups need, a mod roster is generated as for a wrong header.
    [Theory]
    [InlineData(55, "WARNING Found too many players in ROSTER.CSV.  Found 55 players, discarding the extras.", 53, false)]
    [InlineData(50, "ERROR Not enough players in ROSTER.CSV.  Only found 50 players!", 50, false)]
    [InlineData(32, "ERROR Not enough players in ROSTER.CSV.  Only found 32 players!", 32, false)]
    [InlineData(31, "ERROR Not enough players in ROSTER.CSV.  Only found 31 players!", 53, true)]
    [InlineData(0, "ERROR Not enough players in ROSTER.CSV.  Only found 0 players!", 53, true)]
    public void Mod_rosters_report_their_player_count(int players, string message, int kept, bool generated)
    {
        var mods = new FixtureMods();
        // From 32 to 52 players the roster is kept despite the error; from 54 up it is cut to 53.
        // At 31 or fewer it is replaced, which is why 31 and 0 end with 53 players.
        var roster = RosterTextReader.Parse(Roster(Enumerable.Range(0, players).Select(i => Player(i)).ToArray()), true, RosterType.MainTeamRoster, mods);
        Assert.Equal(kept, roster.GetNumberOfPlayers());
        // The two counts agree, so no empty slots are left between the players or counted as
        // players.
        Assert.Equal(kept, roster.FindNumberOfFilledRosterSpots());
        Assert.Contains(message, mods.Log);
        Assert.Equal(generated, mods.Log.Contains("ERROR Using an automatically generated roster instead"));
    }

    [Fact]
    public void A_mod_roster_of_only_bad_rows_becomes_a_generated_team()
    {
        var mods = new FixtureMods();
        // There are 53 lines, but none has a readable rating. The minimum is judged by accepted
        // players, so the count is 0 and the roster is generated.
        var rows = Enumerable.Range(0, 53).Select(i => Player(i, rating: "fast")).ToArray();
        var roster = RosterTextReader.Parse(Roster(rows), true, RosterType.MainTeamRoster, mods);
        Assert.Equal(53, roster.FindNumberOfFilledRosterSpots());
        Assert.Contains("ERROR Not enough players in ROSTER.CSV.  Only found 0 players!", mods.Log);
        Assert.Equal("ERROR Using an automatically generated roster instead", mods.Log[^1]);
    }

    /// <summary>
    /// For built-in teams the minimum of 32 is applied by the loader and not by Parse, which
    /// returns a short roster unchanged.
    /// </summary>
    [Fact]
    public void A_built_in_roster_too_short_to_play_is_generated_with_a_warning()
    {
        using var teams = new FixtureTeams().With("DEFAULT_X", "ROSTER", Roster(Player(0), Player(1)));
        using var log = new LogCapture();
        Assert.Equal(53, TeamResourcesManager.LoadTeamRoster("DEFAULT_X").FindNumberOfFilledRosterSpots());
        Assert.Contains("[TeamResourcesManager] LoadTeamRoster: the ROSTER file of 'DEFAULT_X' has 2 players, fewer than the 32 a team needs — using a generated roster", log.Messages);
    }

    [Fact]
    public void A_mod_roster_with_the_wrong_header_is_replaced_by_a_generated_one()
    {
        var mods = new FixtureMods();
        using var log = new LogCapture();
        // A mod header with 2 titles instead of 35 rejects the whole text, even though the player
        // line below is valid, since its columns could not be relied on.
        var roster = RosterTextReader.Parse("INDEX,FIRST\nKR=0\nPR=0\n" + Player(0), true, RosterType.MainTeamRoster, mods);
        Assert.Equal(53, roster.FindNumberOfFilledRosterSpots());
        Assert.Equal("ERROR Found 2 headers, should be 35.  Columns should be in this order:", mods.Log[0]);
        // Index 2, because one more entry lies between the header error and this one. The game log
        // gets the same complaint in a single message.
        Assert.Equal("ERROR Using an automatically generated roster instead", mods.Log[2]);
        Assert.Contains("Found 2 headers, should be 35.Columns should be in this order: ", log.Messages);
        // Built-in texts never count their header.
        Assert.Equal(1, RosterTextReader.Parse("INDEX,FIRST\nKR=0\nPR=0\n" + Player(0), false, RosterType.MainTeamRoster, mods).GetNumberOfPlayers());
    }

    [Fact]
    public void Coaches_take_the_posts_in_order_with_their_clamps()
    {
        var staff = CoachingStaffTextReader.Parse(Staff(15), false, NoTeamMods.Instance);
        Assert.Equal(15, staff.Length);
        // The order of the lines decides the post: line i of the staff gets the position with enum
        // value i.
        for (int post = 0; post < 15; post++) Assert.Equal((CoachPositions)post, staff[post]!.CoachPosition);
        var head = staff[0]!;
        Assert.Equal(("ADA", "MOSS", 3, 12, 50, 20), (head.FirstName, head.LastName, head.Skin, head.Portrait, head.Age, head.Experience));
        // The fixture writes a potential of 120, which is limited to 99.
        Assert.Equal((80, 70, 99), (head.Offense, head.Defense, head.Potential));
        // The text has three badge columns, so the fourth badge stays at -1, the value of an empty
        // slot.
        Assert.Equal((4, -1, -1, -1), (head.Badge1, head.Badge2, head.Badge3, head.Badge4));
    }

    [Fact]
    public void Staff_counts_and_faults()
    {
        var mods = new FixtureMods();
        // The sixteenth coach is dropped, because there are 15 posts.
        var sixteen = CoachingStaffTextReader.Parse(Staff(16), true, mods);
        Assert.Equal(15, sixteen.Count(c => c is not null));
        Assert.Contains("WARNING Found too many coaches in COACHINGSTAFF.CSV.  Found 16 players, discarding the extras.", mods.Log);

        // A short built-in staff is returned as it is. The array still has 15 places and the
        // unfilled ones are null, so a caller has to expect gaps.
        var shortBuiltIn = CoachingStaffTextReader.Parse(Staff(10), false, mods);
        Assert.Equal(10, shortBuiltIn.Count(c => c is not null));
        Assert.Null(shortBuiltIn[14]);

        mods.Log.Clear();
        // A mod staff that is one coach short comes back with all posts filled and an error in the
        // mod log.
        var shortMod = CoachingStaffTextReader.Parse(Staff(14), true, mods);
        Assert.Equal(15, shortMod.Count(c => c is not null));
        Assert.Contains("ERROR Not enough coaches in COACHINGSTAFF.CSV.  Only found 14 players! There should be 15.", mods.Log);

        using (var log = new LogCapture())
        {
            // One unreadable number in a built-in staff replaces the whole staff: Ada is gone from
            // the first post. A bad line in a roster costs a single player instead.
            var lettered = CoachingStaffTextReader.Parse(Staff(15, offenseOfFirst: "great"), false, mods);
            Assert.Equal(15, lettered.Count(c => c is not null));
            Assert.NotEqual("ADA", lettered[0]!.FirstName);
            Assert.Contains(log.Lines, l => l.level == LogLevel.Warning && l.message.StartsWith("[CoachingStaffTextReader] Parse: COACHINGSTAFF.CSV line 2: ", StringComparison.Ordinal)
                && l.message.EndsWith("; a generated staff is used", StringComparison.Ordinal));
        }

        // Emptied so that entry 0 below is the first message of this parse and not one left from
        // the earlier calls.
        mods.Log.Clear();
        CoachingStaffTextReader.Parse(Staff(15, offenseOfFirst: "great"), true, mods);
        Assert.StartsWith("ERROR Cound not process one of the coaches. Error on line 1 : '0,Ada,Moss", mods.Log[0]);
    }
}
