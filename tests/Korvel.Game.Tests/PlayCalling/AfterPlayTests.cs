/*
 * Checks what happens between two plays, and how the game's statistics are exported. In the first
 * class a SquadsFixture is given a spot, a down and a clock, RunAndEnd plays a run to its end, and
 * CleanUpPlay then settles the down, the statistics, the playbook window and the next call. The
 * second class checks the export's rules one at a time (cell text, file name, unique name) and
 * then writes real tables into the mods' log folder. Many checks read the static Game class, which
 * reflects the fixture's match, so the fixture must exist first.
 */
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.Tests.PlayCalling;

public sealed class AfterPlayTests
{
    private const float Yard = FieldManager.ONE_YARD;

    /// <summary>A run set up and snapped, then ended at <paramref name="gainYards"/> past the line, the down advanced as the resolution does.</summary>
    private static void RunAndEnd(SquadsFixture f, float gainYards, PlayEndType end = PlayEndType.Tackle)
    {
        // Takes the first inside run against the first play of one defensive set; the tests depend
        // on the gain and the way the play ended, not on which run it was.
        var library = f.Library;
        f.Plays.SetupPlay(library.GetPlayCategory_InsideRun(true)[0], (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // The play is made active and stopped at once, so no step of play runs and the ball moves
        // only by the gain set below.
        f.Plays.PlayActive = true;
        f.Plays.PlayActive = false;
        f.Plays.playOver = true;
        f.Plays.playEndType = end;
        // Uses the signed forward yard, so a gain follows the way the offense is going.
        f.Match.ballOn = f.Match.ballOn + gainYards * FieldManager.ONE_YARD_FORWARD;
        // CleanUpPlay therefore starts from the down after the play: a run on third down reaches
        // it as fourth.
        f.Match.SetDown(f.Match.Down + 1);
    }

    [Fact]
    public void A_third_down_carried_exactly_to_the_line_is_a_first_down_and_counts_as_converted()
    {
        using var f = new SquadsFixture();
        f.Spot(24f, down: 3, yardsToGo: 4f);
        f.Clock(1, 500);
        RunAndEnd(f, 4f);
        f.Plays.CleanUpPlay();
        // The down came in as 4 and must be set back to 1, because a gain equal to the distance is
        // enough.
        Assert.Equal(1, f.Match.Down);
        Assert.Equal(1, f.Stats.userTeamStats.thirdDownSuc);
        Assert.True(Game.IsPlayCleanedUp);
        Assert.Null(Game.BallHolder);
    }

    [Fact]
    public void The_clean_up_forgets_the_calls_marks_for_the_next_play()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        f.Clock(1, 500);
        RunAndEnd(f, 2f);
        // These marks are set after the play has ended, so only the clean-up can clear them.
        ControllerManagerGame.playSelectedWithCont = true;
        f.Squads.hasAIMadeAMotionDecision = true;
        f.Plays.playSelectedOff = f.Plays.playSelectedDef = f.Plays.savedFlip = true;
        f.Plays.CleanUpPlay();
        Assert.False(ControllerManagerGame.playSelectedWithCont, "the button pick of the play");
        Assert.False(f.Squads.hasAIMadeAMotionDecision, "the computer's motion decision");
        Assert.False(f.Plays.playSelectedOff || f.Plays.playSelectedDef || f.Plays.savedFlip);
        Assert.True(f.Match.checkForEndOfQuarter);
    }

    // Third and goal from the 3 (the line to gain is the goal line) and third and 8 from the 30: a touchdown converts both.
    [Theory]
    [InlineData(3f, 3f, 5f, PlayEndType.Touchdown, 1)]
    [InlineData(30f, 8f, 32f, PlayEndType.Touchdown, 1)]
    [InlineData(3f, 3f, 2f, PlayEndType.Tackle, 0)]
    public void A_third_down_converted_by_a_touchdown_counts_as_converted(float yardsToGoal, float yardsToGo, float gain, PlayEndType end, int converted)
    {
        using var f = new SquadsFixture();
        // Places the ball by its distance from the goal. From the 3, a gain of 5 ends two yards
        // into the end zone and converts, while a gain of 2 stops a yard short and does not.
        f.Spot(FieldManager.NORTH_GOAL_LINE - yardsToGoal * Yard, down: 3, yardsToGo: yardsToGo);
        f.Clock(1, 500);
        RunAndEnd(f, gain, end);
        f.Plays.CleanUpPlay();
        Assert.Equal(converted, f.Stats.userTeamStats.thirdDownSuc);
    }

    /// <summary>Shows nothing; remembers the down and spot the score clock was last drawn with.</summary>
    private sealed class ScoreClockSpy(MatchManager match) : IMatchPresentation
    {
        /// <summary>
        /// Null means no redraw since the last reset. A later redraw overwrites an earlier one, so
        /// the value checked is what the user is left looking at.
        /// </summary>
        public (int down, float ballOn)? Drawn;
        public bool HasScreenOverlay => false;
        public bool IsReplayVisible => false;
        public void ShowQuarterWindow(string announcement, int quarter) { }
        public void ShowHalftime() { }
        public void ShowEndOfGame() { }
        public void ShowCoinToss(bool homeWinsToss) { }
        public void ShowScorePopup(bool forPlayerOne, string message) { }
        public void ShowYardsGained(int yards) { }
        /// <summary>
        /// Copies the values at the moment of the call; a redraw made too early would keep the old
        /// down even if the match were right afterwards.
        /// </summary>
        public void RefreshScoreClock() => Drawn = (match.Down, match.ballOn);
        public void SetGameClock(int minutes, int seconds) { }
        public void SetPlayClock(int secondsLeft) { }
        public void FieldDirectionChanged(int direction) { }
    }

    // The user calls the next play over the score clock, or the computer calls both: either way the clock shows the
    // down and spot of the play about to be called, not those of the play just run.
    [Theory]
    [InlineData(GameMode.PlayerVsAI)]
    [InlineData(GameMode.Spectate)]
    public void The_score_clock_shows_the_next_down_and_spot_when_the_next_play_is_called(GameMode mode)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(mode);
        var book = Korvel.PlayCalling.InMatch.PlaybookWindowTemplate.Create("Playbook");
        book.Init(Korvel.PlayLibrary.Player.One);
        // The clean-up reaches user one's playbook through this static field, so the window has to
        // be in place before the play is cleaned up.
        Korvel.PlayCalling.InMatch.PlaybookManager.playbookP1 = book;
        var spy = new ScoreClockSpy(f.Match);
        f.Match.Presentation = spy;
        f.Spot(24f, down: 2, yardsToGo: 10f);
        f.Clock(1, 500);
        RunAndEnd(f, 3f);
        // Forgets redraws made while the play was set up and ended, so that what is checked below
        // was drawn by the clean-up.
        spy.Drawn = null;
        f.Plays.CleanUpPlay();
        // Second down plus one is 3, and the spot is three yards on from 24.
        Assert.Equal((3, 24f + 3f * Yard), spy.Drawn);
    }

    // Fourth down coming, or a try after a touchdown: the user's playbook opens on the kicking plays (punt, field goal)
    // or, on defense, on the return and block plays; any other down opens on the formations.
    [Theory]
    [InlineData(true, 3, 1f, PlayEndType.Tackle, true)]
    [InlineData(true, 2, 1f, PlayEndType.Tackle, false)]
    [InlineData(true, 1, 30f, PlayEndType.Touchdown, true)]
    [InlineData(false, 3, 1f, PlayEndType.Tackle, true)]
    [InlineData(false, 1, 2f, PlayEndType.Tackle, false)]
    public void The_playbook_opens_on_special_teams_when_a_kick_is_due(bool playerOneOnOffense, int down, float gain, PlayEndType end, bool special)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var book = Korvel.PlayCalling.InMatch.PlaybookWindowTemplate.Create("Playbook");
        book.Init(Korvel.PlayLibrary.Player.One);
        Korvel.PlayCalling.InMatch.PlaybookManager.playbookP1 = book;
        f.Match.SetCurrentMatchState(playerOneOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense);
        // Five yards to go makes the small gains fall short: a gain of 1 on third down brings up
        // fourth, while the same gain on second brings up third and the formations.
        f.Spot(24f, down: down, yardsToGo: 5f);
        f.Clock(1, 500);
        RunAndEnd(f, gain, end);
        f.Plays.CleanUpPlay();
        Assert.True(book.IsVisible());
        // The kicking list and the return list are separate objects, so the side with the ball
        // decides which one must be open.
        var specialList = playerOneOnOffense ? f.Library.specialOffPlays : f.Library.specialDefPlays;
        // Both halves are needed: the special list must be the active formation, and the window
        // must already show its plays instead of the formation choice.
        Assert.Equal(special, ReferenceEquals(specialList, book.GetActiveFormationInPlaybook()) && book.IsPlaySelectVisible());
    }

    // The computer calls for both sides: user one's playbook stays shut, and is kept on the special-teams plays only when
    // the down is replayed on a try (a foul before the snap declined), not on every fourth down.
    [Theory]
    [InlineData(true, 1, PlayEndType.PrePlayPenalty, true)]
    [InlineData(false, 3, PlayEndType.Tackle, false)]
    public void While_the_computer_calls_a_replayed_try_keeps_the_hidden_playbook_on_special_teams(bool onTry, int down, PlayEndType end, bool special)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(GameMode.Spectate);
        var book = Korvel.PlayCalling.InMatch.PlaybookWindowTemplate.Create("Playbook");
        book.Init(Korvel.PlayLibrary.Player.One);
        Korvel.PlayCalling.InMatch.PlaybookManager.playbookP1 = book;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        f.Spot(24f, down: down, yardsToGo: 5f);
        f.Clock(1, 500);
        // A try is marked by this flag and not by the down, so the first row stands on an ordinary
        // down number and still counts as a kick.
        f.Match.runningPat = onTry;
        RunAndEnd(f, 1f, end);
        f.Plays.CleanUpPlay();
        Assert.False(book.IsVisible());
        // Only the remembered formation can be checked here, since the window is hidden.
        Assert.Equal(special, ReferenceEquals(f.Library.specialOffPlays, book.GetActiveFormationInPlaybook()));
    }

    [Fact]
    public void A_fourth_down_run_stopped_short_hands_the_ball_over_on_downs()
    {
        using var f = new SquadsFixture();
        f.Spot(24f, down: 4, yardsToGo: 3f);
        f.Clock(1, 500);
        // One yard of the three needed; the down reaches the clean-up as 5.
        RunAndEnd(f, 1f);
        f.Plays.CleanUpPlay();
        Assert.Equal(1, f.Match.Down);
        Assert.True(Game.IsPlayerOneOnDefense);
        // Losing the ball on downs changes sides without leaving the turnover flag set.
        Assert.False(Game.IsTurnover);
    }

    [Fact]
    public void After_every_play_everyone_gets_nine_back_and_the_next_call_starts()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        f.Clock(1, 500);
        // The formation slot and the roster are numbered separately; indexOnTeam leads from the
        // man on the field to his lasting record.
        var data = f.Squads.userTeamData!.GetPlayer(Game.OffensivePlayers[3].indexOnTeam)!;
        RunAndEnd(f, 3f);
        // Nobody ran: only the recovery counts.
        foreach (var p in Game.OffensivePlayers.Concat(Game.DefensivePlayers)) p.trans.Position = p.playStartPosition;
        // Set after the play has ended, so nothing charged during set-up or the snap is mixed in:
        // 50 plus 9 must give 59.
        data.Fatigue = 50;
        f.Plays.CleanUpPlay();
        Assert.Equal(59, data.Fatigue);
        // A pending routine is the sign that the computer's next choice has been started.
        Assert.NotNull(f.Plays.pickPlayForAICoroutine);
    }

    /// <summary>
    /// The score makes no difference in these rows: at zero seconds the call waits whether the
    /// fourth quarter is tied at 0 or at 7, and likewise at the end of the second. With 30 seconds
    /// left it goes ahead.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 0f, false)]
    [InlineData(4, 7, 7, 0f, false)]
    [InlineData(4, 7, 7, 30f, true)]
    [InlineData(2, 3, 0, 0f, false)]
    public void When_the_clock_has_run_out_the_next_call_waits_for_the_match_to_end_the_quarter(int quarter, int user, int comp, float secondsLeft, bool calls)
    {
        using var f = new SquadsFixture();
        f.Score(user, comp);
        f.Clock(quarter, (int)secondsLeft);
        Assert.Equal(calls, PlayManager.ShouldCallNextPlay(f.Match));
        // A try is played even with no time left, so the same clock now gives true in each row.
        f.Match.runningPat = true;
        Assert.True(PlayManager.ShouldCallNextPlay(f.Match));
    }
}

/// <summary>
/// The helpers tested first take plain values and need no match; only the last test needs squads.
/// </summary>
public sealed class StatsExportTests
{
    /// <summary>
    /// A leading =, +, - or @ gets an apostrophe in front, and other text, including the empty one,
    /// is left as it is.
    /// </summary>
    [Theory]
    [InlineData("=SUM(A1)", "'=SUM(A1)")]
    [InlineData("+1", "'+1")]
    [InlineData("-2", "'-2")]
    [InlineData("@cmd", "'@cmd")]
    [InlineData("Smith", "Smith")]
    [InlineData("", "")]
    public void A_text_cell_a_spreadsheet_would_run_as_a_formula_is_neutralised(string text, string written)
    {
        var cell = new CsvCell(CsvCellType.String, "LastName", text);
        PlayersManager.NeutraliseFormula(cell);
        Assert.Equal(written, cell.Value);
        // Negative numbers also begin with a minus sign; the cell's type keeps them numeric, so
        // sums in a spreadsheet still work.
        var number = new CsvCell(CsvCellType.Number, "RushYards", -3);
        PlayersManager.NeutraliseFormula(number);
        Assert.Equal(-3, number.Value);
    }

    /// <summary>
    /// Each dot or slash in the team's abbreviation becomes one underscore, so ../../x gives six of
    /// them before the x. An empty abbreviation falls back to TEAM.
    /// </summary>
    [Theory]
    [InlineData("ATL", "ATL_QuickMatch_Spectate_20261227013000.csv")]
    [InlineData("../../x", "______x_QuickMatch_Spectate_20261227013000.csv")]
    [InlineData("A/B", "A_B_QuickMatch_Spectate_20261227013000.csv")]
    [InlineData("", "TEAM_QuickMatch_Spectate_20261227013000.csv")]
    public void The_file_name_comes_from_the_team_and_stays_a_plain_name(string abbreviation, string name)
    {
        // The time is passed in, which makes the stamp, from year down to second, predictable.
        string file = PlayersManager.StatsFileName(abbreviation, "QuickMatch", "Spectate", new DateTime(2026, 12, 27, 1, 30, 0));
        Assert.Equal(name, file);
        // GetFileName cuts off any folder part, so an unchanged result proves that the name has
        // none.
        Assert.Equal(file, Path.GetFileName(file));
    }

    [Fact]
    public void A_second_export_in_the_same_second_gets_its_own_file()
    {
        string folder = Directory.CreateTempSubdirectory("korvel-stats").FullName;
        try
        {
            Assert.Equal("ATL_x.csv", PlayersManager.UniqueName(folder, "ATL_x.csv"));
            // UniqueName only proposes a name; the file must exist before the next call moves on.
            // Numbering starts at 2 because the plain name counts as the first.
            File.WriteAllText(Path.Combine(folder, "ATL_x.csv"), "");
            Assert.Equal("ATL_x_2.csv", PlayersManager.UniqueName(folder, "ATL_x.csv"));
            File.WriteAllText(Path.Combine(folder, "ATL_x_2.csv"), "");
            Assert.Equal("ATL_x_3.csv", PlayersManager.UniqueName(folder, "ATL_x.csv"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_export_writes_one_table_per_team_into_the_mods_logs()
    {
        using var f = new SquadsFixture();
        string logs = Path.Combine(Application.ModsPath, "Logs");
        // Remembers the tables already there, as the folder is not the test's own; it may also not
        // exist yet, which counts as empty.
        var before = Directory.Exists(logs) ? Directory.GetFiles(logs, "*.csv").ToHashSet() : new HashSet<string>();
        f.Squads.WriteGameStatsToCsv();
        var files = Directory.GetFiles(logs, "*.csv").Where(n => !before.Contains(n)).ToList();
        try
        {
            Assert.Equal(2, files.Count);
            // The user's team is found by its abbreviation, because the order in which the folder
            // is listed is not fixed.
            var lines = File.ReadAllLines(files.First(n => Path.GetFileName(n).StartsWith("ATL", StringComparison.Ordinal)));
            Assert.StartsWith("Position,FirstName,LastName,QBCompletions", lines[0]);
            // One row for each man on the roster, plus the heading.
            Assert.Equal(f.Squads.userTeamData!.GetNumberOfPlayersOnRoster() + 1, lines.Length);
        }
        finally
        {
            // Runs even when a check fails, and removes only the tables this test produced.
            foreach (var file in files) File.Delete(file);
        }
    }
}
