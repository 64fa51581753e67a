/*
 * Checks the rules that a freshly set-up league keeps: team placement, schedules, draft picks,
 * facilities and the sizes it refuses. Most tests build a league through LeagueFixtures with a
 * fixed seed inside a headless session and then read the record directly. Conferences are numbered
 * from 1, and in a tier league the same lists hold the tiers. The master list's order matters to
 * several tests, because a team's index there is also its row in the draft pick arrays.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Saving;

namespace Korvel.Tests.Franchise;

public class LeagueSetupTests
{
    /// <summary>
    /// The cases come from LeagueFormat.All, so a format added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<bool, int> Formats()
    {
        var data = new TheoryData<bool, int>();
        foreach (var format in LeagueFormat.All) data.Add(format.UsesTierSystem, format.Teams);
        return data;
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_format_places_each_team_once_with_schedules_and_picks_by_its_rules(bool tier, int teams)
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.Build(tier, teams, seed: 11);
        var format = LeagueFormat.Find(tier, teams)!;

        // Entry 0 stays null so that a conference's number is its index; two conferences make a
        // list of three.
        Assert.Null(league.TeamsInConferences![0]);
        Assert.Equal(format.Conferences + 1, league.TeamsInConferences.Count);
        var placed = league.TeamsInConferences.Skip(1).SelectMany(c => c!).ToList();
        Assert.Equal(teams, placed.Distinct().Count());
        // Joined from conference 1 onwards, the teams must give the master list in the same order.
        // The alphabetical list only has to hold the same members, so both sides are sorted below.
        Assert.Equal(placed, league.TeamIDMasterList);
        Assert.Contains(league.UserTeamID, placed);
        Assert.Equal(league.TeamIDMasterList!.Order(), league.TeamIDMasterListAZ!.Order());

        foreach (var (grid, members) in Grids(league))
        {
            // The first index is the week and the second the team's slot. Each week, once sorted,
            // must equal the sorted members, so no team is missing from a week or stands in it
            // twice.
            Assert.Equal((format.WeeksInSeason, members.Length), (grid.GetLength(0), grid.GetLength(1)));
            for (int w = 0; w < grid.GetLength(0); w++)
                Assert.Equal(members.Order(), Enumerable.Range(0, members.Length).Select(j => grid[w, j]).Order());
        }
        foreach (var picks in new[] { league.draftPicks_CurrentYear!, league.draftPicks_Year2!, league.draftPicks_Year3! })
            for (int i = 0; i < teams; i++)
                for (int r = 0; r < SGD_FranchiseData.DraftRounds; r++)
                {
                    // Row i belongs to team i of the master list. At set-up the team is both
                    // present and original owner, no player index is set (-1), and the history
                    // text is just its abbreviation.
                    var id = league.TeamIDMasterList![i]!;
                    Assert.Equal((id, id, -1, league.GetTeamData(id).GetAbbreviation()),
                        (picks[i, r].TeamID_CurrentOwner, picks[i, r].TeamID_OriginalOwner, picks[i, r].DraftedPlayerIndex, picks[i, r].DraftPickHistoryDisplay));
                }
        Assert.Null(league.CheckLeague());
    }

    /// <summary>
    /// Pairs each schedule with the teams it covers: one grid for the whole league without tiers,
    /// otherwise one for each of the tiers 1 to 3.
    /// </summary>
    private static IEnumerable<(string?[,] grid, string?[] members)> Grids(SGD_FranchiseData league)
    {
        if (!league.UsesTierSystem)
        {
            yield return (league.leagueSchedule!, league.TeamIDMasterList!);
            yield break;
        }
        for (int t = 1; t <= 3; t++) yield return (league.GetScheduleByTier(t)!, league.TeamsInConferences![t]!);
    }

    [Fact]
    public void A_user_team_outside_the_fixed_placement_takes_slot_0_of_conference_1()
    {
        using var session = new HeadlessSession();
        // Arizona must come first in conference 1 with seven others behind it, so both conferences
        // still hold eight teams.
        var league = LeagueFixtures.Build(false, 16, seed: 1, userTeamID: "DEFAULT_ARIZONA");
        Assert.Equal(
            (string?[])["DEFAULT_ARIZONA", "DEFAULT_CINCINNATI", "DEFAULT_CLEVELAND", "DEFAULT_PITTSBURGH", "DEFAULT_HOUSTON", "DEFAULT_INDIANAPOLIS", "DEFAULT_ORLANDO", "DEFAULT_TENNESSEE"],
            league.TeamsInConferences![1]!.ToList());
        Assert.Equal((string?[])["DEFAULT_CHICAGO", "DEFAULT_DETROIT", "DEFAULT_GREEN BAY", "DEFAULT_MINNESOTA", "DEFAULT_ATLANTA", "DEFAULT_CAROLINA", "DEFAULT_LOUISIANA", "DEFAULT_OKLAHOMA CITY"],
            league.TeamsInConferences[2]!.ToList());
    }

    [Fact]
    public void A_tier_league_starts_the_user_in_tier_3_and_the_best_rated_others_in_tier_1()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EighteenTeamTier(seed: 3);
        Assert.Equal(LeagueFixtures.DefaultUserTeam, league.TeamsInConferences![3]![0]);
        var rating = (string id) => league.GetTeamData(id).GetTeamRating_OVR();
        int worstOfTier1 = league.TeamsInConferences[1]!.Min(id => rating(id!));
        int bestOfTier2 = league.TeamsInConferences[2]!.Max(id => rating(id!));
        // The user's team has slot 0 of tier 3 whatever its rating, so Skip(1) keeps it out of the
        // comparison. Equal ratings on both sides of a tier border pass, as both checks use >=.
        int bestOfTier3 = league.TeamsInConferences[3]!.Skip(1).Max(id => rating(id!));
        Assert.True(worstOfTier1 >= bestOfTier2 && league.TeamsInConferences[2]!.Min(id => rating(id!)) >= bestOfTier3);
        Assert.Equal((3, 1), (league.UsersConference, league.UsersDivision));
    }

    [Fact]
    public void The_master_list_keeps_its_order_when_teams_change_tiers_so_tiers_are_read_from_the_conferences()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EighteenTeamTier(seed: 3);
        // A copy is needed: the list compared with itself would pass even if the swap had changed
        // it.
        var master = (string?[])league.TeamIDMasterList!.Clone();
        // With six teams to a tier, slot 5 of tier 1 is master index 5 and slot 0 of tier 2 is
        // index 6. After the swap the standings must report tier 2 for the first and tier 1 for
        // the second.
        var tiers = league.TeamsInConferences!;
        (tiers[1]![5], tiers[2]![0]) = (tiers[2]![0], tiers[1]![5]);

        Assert.Equal(master, league.TeamIDMasterList);
        var standings = new FranchiseStandings(league);
        Assert.Equal(2, standings.GetConferenceOfTeam(master[5]!));
        Assert.Equal(1, standings.GetConferenceOfTeam(master[6]!));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(false, 36)]
    [InlineData(true, 16)]
    [InlineData(true, 32)]
    public void A_size_without_templates_is_refused_at_set_up(bool tier, int teams)
    {
        var league = new SGD_FranchiseData();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => league.SetupLeague("DEFAULT_DALLAS", tier, teams));
        Assert.Contains("has no schedule", error.Message);
        // The count still at 0 shows that the refusal comes before the size is written to the
        // record.
        Assert.Equal(0, league.NumberOfTeamsInFranchise);
    }

    [Fact]
    public void Set_up_leaves_the_unbuilt_facilities_at_0_and_the_rest_between_2_and_5()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 9);
        // Items 7, 11, 12 and 13 are the unbuilt ones; both bounds of the range for the others are
        // included.
        for (int item = 0; item < SGD_FranchiseData.FacilityItems; item++)
            Assert.True(item is 7 or 11 or 12 or 13 ? league.facilitiesConditions![item] == 0 : league.facilitiesConditions![item] is >= 2 and <= 5);
    }

    [Fact]
    public void Lookups_of_a_team_the_record_lacks_skip_it_with_a_warning_instead_of_failing()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 2);
        var lost = league.TeamIDMasterList![3]!;
        // The team leaves the record, but its ID stays at index 3 of the master list, so the three
        // calls below come upon an ID without a team.
        league.teamsInFranchise!.Remove(lost);

        league.CreateAlphabetizedMasterList();
        league.ResetDraftDataForNewSeason();
        league.CreateDraftPicksForFutureYears();

        Assert.Contains(lost, league.TeamIDMasterListAZ!);
        // Row 3 stays empty while row 4 is filled for its own team, so the missing one is passed
        // over without ending the loop or shifting later rows.
        Assert.Null(league.draftPicks_Year3![3, 0].TeamID_CurrentOwner);
        Assert.Equal(league.TeamIDMasterList[4], league.draftPicks_Year3[4, 0].TeamID_CurrentOwner);
    }
}
