/*
 * Pins how a player record copies itself, formats names and height, adds up statistics and
 * survives serialization. Veteran() supplies a filled player to the tests that need injuries,
 * awards, contract data or statistics, while the rest build bare records. The statistics tests
 * follow one path: a game line is added to the season and career totals, and the season object is
 * then filed in the career list. The serialization tests call MemoryPack directly to check member
 * counts and object identity.
 */
using Korvel.Engine.Platform;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Startup;
using MemoryPack;

namespace Korvel.Tests.Teams;

public class PlayerDataTests
{
    /// <summary>
    /// Builds a new object on each call, so a test may change its player without affecting another.
    /// The literals matter: the copy test expects this salary, contract length and slot, and the
    /// warning test expects this name.
    /// </summary>
    private static PlayerData Veteran()
    {
        var p = PlayerFixtures.AllRatings(Position.WR, 70);
        p.FirstName = "Jalen";
        p.LastName = "Okafor";
        p.Salary = 1_200_000;
        p.YearsRemainingOnContract = 2;
        p.IndexOnTeam = 7;
        p.OnUserTeam = true;
        p.CurrentInjury = new Injury(InjuryType.Hamstring, "LEG INJURY", StartingPosition.WR1, "2-3 WEEKS", 2, 10000);
        // The list holds the same Injury object as CurrentInjury, so the round-trip test can check
        // that both references still meet in one object.
        p.AllInjuries = new List<Injury> { p.CurrentInjury };
        p.AllAwards = new List<Award> { new(AwardType.Offensive_Player_Of_The_Game) };
        // Both statistics lines must exist before AddStatsFromGameToSeasonTotal; if either is
        // null, it logs a warning and adds nothing.
        p.CreateNewPlayerStatsForGame();
        p.CreateNewPlayerStatsForSeason(2026, "ARI");
        return p;
    }

    [Fact]
    public void A_copy_has_ratings_and_contract_but_no_injuries_awards_or_statistics()
    {
        var source = Veteran();
        var copy = new PlayerData(source);
        Assert.Equal(70, copy.Speed);
        Assert.Equal(1_200_000, copy.Salary);
        Assert.Equal(2, copy.YearsRemainingOnContract);
        Assert.Equal(7, copy.IndexOnTeam);
        Assert.True(copy.OnUserTeam);
        // The nulls from here on carry meaning because Veteran() filled each of these members in
        // the source.
        Assert.Null(copy.CurrentInjury);
        Assert.Null(copy.AllInjuries);
        Assert.Null(copy.AllAwards);
        Assert.Null(copy.CurrentGameStats);
        Assert.Null(copy.CurrentSeasonStats);
    }

    /// <summary>
    /// 74 is 6 × 12 + 2 and 71 is 5 × 12 + 11. The 72 row covers a remainder of zero, where the
    /// inches are still written.
    /// </summary>
    [Theory]
    [InlineData(74, "6' 2\"")]
    [InlineData(72, "6' 0\"")]
    [InlineData(71, "5' 11\"")]
    public void Standard_height_in_feet_and_inches(int inches, string text) =>
        Assert.Equal(text, new PlayerData { Height = inches }.GetStandardHeight());

    [Fact]
    public void Names()
    {
        var p = new PlayerData { FirstName = "Jalen", LastName = "Okafor" };
        Assert.Equal("Jalen Okafor", p.FullName);
        Assert.Equal("J. Okafor", p.FirstInitalAndLastName);
        var basic = p.CreatePlayerData_Basic();
        Assert.Equal("J. Okafor", basic.FirstInitalAndLastName);
        Assert.Equal(Position.None, new PlayerData_Basic().PlayerPosition);
        // Without names the initial and last name contribute nothing, but the dot and space
        // remain.
        Assert.Equal(". ", new PlayerData_Basic().FirstInitalAndLastName);
    }

    /// <summary>The shown name follows an edit of either name, after it was shown once.</summary>
    [Theory]
    [InlineData("Kofi", "Okafor", "K. Okafor")]
    [InlineData("Jalen", "Mensah", "J. Mensah")]
    [InlineData(null, "Okafor", ". Okafor")]
    public void A_renamed_player_shows_his_new_name(string? first, string last, string shown)
    {
        var p = new PlayerData { FirstName = "Jalen", LastName = "Okafor" };
        // This read must come before the edit: a short name kept from the first read would
        // otherwise go unnoticed.
        Assert.Equal("J. Okafor", p.FirstInitalAndLastName);
        p.FirstName = first;
        p.LastName = last;
        Assert.Equal(shown, p.FirstInitalAndLastName);
    }

    [Fact]
    public void A_game_rolls_into_season_and_career_creating_the_career_lists_once()
    {
        var p = Veteran();
        p.CurrentGameStats!.QBLongestPass = 40;
        p.CurrentGameStats.QBPassYards = 250;
        p.CurrentGameStats.Safeties = 1;
        p.CurrentGameStats.QBTimesSacked = 3;
        p.CurrentGameStats.FumbleRecoveryYards = 12;
        p.AddStatsFromGameToSeasonTotal();
        Assert.NotNull(p.CareerStats);
        // Kept so that the check after the second game can tell a total updated in place from one
        // replaced by a new object.
        var career = p.TotalCareerStats!;

        // The second game needs its own line, since a leftover first line would be added again.
        // Passing yards become 250 + 100 = 350, safeties 1 + 1 = 2 and sacks 3 + 0 = 3.
        p.CurrentGameStats = new PlayerStats { QBLongestPass = 25, QBPassYards = 100, Safeties = 1 };
        p.AddStatsFromGameToSeasonTotal();

        // Season and career must agree because this player had no career before these two games.
        foreach (var line in new[] { p.CurrentSeasonStats!, p.TotalCareerStats! })
        {
            Assert.Equal(40, line.QBLongestPass); // the shorter pass leaves the longest alone
            Assert.Equal(350, line.QBPassYards);
            Assert.Equal(2, line.Safeties);
            Assert.Equal(3, line.QBTimesSacked);
            Assert.Equal(0, line.FumbleRecoveryYards);
        }
        Assert.Same(career, p.TotalCareerStats); // a rookie's empty career list does not reset his total
        Assert.Equal(2026, p.CurrentSeasonStats!.StatYear);
        Assert.Equal("ARI", p.CurrentSeasonStats.StatYearTeam);
    }

    /// <summary>
    /// Longest plays merge as a maximum, not a sum: 20 then 61 gives 61, where adding would give
    /// 81.
    /// </summary>
    [Fact]
    public void A_longer_pass_raises_the_longest_in_both_totals()
    {
        var p = Veteran();
        p.CurrentGameStats!.QBLongestPass = 20;
        p.AddStatsFromGameToSeasonTotal();
        p.CurrentGameStats = new PlayerStats { QBLongestPass = 61, LongestRush = 5, LongestReception = 9 };
        p.AddStatsFromGameToSeasonTotal();
        Assert.Equal(61, p.CurrentSeasonStats!.QBLongestPass);
        Assert.Equal(61, p.TotalCareerStats!.QBLongestPass);
        Assert.Equal(5, p.TotalCareerStats.LongestRush);
        Assert.Equal(9, p.TotalCareerStats.LongestReception);
    }

    [Theory]
    [InlineData(true, false, "Season stats are null for Jalen Okafor")]
    [InlineData(false, true, "Game Stats are null for Jalen Okafor")]
    public void Missing_lines_are_warned_about_and_nothing_changes(bool noSeason, bool noGame, string warning)
    {
        var p = Veteran();
        if (noSeason) p.CurrentSeasonStats = null;
        if (noGame) p.CurrentGameStats = null;
        // Capture starts after the player is built, so the one expected line comes from the call
        // below.
        using var log = new LogCapture();
        p.AddStatsFromGameToSeasonTotal();
        Assert.Equal(new[] { (LogLevel.Warning, warning) }, log.Lines);
        // A career list that is still null shows that the method stopped before creating it.
        Assert.Null(p.CareerStats);
    }

    [Fact]
    public void The_finished_season_itself_becomes_the_newest_career_entry()
    {
        var p = Veteran();
        p.AddSeasonStatsToCareerStats();
        // Identity is checked, not equal content: a later change through CurrentSeasonStats would
        // also show in this career entry.
        Assert.Same(p.CurrentSeasonStats, Assert.Single(p.CareerStats!));
        Assert.NotNull(p.TotalCareerStats);
    }

    /// <summary>
    /// A new team is appended after a comma, but a team equal to the label is not repeated, and an
    /// empty label stays empty.
    /// </summary>
    [Theory]
    [InlineData("", "DAL", "")]
    [InlineData("ARI", "ARI", "ARI")]
    [InlineData("ARI", "DAL", "ARI,DAL")]
    [InlineData("ARI,DAL", "NYG", "ARI,DAL,NYG")]
    public void A_team_change_extends_the_season_label(string label, string newTeam, string expected)
    {
        var p = new PlayerData { CurrentSeasonStats = new PlayerStats(2026, label) };
        p.UpdateSeasonStatsWithNewTeamName(newTeam);
        Assert.Equal(expected, p.CurrentSeasonStats.StatYearTeam);
    }

    [Fact]
    public void Csv_cells_lead_with_position_and_names_as_text()
    {
        var cells = Veteran().GetCsvRowForPlayerPositionAndName();
        Assert.Equal(new[] { "Position", "FirstName", "LastName" }, cells.Select(c => c.Name));
        Assert.All(cells, c => Assert.Equal(CsvCellType.String, c.Type));
        Assert.Equal("\"WR\"", cells[0].ToString());
    }

    [Fact]
    public void Saved_records_carry_their_member_counts()
    {
        // MemoryPack writes an object's member count first, so byte 0 changes when a saved member
        // is added or removed.
        Assert.Equal(53, MemoryPackSerializer.Serialize(new PlayerData())[0]);
        Assert.Equal(9, MemoryPackSerializer.Serialize(new PlayerData_Basic())[0]);
        Assert.Equal(5, MemoryPackSerializer.Serialize(new RosterData())[0]);
        Assert.Equal(26, MemoryPackSerializer.Serialize(new CoachData())[0]);
    }

    [Fact]
    public void A_saved_player_reads_back_whole_and_shared_players_stay_one_object()
    {
        var p = Veteran();
        p.CurrentGameStats!.RushYards = 88;
        // The order matters: the 88 yards first reach both totals, then the season object joins
        // the career list. The career total still reads 88 afterwards, so filing the season does
        // not count them again.
        p.AddStatsFromGameToSeasonTotal();
        p.AddSeasonStatsToCareerStats();
        var roster = new RosterData(new[] { p, null, p }, RosterType.MainTeamRoster);

        var back = MemoryPackSerializer.Deserialize<RosterData>(MemoryPackSerializer.Serialize(roster))!;

        // The count covers slots, including the empty one and the repeated player.
        Assert.Equal(3, back.numberOfPlayersOnRoster);
        Assert.Null(back.roster[1]);
        Assert.Same(back.roster[0], back.roster[2]);
        var read = back.roster[0]!;
        Assert.Equal("Jalen Okafor", read.FullName);
        Assert.Equal(Position.WR, read.PlayerPosition);
        Assert.Equal(70, read.HitPower);
        Assert.True(read.OnUserTeam);
        Assert.Equal(StartingPosition.WR1, read.CurrentInjury!.startingPosition);
        Assert.Same(read.CurrentInjury, read.AllInjuries![0]);
        Assert.Equal(AwardType.Offensive_Player_Of_The_Game, read.AllAwards![0].awardType);
        Assert.Equal(88, read.TotalCareerStats!.RushYards);
        Assert.Same(read.CurrentSeasonStats, read.CareerStats![0]);
    }
}
