/*
 * Tests the decision on a contract offer and the two ways it can end in a signing.
 * `FreeAgentOffer.Evaluate` judges the terms and returns an outcome with its texts;
 * `SignWithRival` and `AcceptContract` then move the player from the pool to a roster and log it.
 * Offers are judged in order: money first, then the player's wishes, then a random draw on whether
 * a rival takes a refused player. Seeded generators keep the draws repeatable.
 */
using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.FrontOffice;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class FreeAgentOfferTests
{
    /// <summary>
    /// The defaults leave neither funds nor the salary cap in the way, so a test limits just the
    /// one it is about.
    /// </summary>
    private static (SGD_FranchiseData League, TeamData User) League(int funds = 500_000_000, bool cap = false)
    {
        var league = SeasonTestTeams.League(false, 8, seed: 10).Franchise;
        league.UnlimitedFunds = false;
        league.availableFunds = funds;
        league.UsesSalaryCap = cap;
        return (league, league.FindTeamData(league.UserTeamID)!);
    }

    /// <summary>
    /// He asks for 3 years at 2,000,000. A salary of 1,900,000 is just enough and 1,899,999 is not.
    /// Lengths of 0 and 6 are both 3 years off, one more than he tolerates, and the message says in
    /// which direction. With a rival present, a low salary is answered with the rival's offer
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(3, 2_000_000, 0, OfferOutcome.Accepted, "")]
    [InlineData(1, 1_900_000, 0, OfferOutcome.Accepted, "")]                       // within 100,000 and 2 years
    [InlineData(0, 1_900_000, 0, OfferOutcome.Refused, FreeAgentOffer.LongerContract)]
    [InlineData(6, 1_900_000, 0, OfferOutcome.Refused, FreeAgentOffer.ShorterContract)]
    [InlineData(3, 1_899_999, 0, OfferOutcome.Refused, FreeAgentOffer.HigherSalary)]
    [InlineData(3, 1_800_000, 1, OfferOutcome.Refused, FreeAgentOffer.RivalOffer)]
    public void An_offer_is_judged_against_what_he_asks(int years, int salary, int rivals, OfferOutcome outcome, string message)
    {
        var (league, user) = League();
        // The generator is picked so that the case with a rival ends in a refusal and not in his
        // departure.
        var result = FreeAgentOffer.Evaluate(league, user, years, salary, 3, 2_000_000, rivals > 0 ? ["X"] : [], rivals, StaysWithTheUser());
        Assert.Equal((outcome, message), (result.Outcome, result.Message));
    }

    /// <summary>
    /// Both offers match his wish exactly, so money alone can refuse them. The first has 1,000,000
    /// for a salary of 2,000,000; the second has the funds but only 10 of room under the cap.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, false, "INSUFFICIENT FUNDS")]
    [InlineData(500_000_000, true, "SALARY CAP LIMIT")]
    public void An_offer_beyond_the_money_is_refused_first(int funds, bool tightCap, string title)
    {
        var (league, user) = League(funds, tightCap);
        league.SalaryCapLimit = user.GetTotalPlayerSalariesForTeam() + 10;
        var result = FreeAgentOffer.Evaluate(league, user, 3, 2_000_000, 3, 2_000_000, [], 0);
        Assert.Equal((OfferOutcome.NotAffordable, title), (result.Outcome, result.Title));
    }

    /// <summary>
    /// The chance is 5 * rivals + 30 percent, so 1 gives 35 and 3 gives 45, but without rivals it
    /// is 0 and not 30. It follows the count passed in, not the length of the list, which has two
    /// names in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 35)]
    [InlineData(3, 45)]
    public void A_refused_player_signs_with_a_rival_in_five_times_the_rivals_plus_thirty_percent(int rivals, int percent)
    {
        var (league, user) = League();
        var random = new SeededRandom(4);
        int gone = 0;
        for (int i = 0; i < 4000; i++)
            if (FreeAgentOffer.Evaluate(league, user, 3, 1_000_000, 3, 2_000_000, rivals > 0 ? ["A", "B"] : [], rivals, random).Outcome == OfferOutcome.SignedWithRival) gone++;
        // 4000 trials divided by 40 give a percentage, and 3 points either way leave room for
        // chance.
        Assert.InRange(gone / 40.0, percent - 3.0, percent + 3.0);
    }

    [Fact]
    public void A_rival_with_a_full_roster_lets_its_weakest_at_the_position_go_and_logs_the_signing()
    {
        var (league, _) = League();
        var agency = new FreeAgencyManager(league);
        var rival = SeasonTestTeams.Team(league, 3);
        var roster = rival.MainRoster!;
        while (roster.FindNextOpenRosterIndex() is int open and >= 0) roster.SetPlayer(open, new PlayerData { FirstName = "F", LastName = "ILL", PlayerPosition = Position.OT, Age = 26 });
        // Being added to the pool sets the player's `IndexOnTeam`, which is the pool slot passed
        // to the signing below.
        var player = new PlayerData { FirstName = "NEW", LastName = "QB", PlayerPosition = Position.QB, Age = 27 };
        SeasonTestTeams.Flatten(player, 80);
        agency.AddPlayerToFreeAgency(null, player);
        // The slot to be vacated is worked out beforehand, because the signing overwrites it.
        int weakest = RosterChoices.WorstAtPositionOrWorst(roster, Position.QB, 0);
        var dropped = roster.GetPlayer(weakest);

        Assert.True(FreeAgentOffer.SignWithRival(league, agency, player.IndexOnTeam, rival.TeamID!, 2, 3_000_000));

        Assert.Same(player, roster.GetPlayer(weakest));
        // The dropped player leaves the league's rosters without entering the pool, unlike in a
        // signing by `SignFreeAgentForCompTeam`.
        Assert.DoesNotContain(dropped, agency.Pool.roster);
        Assert.DoesNotContain(player, agency.Pool.roster);
        Assert.Equal((2, 2, 3_000_000), (player.ContractLength, player.YearsRemainingOnContract, player.Salary));
        Assert.Equal(FreeAgencyManager.SigningDetails(2, 3_000_000), league.teamActivityDatabase![rival.TeamID!]!.Last().Details);
    }

    [Fact]
    public void The_user_signs_into_an_open_slot_pays_the_salary_and_is_refused_when_both_rosters_are_full()
    {
        var season = SeasonTestTeams.League(false, 8, seed: 10);
        var league = season.Franchise;
        league.UnlimitedFunds = false;
        league.availableFunds = 50_000_000;
        var user = league.FindTeamData(league.UserTeamID)!;
        var agency = OffseasonAutopilot.FreeAgencyOf(season);
        int slot = agency.Pool.FindBestPlayer(-1, -1, -1);
        var player = agency.Pool.GetPlayer(slot)!;
        // Opens one known slot, so it is clear where the player must land.
        user.MainRoster!.RemovePlayerFromRoster(4);

        Assert.True(FreeAgentOffer.AcceptContract(season, agency, slot, 4, 1_200_000));
        Assert.Same(player, user.MainRoster.GetPlayer(4));
        // The four-year contract costs one salary now: 50,000,000 - 1,200,000 = 48,800,000.
        Assert.Equal(50_000_000 - 1_200_000, league.availableFunds);
        Assert.Equal(TeamActivityType.Free_Agency, league.teamActivityDatabase![user.TeamID!]!.Last().ActivityType);

        while (user.PracticeSquad!.FindNextOpenRosterIndex() is int open and >= 0) user.PracticeSquad.SetPlayer(open, new PlayerData { Age = 22 });
        // The signing closed the main roster again and the practice squad was just filled, so the
        // next player has nowhere to go and must stay in the pool.
        int next = agency.Pool.FindBestPlayer(-1, -1, -1);
        Assert.False(FreeAgentOffer.AcceptContract(season, agency, next, 4, 1_200_000));
        Assert.NotNull(agency.Pool.GetPlayer(next));
    }

    /// <summary>A generator whose first draw (0..99) is too high for any rival to take the player.</summary>
    private static SeededRandom StaysWithTheUser()
    {
        // Seeds are tried upwards from 0 until the first draw is at least 60, well above the 35
        // percent of one rival.
        int seed = 0;
        while (new SeededRandom(seed).Range(0, 100) < 60) seed++;
        // A new generator is returned because the tested one has already used up its first draw.
        return new SeededRandom(seed);
    }
}
