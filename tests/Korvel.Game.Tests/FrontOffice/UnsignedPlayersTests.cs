/*
 * Checks what happens after the season to players whose contract years have run out and to draft
 * picks not yet signed. Offseason builds a league in that state, and each test takes its rows from
 * UnsignedPlayers.Proposals. The signing and releasing tests pass those rows to AcceptAll or
 * ReleaseAll, then compare contract years, rosters, funds and the activity log with what they were
 * before. Signing tests must call Open first, because a pick needs a free roster place.
 */
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Contracts;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class UnsignedPlayersTests
{
    /// <summary>A league whose season is over, with two of the user's main-roster players out of contract and two undrafted prospects as his picks.</summary>
    private static (FranchiseSeason Season, TeamData User, PlayerData[] Expired, int[] Picks) Offseason()
    {
        var season = SeasonTestTeams.League(false, 8, seed: 6);
        var league = season.Franchise;
        // The week must lie past both the season and the playoffs, hence the + 1; at an earlier
        // week Proposals leaves the draft rows out.
        league.currentWeek = league.NumberOfWeeksInSeason + league.NumberOfWeeksInPlayoffs + 1;
        var user = league.FindTeamData(league.UserTeamID)!;
        // Everybody on both rosters first gets two years, so the players set to zero below are the
        // only ones there without a contract. Empty slots hold null and are skipped.
        foreach (var roster in (RosterData[])[user.MainRoster!, user.PracticeSquad!])
            foreach (var player in roster.roster)
                if (player is not null) player.YearsRemainingOnContract = 2;
        var expired = new[] { user.MainRoster!.GetPlayer(3)!, user.MainRoster.GetPlayer(9)! };
        foreach (var player in expired) player.YearsRemainingOnContract = 0;
        league.userDraftPicks = [0, 1];
        // The picks are indexes into draftClass, not into a roster. Zero years marks a pick still
        // waiting for an answer; ReleaseAll later turns it into -1.
        foreach (int pick in league.userDraftPicks) league.draftClass!.GetPlayer(pick)!.YearsRemainingOnContract = 0;
        return (season, user, expired, [0, 1]);
    }

    /// <summary>
    /// Frees up to the given number of places by removing players under contract. Players with zero
    /// years are passed over, since removing them would take away the very rows the tests are
    /// about. It stops early if the roster runs out of such players.
    /// </summary>
    private static void Open(RosterData roster, int slots)
    {
        for (int i = 0; i < roster.numberOfPlayersOnRoster && slots > 0; i++)
            if (roster.GetPlayer(i) is { YearsRemainingOnContract: > 0 }) { roster.RemovePlayerFromRoster(i); slots--; }
    }

    [Fact]
    public void Signing_all_renews_the_expired_signs_the_picks_and_pays_what_was_signed()
    {
        var (season, user, expired, picks) = Offseason();
        var league = season.Franchise;
        league.UnlimitedFunds = false;
        league.UsesSalaryCap = false;
        league.availableFunds = 900_000_000;
        // The two renewals already hold their places, so the two open slots are for the two picks.
        Open(user.MainRoster!, 2);
        var rows = UnsignedPlayers.Proposals(league, user);
        // The order matters below: main-roster rows come before draft rows, so rows[3] is the
        // second pick and the first three rows are two renewals and one pick.
        Assert.Equal([RosterType.MainTeamRoster, RosterType.MainTeamRoster, RosterType.Draft, RosterType.Draft], rows.Select(r => r.Roster));
        // A row without a salary ends the signing; only the rows before it are paid.
        rows[3] = rows[3] with { Salary = 0 };
        int funds = league.availableFunds;

        Assert.Null(UnsignedPlayers.AcceptAll(season, rows, out int paid));

        Assert.Equal(rows.Take(3).Sum(r => r.Salary), paid);
        Assert.Equal(funds - paid, league.availableFunds);
        // A renewal starts the contract afresh, so the years remaining equal its whole length.
        Assert.All(expired, p => Assert.Equal(p.ContractLength, p.YearsRemainingOnContract));
        Assert.Contains(league.draftClass!.GetPlayer(picks[0]), user.MainRoster!.roster);
        Assert.DoesNotContain(league.draftClass.GetPlayer(picks[1]), user.MainRoster.roster);
        // Three rows were signed but only two Extension entries are expected, one per renewal;
        // signing a pick must not be logged as an extension.
        Assert.Equal(2, league.teamActivityDatabase![user.TeamID!]!.Count(e => e.ActivityType == TeamActivityType.Extension));
    }

    /// <summary>
    /// Each refusing case has one thing in the way: the cap, then the funds, then one place for two
    /// picks. The last case differs from the third only by one more open slot, and it is accepted.
    /// </summary>
    [Theory]
    [InlineData(true, 1_000_000_000, 2, UnsignedPlayers.InsufficientCapSpace)]
    [InlineData(false, 1_000, 2, UnsignedPlayers.InsufficientFunds)]
    [InlineData(false, 1_000_000_000, 1, UnsignedPlayers.NotEnoughRosterSpots)]
    [InlineData(false, 1_000_000_000, 2, null)]
    public void Signing_all_is_refused_in_order_and_changes_nothing(bool tightCap, int funds, int openSlots, string? refusal)
    {
        var (season, user, expired, _) = Offseason();
        var league = season.Franchise;
        league.UnlimitedFunds = false;
        league.UsesSalaryCap = tightCap;
        // The limit is the payroll at this point plus 1, taken before Open removes anybody. It is
        // set in all four cases but counts only where UsesSalaryCap is on.
        league.SalaryCapLimit = user.GetTotalPlayerSalariesForTeam() + 1;
        league.availableFunds = funds;
        // The practice squad is filled right after this, so openSlots is the number of places left
        // on both rosters together.
        Open(user.MainRoster!, openSlots);
        while (user.PracticeSquad!.FindNextOpenRosterIndex() is int open and >= 0) user.PracticeSquad.SetPlayer(open, new PlayerData { Age = 24, YearsRemainingOnContract = 2 });
        var rows = UnsignedPlayers.Proposals(league, user);

        Assert.Equal(refusal, UnsignedPlayers.AcceptAll(season, rows, out int paid));
        // The accepted case ends here, since the checks below describe a league left untouched.
        if (refusal is null) return;
        Assert.Equal(0, paid);
        Assert.Equal(funds, league.availableFunds);
        Assert.All(expired, p => Assert.Equal(0, p.YearsRemainingOnContract));
    }

    [Fact]
    public void Releasing_all_sends_them_to_the_pool_and_keeps_the_picks_in_the_class()
    {
        var (season, user, expired, picks) = Offseason();
        var league = season.Franchise;
        var agency = OffseasonAutopilot.FreeAgencyOf(season);
        var rows = UnsignedPlayers.Proposals(league, user);

        // Four is the two expired players plus the two picks.
        Assert.Equal(4, UnsignedPlayers.ReleaseAll(league, agency, rows));

        Assert.All(expired, p => Assert.DoesNotContain(p, user.MainRoster!.roster));
        Assert.All(expired, p => Assert.Contains(p, agency.Pool.roster));
        // A released pick stays at its index in the draft class with -1 years. That differs from
        // the 0 of a waiting pick, which is why the last check finds no proposals left.
        Assert.All(picks, i => Assert.Equal(-1, league.draftClass!.GetPlayer(i)!.YearsRemainingOnContract));
        Assert.Equal(4, league.teamActivityDatabase![user.TeamID!]!.Count(e => e.ActivityType == TeamActivityType.Release));
        Assert.Empty(UnsignedPlayers.Proposals(league, user));
    }

    [Fact]
    public void Draft_picks_count_only_once_the_season_is_over()
    {
        var (season, user, _, _) = Offseason();
        // Only the week changes from the Offseason state; the picks still have zero years, so the
        // week alone keeps them out.
        season.Franchise.currentWeek = 3;
        Assert.DoesNotContain(UnsignedPlayers.Proposals(season.Franchise, user), r => r.Roster == RosterType.Draft);
    }
}
