/*
 * Tests what happens once the last games are over: front office steps, closing text and
 * achievements, promotion between tiers, contracts, and the start of the next season. Recorded
 * builds a season around a front office that logs its calls, and AtSeasonEnd sets the results of a
 * 36-team tier league by hand, so that SetPlayoffResults and SwapTeamsThatWerePromoted can be
 * called without playing. The remaining tests build their league with League, and the contract
 * test for coaches plays it to its end. The roster tests at the close check where a new player
 * goes when a team is full.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class SeasonEndTests
{
    /// <summary>The plain front office, with every call the season makes written down.</summary>
    private sealed class RecordingFrontOffice(SGD_FranchiseData franchise) : IFrontOfficeHooks
    {
        /// <summary>
        /// Steps and new free agents are passed on to this plain office, so the season still gets
        /// their effects. Morale, coach credits and the facility cost are only noted.
        /// </summary>
        private readonly PlainFrontOffice plain = new(franchise);
        public List<string> Calls { get; } = [];

        public void Run(FrontOfficeStep step)
        {
            Calls.Add(step.ToString());
            plain.Run(step);
        }

        public void Morale(SeasonMoraleEvent moraleEvent) => Calls.Add("Morale " + moraleEvent);

        /// <summary>
        /// A filed game leaves no entry, so the expected lists need no line for each game played.
        /// </summary>
        public void GameFiled(string homeID, string awayID, bool homeWin)
        {
        }

        public void CreditCoaches(bool championship) => Calls.Add(championship ? "Coaches championship" : "Coaches playoffs");

        public int FacilitiesOperatingCost()
        {
            Calls.Add("Facilities");
            // With a cost of 0 the facilities do not touch the money of a recorded league.
            return 0;
        }

        public void AddPlayerToFreeAgency(PlayerData player) => plain.AddPlayerToFreeAgency(player);
    }

    private static (FranchiseSeason season, RecordingFrontOffice office) Recorded(bool tiers, int teams)
    {
        var league = LeagueFixtures.Build(tiers, teams, 12);
        var office = new RecordingFrontOffice(league);
        var season = new FranchiseSeason(league, office, _ => { });
        // The season has to be created before its first week can be simulated.
        season.CreateNewSeason();
        return (season, office);
    }

    [Fact]
    public void The_front_office_steps_run_in_the_seasons_order()
    {
        using var session = new HeadlessSession();
        var (season, office) = Recorded(false, 8);
        var league = season.Franchise;
        season.SimulateWeek(true);
        // The whole list is compared, so a step added to a normal week, left out or moved fails
        // here.
        Assert.Equal(["CheckForCoachBadgesEarned", "AddPracticeDrillsToTotal", "Morale WeeklyUpdate", "SignFreeAgentsForAITeams_DuringSeason",
            "ConsiderRemovingActiveTradeRequests", "GenerateTradeRequests"], office.Calls);

        while (league.currentWeek < league.NumberOfWeeksInSeason) season.SimulateWeek(true);
        // The calendar now stands in the last regular week. Clearing the log leaves only the calls
        // of that week, the one that also makes the bracket and hands out the awards.
        office.Calls.Clear();
        season.SimulateWeek(true);
        // The bracket's morale and coach credits come first, then the trade requests go before the awards.
        Assert.StartsWith("Morale ", office.Calls[0]);
        // Morale and coach entries are passed over, because the bracket makes them before the
        // first real step.
        Assert.Equal("RemoveAllTradeRequests", office.Calls.First(c => !c.StartsWith("Morale ", StringComparison.Ordinal) && !c.StartsWith("Coaches", StringComparison.Ordinal)));
        Assert.NotNull(league.mvp);

        while (league.currentWeek < league.NumberOfWeeksInSeason + league.NumberOfWeeksInPlayoffs) season.SimulateWeek(true);
        office.Calls.Clear();
        season.SimulateWeek(true);
        // The last playoff week does the normal weekly work and then closes the year. Morale and
        // coach entries are taken out so that the remaining order can be compared exactly.
        var steps = office.Calls.Where(c => !c.StartsWith("Morale ", StringComparison.Ordinal) && !c.StartsWith("Coaches", StringComparison.Ordinal));
        Assert.Equal(["CheckForCoachBadgesEarned", "AddPracticeDrillsToTotal", "RemoveAllTradeRequests", "SetDraftPickOrder", "DetermineRetirees",
            "Facilities", "DoPlayerProgressions", "DoCoachProgressions", "SimulateDegrading", "GenerateTradeRequests"], steps);
        Assert.True(league.ArePlayoffsOver());
        Assert.NotNull(league.previousYearTeamData);
        Assert.Empty(league.teamActivityDatabase!);
    }

    /// <summary>A 36-team tier league at its season end with the user's part set by hand.</summary>
    private static FranchiseSeason AtSeasonEnd(string userRole, List<AchievementName> earned)
    {
        var season = League(true, 36, earned: earned);
        var f = season.Franchise;
        var tier1 = f.TeamsInConferences![1]!;
        var tier2 = f.TeamsInConferences[2]!;
        var tier3 = f.TeamsInConferences[3]!;
        // A tier has 12 teams, so slot 11 is its last. Each promotion game lists the last team of
        // the upper tier first and the champion of the lower tier second.
        f.playoffR3_tier2 = [tier1[11], tier2[0]];
        f.playoffR3_tier3 = [tier2[11], tier3[0]];
        // The two games end differently: tier 1's last team holds its place, while the champion of
        // tier 3 goes up. One prepared league thus covers a failed and a successful promotion.
        f.winner_tier12Game = tier1[11];
        f.winner_tier23Game = tier3[0];
        f.champion_tier1 = tier1[3];
        f.champion_tier2 = tier2[0];
        f.champion_tier3 = tier3[0];
        // This line stands for an earlier exit. It must survive for an eliminated user and give
        // way to the new text for a champion or for the team in the demotion game.
        f.endOfSeasonText = "LOST IN THE 2ND ROUND OF PLAYOFFS";
        (f.UserTeamID, f.UsersConference) = userRole switch
        {
            "tier 1 champion" => (tier1[3], 1),
            "tier 2 champion" => (tier2[0], 2),
            "tier 3 champion" => (tier3[0], 3),
            "tier 1 last" => (tier1[11], 1),
            _ => (tier1[5], 1),
        };
        f.currentWeek = f.NumberOfWeeksInSeason + f.NumberOfWeeksInPlayoffs + 1;
        return season;
    }

    [Theory]
    [InlineData("tier 1 champion", "TIER 1 CHAMPIONS", AchievementName.Champion)]
    [InlineData("tier 2 champion", "TIER 2 CHAMPIONS  |  LOST TIER PROMOTION GAME  |  WILL REMAIN IN TIER 2 ", AchievementName.Challenger)]
    [InlineData("tier 3 champion", "TIER 3 CHAMPIONS  |  WON TIER PROMOTION GAME  |  PROMOTED TO TIER 2 ", AchievementName.Contender)]
    [InlineData("tier 1 last", "  |  WON TIER DEMOTION GAME  |  WILL REMAIN IN TIER 1 ", null)]
    [InlineData("eliminated", "LOST IN THE 2ND ROUND OF PLAYOFFS", null)]
    public void The_season_end_writes_the_users_champion_and_promotion_lines(string role, string line, AchievementName? achievement)
    {
        using var session = new HeadlessSession();
        var earned = new List<AchievementName>();
        var season = AtSeasonEnd(role, earned);
        // SetPlayoffResults raises the season number itself, so the old one has to be read first.
        int year = season.Franchise.seasonNumber;
        season.SetPlayoffResults();
        // The text is the title, if there is one, followed by the promotion game. Tier 1's last
        // team has no title, so its line starts with the separator.
        Assert.Equal(line, season.Franchise.endOfSeasonText);
        Assert.True(season.Franchise.seasonOverForUser);
        Assert.Equal(year + 1, season.Franchise.seasonNumber);
        if (achievement is { } a) Assert.Contains(a, earned);
        // That achievement belongs to the title of a conference league, so even the champion of
        // tier 1 must not get it.
        Assert.DoesNotContain(AchievementName.World_Champions, earned);
    }

    [Fact]
    public void A_third_league_title_earns_the_dynasty()
    {
        using var session = new HeadlessSession();
        var earned = new List<AchievementName>();
        var season = League(false, 16, earned: earned);
        var f = season.Franchise;
        // Two earlier titles and this one make 3, the number at which Dynasty is earned together
        // with the normal title award.
        f.korvelBowls = 2;
        f.leagueChampion = f.UserTeamID;
        f.currentWeek = f.NumberOfWeeksInSeason + f.NumberOfWeeksInPlayoffs + 1;
        season.SetPlayoffResults();
        Assert.Equal(3, f.korvelBowls);
        Assert.Equal("KORVEL BOWL CHAMPIONS", f.endOfSeasonText);
        Assert.Contains(AchievementName.World_Champions, earned);
        Assert.Contains(AchievementName.Dynasty, earned);
    }

    [Theory]
    [InlineData("tier 2 champion", true, 1, 1)]
    [InlineData("tier 2 champion", false, 2, 2)]
    [InlineData("tier 1 last", true, 1, 2)]
    [InlineData("tier 1 last", false, 2, 1)]
    [InlineData("eliminated", true, 1, 1)]
    public void The_promotion_game_swaps_the_two_teams_and_the_user_moves_with_his_result(string role, bool championWon, int championTier, int userTier)
    {
        using var session = new HeadlessSession();
        var season = AtSeasonEnd(role, []);
        var f = season.Franchise;
        string last = f.playoffR3_tier2![0]!, champion = f.playoffR3_tier2[1]!;
        // The prepared result is replaced, so each role can be tested with either winner.
        f.winner_tier12Game = championWon ? champion : last;
        // The swap rewrites these arrays, so both places are noted beforehand.
        int lastPlace = Array.IndexOf(f.TeamsInConferences![1]!, last), championPlace = Array.IndexOf(f.TeamsInConferences[2]!, champion);
        season.SwapTeamsThatWerePromoted();
        // If the champion won, he takes slot 11 of tier 1 and the beaten team his slot 0 in tier
        // 2, so the two trade exact places. If he lost, each is found where it was.
        Assert.Equal(champion, f.TeamsInConferences[championTier]![championTier == 1 ? lastPlace : championPlace]);
        Assert.Equal(last, f.TeamsInConferences[championTier == 1 ? 2 : 1]![championTier == 1 ? championPlace : lastPlace]);
        // UsersConference has to move with the user's team: tier 1's last team goes to 2 when it
        // loses, while an eliminated user stays in 1.
        if (role != "eliminated") Assert.Equal(userTier, f.UsersConference);
        else Assert.Equal(1, f.UsersConference);
        // The tier-3 champion won too: he and tier 2's last team change places.
        Assert.Contains(f.playoffR3_tier3![1], f.TeamsInConferences[2]!);
        Assert.Contains(f.playoffR3_tier3[0], f.TeamsInConferences[3]!);
    }

    [Fact]
    public void An_expired_coach_contract_holds_the_new_season_back()
    {
        using var session = new HeadlessSession();
        var season = League(true, 18);
        var f = season.Franchise;
        PlayToSeasonEnd(season);
        // The week is kept to show that a refused start leaves the calendar alone.
        int week = f.currentWeek;
        var user = f.GetTeamData(f.UserTeamID!);
        var coach = Enumerable.Range(0, user.GetNumberOfCoachingPositions()).Select(user.GetCoach).First(c => c is not null)!;
        int years = coach.YearsRemainingOnContract;
        coach.YearsRemainingOnContract = 0;
        // A contract with 0 years left counts as expired. The count of exactly 1 shows that no
        // other coach is holding the season back.
        Assert.Equal(1, season.GetNumberOfExpiredCoachContracts());
        Assert.False(season.StartNextSeason());
        Assert.Equal(week, f.currentWeek);

        // At least one year is given back, because restoring an original 0 would leave the
        // contract expired and block the start again.
        coach.YearsRemainingOnContract = Math.Max(1, years);
        // The four different values make it visible that each entry is reset to 1.
        f.scoutingPointsAvailable = [5, 6, 7, 8];
        Assert.True(season.StartNextSeason());
        Assert.Equal(1, f.currentWeek);
        Assert.All(f.scoutingPointsAvailable, points => Assert.Equal(1, points));
        Assert.All(f.scoresByWeek_tier1!.Cast<GameSummary?>(), Assert.Null);
        Assert.Equal(SeasonState.RegularSeason, f.seasonState);
        Assert.False(f.seasonOverForUser);
        Assert.Equal(0, f.seasonWins + f.seasonLosses);
        Assert.Equal(FranchiseStatsView.BaseYear + 1, f.GetTeamData(f.UserTeamID!).GetPlayer(0)!.CurrentSeasonStats!.StatYear);
    }

    [Fact]
    public void Computer_contracts_count_down_to_zero_and_the_users_stay()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var f = season.Franchise;
        var user = f.GetTeamData(f.UserTeamID!).GetPlayer(0)!;
        // This picks a team other than the user's: the first in the list, or the second when the
        // user is the first.
        var other = Team(f, f.TeamIDMasterList![0] == f.UserTeamID ? 1 : 0);
        var (a, b) = (other.GetPlayer(0)!, other.GetPlayer(1)!);
        (user.YearsRemainingOnContract, a.YearsRemainingOnContract, b.YearsRemainingOnContract) = (2, 2, 0);
        season.UpdatePlayerContracts();
        // The user's 2 years stay, the other team's 2 become 1, and a contract already at 0 does
        // not fall to -1.
        Assert.Equal((2, 1, 0), (user.YearsRemainingOnContract, a.YearsRemainingOnContract, b.YearsRemainingOnContract));
    }

    private static PlayerData Newcomer(int age) => new() { FirstName = "NEW", LastName = "PLAYER", PlayerPosition = Position.WR, Age = age, Number = 99 };

    [Fact]
    public void A_player_with_no_room_on_the_users_rosters_goes_to_free_agency()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var user = season.Franchise.GetTeamData(season.Franchise.UserTeamID!);
        // This closes the practice squad as a way out. The main roster is left as the league built
        // it, so the test also depends on it having no opening.
        for (int i = 0; i < user.PracticeSquad!.GetNumberOfPlayers(); i++) user.PracticeSquad.SetPlayer(i, Newcomer(22));
        var player = Newcomer(25);
        season.AddNewPlayerToUsersRoster(player);
        Assert.False(user.DoesPlayerExistOnTeam(player));
        Assert.Contains(player, season.Franchise.freeAgencyClass!.MainRoster!.roster);
        // Newcomer sets no season stats, so the season must have given them to the player on his
        // way to free agency.
        Assert.NotNull(player.CurrentSeasonStats);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_computer_roster_releases_a_player_to_make_room(bool everyoneYoung)
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var team = Team(season.Franchise, season.Franchise.TeamIDMasterList![0] == season.Franchise.UserTeamID ? 1 : 0);
        var roster = team.MainRoster!;
        if (everyoneYoung)
            for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
                if (roster.GetPlayer(i) is { } p) p.Age = 22;
        // The expected slot is worked out before the player is added, because both searches would
        // see a different roster afterwards. Normally the least needed player goes, and when
        // everybody is 22 the choice falls back to the worst one.
        int expected = everyoneYoung ? roster.FindWorstPlayer(0, -1, -1, -1) : roster.FindLeastNeededPlayerOnTeam(24, null);
        var released = roster.GetPlayer(expected)!;
        var player = Newcomer(23);
        season.AddNewPlayerToCompRoster(team, player);
        // The new player takes the very slot of the released one, so the same index now leads to
        // him.
        Assert.Same(player, team.GetPlayer(expected));
        Assert.Contains(released, season.Franchise.freeAgencyClass!.MainRoster!.roster);
        // One left and one came, so the roster must be exactly full again.
        Assert.Equal(roster.GetNumberOfPlayers(), roster.FindNumberOfFilledRosterSpots());
    }
}
