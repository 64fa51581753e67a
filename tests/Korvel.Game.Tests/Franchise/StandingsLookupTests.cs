/*
 * Pins what the standings lookups answer, and what they log, for a team they cannot place. One
 * table runs the lookups with an ID that belongs to no team, each with its expected fallback and
 * exact log lines, and a separate test covers a real tier 3 team. LogCapture is opened once the
 * league exists, so building it adds nothing to the captured lines. A change to the wording or
 * number of log lines breaks these tests just as a change of answer does.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Franchise;

public class StandingsLookupTests
{
    private const string Stranger = "USER_STRANGER";
    /// <summary>
    /// The team ID follows the text directly, without a space, and the comparison is exact.
    /// </summary>
    private const string NotInConference1Or2 = "******************   TEAM IS NOT IN CONFERENCE 1 or 2" + Stranger;

    // A 16-team conference league, W = 12.
    public static TheoryData<string, Func<FranchiseStandings, int>, int, string[]> UnknownTeams() => new()
    {
        { "conference of", s => s.GetConferenceOfTeam(Stranger), 3, ["TEAM IS: " + Stranger, NotInConference1Or2] },
        { "slot in conference", s => s.GetTeamIndexInConference(Stranger, 1), -1, [] },
        { "slot in tier", s => s.FindIndexOfTeamInConference(2, Stranger), -1, ["Team ID: " + Stranger + " not found in tier: 2"] },
        { "rank in conference", s => s.GetTeamRankInConference(Stranger), -1,
            ["TEAM IS: " + Stranger, NotInConference1Or2, "Team not found in tier. GetTeamRankInTier (string teamID)"] },
        { "rank in division", s => s.GetTeamRankInDivision(Stranger), -1,
            ["TEAM IS: " + Stranger, NotInConference1Or2, "Team not found in division. GetTeamRankInDivision (string teamID)"] },
        { "rank in league", s => s.GetTeamRankInLeague(Stranger), -1, ["Unable to find team ID: " + Stranger + " in GetTeamRankInLeague ()"] },
        { "league index", s => s.FindIndexOfTeamInLeague(Stranger), -1, ["Team Index: " + Stranger + " not found in league"] },
        { "master list", s => s.GetTeamIndexInMasterList(Stranger), -1, ["Team not found in master list: " + Stranger] },
        { "city list", s => s.GetTeamIndexInAZMasterList(Stranger), -1, ["Team not found in AZ master list: " + Stranger] },
        { "week slot", s => s.FindTeamIndexInSchedule(3, 1, Stranger), -1, ["Unable to find team ID in week. Week: 3 Tier: 1 Team ID: " + Stranger] },
        { "playoff week slot", s => s.FindTeamIndexInSchedule(13, 1, s.Franchise.UserTeamID!), -1, ["Cannot get the index of a AIvsAI match during a playoff game"] },
        { "playoff round slot", s => s.FindTeamIndexInPlayoffSchedule(2, 1, Stranger), -1,
            ["Unable to find team ID in playoff schedule week. Round: 2 Tier: 1 Team Index: " + Stranger] },
    };

    /// <summary>
    /// The fallback is -1 apart from the conference lookup, which answers 3 for a team found in
    /// neither conference 1 nor 2. Rank in conference and rank in division ask that lookup first,
    /// so its two lines come before their own. Week 13 is the first playoff week after W = 12, and
    /// there even the user's own team gets -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnknownTeams))]
    public void A_team_outside_the_league_is_answered_with_a_fallback_and_its_log_lines(string lookup, Func<FranchiseStandings, int> ask, int answer, string[] logged)
    {
        using var session = new HeadlessSession();
        var standings = new FranchiseStandings(LeagueFixtures.Build(false, 16, seed: 5));
        using var log = new LogCapture();
        // A plain comparison inside Assert.True lets the lookup's label show up in the failure
        // message.
        Assert.True(answer == ask(standings), lookup);
        // Order and count matter too: an empty array means the lookup has to stay silent.
        Assert.Equal(logged, log.Messages);
    }

    /// <summary>
    /// Tier 3 is reached by falling through conferences 1 and 2, so a valid team logs the same two
    /// lines as an unknown one. Two lookups give four lines, since the answer is not remembered in
    /// between.
    /// </summary>
    [Fact]
    public void A_tier_3_team_is_in_conference_3_and_every_lookup_of_it_says_so_twice()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EighteenTeamTier(seed: 5);
        var standings = new FranchiseStandings(league);
        string tier3 = league.TeamsInConferences![3]![2]!;
        using var log = new LogCapture();
        Assert.Equal(3, standings.GetConferenceOfTeam(tier3));
        Assert.Equal(3, standings.GetConferenceOfTeam(tier3));
        Assert.Equal(["TEAM IS: " + tier3, "******************   TEAM IS NOT IN CONFERENCE 1 or 2" + tier3], log.Messages.Take(2));
        Assert.Equal(4, log.Messages.Count);
        // Conferences 4 and 0 do not exist; the answer is false, and the count below stays at 4
        // because this question logs nothing.
        Assert.False(standings.IsTeamInConference(tier3, 4));
        Assert.False(standings.IsTeamInConference(tier3, 0));
        Assert.Equal(4, log.Messages.Count);
    }
}
