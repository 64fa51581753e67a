/*
 * Pins down how TradeOffer prices, judges and carries out a trade between the user's team and a
 * computer team. Most tests build their own TradeFixture league, fill an offer and pass it to one
 * stage: Money for the cash side, Evaluate for the verdict, Execute for moving players and picks.
 * Evaluate and Execute take the net amount as an argument, so a test can hand in a made-up figure
 * or the one from Money. Tests that depend on starters set the ratings first and then rebuild the
 * depth chart.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

public class TradeOfferTests
{
    /// <summary>
    /// At week 4 twelve of sixteen weeks remain, so a salary of 1,000,000 refunds 750,000 and one
    /// of 2,000,000 costs 1,500,000. The payout is 30 % of the salary for each year after the
    /// current one: three years left make 2 × 300,000 = 600,000. The net is then 750,000 −
    /// 1,500,000 − 600,000 = −1,350,000.
    /// </summary>
    [Theory]
    [InlineData(4, 1_000_000, 3, 2_000_000, 750_000, 600_000, 1_500_000)]
    [InlineData(4, 1_000_000, 1, 2_000_000, 750_000, 0, 1_500_000)]    // one year left: no payout
    [InlineData(4, 1_000_000, 0, 2_000_000, 750_000, 0, 1_500_000)]    // an expired contract pays nothing back either
    [InlineData(0, 3_000_000, 2, 1_000_000, 3_000_000, 900_000, 1_000_000)]
    [InlineData(20, 1_000_000, 3, 2_000_000, 0, 600_000, 0)]           // off-season: only the payout remains
    public void The_money_side_refunds_the_rest_of_the_season_and_owes_part_of_later_years(int week, int salary, int years, int incomingSalary,
        int refund, int payout, int cost)
    {
        var fixture = new TradeFixture();
        fixture.Franchise.NumberOfWeeksInSeason = 16;
        fixture.Franchise.currentWeek = week;
        var offer = fixture.Offer();
        offer.AddPlayerToTrade(TradeSide.User, TradeFixture.NewPlayer(Position.QB, 60, years: years, salary: salary), 0, false);
        offer.AddPlayerToTrade(TradeSide.Comp, TradeFixture.NewPlayer(Position.QB, 60, salary: incomingSalary), 1, false);

        var money = TradeOffer.Money(fixture.Franchise, offer);

        Assert.Equal((refund, payout, cost), (money.Refund, money.Payout, money.Cost));
        Assert.Equal(refund - cost - payout, money.NetAmount);
    }

    [Theory]
    [InlineData("nothing given", TradeOffer.NoUserItemsText)]
    [InlineData("nothing asked", TradeOffer.NoCompItemsText)]
    [InlineData("too little money", TradeOffer.InsufficientFundsText)]
    [InlineData("just enough money", null)]
    public void An_offer_is_refused_before_weighing_even_when_the_computer_would_take_anything(string offerKind, string? refusal)
    {
        var fixture = new TradeFixture();
        var f = fixture.Franchise;
        f.availableFunds = 1_000;
        var offer = fixture.Offer();
        // With auto-accept on, the weighing cannot reject, so a refusal can only come from the
        // checks made before it.
        offer.WillCompAutoAccept = true;
        if (offerKind != "nothing given") offer.AddPlayerToTrade(TradeSide.User, TradeFixture.Any(fixture.User, Position.K), 0, false);
        if (offerKind != "nothing asked") offer.AddPlayerToTrade(TradeSide.Comp, TradeFixture.Any(fixture.Comp, Position.QB), 0, false);
        // Funds are 1,000, so a net of −1,000 empties the account and passes, while one more is
        // refused.
        int net = offerKind == "too little money" ? -1_001 : -1_000;

        var verdict = TradeOffer.Evaluate(f, offer, net);

        Assert.Equal(refusal, verdict.Refusal);
        Assert.Equal(refusal is null, verdict.Accepted);   // a computer request is taken however little it gets
    }

    [Fact]
    public void Picks_alone_buy_nothing_of_the_roster_terms()
    {
        var fixture = new TradeFixture();
        var f = fixture.Franchise;
        int userRow = Array.IndexOf(f.TeamIDMasterList!, fixture.User.TeamID);
        var offer = fixture.Offer();
        // The arguments run side, round, year, team row and slot, with rounds and years counted
        // from zero: the user gives this year's first-round pick and next year's second-round one.
        offer.AddDraftPickToTrade(TradeSide.User, 0, 0, userRow, 0, false);
        offer.AddDraftPickToTrade(TradeSide.User, 1, 1, userRow, 1, false);
        var starter = fixture.Comp.TeamDepthChart!.GetStarter(StartingPosition.QB)!;
        offer.AddPlayerToTrade(TradeSide.Comp, starter, 0, false);

        var verdict = TradeOffer.Evaluate(f, offer, 0);

        // With no player coming in, Received is the plain sum of the pick values: no starter,
        // bench or depth term is applied, although the computer team loses its starting
        // quarterback.
        Assert.Equal(TradesManager.GetTradeValueForDraftPick(f, 0, 0, userRow) + TradesManager.GetTradeValueForDraftPick(f, 1, 1, userRow), verdict.Received);
        Assert.Equal(TradesManager.GetTradeValueForPlayer(starter), verdict.Given);
        Assert.Equal(verdict.Received > verdict.Given, verdict.Accepted);
    }

    [Fact]
    public void A_quarterback_for_a_receiver_weighs_values_starters_bench_and_depth()
    {
        var fixture = new TradeFixture();
        var comp = fixture.Comp;
        var quarterbacks = TradeFixture.Players(comp.MainRoster).Where(p => p.PlayerPosition == Position.QB).ToList();
        foreach (var qb in quarterbacks) TradeFixture.SetOverall(qb, 70);
        // One quarterback is set apart at 78 because the newcomer is measured against the best man
        // already there: 10 × (80 − 78) = 20.
        TradeFixture.SetOverall(quarterbacks[0], 78);
        // Seven receivers: three better starters, the one traded, and a bench led by a 70.
        var receivers = TradeFixture.Players(comp.MainRoster).Where(p => p.PlayerPosition == Position.WR).ToList();
        // The seeded roster may hold more or fewer than seven receivers. Surplus ones become
        // guards here, and in that case the Take below gets a negative count and picks nobody.
        foreach (var extra in receivers.Skip(7)) extra.PlayerPosition = Position.G;
        // Short of receivers: linemen of the deep G group turn into receivers.
        foreach (var guard in TradeFixture.Players(comp.MainRoster).Where(p => p.PlayerPosition == Position.G).Take(7 - receivers.Count).ToList())
        {
            guard.PlayerPosition = Position.WR;
            receivers.Add(guard);
        }
        // The order matters: the three 85s and the 75 are to start and the 70 is to lead the
        // bench, so index 3 is the starter whose loss costs 10 × (75 − 70) = 50.
        int[] ratings = [85, 85, 85, 75, 70, 50, 50];
        for (int i = 0; i < 7; i++)
        {
            TradeFixture.SetOverall(receivers[i], ratings[i]);
            receivers[i].Age = 24;
            receivers[i].CurrentInjury = null;
        }
        // The chart must be rebuilt after positions and ratings change, because the starter and
        // bench checks below read from it.
        comp.TeamDepthChart!.SetBestStartersForAllPositions();
        var traded = receivers[3];
        Assert.Equal(Position.WR, comp.TeamDepthChart.GetStartingPosition_Generic(traded.IndexOnTeam));
        Assert.Equal(70, comp.GetOverall(comp.TeamDepthChart.GetBestBenchPlayerAtPosition(Position.WR)));
        var quarterback = TradeFixture.Any(fixture.User, Position.QB);
        TradeFixture.SetOverall(quarterback, 80);
        quarterback.Age = 26;
        // Pins the inputs of the sum first, so that a change in the player value formula fails
        // here and not as an unexplained total.
        Assert.Equal((80, 75, 276, 180), (quarterback.GetOverall(), traded.GetOverall(), TradesManager.GetTradeValueForPlayer(quarterback), TradesManager.GetTradeValueForPlayer(traded)));
        var offer = fixture.Offer();
        offer.AddPlayerToTrade(TradeSide.User, quarterback, 0, false);
        offer.AddPlayerToTrade(TradeSide.Comp, traded, 0, false);

        var verdict = TradeOffer.Evaluate(fixture.Franchise, offer, 0);

        // 276 + 10 × (80 − 78) − 10 × (75 − 70) + 10 × (7 − 6 + 0)
        Assert.Equal((256, 180, true), (verdict.Received, verdict.Given, verdict.Accepted));
        Assert.Equal(TradeOffer.BetterOfferLine, verdict.Reasons);
    }

    [Fact]
    public void A_weak_player_for_a_starter_far_above_his_backup_is_rejected_with_the_teams_reasons()
    {
        var fixture = new TradeFixture();
        var comp = fixture.Comp;
        var quarterbacks = TradeFixture.Players(comp.MainRoster).Where(p => p.PlayerPosition == Position.QB).ToList();
        // The backups end up 40 points below the starter and the man offered is worse than any of
        // them, so both the need line and the value line must appear.
        foreach (var qb in quarterbacks) SeasonTestTeams.Flatten(qb, 50);
        SeasonTestTeams.Flatten(quarterbacks[0], 90);
        comp.TeamDepthChart!.SetBestStartersForAllPositions();
        var weak = TradeFixture.Any(fixture.User, Position.QB);
        SeasonTestTeams.Flatten(weak, 40);
        var offer = fixture.Offer();
        offer.AddPlayerToTrade(TradeSide.User, weak, 0, false);
        offer.AddPlayerToTrade(TradeSide.Comp, quarterbacks[0], 0, false);

        var verdict = TradeOffer.Evaluate(fixture.Franchise, offer, 0);

        Assert.False(verdict.Accepted);
        Assert.Null(verdict.Refusal);
        var lines = verdict.Reasons.Split('\n');
        Assert.Equal(TradeOffer.BetterOfferLine, lines[0]);
        Assert.Contains("\"WE HAVE LITTLE NEED FOR " + weak.FirstInitalAndLastName + "\".", lines);
        Assert.Contains("\"" + quarterbacks[0].FirstInitalAndLastName + " IS TOO VALUABLE TO US.\".", lines);
        // The line about the position depends on how many quarterbacks the seeded roster has. If
        // the target were 4, two of them would give 2 − 4 + 1 = −1 and the line, three would give
        // 0 and no line.
        bool short_ = quarterbacks.Count - RosterData.GetTargetNumberOfPlayersForPosition(Position.QB) + 1 < 0;
        Assert.Equal(short_, lines.Contains("\"OUR QBs ARE AN IMPORTANT PART OF OUR TEAM.\""));
    }

    [Theory]
    [InlineData(1, 1, false, false, false)]
    [InlineData(2, 1, false, false, false)]   // the computer team lets one go to the pool first
    [InlineData(3, 1, true, false, true)]     // ... and a full pool makes room rather than losing anyone
    [InlineData(1, 2, false, false, false)]   // it signs a free agent for the one it is short
    [InlineData(1, 3, true, true, false)]     // the user's rosters are full: the newcomer he has no room for becomes a free agent
    [InlineData(1, 3, true, true, true)]
    [InlineData(2, 2, true, true, false)]
    public void Every_trade_keeps_both_rosters_legal_and_every_player_in_the_game(int given, int received, bool fullComp, bool fullUser, bool fullPool)
    {
        var fixture = new TradeFixture();
        var (user, comp) = (fixture.User, fixture.Comp);
        var pool = fixture.Franchise.freeAgencyClass!.MainRoster!;
        // The pool starts empty, so GetNumberOfPlayers counts its slots here, not filled places. A
        // full pool gets a player in each slot, otherwise six are enough to leave room for
        // released players.
        for (int i = 0; i < (fullPool ? pool.GetNumberOfPlayers() : 6); i++)
            pool.SetPlayer(i, TradeFixture.NewPlayer(TeamData.ALL_GENERIC_POSITIONS[i % 17], 55, name: "POOL"));
        if (fullComp) TradeFixture.FillRoster(comp);
        if (fullUser)
        {
            TradeFixture.FillRoster(user);
            TradeFixture.FillSquad(user);
        }
        var offer = fixture.Offer();
        // Any returns the first match, so a position may be listed once only; a repeat would put
        // the same player in the offer twice.
        var gives = new[] { Position.WR, Position.CB, Position.DE }.Take(given).Select(p => TradeFixture.Any(user, p)).ToList();
        var gets = new[] { Position.RB, Position.OLB, Position.SS }.Take(received).Select(p => TradeFixture.Any(comp, p)).ToList();
        for (int i = 0; i < gives.Count; i++) offer.AddPlayerToTrade(TradeSide.User, gives[i], i, false);
        for (int i = 0; i < gets.Count; i++) offer.AddPlayerToTrade(TradeSide.Comp, gets[i], i, false);
        var everyone = fixture.Everyone();
        int compPlayers = TradeFixture.Players(comp.MainRoster).Count();

        TradeOffer.Execute(fixture.Franchise, offer, TradeOffer.Money(fixture.Franchise, offer).NetAmount);

        fixture.AssertEveryoneKept(everyone);
        Assert.All(gives, p => Assert.True(comp.DoesPlayerExistOnTeam(p)));
        Assert.All(gives, p => Assert.False(p.OnUserTeam));
        var placed = gets.Where(user.DoesPlayerExistOnTeam).ToList();
        // A full user side has room for just as many newcomers as players leave, so one for three
        // places one. This expectation holds while rows with fullUser give no more than they
        // receive.
        Assert.Equal(fullUser ? given : received, placed.Count);
        Assert.All(placed, p => Assert.True(p.OnUserTeam));
        // The one without room went to the pool, from which the computer team may sign him back.
        Assert.All(gets.Except(placed), p => Assert.True(TradeFixture.Players(pool).Contains(p) || comp.DoesPlayerExistOnTeam(p)));
        // The computer roster keeps its size: the players it lets go or signs make up the difference.
        Assert.Equal(compPlayers, TradeFixture.Players(comp.MainRoster).Count());
        // The depth charts must have been refreshed as well: a starter who left but was still
        // named would not be found on the team.
        foreach (var team in new[] { user, comp })
            foreach (var spot in new[] { StartingPosition.QB, StartingPosition.K, StartingPosition.LT })
                Assert.True(team.DoesPlayerExistOnTeam(team.TeamDepthChart!.GetStarter(spot)!));
        // Execute empties the offer, so anything needed from it must be read beforehand.
        Assert.True(offer.IsEmpty());
    }

    [Fact]
    public void Picks_change_owner_and_the_trade_is_booked_logged_and_rewarded()
    {
        var fixture = new TradeFixture();
        var f = fixture.Franchise;
        var (user, comp) = (fixture.User, fixture.Comp);
        int compRow = Array.IndexOf(f.TeamIDMasterList!, comp.TeamID);
        // The user must own the pick he gives below. The tables are indexed by team row and then
        // round, the reverse of the order AddDraftPickToTrade takes, and a pick stays in its row
        // when its owner changes.
        f.draftPicks_CurrentYear![0, 0].TradeDraftPick(user.TeamID, user.GetAbbreviation());
        var offer = fixture.Offer();
        var player = TradeFixture.Any(user, Position.FS);
        offer.AddPlayerToTrade(TradeSide.User, player, 0, false);
        offer.AddDraftPickToTrade(TradeSide.User, 0, 0, 0, 1, false);
        for (int y = 0; y < 3; y++) offer.AddDraftPickToTrade(TradeSide.Comp, 0, y, compRow, y, false);
        // Two pending requests test the clean-up: the first names the player who is leaving and
        // must go, the second names someone who stays and must survive.
        var stale = TradeRequestItems.Create(false, user.TeamID, comp.TeamID);
        stale.AddPlayerToTrade(TradeSide.User, player, 0, true);
        var untouched = TradeRequestItems.Create(false, user.TeamID, comp.TeamID);
        untouched.AddPlayerToTrade(TradeSide.User, TradeFixture.Any(user, Position.P), 0, true);
        f.tradeRequests = [stale, untouched];
        int ledger = f.financialData_PlayerSalaries![0];
        long funds = f.availableFunds;

        var outcome = TradeOffer.Execute(f, offer, -250_000);

        Assert.Equal(user.TeamID, f.draftPicks_Year3![compRow, 0].TeamID_CurrentOwner);
        Assert.EndsWith(" > " + user.GetAbbreviation(), f.draftPicks_Year2![compRow, 0].DraftPickHistoryDisplay);
        Assert.Equal(comp.TeamID, f.draftPicks_CurrentYear[0, 0].TeamID_CurrentOwner);
        Assert.Equal((ledger - 250_000, funds - 250_000), (f.financialData_PlayerSalaries[0], (long)f.availableFunds));
        Assert.Equal([untouched], f.tradeRequests);
        string year = TradesManager.GetYearText(f, 0);
        Assert.Equal(TradeOffer.PlayerLine(player) + "\n" + year + "  |  ROUND 1 DRAFT PICK", outcome.GiveList);
        var userLog = f.teamActivityDatabase![user.TeamID]!.Last();
        var compLog = f.teamActivityDatabase[comp.TeamID]!.Last();
        // The two entries mirror each other: what one team traded away is what the other received,
        // and each names its partner's city.
        Assert.Equal((outcome.GiveList, comp.GetCity(), outcome.ReceiveList), (userLog.TradedAway, userLog.TeamTradedWith, userLog.TeamReceived));
        Assert.Equal((outcome.ReceiveList, user.GetCity(), outcome.GiveList), (compLog.TradedAway, compLog.TeamTradedWith, compLog.TeamReceived));
        Assert.Contains(AchievementName.A_Kings_Ransom, outcome.Achievements);
        Assert.Contains(AchievementName.I_Dont_Like_What_Im_Seeing_Here, outcome.Achievements);
    }

    /// <summary>
    /// The tuples are round, year and index in the round, counted from zero. One lone player for
    /// two first-round picks earns the first award, but a second player or an added pick cancels
    /// it. Moving from index 6 to 3 in the same round and year earns Cutting_In_Line; in another
    /// year it does not.
    /// </summary>
    public static TheoryData<int, (int, int, int)[], (int, int, int)[], AchievementName[]> AchievementCases => new()
    {
        { 1, [], [(0, 0, 5), (0, 1, 2)], [AchievementName.Who_Wouldnt_Trade_For_That] },
        { 2, [], [(0, 0, 5), (0, 1, 2)], [] },
        { 1, [(3, 0, 1)], [(0, 0, 5), (0, 1, 2)], [] },
        { 0, [(0, 0, 0)], [(0, 0, 5), (0, 1, 2), (0, 2, 7)], [AchievementName.A_Kings_Ransom, AchievementName.I_Dont_Like_What_Im_Seeing_Here] },
        { 0, [(2, 1, 6)], [(2, 1, 3)], [AchievementName.Cutting_In_Line] },
        { 0, [(2, 1, 6)], [(2, 2, 3)], [] },
    };

    [Theory]
    [MemberData(nameof(AchievementCases))]
    public void Trade_achievements_follow_what_each_side_gave(int userPlayers, (int, int, int)[] userPicks, (int, int, int)[] compPicks, AchievementName[] earned) =>
        Assert.Equal(earned, TradeOffer.Achievements(userPlayers, userPicks, compPicks));

    /// <summary>
    /// Four years leave three after this one: 3 × 30 % × 1,000,000 = 900,000. With zero years the
    /// count would be −1, which must give 0 and not −300,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 300_000)]
    [InlineData(4, 900_000)]
    public void The_payout_counts_only_the_years_after_this_one_and_never_pays_the_user(int years, int payout)
    {
        var player = TradeFixture.NewPlayer(Position.WR, 70, years: years, salary: 1_000_000);
        Assert.Equal(payout, TradeOffer.PayoutFor(player));
    }
}
