/*
 * Checks how the season's awards are handed out in an 8-team league where nobody has any
 * statistics at the start. QuietLeague builds that league and hands it to SimulationManager, First
 * finds a player by position so a test can write numbers into his season line, and SetYearAwards
 * then picks the winners. The tests read those winners back from the franchise data. Since
 * SimulationManager is static, Init has to run before SetYearAwards, and both need an open
 * HeadlessSession.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Stats;
using Korvel.Teams;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class YearAwardsTests
{
    /// <summary>An 8-team league whose players all have empty season lines and are veterans.</summary>
    private static SGD_FranchiseData QuietLeague()
    {
        var league = League(false, 8).Franchise;
        foreach (var id in league.TeamIDMasterList!)
        {
            var team = league.GetTeamData(id!);
            for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
                if (team.GetPlayer(i) is { } player)
                {
                    // A fresh line per player makes the numbers a test writes the only ones that
                    // can score. Three years as a pro keeps the whole roster out of the rookie
                    // award.
                    player.CurrentSeasonStats = new PlayerStats();
                    player.YearsPro = 3;
                }
        }
        // SetYearAwards takes no league argument, so it works on the league given here.
        SimulationManager.Init(league, null);
        return league;
    }

    /// <summary>
    /// Returns the lowest roster slot holding the position, with that player's live stat line, so
    /// writing to the line changes the league. It throws when the roster has no such player.
    /// </summary>
    private static (int slot, PlayerStats line) First(TeamData team, Position position)
    {
        int slot = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).First(i => team.GetPlayer(i)?.PlayerPosition == position);
        return (slot, team.GetPlayer(slot)!.CurrentSeasonStats!);
    }

    [Fact]
    public void An_equal_score_does_not_take_an_award_from_an_earlier_team()
    {
        using var session = new HeadlessSession();
        var league = QuietLeague();
        First(Team(league, 0), Position.QB).line.QBPassYards = 4000;
        First(Team(league, 1), Position.QB).line.QBPassYards = 4000;
        SimulationManager.SetYearAwards();
        Assert.Equal(Team(league, 0).TeamID, league.quarterbackOfTheYear!.teamID);
        Assert.Equal(Team(league, 0).TeamID, league.mvp!.teamID);
        Assert.Same(SimulationManager.mvp, league.mvp);
    }

    /// <summary>
    /// Team 0's quarterback is MVP until team 1's receiver outscores him, and he then drops into
    /// the offensive award with his slot and score intact. The 60 sacks are there to show that a
    /// team whose best player took the MVP enters nobody else for the side awards.
    /// </summary>
    [Fact]
    public void A_new_mvp_pushes_the_old_one_into_the_award_of_his_side_and_his_team_compares_nothing_else()
    {
        using var session = new HeadlessSession();
        var league = QuietLeague();
        var (qbSlot, qb) = First(Team(league, 0), Position.QB);
        qb.QBPassYards = 2000;
        First(Team(league, 0), Position.DE).line.Sacks = 60;
        First(Team(league, 1), Position.WR).line.ReceivingYards = 3000;
        SimulationManager.SetYearAwards();

        Assert.Equal(Team(league, 1).TeamID, league.mvp!.teamID);
        Assert.Equal(Position.WR, league.mvp.position);
        var pushed = league.offPlayerOfTheYear!;
        Assert.Equal(Team(league, 0).TeamID, pushed.teamID);
        Assert.Equal(qbSlot, pushed.playerIndex);
        Assert.Equal(PlayerStats.GetTotalStatScore(qb), pushed.statScore);
        Assert.Equal(AwardType.Offensive_Player_Of_The_Year, pushed.awardType);
        // Team 0's defensive end became nothing: his team's overall candidate took the MVP.
        Assert.Equal(0f, league.defPlayerOfTheYear!.statScore);
    }

    [Fact]
    public void A_league_without_first_year_players_keeps_the_empty_rookie_award()
    {
        using var session = new HeadlessSession();
        var league = QuietLeague();
        First(Team(league, 2), Position.RB).line.RushYards = 1500;
        SimulationManager.SetYearAwards();
        Assert.Equal(0f, league.rookieOfTheYear!.statScore);
        Assert.Null(league.rookieOfTheYear.teamID);
        Assert.Equal(Team(league, 2).TeamID, league.runningBackOfTheYear!.teamID);
    }

    /// <summary>
    /// The strong safety is the fallback, not a winner on merit. With 5, 5, 1 the corner and free
    /// safety tie, so neither is strictly best and the strong safety wins with the lowest count.
    /// With 5, 1, 5 the corner only equals the strong safety, which again is not enough.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, Position.CB)]
    [InlineData(3, 5, 1, Position.FS)]
    [InlineData(1, 3, 5, Position.SS)]
    [InlineData(5, 5, 1, Position.SS)]
    [InlineData(5, 1, 5, Position.SS)]
    public void The_defensive_back_goes_to_a_strictly_best_corner_or_free_safety_else_the_strong_safety(int cb, int fs, int ss, Position winner)
    {
        using var session = new HeadlessSession();
        var league = QuietLeague();
        var team = Team(league, 0);
        First(team, Position.CB).line.Tackles = cb;
        First(team, Position.FS).line.Tackles = fs;
        First(team, Position.SS).line.Tackles = ss;
        SimulationManager.SetYearAwards();
        Assert.Equal(winner, league.defensiveBackOfTheYear!.position);
        Assert.Equal(team.TeamID, league.defensiveBackOfTheYear.teamID);
    }
}
