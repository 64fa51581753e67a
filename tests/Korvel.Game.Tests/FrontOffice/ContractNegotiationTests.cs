/*
 * Checks how ContractNegotiation judges an offer, prices a release, lists the players of a
 * position, and moves players and money when a contract is signed or a player let go. Each test
 * takes a fresh eight-team league from Offseason, with known funds and contracts, and changes just
 * what it is about. Accept and Release answer null on success and a refusal otherwise, so the
 * refusal tests also check that funds and player stayed as they were. The league draws on a shared
 * random stream, which Dispose closes after each test.
 */
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Contracts;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public sealed class ContractNegotiationTests : IDisposable
{
    // The fixture league opens the league's stream; tests after these draw from the shared one.
    public void Dispose() => LeagueRandom.Close();

    /// <summary>A league whose season is over; every user player under a 2-year contract, one of them expired, and one pick waiting.</summary>
    private static (FranchiseSeason Season, TeamData User) Offseason(int funds = 500_000_000)
    {
        var season = SeasonTestTeams.League(false, 8, seed: 6);
        var league = season.Franchise;
        // One week past the regular season and the playoffs together, so the season counts as
        // over.
        league.currentWeek = league.NumberOfWeeksInSeason + league.NumberOfWeeksInPlayoffs + 1;
        // With unlimited funds and the salary cap both off, availableFunds alone limits a signing;
        // a test that needs the cap turns it on itself.
        league.UnlimitedFunds = false;
        league.UsesSalaryCap = false;
        league.availableFunds = funds;
        var user = league.FindTeamData(league.UserTeamID)!;
        foreach (var roster in (RosterData[])[user.MainRoster!, user.PracticeSquad!])
            foreach (var player in roster.roster)
                if (player is not null)
                {
                    player.YearsRemainingOnContract = 2;
                    player.Salary = 1_000_000;
                }
        // The entries of userDraftPicks are indices into the draft class, so this gives the user
        // prospect 0. Zero years and zero salary then mark him as not yet signed.
        league.userDraftPicks = [0];
        var pick = league.draftClass!.GetPlayer(0)!;
        pick.YearsRemainingOnContract = 0;
        pick.Salary = 0;
        return (season, user);
    }

    /// <summary>
    /// He stands on no roster; his zero years let an offer get past the active contract check.
    /// </summary>
    private static PlayerData Unsigned() => new() { FirstName = "A", LastName = "B", YearsRemainingOnContract = 0 };

    /// <summary>
    /// The salary may fall short by 10 % of the desired one, but at least by 100,000: for 800,000
    /// the tenth is only 80,000, so 700,000 still passes. Meeting the full salary makes the length
    /// irrelevant, as the 7-year row shows.
    /// </summary>
    [Theory]
    [InlineData(800_000, 700_000, 3, true, "")]            // the tolerance is never under 100,000
    [InlineData(800_000, 699_999, 3, false, "\"MY CLIENT WOULD LIKE A HIGHER SALARY.\"")]
    [InlineData(5_000_000, 4_500_000, 5, true, "")]        // 10 % of 5,000,000
    [InlineData(5_000_000, 4_499_999, 3, false, "\"MY CLIENT WOULD LIKE A HIGHER SALARY.\"")]
    [InlineData(5_000_000, 5_000_000, 7, true, "")]        // his salary takes any length
    [InlineData(5_000_000, 4_900_000, 0, false, "\"MY CLIENT WOULD LIKE A HIGHER SALARY OR A LONGER CONTRACT.\"")]
    [InlineData(5_000_000, 4_900_000, 6, false, "\"MY CLIENT WOULD LIKE A HIGHER SALARY OR A SHORTER CONTRACT.\"")]
    public void An_offer_is_judged_on_the_salary_then_the_years(int desired, int offered, int years, bool accepted, string message)
    {
        var (season, user) = Offseason();
        // The 3 is the length he wants and the last argument the salary. Against it, 0 years draws
        // the wish for a longer contract and 6 for a shorter one, while 5 years is still accepted.
        var answer = ContractNegotiation.Evaluate(season.Franchise, user, Unsigned(), years, offered, 3, desired);
        Assert.Equal((accepted, message), (answer.Accepted, answer.Message));
    }

    /// <summary>
    /// Each row trips one check: a year left on the contract, 1,000,000 in funds against an offer
    /// of 2,000,000, or a cap with hardly any room.
    /// </summary>
    [Theory]
    [InlineData(1, 500_000_000, false, "ACTIVE CONTRACT")]
    [InlineData(0, 1_000_000, false, "INSUFFICIENT FUNDS")]
    [InlineData(0, 500_000_000, true, "SALARY CAP LIMIT")]
    public void An_offer_the_player_or_the_money_cannot_take_is_refused_first(int yearsLeft, int funds, bool tightCap, string title)
    {
        var (season, user) = Offseason(funds);
        season.Franchise.UsesSalaryCap = tightCap;
        // The limit leaves 10 above the present salaries, so the offer breaks it whenever the cap
        // is in use; the other rows have the cap off.
        season.Franchise.SalaryCapLimit = user.GetTotalPlayerSalariesForTeam() + 10;
        var player = Unsigned();
        player.YearsRemainingOnContract = yearsLeft;
        // Offer and wish are the same, so the player himself would agree and a refusal can come
        // only from the earlier checks.
        var answer = ContractNegotiation.Evaluate(season.Franchise, user, player, 3, 2_000_000, 3, 2_000_000);
        Assert.Equal((false, title), (answer.Accepted, answer.Title));
    }

    /// <summary>
    /// For 2,000,000 and 3 years the refund is half the salary, 1,000,000, and the payout 30 % of
    /// it, 600,000, for each of the 2 years after the current one. With no years left both are
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 3, 1_000_000, 1_200_000)]       // a net of -200,000
    [InlineData(2_000_000, 1, 1_000_000, 0)]               // the last year costs no payout
    [InlineData(2_000_000, 0, 0, 0)]
    public void Releasing_refunds_half_the_year_and_pays_thirty_percent_a_year_after_it(int salary, int years, int refund, int payout) =>
        Assert.Equal((refund, payout), ContractNegotiation.ReleaseCost(new PlayerData { Salary = salary, YearsRemainingOnContract = years }));

    [Fact]
    public void The_list_holds_the_positions_players_fewest_years_first_with_the_unsigned_pick()
    {
        var (season, user) = Offseason();
        var league = season.Franchise;
        var position = league.draftClass!.GetPlayer(0)!.PlayerPosition;
        // The first main roster player at the pick's position is made to expire, which gives the
        // list a known entry with 0 years. The fixture must have such a player, as FindIndex
        // answers -1 otherwise.
        int expired = Array.FindIndex(user.MainRoster!.roster, p => p?.PlayerPosition == position);
        user.MainRoster.GetPlayer(expired)!.YearsRemainingOnContract = 0;

        var list = ContractNegotiation.ListPosition(league, user, position);

        Assert.All(list, e => Assert.Equal(position, ContractNegotiation.PlayerOf(league, user, e.Roster, e.Slot)!.PlayerPosition));
        // Both entries have 0 years, so this also fixes the tie: the main roster comes before the
        // draft.
        Assert.Equal([new ContractListEntry(RosterType.MainTeamRoster, expired, 0), new ContractListEntry(RosterType.Draft, 0, 0)], list.Take(2));
        Assert.Equal(list.Select(e => e.Years).Order(), list.Select(e => e.Years));
        // The 1 added is the unsigned pick, who is in the draft class and on neither roster.
        Assert.Equal(user.MainRoster.FindNumberOfPlayersAtPosition(position) + user.PracticeSquad!.FindNumberOfPlayersAtPosition(position) + 1, list.Count);
    }

    [Fact]
    public void A_signed_pick_moves_to_the_roster_and_a_released_pick_never_returns()
    {
        var (season, user) = Offseason();
        var league = season.Franchise;
        var pick = league.draftClass!.GetPlayer(0)!;
        // Emptying slot 5 gives the signed pick a known place to land.
        user.MainRoster!.RemovePlayerFromRoster(5);
        int funds = league.availableFunds;

        Assert.Null(ContractNegotiation.Accept(season, RosterType.Draft, 0, 4, 900_000));

        Assert.Same(pick, user.MainRoster.GetPlayer(5));
        Assert.Equal((4, 4, 900_000), (pick.ContractLength, pick.YearsRemainingOnContract, pick.Salary));
        // Signing costs one year's salary at once, not the whole 4-year sum.
        Assert.Equal(funds - 900_000, league.availableFunds);
        var listed = ContractNegotiation.ListPosition(league, user, pick.PlayerPosition);
        Assert.DoesNotContain(listed, e => e.Roster == RosterType.Draft);
        Assert.Contains(new ContractListEntry(RosterType.MainTeamRoster, 5, 4), listed);

        // A second pick is made unsigned and given to the user, so that a release can be tried on
        // someone the signing above did not touch.
        var second = league.draftClass.GetPlayer(1)!;
        second.YearsRemainingOnContract = second.Salary = 0;
        league.userDraftPicks = [0, 1];
        var agency = OffseasonAutopilot.FreeAgencyOf(season);
        Assert.Null(ContractNegotiation.Release(league, agency, RosterType.Draft, 1));
        // Minus one year tells a released pick from an unsigned one, who has 0; he goes to the
        // pool and the list no longer offers him.
        Assert.Equal(-1, second.YearsRemainingOnContract);
        Assert.Contains(second, agency.Pool.roster);
        Assert.DoesNotContain(ContractNegotiation.ListPosition(league, user, second.PlayerPosition), e => e.Roster == RosterType.Draft);
    }

    [Fact]
    public void A_pick_with_both_rosters_full_is_not_signed()
    {
        var (season, user) = Offseason();
        var league = season.Franchise;
        while (user.MainRoster!.FindNextOpenRosterIndex() is int open and >= 0) user.MainRoster.SetPlayer(open, new PlayerData { YearsRemainingOnContract = 2 });
        while (user.PracticeSquad!.FindNextOpenRosterIndex() is int open and >= 0) user.PracticeSquad.SetPlayer(open, new PlayerData { YearsRemainingOnContract = 2 });
        // The two loops above put players in until FindNextOpenRosterIndex turns negative, so
        // neither the main roster nor the practice squad has a slot left.
        int funds = league.availableFunds;

        Assert.Equal(ContractNegotiation.NoRosterSpots, ContractNegotiation.Accept(season, RosterType.Draft, 0, 3, 900_000));

        // The refusal must come before anything is written: the pick keeps 0 years and 0 salary,
        // and no money is taken.
        Assert.Equal((0, 0), (league.draftClass!.GetPlayer(0)!.YearsRemainingOnContract, league.draftClass.GetPlayer(0)!.Salary));
        Assert.Equal(funds, league.availableFunds);
    }

    /// <summary>
    /// The refund of 1,000,000 less the payout of 1,200,000 leaves 200,000 to pay. Funds of
    /// 10,000,000 end at 9,800,000; funds of 100,000 cannot cover it, so the player keeps his slot
    /// and the pool does not get him.
    /// </summary>
    [Theory]
    [InlineData(10_000_000, true)]
    [InlineData(100_000, false)]
    public void Releasing_a_player_under_contract_settles_the_net_or_is_refused_when_funds_cannot_cover_it(int funds, bool released)
    {
        var (season, user) = Offseason(funds);
        var league = season.Franchise;
        var player = user.MainRoster!.GetPlayer(2)!;
        player.Salary = 2_000_000;
        player.YearsRemainingOnContract = 3;
        var agency = OffseasonAutopilot.FreeAgencyOf(season);

        var refusal = ContractNegotiation.Release(league, agency, RosterType.MainTeamRoster, 2);

        Assert.Equal(released ? null : ContractNegotiation.CannotAffordRelease, refusal);
        Assert.Equal(released ? funds - 200_000 : funds, league.availableFunds);
        Assert.Equal(!released, ReferenceEquals(player, user.MainRoster.GetPlayer(2)));
        Assert.Equal(released, agency.Pool.roster.Contains(player));
    }
}
