/*
 * Tests the league's record keeping without any window: how activity is dated, whom a team keeps,
 * how expired contracts are settled and how last year's team is copied. Most tests build a league
 * with LeagueFixtures inside a headless session, change players or the week by hand to force a
 * case, then call the operation and inspect rosters and the activity list. Contract signing
 * depends on the week already being past the season, so that is set before the call.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Tests.Franchise;

public class RecordOperationsTests
{
    [Theory]
    [InlineData(1, "PRESEASON")]
    [InlineData(5, "WEEK 5")]
    [InlineData(11, "OFFSEASON")]
    [InlineData(14, "OFFSEASON")]
    public void Activity_is_dated_by_the_calendar(int week, string date)
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", false, 8);
        league.currentWeek = week;
        Assert.Equal(date, league.ActivityDateText());
    }

    [Fact]
    public void Stars_are_always_kept_and_old_weak_players_never()
    {
        using var session = new HeadlessSession();
        LeagueRandom.Open(1);
        var league = LeagueFixtures.EightTeamConference(seed: 1);
        var players = league.teamsInFranchise!.Values.SelectMany(t => t!.MainRoster!.roster).OfType<PlayerData>().ToList();
        var star = players.MaxBy(p => p.GetOverall())!;
        // Guards the premise: if the generated league had no player of 80 or more, the test would
        // prove nothing about stars.
        Assert.True(star.GetOverall() >= 80);
        star.Age = star.GetOverall() >= 90 ? 33 : 31;
        // Past (overall + 81) / 3 years the chance is nothing.
        var weak = players.First(p => p.GetOverall() < 80);
        // The division drops its remainder, so one is added to get past the limit. An overall of
        // 79 gives 160 / 3 = 53, and the age becomes 54.
        weak.Age = (weak.GetOverall() + 81) / 3 + 1;
        // The decision can depend on chance, so fifty calls are made; a single one could pass by
        // luck.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.True(SGD_FranchiseData.ShouldTeamResignPlayer(star)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False(SGD_FranchiseData.ShouldTeamResignPlayer(weak)));
    }

    [Fact]
    public void Computer_teams_settle_every_expired_contract_and_the_user_team_is_left_alone()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 2);
        // Every contract is expired, the user's included, so any difference afterwards comes from
        // the signing alone.
        foreach (var team in league.teamsInFranchise!.Values)
            foreach (var player in team!.MainRoster!.roster.OfType<PlayerData>()) (player.YearsRemainingOnContract, player.Age) = (0, 26);
        var released = new List<PlayerData>();
        league.currentWeek = league.NumberOfWeeksInSeason + 1;

        league.SignContractsForAITeams((_, player) => released.Add(player));

        var user = league.GetTeamData(league.UserTeamID!);
        Assert.All(user.MainRoster!.roster.OfType<PlayerData>(), p => Assert.Equal(0, p.YearsRemainingOnContract));
        // Gathered after the signing, so it holds players who were kept or newly signed; anyone
        // reported as released must be missing from it.
        var others = league.teamsInFranchise.Values.Where(t => t != user).SelectMany(t => t!.MainRoster!.roster.OfType<PlayerData>()).ToList();
        Assert.All(others, p => Assert.Equal((4, 4), (p.YearsRemainingOnContract, p.ContractLength)));
        Assert.All(released, p => Assert.DoesNotContain(p, others));
        var entry = league.teamActivityDatabase!.Values.First(list => list!.Count > 0)![0];
        Assert.Equal((TeamActivityType.Extension, "OFFSEASON"), (entry.ActivityType, entry.Date));
        // The amount varies with the player, so the pattern fixes only its form, ending in M or K,
        // and accepts either kind of contract.
        Assert.Matches(@"^SIGNED A 4 YEAR / \$[\d.]+[MK] (CONTRACT EXTENSION|ROOKIE CONTRACT)\.$", entry.Details);
    }

    [Fact]
    public void The_previous_year_copy_holds_new_players_in_the_same_slots()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 2);
        var user = league.GetTeamData(league.UserTeamID!);
        league.SetPreviousYearTeamData(user);
        var copy = league.GetPreviousYearAttributes()!;
        for (int i = 0; i < user.MainRoster!.roster.Length; i++)
        {
            var (own, copied) = (user.MainRoster.roster[i], copy.MainRoster!.roster[i]);
            // Empty slots must be empty in both, otherwise a slot number would mean different
            // players in the two years.
            Assert.Equal(own is null, copied is null);
            if (own is null) continue;
            // A shared object would let this year's changes rewrite last year's attributes, so the
            // copy must be separate yet equal in value.
            Assert.NotSame(own, copied);
            Assert.Equal((own.FullName, own.Speed), (copied!.FullName, copied.Speed));
        }
        Assert.Equal(user.PracticeSquad!.roster.Length, copy.PracticeSquad!.roster.Length);
    }
}
