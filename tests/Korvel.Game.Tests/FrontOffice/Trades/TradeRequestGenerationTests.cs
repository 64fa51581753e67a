/*
 * Tests how TradeRequestManager creates, stores, thins out and validates the trade requests that
 * computer teams send the user. Chance enters through a Func<int> supplied by the test, so
 * constant or scripted draws fix the outcome. For generation, League gives a seeded 32-team
 * franchise with an empty request list, the test shapes rosters where needed, and AssertSound
 * checks the stored requests against the common rules. Teams with a pending request are passed
 * over, so a test that wants a fresh second pass clears the list first.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

public class TradeRequestGenerationTests
{
    private static Func<int> Always(int draw) => () => draw;

    /// <summary>
    /// A draw beyond the list throws, so a test using this also fails when more draws are made than
    /// it expects.
    /// </summary>
    private static Func<int> Script(params int[] draws)
    {
        int next = 0;
        return () => draws[next++];
    }

    /// <summary>
    /// The step per pending request shrinks as the frequency rises: Very_Low goes 50, 82, 114,
    /// which is 32 each; Low gains 18 from three to four; Normal gains 48 over six requests, or 8
    /// each.
    /// </summary>
    [Theory]
    [InlineData(ActivityStrength.Very_Low, 0, 50)]
    [InlineData(ActivityStrength.Very_Low, 1, 82)]
    [InlineData(ActivityStrength.Very_Low, 2, 114)]
    [InlineData(ActivityStrength.Low, 3, 89)]
    [InlineData(ActivityStrength.Low, 4, 107)]
    [InlineData(ActivityStrength.Normal, 4, 52)]
    [InlineData(ActivityStrength.Normal, 10, 100)]
    [InlineData(ActivityStrength.High, 45, 100)]
    [InlineData(ActivityStrength.Very_High, 30, 0)]
    public void The_store_threshold_rises_with_the_pending_requests(ActivityStrength frequency, int pending, int threshold) =>
        Assert.Equal(threshold, TradeRequestManager.StoreThreshold(frequency, pending));

    /// <summary>
    /// Steps count from 1 at Very_Low. Normal is step 3, so its limit is 100 + 3 × 5 = 115, and the
    /// sign of the difference does not matter.
    /// </summary>
    [Theory]
    [InlineData(ActivityStrength.Very_Low, 105, false)]   // exactly the limit is balanced
    [InlineData(ActivityStrength.Very_Low, 106, true)]
    [InlineData(ActivityStrength.Normal, -115, false)]
    [InlineData(ActivityStrength.Normal, -116, true)]
    [InlineData(ActivityStrength.Very_High, 125, false)]
    [InlineData(ActivityStrength.Very_High, 126, true)]
    public void A_proposal_is_imbalanced_past_one_hundred_plus_five_per_frequency_step(ActivityStrength frequency, int difference, bool imbalanced) =>
        Assert.Equal(imbalanced, TradeRequestManager.IsTradeImbalanced(1000 + difference, 1000, frequency));

    [Fact]
    public void The_weekly_thinning_drops_each_request_on_a_draw_up_to_49_from_the_last()
    {
        var f = new SGD_FranchiseData();
        var requests = Enumerable.Range(0, 4).Select(i => TradeRequestItems.Create(false, "U", "C" + i)).ToList();
        f.tradeRequests = [.. requests];
        // The draws are used from the last request down: 49 drops request 3, 50 keeps 2, 0 drops 1
        // and 99 keeps 0.
        TradeRequestManager.ConsiderRemovingActiveTradeRequests(f, Script(49, 50, 0, 99));
        Assert.Equal([requests[0], requests[2]], f.tradeRequests);
    }

    private static TradeFixture League(ActivityStrength frequency)
    {
        var fixture = new TradeFixture(32, seed: 11);
        fixture.Franchise.TradeOfferFrequency = frequency;
        fixture.Franchise.tradeRequests = [];
        return fixture;
    }

    private static void AssertSound(TradeFixture fixture)
    {
        var f = fixture.Franchise;
        // A copy is taken because the validation at the end works on the franchise's own list, and
        // it must find nothing to remove.
        var stored = f.tradeRequests!.ToList();
        Assert.Equal(stored.Count, stored.Select(r => r!.TeamID_Comp).Distinct().Count());
        foreach (var request in stored)
        {
            Assert.True(request!.WillCompAutoAccept);
            Assert.Equal(f.UserTeamID, request.TeamID_User);
            Assert.NotEqual(f.UserTeamID, request.TeamID_Comp);
            Assert.False(request.IsEmpty());
            foreach (var side in new[] { TradeSide.User, TradeSide.Comp })
            {
                Assert.False(request.IsItemAtSlotAPlayer(side, 3) || request.IsItemAtSlotADraftPick(side, 3));
                Assert.All(request.Players(side).OfType<PlayerData>(), p => Assert.True(p.YearsRemainingOnContract > 0));
            }
            Assert.False(TradeRequestManager.IsTradeImbalanced(request.GetTradeValue(TradeSide.User, f), request.GetTradeValue(TradeSide.Comp, f), f.TradeOfferFrequency));
        }
        TradeRequestManager.ValidateExistingTradeRequests(f);
        Assert.Equal(stored, f.tradeRequests!);
    }

    [Fact]
    public void With_every_draw_passing_each_balanced_proposal_is_stored_once_per_team()
    {
        var fixture = League(ActivityStrength.Very_High);
        bool saved = false;
        // A draw of 99 clears the Very_High threshold, which is still 0 at thirty pending
        // requests, so chance holds nothing back here.
        TradeRequestManager.GenerateTradeRequests(fixture.Franchise, Always(99), () => saved = true);
        Assert.NotEmpty(fixture.Franchise.tradeRequests!);
        Assert.True(saved);
        AssertSound(fixture);

        // Teams with a pending request propose nothing more.
        int before = fixture.Franchise.tradeRequests!.Count;
        TradeRequestManager.GenerateTradeRequests(fixture.Franchise, Always(99));
        // More may come, since teams without a request get another go; a second one from the same
        // team would fail the distinct check in AssertSound.
        Assert.True(fixture.Franchise.tradeRequests!.Count >= before);
        AssertSound(fixture);
    }

    [Fact]
    public void A_low_frequency_stores_at_most_two_requests_a_pass()
    {
        var fixture = League(ActivityStrength.Very_Low);
        // The draw of 99 beats the thresholds 50 and 82 but not the 114 that applies once two
        // requests are pending, so storing stops at two.
        TradeRequestManager.GenerateTradeRequests(fixture.Franchise, Always(99));
        Assert.InRange(fixture.Franchise.tradeRequests!.Count, 1, 2);
        AssertSound(fixture);
    }

    [Fact]
    public void A_contender_only_offers_bench_players_under_contract()
    {
        var fixture = League(ActivityStrength.Very_High);
        var user = fixture.User;
        // Ratings of 95 throughout make the user's team a contender. The ladder has to be
        // invalidated after this change, or generation could work from the earlier ranking.
        SeasonTestTeams.FlattenTeam(user, 95);
        user.TeamDepthChart!.SetBestStartersForAllPositions();
        TradeLadder.Invalidate();
        TradeRequestManager.GenerateTradeRequests(fixture.Franchise, Always(99));
        var offered = fixture.Franchise.tradeRequests!.SelectMany(r => r!.Players(TradeSide.User).OfType<PlayerData>()).ToList();
        Assert.NotEmpty(offered);
        Assert.All(offered, p => Assert.False(user.TeamDepthChart.IsPlayerAStarter(p.IndexOnTeam)));

        // With the bench contracts run out, nobody on the user's team may be asked for; requests
        // may still come, but without a player on his side.
        foreach (var p in TradeFixture.Players(user.MainRoster)) if (!user.TeamDepthChart.IsPlayerAStarter(p.IndexOnTeam)) p.YearsRemainingOnContract = 0;
        fixture.Franchise.tradeRequests = [];
        TradeRequestManager.GenerateTradeRequests(fixture.Franchise, Always(99));
        Assert.DoesNotContain(fixture.Franchise.tradeRequests!, r => r!.GetNumberOfItemsInTrade(TradeSide.User) > 0 && r!.Players(TradeSide.User).Any(p => p is not null));
        AssertSound(fixture);
    }

    [Fact]
    public void A_contender_with_one_healthy_bench_player_still_offers_him()
    {
        var fixture = League(ActivityStrength.Very_High);
        var f = fixture.Franchise;
        var ladder = TradeLadder.For(f);
        var contenders = f.TeamIDMasterList!.Where(id => id != f.UserTeamID && TradeRequestManager.IsTeamInChampionshipMode(ladder, id!)).ToList();
        TradeRequestManager.GenerateTradeRequests(f, Always(99));
        // First throws when no contender offers a player, so this test relies on the seeded league
        // producing one.
        var first = f.tradeRequests!.First(r => contenders.Contains(r!.TeamID_Comp) && r!.Players(TradeSide.Comp).Any(p => p is not null))!;
        var offered = first.Players(TradeSide.Comp).First(p => p is not null)!;

        // Everyone else on the bench is hurt: the one healthy backup is still his team's to spare.
        var team = f.GetTeamData(first.TeamID_Comp!);
        foreach (var p in TradeFixture.Players(team.MainRoster).Where(p => !team.TeamDepthChart!.IsPlayerAStarter(p.IndexOnTeam) && !ReferenceEquals(p, offered)).ToList())
            LeagueScenesInjury(p);
        f.tradeRequests = [];
        TradeRequestManager.GenerateTradeRequests(f, Always(99));
        Assert.Contains(f.tradeRequests!, r => r!.TeamID_Comp == team.TeamID && ReferenceEquals(r.Players(TradeSide.Comp)[0], offered));
        AssertSound(fixture);
    }

    private static void LeagueScenesInjury(PlayerData player) => Korvel.Franchise.League.LeagueScenes.Injure(player, InjuryType.Hamstring, 4, 4);

    [Fact]
    public void A_pick_near_the_wanted_value_goes_to_the_teams_own_side_once()
    {
        var fixture = League(ActivityStrength.Normal);
        var f = fixture.Franchise;
        var request = TradeRequestItems.Create(false, fixture.User.TeamID, fixture.Comp.TeamID);
        int compRow = Array.IndexOf(f.TeamIDMasterList!, fixture.Comp.TeamID);
        // The target is the value of a pick from the computer team's own row, so a close match
        // exists. The negative sign below goes with the computer team's side, the positive one
        // with the user's.
        int wanted = TradesManager.GetTradeValueForDraftPick(f, 2, 0, compRow);

        TradeRequestManager.AttemptToAddDraftPickNearValue(f, request, -wanted, fixture.Comp.TeamID, Always(15));
        Assert.Equal(1, request.GetNumberOfItemsInTrade(TradeSide.Comp));
        int value = TradesManager.GetTradeValueForDraftPick(f, request.GetDraftPickRound(TradeSide.Comp, 0), 0, request.GetDraftPickIndexInRound(TradeSide.Comp, 0));
        // The tolerance is 300 plus 10 per frequency step, and Normal is step 3, so the gap must
        // stay under 330.
        Assert.True(Math.Abs(wanted - value) < 300 + 10 * 3);

        // Every draw failing the 85 % chance: nothing qualifies.
        var none = TradeRequestItems.Create(false, fixture.User.TeamID, fixture.Comp.TeamID);
        // Draws from 15 to 99 pass, which makes 85 in 100; 14 is the highest that fails.
        TradeRequestManager.AttemptToAddDraftPickNearValue(f, none, wanted, fixture.User.TeamID, Always(14));
        Assert.True(none.IsEmpty());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(0)]
    public void A_team_offers_its_healthy_non_starters_best_first(int healthy)
    {
        var team = new TradeFixture().Comp;
        var best = TradeRequestManager.BestNonStarters(team);
        Assert.Equal(3, best.Length);
        // Everyone hurt but the first few of those three: the search runs out instead of answering a slot.
        for (int slot = 0; slot < team.MainRoster!.GetNumberOfPlayers(); slot++)
            if (team.GetPlayer(slot) is { } player && Array.IndexOf(best, player) is var at && (at < 0 || at >= healthy))
                Korvel.Franchise.League.LeagueScenes.Injure(player, InjuryType.Hamstring, 2, 1);
        // With two healthy the answer has two entries, not three with an empty one, and with none
        // it is an empty array.
        Assert.Equal(best.Take(healthy), TradeRequestManager.BestNonStarters(team));
    }
}
