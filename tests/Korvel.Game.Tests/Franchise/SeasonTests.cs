/*
 * Covers a franchise season from schedule to year end: schedule templates, the calendar of phases,
 * standings, money, team history and draft picks. Most tests set up a bare SGD_FranchiseData with
 * SetupLeague, or a populated league through LeagueFixtures, change a few fields and run one
 * service over it. FranchiseScheduleCreator, FranchiseStandings and FranchiseFinances work on the
 * league object they are given, so results are read from its fields as well as from return values.
 * Yearly ledgers are arrays with the running year at index 0. Tests that use LeagueFixtures open a
 * HeadlessSession first.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Stats;

namespace Korvel.Tests.Franchise;

public class SeasonTests
{
    /// <summary>
    /// The string only labels a failing row; the array is what gets tested.
    /// </summary>
    public static TheoryData<string, int[,]> Templates() => new()
    {
        { "tier 6", ScheduleTemplates.Tier6 }, { "tier 8", ScheduleTemplates.Tier8 }, { "tier 10", ScheduleTemplates.Tier10 }, { "tier 12", ScheduleTemplates.Tier12 },
        { "8 A", ScheduleTemplates.Conference8A }, { "8 B", ScheduleTemplates.Conference8B }, { "16 A", ScheduleTemplates.Conference16A },
        { "16 B", ScheduleTemplates.Conference16B }, { "24 A", ScheduleTemplates.Conference24A }, { "24 B", ScheduleTemplates.Conference24B },
        { "32 A", ScheduleTemplates.Conference32A }, { "32 B", ScheduleTemplates.Conference32B },
    };

    /// <summary>
    /// A row is a week and its columns pair up as games: 0 with 1, 2 with 3 and so on, the even
    /// column being the home side. With 12 rows a team must therefore be at home 6 times, and an
    /// odd number of rows could never pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void Template_rows_are_permutations_and_each_team_is_at_home_in_half_of_them(string name, int[,] template)
    {
        int rows = template.GetLength(0), n = template.GetLength(1);
        var home = new int[n];
        for (int w = 0; w < rows; w++)
        {
            // A row that sorts to 0..n-1 has every team in it exactly once, so nobody plays twice
            // or sits out that week.
            Assert.True(Enumerable.Range(0, n).Select(j => template[w, j]).Order().SequenceEqual(Enumerable.Range(0, n)), $"{name} row {w}");
            for (int k = 0; k < n; k += 2) home[template[w, k]]++;
        }
        Assert.All(home, games => Assert.Equal(rows, 2 * games));
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(16, 1)]
    [InlineData(24, 2)]
    [InlineData(32, 3)]
    public void Conference_seasons_alternate_templates_by_parity_with_the_fixed_week_in_place(int teams, int seasonNumber)
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.Build(false, teams, seed: 5);
        // Even seasons use the A template and odd ones the B template. The rows give each league
        // size one parity only: 8 and 24 teams test A, 16 and 32 test B.
        league.seasonNumber = seasonNumber;
        FranchiseScheduleCreator.CreateSchedule(league);
        var template = seasonNumber % 2 == 0 ? (teams switch { 8 => ScheduleTemplates.Conference8A, 16 => ScheduleTemplates.Conference16A, 24 => ScheduleTemplates.Conference24A, _ => ScheduleTemplates.Conference32A })
            : (teams switch { 8 => ScheduleTemplates.Conference8B, 16 => ScheduleTemplates.Conference16B, 24 => ScheduleTemplates.Conference24B, _ => ScheduleTemplates.Conference32B });
        // The fixed row must land in the week of the same number. The weeks before and after it
        // may come in any order, but only within their own block.
        int fixedRow = FranchiseScheduleCreator.FixedRowOf(teams);
        string Row(int r) => string.Join(",", Enumerable.Range(0, teams).Select(j => league.TeamIDMasterList![template[r, j]]));
        string Week(int w) => string.Join(",", Enumerable.Range(0, teams).Select(j => league.leagueSchedule![w, j]));
        Assert.Equal(Row(fixedRow), Week(fixedRow));
        // Sorting both sides compares the block as a set of weeks, so a shuffle passes while a
        // lost, repeated or altered week fails.
        var firstBlock = Enumerable.Range(0, fixedRow).Select(Row).Order();
        Assert.Equal(firstBlock, Enumerable.Range(0, fixedRow).Select(Week).Order());
        int weeks = league.NumberOfWeeksInSeason;
        // The second block starts just after the fixed week, so its length is the season's weeks
        // less the fixed row and one more.
        Assert.Equal(Enumerable.Range(fixedRow + 1, weeks - fixedRow - 1).Select(Row).Order(), Enumerable.Range(fixedRow + 1, weeks - fixedRow - 1).Select(Week).Order());
    }

    /// <summary>
    /// W is the last week of the regular season and P the number of playoff rounds, so playoffs run
    /// from W + 1 to W + P and the season is over from W + P + 1. For 16 teams that means weeks 13
    /// to 15, then over in week 16.
    /// </summary>
    [Theory]
    // 16-team conference league: W 12, P 3.
    [InlineData(false, 16, 12, "regular")]
    [InlineData(false, 16, 13, "round1")]
    [InlineData(false, 16, 15, "round3 last championship")]
    [InlineData(false, 16, 16, "over")]
    // 32-team conference league: W 16, P 4.
    [InlineData(false, 32, 19, "round3")]
    [InlineData(false, 32, 20, "last championship")]
    // Tier league, W 10: tiers 2 and 3 finish in week 12, tier 1 and the promotion games in week 13.
    [InlineData(true, 18, 12, "round2 championship23")]
    [InlineData(true, 18, 13, "round3 last championship1 relegation")]
    [InlineData(true, 18, 14, "over")]
    public void The_calendar_names_each_phase_at_its_borders(bool tier, int teams, int week, string phases)
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", tier, teams);
        // The calendar questions below are answered from the current week and the league's shape,
        // so no schedule has to be created.
        league.currentWeek = week;
        var found = new List<string>();
        if (league.InRegularSeason()) found.Add("regular");
        if (league.IsFirstRoundOfTierPlayoffs()) found.Add("round1");
        if (league.IsSecondRoundOfTierPlayoffs()) found.Add("round2");
        if (league.IsThirdRoundOfTierPlayoffs()) found.Add("round3");
        // This is true in the final playoff week however many rounds there are. A 16-team league
        // reaches it in its third round, which is why week 15 expects both "round3" and "last",
        // whereas 32 teams get there in a week of its own.
        if (league.IsFourthRoundOfNFLPlayoffs()) found.Add("last");
        if (!tier && league.IsChampionshipWeek(1)) found.Add("championship");
        if (tier && league.IsChampionshipWeek(1)) found.Add("championship1");
        if (tier && league.IsChampionshipWeek(2) && league.IsChampionshipWeek(3)) found.Add("championship23");
        // Relegation games concern tiers 2 and 3, and asking about tier 1 must give false in that
        // same week.
        if (league.IsRelegationWeek(2) && league.IsRelegationWeek(3) && !league.IsRelegationWeek(1)) found.Add("relegation");
        // Both questions have to agree, or the label is missing and the comparison fails.
        if (league.IsSeasonOver() && league.ArePlayoffsOver()) found.Add("over");
        Assert.Equal(phases, string.Join(" ", found));
    }

    [Fact]
    public void Names_and_tier_accessors_fall_back_as_the_formats_say()
    {
        var tier = new SGD_FranchiseData();
        tier.SetupLeague("DEFAULT_DALLAS", true, 18);
        // A new array gives Assert.Same an identity to check: tier numbers 0 and 7, outside 1 to
        // 3, must both return this very object.
        tier.schedule_tier3 = new string?[1, 1];
        Assert.Same(tier.schedule_tier3, tier.GetScheduleByTier(0));
        Assert.Same(tier.schedule_tier3, tier.GetScheduleByTier(7));
        Assert.Equal(("TIER 3", ""), (tier.GetConferenceName(3), tier.GetDivisionName(1)));
        var conference = new SGD_FranchiseData();
        conference.SetupLeague("DEFAULT_DALLAS", false, 32);
        // Numbers without a name give an empty string and do not throw: conference 3 in a
        // two-conference league, and divisions 0 and 5 on either side of the valid 1 to 4.
        Assert.Equal(("", "NATIONAL", "", "WEST", ""), (conference.GetConferenceName(3), conference.GetConferenceName(2), conference.GetDivisionName(0), conference.GetDivisionName(4), conference.GetDivisionName(5)));
    }

    /// <summary>
    /// Writes a team's record straight into its season stats. Total wins are regular plus playoff
    /// wins, so the two rankings that use different counts can be told apart.
    /// </summary>
    private static void Record(SGD_FranchiseData league, string id, int regularWins, int playoffWins, int plusMinus)
    {
        var stats = league.GetTeamData(id).CurrentSeasonStats!;
        (stats.regularSeasonWins, stats.totalSeasonWins, stats.teamPlusMinus) = (regularWins, regularWins + playoffWins, plusMinus);
    }

    /// <summary>
    /// Wins decide first, so 10 wins with -5 beat 9 wins with +40, and the point difference splits
    /// the three teams on 9. Following a selection sort over the master list: team 7 swaps with
    /// slot 0, team 6 then swaps with team 1 in slot 1, and team 1 now sits behind its equal, team
    /// 5.
    /// </summary>
    [Fact]
    public void Standings_rank_by_wins_then_point_difference_and_ties_keep_the_selection_order()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 4);
        var ids = league.TeamIDMasterList!.Select(id => id!).ToArray();
        Record(league, ids[5], 9, 0, 30);
        Record(league, ids[6], 9, 0, 40);
        Record(league, ids[1], 9, 0, 30);
        Record(league, ids[7], 10, 0, -5);
        var standings = new FranchiseStandings(league);
        standings.SortTeams(true);
        var sorted = standings.GetSortedTeamsInLeague();
        // Not stable: the swap that lifts the 9-40 team moves the earlier 9-30 team behind its equal.
        Assert.Equal([ids[7], ids[6], ids[5], ids[1]], sorted.Take(4));
        // League rank counts from 1 but conference rank from 0, so the same leading team is 1 here
        // and 0 below. Mixing the two shifts a team by one place.
        Assert.Equal(1, standings.GetTeamRankInLeague(ids[7]));
        Assert.Equal(0, standings.GetTeamRankInConference(ids[7]));
        // Every team of an 8-team league reaches the playoffs: two division winners and six wildcards.
        Assert.Equal(6, standings.FindWildcardTeams(1).Count);
    }

    [Fact]
    public void Reverse_rank_counts_playoff_wins_and_tiers_while_league_rank_counts_regular_wins()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.Build(false, 16, seed: 4);
        var ids = league.TeamIDMasterList!.Select(id => id!).ToArray();
        // Team 0 has 10 regular wins and 10 in total; team 1 has 9 regular but 11 in total. The
        // reverse list, worst first, therefore puts team 0 ahead, while the league rank still
        // favours it as the better team.
        Record(league, ids[0], 10, 0, 0);
        Record(league, ids[1], 9, 2, 0);
        var standings = new FranchiseStandings(league);
        var reverse = standings.GetReverseListOfTeamByRank();
        Assert.True(Array.IndexOf(reverse, ids[0]) < Array.IndexOf(reverse, ids[1]));
        Assert.True(standings.GetTeamRankInLeague(ids[0]) < standings.GetTeamRankInLeague(ids[1]));
        Assert.Equal(2, standings.FindWildcardTeams(2).Count);
        // Slots within a conference count from 0 and divisions from 1, four slots to a division,
        // so slots 3 and 4 lie on either side of the border.
        Assert.Equal((2, 1), (standings.GetTeamDivision(4), standings.GetTeamDivision(3)));
        // A week past the regular season is answered with -1, even for a team that is in the
        // league.
        Assert.Equal(-1, standings.FindTeamIndexInSchedule(league.NumberOfWeeksInSeason + 1, 1, ids[0]));

        var tiers = LeagueFixtures.EighteenTeamTier(seed: 4);
        var tierStandings = new FranchiseStandings(tiers);
        // Ten wins and +90 would be a strong record in any tier, yet the team must stay among the
        // six worst, because the tier outweighs the record.
        Record(tiers, tiers.TeamsInConferences![3]![1]!, 10, 3, 90);
        var worstFirst = tierStandings.GetReverseListOfTeamByRank();
        Assert.True(worstFirst.Take(6).All(id => tiers.TeamsInConferences[3]!.Contains(id)));
    }

    /// <summary>
    /// Morale adds up to 3 percent: the factor is 1 + 0.03 × morale, so 0.5 turns 16,000,000 in
    /// tickets into 16,240,000. An away week earns no tickets or food but keeps merchandise and the
    /// playoff bonus, as the last row shows with 0.6 and a factor of 1.018.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true, 1_000_000, 16_000_000, 2_000_000, 5_000_000)]
    [InlineData(0.5f, true, true, 1_015_000, 16_240_000, 2_030_000, 5_075_000)]
    [InlineData(1f, true, true, 1_030_000, 16_480_000, 2_060_000, 5_150_000)]
    [InlineData(0.6f, false, true, 1_018_000, 0, 0, 5_090_000)]
    public void Weekly_income_follows_morale_home_games_and_playoffs(float morale, bool home, bool playoff, int merchandise, int tickets, int food, int bonus)
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", false, 8);
        new FranchiseFinances(league).CalculateWeeklyFinancialData(home, playoff, morale);
        Assert.Equal((merchandise, tickets, food, bonus), (league.financialData_Merchansie![0], league.financialData_TicketSales![0], league.financialData_FoodAndBeverage![0], league.financialData_PlayoffBonus![0]));
        // The funds equal the four amounts exactly, so a new league starts at zero and each amount
        // is booked once.
        Assert.Equal(merchandise + tickets + food + bonus, league.GetAvailableFunds());
    }

    /// <summary>
    /// In the conference rows ten wins are worth 30,000,000 and a title another 20,000,000. The
    /// stray 8 in 120,000,008 is float rounding: neighbouring floats of that size are 8 apart.
    /// Moving the sum to double or decimal would change the result and break this row.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 10, false, 150_000_000)]
    [InlineData(false, 1, 10, true, 170_000_000)]
    [InlineData(false, 1, 0, false, 120_000_008)]
    [InlineData(true, 1, 8, false, 64_000_000)]
    [InlineData(true, 2, 8, true, 124_000_000)]
    public void The_league_share_is_a_single_precision_product(bool tier, int userTier, int wins, bool champion, int share)
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", tier, tier ? 18 : 8);
        league.seasonWins = wins;
        // The default team is set as both league champion and tier 2 champion, so one flag serves
        // the conference row and the tier 2 row.
        if (champion) league.champion_tier2 = league.leagueChampion = "DEFAULT_DALLAS";
        Assert.Equal(share, new FranchiseFinances(league).LeagueShare(userTier));
    }

    /// <summary>
    /// Twenty shares of 200,000,000 make 4,000,000,000, beyond the int limit of 2,147,483,647. From
    /// the eleventh on, both the funds and the ledger entry must stay at that limit.
    /// </summary>
    [Fact]
    public void Years_of_surplus_clamp_at_the_int_range_instead_of_wrapping_negative()
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", false, 8);
        var money = new FranchiseFinances(league);
        for (int year = 0; year < 20; year++) money.ChangeFunds(200_000_000, FinancialCategory.LeagueShare);
        Assert.Equal((int.MaxValue, int.MaxValue), (league.GetAvailableFunds(), league.financialData_LeagueShare![0]));
        // Spending 1 from the limit shows that the clamped balance is still an ordinary number
        // that later changes move.
        money.ChangeFunds(-1, FinancialCategory.None);
        Assert.Equal(int.MaxValue - 1, league.availableFunds);
        // Round gives int.MinValue for infinity, and takes a half to the even neighbour, so 2.5
        // becomes 2 and not 3.
        Assert.Equal((int.MinValue, 2), (FranchiseFinances.Round(float.PositiveInfinity), FranchiseFinances.Round(2.5f)));
    }

    /// <summary>
    /// With unlimited funds the ledger is still written, but the stored balance stays 0 and
    /// GetAvailableFunds answers with a display constant. Code that needs the real balance has to
    /// read the field.
    /// </summary>
    [Fact]
    public void Unlimited_funds_never_change_while_the_ledger_turns_over_each_year()
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", false, 8);
        league.UnlimitedFunds = true;
        var money = new FranchiseFinances(league);
        money.ChangeFunds(100, FinancialCategory.TicketSales);
        league.CycleFinancialReportsYear();
        money.ChangeFunds(200, FinancialCategory.TicketSales);
        league.CycleFinancialReportsYear();
        money.ChangeFunds(-5_000_000, FinancialCategory.Scouting);
        // Each turn of the year moves entries one place back: the 100 has moved twice and the 200
        // once, leaving 0 for the running year. The scouting cost belongs to another category and
        // must not appear here.
        Assert.Equal([0, 200, 100], league.financialData_TicketSales!);
        Assert.Equal((SGD_FranchiseData.UnlimitedFundsDisplay, 0), (league.GetAvailableFunds(), league.availableFunds));
    }

    [Fact]
    public void A_year_end_below_zero_is_topped_up_outside_the_ledger_and_pays_only_running_contracts()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 6);
        var user = league.GetTeamData(league.UserTeamID!);
        // The whole roster goes on free one-year deals, so the one contract set up next accounts
        // for the entire salary entry.
        foreach (var player in user.MainRoster!.roster.Where(p => p is not null)) (player!.Salary, player.YearsRemainingOnContract) = (0, 1);
        var paid = user.MainRoster.roster.First(p => p is not null)!;
        (paid.Salary, paid.YearsRemainingOnContract) = (300_000_000, 3);
        // Coaches in their last year cost nothing at year end, which is why their ledger entry is
        // expected to be 0.
        for (int i = 0; i < user.GetNumberOfCoachingPositions(); i++)
            if (user.GetCoach(i) is { } coach) coach.YearsRemainingOnContract = 1;

        // The 300,000,000 salary drives the balance below zero, and the league then lifts it into
        // the top-up range. The salary entry must still read -300,000,000. The same call takes a
        // year off the contract, 3 to 2, and moves the season number on.
        new FranchiseFinances(league).CalculateEndOfYearFinancialData(user, 1, 0);

        Assert.Equal((2, -300_000_000, 0), (paid.YearsRemainingOnContract, league.financialData_PlayerSalaries![0], league.financialData_CoachSalaries![0]));
        Assert.InRange(league.GetAvailableFunds(), FranchiseFinances.TopUpMin, FranchiseFinances.TopUpMax);
        Assert.Equal(1, league.seasonNumber);
    }

    [Fact]
    public void A_coach_whose_contract_ran_out_stays_at_zero_years_and_the_saved_league_loads_without_a_warning()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 6);
        var user = league.GetTeamData(league.UserTeamID!);
        var expired = user.GetCoach(0)!;
        var ending = user.GetCoach(1)!;
        (expired.YearsRemainingOnContract, ending.YearsRemainingOnContract) = (0, 1);

        var money = new FranchiseFinances(league);
        // The first year end takes the second coach from 1 to 0, and the second call checks that
        // neither coach goes below 0.
        money.CalculateEndOfYearFinancialData(user, 1, 0);
        money.CalculateEndOfYearFinancialData(user, 1, 0);

        Assert.Equal((0, 0), (expired.YearsRemainingOnContract, ending.YearsRemainingOnContract));
        // The capture opens after the year ends have run, so only lines logged while encoding and
        // decoding the league count.
        using var log = new Korvel.Engine.Tests.LogCapture();
        SaveFiles.Decode(SaveEncoding.EncodeRecord(league), () => new SGD_FranchiseData(), "FranchiseData0.dat");
        Assert.DoesNotContain(log.Lines, line => line.level == Korvel.Engine.Platform.LogLevel.Warning);
    }

    /// <summary>
    /// The first argument is the franchise's own game, the second the opponent's. The 21-21 draw
    /// counts as the one loss. Most yards is the best own total, 300 + 100, and not the opponent's
    /// 1,000; lowest yards is the least conceded, 150 + 50. The largest win is 35 - 10 = 25.
    /// </summary>
    [Fact]
    public void History_counts_a_tie_as_a_loss_and_keeps_the_best_season()
    {
        var league = new SGD_FranchiseData();
        league.SetupLeague("DEFAULT_DALLAS", false, 8);
        league.UpdateFranchiseStats(new TeamGameStats { score = 21 }, new TeamGameStats { score = 21, passYards = 500, rushYards = 500 });
        league.UpdateFranchiseStats(new TeamGameStats { score = 35, passYards = 300, rushYards = 100 }, new TeamGameStats { score = 10, passYards = 150, rushYards = 50 });
        Assert.Equal((1, 1, 25, 400, 200), (league.seasonWins, league.seasonLosses, league.largestWin, league.mostTotalYards, league.lowestTotalYards));
    }

    [Fact]
    public void Pick_years_turn_over_and_trades_write_the_owner_history()
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.EightTeamConference(seed: 8);
        // The second argument is the text that goes into the owner history. The next trade sends
        // the pick back to the league's first team, its original owner, so original and current
        // owner match again while the history keeps both steps.
        league.draftPicks_Year2![0, 0].TradeDraftPick("X", "XX");
        league.draftPicks_Year2[0, 0].TradeDraftPick(league.TeamIDMasterList![0]!, "A");
        var traded = league.draftPicks_Year2[0, 0];
        // Next year's picks become the current ones with their trades intact, and the third year
        // is filled with undrafted picks, marked by a player index of -1.
        league.ResetDraftDataForNewSeason();
        Assert.Equal(traded, league.draftPicks_CurrentYear![0, 0]);
        Assert.EndsWith(" > XX > A", traded.DraftPickHistoryDisplay);
        Assert.Equal((traded.TeamID_OriginalOwner, -1), (traded.TeamID_CurrentOwner, traded.DraftedPlayerIndex));
        Assert.Equal(-1, league.draftPicks_Year3![0, 0].DraftedPlayerIndex);
    }
}
