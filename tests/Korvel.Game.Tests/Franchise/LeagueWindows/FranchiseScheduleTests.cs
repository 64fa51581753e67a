/*
 * Tests the franchise schedule window in two ways: theories call its static rules for texts, tabs,
 * bracket slots and standings marks, and facts open a fixture league in a headless session and
 * compare the rows shown with the franchise data. Facts begin with Open, then act through window
 * methods, button clicks or scripted pad and keys, stepping the session so that the change takes
 * effect. Opening a game's summary or going back replaces the schedule window, so a test must
 * fetch it again before checking it. Schedules, scores and teams come from the shared
 * FranchiseManager, which some tests alter to set up their case.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The schedule window: its texts and bracket tables, and both fixture leagues opened from the dashboard's cards.</summary>
public sealed class FranchiseScheduleTests : IDisposable
{
    private readonly HeadlessSession session = new();
    /// <summary>
    /// Scripted input replaces real devices for both pad and keyboard; a button or stick set here
    /// is seen by the game only when the session steps.
    /// </summary>
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// No games played must give .000 rather than divide by zero. Otherwise the share of wins is
    /// shown to three places without its zero, so 5 of 8 is .625 and 2 of 3 rounds to .667, while a
    /// perfect record has one decimal fewer to keep four characters.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ".000")]
    [InlineData(5, 0, "1.00")]
    [InlineData(0, 4, ".000")]
    [InlineData(7, 3, ".700")]
    [InlineData(5, 3, ".625")]
    [InlineData(2, 1, ".667")]
    public void The_winning_percentage_drops_its_leading_zero(int wins, int losses, string expected) =>
        Assert.Equal(expected, TeamStandingItem_Window.WinPercentageText(wins, losses));

    /// <summary>
    /// Tabs run 0 team schedule, 1 league schedule, 2 playoffs, 3 standings. A value of -1 leaves
    /// the choice to the season, giving 0 during the regular season and 2 after it, and a number
    /// past the last tab is held at 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    [InlineData(2, true, 2)]
    [InlineData(-1, true, 0)]
    [InlineData(-1, false, 2)]
    [InlineData(3, true, 3)]
    [InlineData(7, true, 3)]
    public void The_window_opens_on_the_tab_its_caller_asks_for(int forceShowTab, bool inRegularSeason, int expected) =>
        Assert.Equal(expected, FranchiseScheduleManager.OpeningTab(forceShowTab, inRegularSeason));

    /// <summary>
    /// Slots 0 to 3 are the first round, 4 and 5 the second and 6 the last game. In a pair, 0 means
    /// that neither side is known yet and -1 that only the away side is open. With eight seeds the
    /// first-round pairs add up to 9, as in 1-8 and 4-5. In slot 6 of tier 2 the home number 12 is
    /// not a seed of that tier but the last place of tier 1, equal to teamsPerTier.
    /// </summary>
    [Theory]
    // Tier 1 of a tier league of 36 (12 a tier): eight seeds.
    [InlineData(0, 1, 12, 1, 8)]
    [InlineData(1, 1, 12, 4, 5)]
    [InlineData(2, 1, 12, 2, 7)]
    [InlineData(3, 1, 12, 3, 6)]
    [InlineData(6, 1, 12, 0, 0)]
    // Tier 1 of 8 teams: five seeds, seed 1 waits in the final.
    [InlineData(0, 1, 8, 2, 5)]
    [InlineData(1, 1, 8, 3, 4)]
    [InlineData(6, 1, 8, 1, -1)]
    [InlineData(4, 1, 8, 0, 0)]
    // Tiers 2 and 3: four seeds, and the last team of the tier above waits in the promotion game.
    [InlineData(0, 2, 12, 1, 4)]
    [InlineData(1, 3, 12, 2, 3)]
    [InlineData(6, 2, 12, 12, -1)]
    public void The_tier_bracket_shows_its_seeds_before_the_playoffs(int slot, int tier, int teamsPerTier, int home, int away) =>
        Assert.Equal((home, away), FranchiseScheduleManager.TierDefaultSeeds(slot, tier, teamsPerTier));

    /// <summary>
    /// Null means the slot is not drawn at all, unlike (0, 0), which draws a game with both sides
    /// open. With five or four seeds, slots 2, 3 and 5 have no game to hold.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 8)]
    [InlineData(3, 1, 8)]
    [InlineData(5, 2, 12)]
    public void Eight_seed_slots_are_hidden_without_eight_seeds(int slot, int tier, int teamsPerTier) =>
        Assert.Null(FranchiseScheduleManager.TierDefaultSeeds(slot, tier, teamsPerTier));

    /// <summary>
    /// In three rounds the pairs add up to 5, as in #1 against #4. In four rounds they add up to 8,
    /// as in #2 against #7, which leaves #1 without a first game: it appears only in the second
    /// round, at slot 8, with its opponent open.
    /// </summary>
    [Theory]
    [InlineData(BracketLayout.ThreeRounds, 0, "#1", "#4")]
    [InlineData(BracketLayout.ThreeRounds, 3, "#2", "#3")]
    [InlineData(BracketLayout.ThreeRounds, 6, "TBD", "TBD")]
    [InlineData(BracketLayout.FourRounds, 3, "#4", "#5")]
    [InlineData(BracketLayout.FourRounds, 4, "#3", "#6")]
    [InlineData(BracketLayout.FourRounds, 2, "#2", "#7")]
    [InlineData(BracketLayout.FourRounds, 8, "#1", "TBD")]
    [InlineData(BracketLayout.FourRounds, 12, "TBD", "TBD")]
    public void Conference_brackets_show_their_placeholders(BracketLayout layout, int slot, string home, string away) =>
        Assert.Equal((home, away), FranchiseScheduleManager.ConferencePlaceholders(layout, slot));

    /// <summary>
    /// Slots are numbered through the rounds without gaps. Four rounds hold 6, 4, 2 and 1 games, so
    /// round 1 ends at slot 5, round 2 at 9, round 3 at 11, and slot 12 is the final.
    /// </summary>
    [Theory]
    [InlineData(BracketLayout.Tier, 3, 1)]
    [InlineData(BracketLayout.Tier, 5, 2)]
    [InlineData(BracketLayout.ThreeRounds, 6, 3)]
    [InlineData(BracketLayout.FourRounds, 5, 1)]
    [InlineData(BracketLayout.FourRounds, 9, 2)]
    [InlineData(BracketLayout.FourRounds, 11, 3)]
    [InlineData(BracketLayout.FourRounds, 12, 4)]
    public void Bracket_slots_are_numbered_by_round(BracketLayout layout, int slot, int round) =>
        Assert.Equal(round, FranchiseScheduleManager.RoundOfSlot(layout, slot));

    /// <summary>
    /// The first matching mark wins: the conference leader, which needs both first place and a big
    /// league, then the division leader, then the wildcard. The third case leads its division
    /// without being first and so stays a division leader.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, StandingIndicator.ConferenceLeader)]
    [InlineData(true, true, false, false, StandingIndicator.DivisionLeader)] // 8 or 16 teams: never blue
    [InlineData(true, false, false, true, StandingIndicator.DivisionLeader)]
    [InlineData(false, false, true, true, StandingIndicator.Wildcard)]
    [InlineData(false, false, false, true, StandingIndicator.None)]
    public void Conference_standings_mark_leaders_and_wildcards(bool first, bool leader, bool wildcard, bool bigLeague, StandingIndicator expected) =>
        Assert.Equal(expected, FranchiseScheduleManager.ConferenceIndicator(first, leader, wildcard, bigLeague));

    /// <summary>
    /// The scene name decides which fixture league is loaded and in which part of its season. The
    /// hub's tabs must be hidden by then, which shows that the schedule has taken the dashboard's
    /// place.
    /// </summary>
    private FranchiseScheduleManager Open(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseSchedule()!;
        Assert.True(window.IsVisible());
        Assert.False(FranchiseManager.self!.franchiseTabsManager!.IsVisible());
        return window;
    }

    private void UsePad() => LeaguePad.Use(session, script);

    private void Press(GamepadButton button) => LeaguePad.Press(session, script, button);

    [Fact]
    public void The_user_schedule_shows_results_of_played_weeks_only_and_league_weeks_page_within_the_season()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var f = FranchiseManager.self!.franchiseData;
        int w = f.NumberOfWeeksInSeason, now = f.currentWeek;
        Assert.True(window.IsTeamSectionWindowVisible());
        // A row of the grid is a week and its columns are team slots in pairs: the even slot is
        // home and the odd slot after it is away. A user in slot 5 therefore plays away against
        // slot 4, and one in slot 4 plays at home against slot 5. The scores use the same layout.
        var grid = f.GetScheduleByTier(f.UsersConference)!;
        var scores = f.GetScoresByWeek(f.UsersConference)!;
        for (int week = 1; week <= w; week++)
        {
            var row = window.teamScheduleList[week - 1];
            Assert.True(row.GameObject.ActiveSelf);
            int a = Enumerable.Range(0, grid.GetLength(1)).First(j => grid[week - 1, j] == f.UserTeamID);
            int o = a % 2 == 0 ? a + 1 : a - 1;
            Assert.Equal((a % 2 == 0 ? "VS" : "AT", grid[week - 1, o]), (row.homeOrAway_Txt!.Value, row.opponentID));
            if (week >= now)
            {
                Assert.Equal(("", ""), (row.score_Txt!.Value, row.result_Txt!.Value));
                continue;
            }
            int mine = scores[week - 1, a]!.TeamGameStats!.score, theirs = scores[week - 1, o]!.TeamGameStats!.score;
            Assert.Equal(mine + "-" + theirs, row.score_Txt!.Value);
            // A tie counts as a loss.
            Assert.Equal(mine > theirs ? ("W", green) : ("L", red), (row.result_Txt!.Value, row.result_Txt.Color));
        }
        Assert.All(window.teamScheduleList.Skip(w), r => Assert.False(r.GameObject.ActiveSelf));

        // The league's week opens on the current week of the user's tier; games of computer teams may be watched.
        window.ShowLeagueScheduleWindow();
        Assert.Equal(("TIER " + f.UsersConference, "WEEK " + now), (window.leagueScheduleTier_Txt!.Value, window.leagueScheduleWeek_Txt!.Value));
        int games = f.NumberOfTeamsPerConference / 2;
        Assert.All(window.leagueScheduleList.Skip(games), r => Assert.False(r.GameObject.ActiveSelf));
        foreach (var slot in window.leagueScheduleList.Take(games))
        {
            bool user = slot.homeID == f.UserTeamID || slot.awayID == f.UserTeamID;
            // Nothing in the current week has been played, so every score is a dash and no summary
            // is offered. Only the user's own game lacks the button for watching.
            Assert.Equal((!user, false, "-", "-"), (slot.IsSpectateShown, slot.IsGameSummaryShown, slot.homeScore_Txt!.Value, slot.awayScore_Txt!.Value));
        }
        window.ChangeToPrevWeek();
        var played = window.leagueScheduleList[0];
        // Paging back once shows week now - 1, which is row now - 2 of the zero-based scores.
        // Column 0 is the home side of the first game, so it belongs to the first row of the list.
        var last = f.GetScoresByWeek(f.UsersConference)![now - 2, 0]!.TeamGameStats!;
        Assert.Equal((last.score.ToString(), false), (played.homeScore_Txt!.Value, played.IsSpectateShown));
        for (int i = 0; i < 40; i++) window.ChangeToPrevWeek();
        Assert.Equal(1, window.showingWeek);
        for (int i = 0; i < 40; i++) window.ChangeToNextWeek();
        Assert.Equal(w, window.showingWeek);

        // Tier 1, then 3, then 2.
        window.SetConference(1);
        window.ChangeTier();
        Assert.Equal(("TIER 3", 3), (window.leagueScheduleTier_Txt.Value, window.leagueScheduleList[0].tier));
        window.ChangeTier();
        Assert.Equal(2, window.showingConference);
    }

    [Fact]
    public void A_game_naming_a_team_the_league_lacks_is_left_out_and_the_rest_still_shows()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var f = FranchiseManager.self!.franchiseData;
        var grid = f.GetScheduleByTier(f.UsersConference)!;
        int a = Enumerable.Range(0, grid.GetLength(1)).First(j => grid[1, j] == f.UserTeamID);
        // The opponent is the other slot of the pair. Its name is overwritten in the live grid
        // below, so both windows must be filled again before they can show the change.
        int o = a % 2 == 0 ? a + 1 : a - 1;
        grid[1, o] = "MOD_GONE_TEAM";
        window.SetTeamScheduleWindowData();
        Assert.False(window.teamScheduleList[1].GameObject.ActiveSelf);
        Assert.All(window.teamScheduleList.Take(f.NumberOfWeeksInSeason).Where((_, i) => i != 1), r => Assert.True(r.GameObject.ActiveSelf));

        window.SetConference(f.UsersConference);
        // Week 2 is the altered row 1 of the grid. Setting the week alone does not redraw the
        // list, hence the call that follows.
        window.showingWeek = 2;
        window.SetLeagueScheduleWindowData();
        int games = f.NumberOfTeamsPerConference / 2;
        // Two slots make one game, so integer division gives the row: slots 4 and 5 both belong to
        // row 2. Exactly that row must go, and the count below shows that no other went with it.
        Assert.False(window.leagueScheduleList[o / 2].GameObject.ActiveSelf);
        Assert.Equal(games - 1, window.leagueScheduleList.Take(games).Count(r => r.GameObject.ActiveSelf));
    }

    [Fact]
    public void Tier_standings_rank_by_wins_then_points_and_mark_seeds_and_the_last_team()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        window.ShowStandingsWindow();
        foreach (int tier in new[] { 1, 2, 3 })
        {
            window.SetConference(tier);
            window.SetStandingsWindowData();
            Assert.Equal(manager.GetCurrentYear() + " TIER " + tier + " STANDINGS", window.standingsTitle_Txt!.Value);
            var rows = window.tierStyleTeamStandingList;
            int n = f.NumberOfTeamsPerConference;
            Assert.All(rows.Skip(n), r => Assert.False(r.GameObject.ActiveSelf));
            // Each row is traced back to its team by the name it displays, so the order checked is
            // the one on screen. Single fails the test if a name is missing from the tier or fits
            // two of its teams.
            var teams = rows.Take(n).Select(r => f.TeamsInConferences![tier]!.Select(id => manager.GetTeamData(id!)!).Single(t => t.GetFullDisplayName() == r.team_Txt!.Value)).ToList();
            for (int i = 1; i < n; i++)
            {
                var (a, b) = (teams[i - 1].CurrentSeasonStats!, teams[i].CurrentSeasonStats!);
                // Neighbours need only be in order; two teams level on both wins and points may
                // stand either way round.
                Assert.True(a.regularSeasonWins > b.regularSeasonWins || (a.regularSeasonWins == b.regularSeasonWins && a.teamPlusMinus >= b.teamPlusMinus));
            }
            // The seeds, the plain rows and the last row together cover the tier. With 12 teams in
            // tier 1 that is 8, 3 and 1. Tier 3 has no tier beneath it, so its last team carries
            // no mark.
            int seeds = tier == 1 ? 8 : 4;
            Assert.All(rows.Take(seeds), r => Assert.Equal(StandingIndicator.PromotionSeed, r.indicator));
            Assert.All(rows.Skip(seeds).Take(n - seeds - 1), r => Assert.Equal(StandingIndicator.None, r.indicator));
            Assert.Equal(tier == 3 ? StandingIndicator.None : StandingIndicator.DemotionSeed, rows[n - 1].indicator);
            // The user's row stands out; the others are shaded every second row.
            for (int i = 0; i < n; i++)
            {
                bool user = teams[i].TeamID == f.UserTeamID;
                // The user's background takes precedence over the shading, so a user in an odd row
                // has only the former and the two are never lit together.
                Assert.Equal((user, !user && i % 2 == 1), (rows[i].userBackground_GO!.ActiveSelf, rows[i].darkBackground_GO!.ActiveSelf));
            }
        }
    }

    [Fact]
    public void In_the_tier_playoffs_the_promotion_game_waits_with_the_last_team_of_the_tier_above()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        while (f.InRegularSeason()) LeagueFixtures.PlayWeek(f);
        // The bracket is made only after the loop has played out the regular season, as its pairs
        // depend on the final standings. The first-round schedules read further down come from it.
        manager.Season.SetPlayoffBracket();
        manager.ReturnToPreviousMenu();
        session.Step(3);
        var hub = manager.franchiseTabsManager!;
        Assert.True(hub.IsDashboardTabVisible());
        hub.Dashboard!.playoffCard_Btn!.OnClick.Invoke();
        session.Step(2);
        // Going back closed the first window, so the old reference must not be used for the checks
        // that follow.
        window = GUIPrefabManager.instance!.GetInstance_FranchiseSchedule()!;
        Assert.True(window.IsPlayoffScheduleWindowVisible());

        window.SetConference(2);
        window.SetPlayoffWindowData();
        var slots = window.playoffSlots_Tier;
        Assert.Equal("TIER 2 PLAYOFFS", window.playoffScheduleTier_Txt!.Value);
        // The last entry of the sorted tier 1 is its lowest team. It is already known and fills
        // the home side, while the away side stays open until the tier 2 bracket has a winner.
        var lastOfTier1 = manager.GetTeamData(manager.Standings.GetSortedTeamsInConference(1)[^1])!;
        Assert.Equal((lastOfTier1.TeamID, lastOfTier1.GetAbbreviation(), "TBD"), (slots[6].homeID, slots[6].homeAbbreviation_Txt!.Value, slots[6].awayPlaceholder_Txt!.Value));
        var r1 = f.GetPlayoffScheduleByTier_R1(2)!;
        Assert.Equal((r1[0], r1[1], r1[2], r1[3]), (slots[0].homeID, slots[0].awayID, slots[1].homeID, slots[1].awayID));
        Assert.All(new[] { 2, 3, 5 }, i => Assert.False(slots[i].GameObject.ActiveSelf));
        Assert.Equal(("TBD", "TBD"), (slots[4].homePlaceholder_Txt!.Value, slots[4].awayPlaceholder_Txt!.Value));

        window.SetConference(1);
        window.SetPlayoffWindowData();
        Assert.All(new[] { 2, 3, 5 }, i => Assert.True(slots[i].GameObject.ActiveSelf));
        // A round's schedule is a flat list with two entries for each game, home first, so game 3
        // starts at entry 6.
        Assert.Equal(f.GetPlayoffScheduleByTier_R1(1)![6], slots[3].homeID);
    }

    [Fact]
    public void A_conference_league_in_its_playoffs_fills_the_four_round_bracket_and_division_standings()
    {
        var window = Open(LeagueScenes.SchedulePlayoffsName);
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        int w = f.NumberOfWeeksInSeason;
        Assert.Equal((BracketLayout.FourRounds, true), (window.Layout, window.IsPlayoffScheduleWindowVisible()));
        Assert.True(window.fourRoundBracket_GO!.ActiveSelf);
        Assert.False(window.tierBracket_GO!.ActiveSelf);
        Assert.Equal("", window.playoffScheduleTier_Txt!.Value);
        var slots = window.playoffSlots_NFL_FourRounds;
        var r1 = f.GetPlayoffScheduleByTier_R1(1)!;
        var r1Scores = f.GetPlayoffScoresByTier_R1(1)!;
        // Six first-round games fill slots 0 to 5, and game g takes entries 2g and 2g + 1 of both
        // the schedule and the scores. They are finished, so each shows its score and offers a
        // summary.
        for (int g = 0; g < 6; g++)
        {
            Assert.Equal((r1[2 * g], r1[2 * g + 1]), (slots[g].homeID, slots[g].awayID));
            Assert.Equal(r1Scores[2 * g]!.TeamGameStats!.score.ToString(), slots[g].homeScore_Txt!.Value);
            Assert.True(slots[g].IsGameSummaryShown);
        }
        var r2 = f.GetPlayoffScheduleByTier_R2(1)!;
        for (int g = 0; g < 4; g++)
        {
            // The four second-round games follow the six of the first round, so game 0 of this
            // round sits in slot 6. The teams are set but the games are still to be played.
            Assert.Equal((r2[2 * g], r2[2 * g + 1]), (slots[6 + g].homeID, slots[6 + g].awayID));
            bool user = r2[2 * g] == f.UserTeamID || r2[2 * g + 1] == f.UserTeamID;
            Assert.Equal(!user, slots[6 + g].IsSpectateShown);
        }
        // Slots 10 to 12 are the third round and the final, whose teams depend on results that do
        // not exist yet.
        Assert.All(slots.Skip(10), s => Assert.Equal(("TBD", "TBD"), (s.homePlaceholder_Txt!.Value, s.awayPlaceholder_Txt!.Value)));
        // Playoff weeks count on from the regular season: w + 1 was the first round, so w + 2 is
        // the second.
        Assert.Equal(w + 2, f.currentWeek);

        window.ShowStandingsWindow();
        Assert.True(window.nflStyleTeamDisplay_GO!.ActiveSelf);
        Assert.False(window.tierStyleTeamDisplay_GO!.ActiveSelf);
        var standings = manager.Standings;
        for (int conference = 1; conference <= 2; conference++)
        {
            window.SetConference(conference);
            window.SetStandingsWindowData();
            string leader = standings.GetSortedTeamsInConference(conference)[0];
            var wildcards = standings.FindWildcardTeams(conference);
            for (int d = 1; d <= 4; d++)
            {
                var division = standings.GetSortedTeamsInDivision(conference, d);
                for (int j = 0; j < 4; j++)
                {
                    // The list holds four rows for each division, one division after another. The
                    // second team of division 3 is therefore row 2 * 4 + 1 = 9.
                    var row = window.nflStyleTeamStandingList[(d - 1) * 4 + j];
                    Assert.Equal(manager.GetTeamData(division[j])!.GetFullDisplayName(), row.team_Txt!.Value);
                    Assert.Equal((j + 1).ToString(), row.rank_Txt!.Value);
                    // First place in a division earns a leader's mark, and only the best team of
                    // the whole conference gets the higher one. The other three places are
                    // wildcards or unmarked.
                    var expected = j == 0 ? division[j] == leader ? StandingIndicator.ConferenceLeader : StandingIndicator.DivisionLeader
                        : wildcards.Contains(division[j]) ? StandingIndicator.Wildcard : StandingIndicator.None;
                    Assert.Equal(expected, row.indicator);
                }
            }
        }
        Assert.Equal(2, window.showingConference);
        window.ChangeConference();
        Assert.Equal(1, window.showingConference);
        Assert.StartsWith(manager.GetCurrentYear() + " AMERICAN", window.standingsTitle_Txt!.Value);
    }

    [Fact]
    public void The_bumpers_step_the_tabs_without_wrapping_and_back_returns_to_the_dashboard_whose_cards_reopen_it()
    {
        var window = Open(LeagueScenes.ScheduleName);
        UsePad();
        // The window opened on tab 0, so this press must change nothing; wrapping round would land
        // on 3.
        Press(GamepadButton.LeftBumper);
        Assert.Equal(0, window.tabSectionIndex);
        for (int tab = 1; tab <= 3; tab++)
        {
            Press(GamepadButton.RightBumper);
            Assert.Equal(tab, window.tabSectionIndex);
            // The button of the tab being shown is switched off, so it cannot be chosen a second
            // time.
            Assert.False(window.tab_Btn[tab]!.Interactable);
        }
        Press(GamepadButton.RightBumper);
        Assert.Equal(3, window.tabSectionIndex);
        // Y on the standings changes the tier.
        int tier = window.showingConference;
        Press(GamepadButton.Action4);
        Assert.Equal(FranchiseScheduleManager.NextTier(tier), window.showingConference);
        // The stick scrolls the standings; a new tier puts them back at the top.
        script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        session.Step(10);
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step();
        Assert.True(window.tierStandingsScroll_Trans!.AnchoredPosition.Y > 0f);
        window.ChangeTier();
        Assert.Equal(0f, window.tierStandingsScroll_Trans.AnchoredPosition.Y);
        // Two steps to the left lead from the standings on tab 3 past the playoffs to the league
        // schedule on tab 1.
        Press(GamepadButton.LeftBumper);
        Press(GamepadButton.LeftBumper);
        Assert.True(window.IsLeagueSectionWindowVisible());
        int week = window.showingWeek;
        // The trigger is held for one step and then released, so it counts as a single pull and
        // pages back just one week.
        script.SetTriggers(0, 1f, 0f);
        session.Step();
        script.SetTriggers(0, 0f, 0f);
        session.Step(2);
        Assert.Equal(week - 1, window.showingWeek);

        var manager = FranchiseManager.self!;
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_FranchiseSchedule());
        var hub = manager.franchiseTabsManager!;
        Assert.True(hub.IsDashboardTabVisible());
        hub.Dashboard!.standingsCard_Btn!.OnClick.Invoke();
        // The loading pop-up stands for a frame before the window fills.
        Assert.Equal(FranchiseScheduleManager.LoadingText, FranchiseFrontEnd.LoadingText);
        Assert.False(GUIPrefabManager.instance.GetInstance_FranchiseSchedule()!.IsVisible());
        session.Step(2);
        window = GUIPrefabManager.instance.GetInstance_FranchiseSchedule()!;
        Assert.True(window.IsVisible() && window.IsStandingsWindowVisible());
        Assert.Null(FranchiseFrontEnd.LoadingText);
        manager.ReturnToPreviousMenu();
        session.Step(3);
        // The window was last open on the standings, so landing on the team schedule shows that
        // the card decides the tab, not the previous visit.
        hub.Dashboard.regularSeasonScheduleCard_Btn!.OnClick.Invoke();
        session.Step(2);
        Assert.True(GUIPrefabManager.instance.GetInstance_FranchiseSchedule()!.IsTeamSectionWindowVisible());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void A_summary_returns_to_its_tab_and_the_bracket_and_standings_to_the_playoffs(int tab, int expected) =>
        Assert.Equal(expected, FranchiseScheduleManager.SummaryReturnTab(tab));

    /// <summary>Waits for the closing schedule to go and the game statistics window to stand alone.</summary>
    private Korvel.Presentation.GUI_GameStatsWindow SummaryShown()
    {
        // The summary opens a little after the click, and by then the schedule must be gone rather
        // than hidden beneath it. The inTitleScreen flag must be set, as no match is being played
        // behind the window.
        session.Step(2);
        var factory = GUIPrefabManager.instance!;
        Assert.False(factory.DoesInstanceExist_FranchiseSchedule());
        var summary = factory.GetInstance_GameStats()!;
        Assert.True(summary.IsVisible() && summary.inTitleScreen);
        return summary;
    }

    /// <summary>
    /// Going back must destroy the summary and build the schedule anew, so the window returned here
    /// replaces whatever reference the test held before.
    /// </summary>
    private FranchiseScheduleManager BackFromSummary()
    {
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(2);
        var factory = GUIPrefabManager.instance!;
        Assert.False(factory.DoesInstanceExist_GameStats());
        var window = factory.GetInstance_FranchiseSchedule()!;
        Assert.True(window.IsVisible());
        return window;
    }

    [Fact]
    public void A_played_week_of_the_user_opens_its_box_score_and_back_returns_to_the_team_schedule()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var f = FranchiseManager.self!.franchiseData;
        // An unplayed week leads nowhere.
        window.teamScheduleList[f.currentWeek - 1].selector_Btn!.OnClick.Invoke();
        session.Step(2);
        Assert.True(window.IsVisible());

        var grid = f.GetScheduleByTier(f.UsersConference)!;
        // Looks for a played week in which the user's slot is odd, meaning an away game, so that a
        // summary which always put the user at home would fail. First throws if the league has no
        // such week.
        int week = Enumerable.Range(1, f.currentWeek - 1).First(w => Enumerable.Range(0, grid.GetLength(1)).First(j => grid[w - 1, j] == f.UserTeamID) % 2 == 1);
        int a = Enumerable.Range(0, grid.GetLength(1)).First(j => grid[week - 1, j] == f.UserTeamID);
        window.teamScheduleList[week - 1].selector_Btn!.OnClick.Invoke();
        var summary = SummaryShown();
        // The user sits in an odd slot: away, the opponent at home.
        Assert.Equal((grid[week - 1, a - 1], f.UserTeamID), (summary.homeTeamData!.TeamID, summary.awayTeamData!.TeamID));
        var scores = f.GetScoresByWeek(f.UsersConference)!;
        // Entry 5 of the box score is the total, so it must equal the team's score for the game.
        Assert.Equal(scores[week - 1, a - 1]!.TeamGameStats!.score.ToString(), summary.homeBoxScore_Txt[5].Value);
        Assert.Equal(scores[week - 1, a]!.TeamGameStats!.score.ToString(), summary.awayBoxScore_Txt[5].Value);
        // A on the pad presses nothing left behind by the closed schedule.
        UsePad();
        Press(GamepadButton.Action1);
        Assert.True(summary.IsVisible());
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_FranchiseSchedule());
        Assert.True(BackFromSummary().IsTeamSectionWindowVisible());
    }

    [Fact]
    public void A_played_league_game_opens_its_summary_and_back_returns_to_the_league_week()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var f = FranchiseManager.self!.franchiseData;
        window.ShowLeagueScheduleWindow();
        window.ChangeToPrevWeek();
        var row = window.leagueScheduleList[1];
        Assert.True(row.IsGameSummaryShown);
        row.selector_Btn!.OnClick.Invoke();
        var summary = SummaryShown();
        Assert.Equal((row.homeID, row.awayID), (summary.homeTeamData!.TeamID, summary.awayTeamData!.TeamID));
        // Row 1 of the list is the second game, so its home side is column 2. The window was paged
        // back once, which makes the week's index currentWeek - 2. Assert.Same demands the stored
        // summary itself, not one with equal figures.
        Assert.Same(f.GetScoresByWeek(row.tier)![f.currentWeek - 2, 2], summary.homeGameSummary);
        var back = BackFromSummary();
        Assert.True(back.IsLeagueSectionWindowVisible());
    }

    [Fact]
    public void A_played_bracket_game_opens_its_summary_and_back_returns_to_the_team_schedule()
    {
        var window = Open(LeagueScenes.SchedulePlayoffsName);
        var f = FranchiseManager.self!.franchiseData;
        var slot = window.playoffSlots_NFL_FourRounds[2];
        Assert.True(slot.IsGameSummaryShown);
        slot.selector_Btn!.OnClick.Invoke();
        var summary = SummaryShown();
        Assert.Equal((slot.homeID, slot.awayID), (summary.homeTeamData!.TeamID, summary.awayTeamData!.TeamID));
        // Slot 2 covers entries 4 and 5 of the round, so the away side's summary is entry 5.
        Assert.Same(f.GetPlayoffScoresByTier_R1(1)![5], summary.awayGameSummary);
        Assert.True(BackFromSummary().IsTeamSectionWindowVisible());
    }

    [Fact]
    public void Watching_a_computer_game_starts_its_match_and_its_result_is_filed_when_the_franchise_comes_back()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        (string Home, string Away)? started = null;
        FranchiseFrontEnd.StartSpectatedMatch = (home, away) => started = (home, away);
        window.ShowLeagueScheduleWindow();
        var row = window.leagueScheduleList.First(r => r.IsSpectateShown);
        row.selector_Btn!.OnClick.Invoke();
        session.Step(4);
        Assert.Equal((row.homeID, row.awayID), started);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_FranchiseSchedule());
        Assert.True(PersistentData.watchingNonUserMatch);
        // Round 0 marks a regular-season game. With userIsHome false, the home team is held in the
        // comp fields and the away team in the user fields, although neither belongs to the user.
        // The simulated result is handed back on the same sides.
        Assert.Equal((row.tier, 0, false), (PersistentData.nonUserMatchTier, PersistentData.playoffRound, PersistentData.userIsHome));

        // The match is played to its end and the title scene comes back to the franchise.
        var match = Korvel.Franchise.Season.SimulationManager.SimulateGame(PersistentData.compTeamData!, PersistentData.userTeamData!, 3)!;
        (PersistentData.userGameSummary, PersistentData.compGameSummary) = (match.AwayGameSummary, match.HomeGameSummary);
        // The flag is set before ShowFranchise runs, and the summaries stored above are what the
        // returning franchise files into the schedule.
        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);
        // The data is read from the manager again, so the checks apply to what it holds now and
        // not to the reference taken before the match.
        f = manager.franchiseData;
        int week = f.currentWeek;
        int slot = manager.Standings.FindTeamIndexInSchedule(week, row.tier, row.homeID);
        Assert.Same(match.HomeGameSummary, f.GetScoresByWeek(row.tier)![week - 1, slot]);
        Assert.Same(manager.GetTeamData(row.homeID), f.GetTeamData(row.homeID));
        // Loading the franchise from its save file shows that the result was written out and not
        // only kept in memory. Loading builds new objects, so the scores are compared instead of
        // the references.
        var saved = Korvel.Saving.SavedGameManager.self!.LoadData<SGD_FranchiseData>(Korvel.Saving.SavedGameManager.self.GetFranchiseDataPath(0))!;
        Assert.Equal(match.HomeGameSummary!.TeamGameStats!.score, saved.GetScoresByWeek(row.tier)![week - 1, slot]!.TeamGameStats!.score);
    }

    [Fact]
    public void Watching_a_bracket_game_passes_its_round()
    {
        var window = Open(LeagueScenes.SchedulePlayoffsName);
        (string Home, string Away)? started = null;
        FranchiseFrontEnd.StartSpectatedMatch = (home, away) => started = (home, away);
        var slot = window.playoffSlots_NFL_FourRounds.First(s => s.IsSpectateShown);
        slot.selector_Btn!.OnClick.Invoke();
        session.Step(4);
        Assert.Equal((slot.homeID, slot.awayID), started);
        // This league has finished its first round, so the first game that can be watched belongs
        // to the second.
        Assert.Equal(2, PersistentData.playoffRound);
    }

    /// <summary>
    /// The key is down for one step and then released, which makes one press. The long wait
    /// afterwards keeps a fading light from being read as a chosen row.
    /// </summary>
    private void Key(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(20);   // the light fades in and out over a few frames
    }

    /// <summary>
    /// A row counts as lit when its background is at all visible. A row without the animator, or
    /// whose animator has no background, counts as unlit instead of failing.
    /// </summary>
    private static bool Lit(Korvel.Engine.Core.Behaviour row) =>
        row.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style3>() is { background: { } plate } && plate.Color.A > 0f;

    [Fact]
    public void The_arrows_walk_the_user_weeks_lighting_the_chosen_one_and_enter_opens_its_box_score()
    {
        var window = Open(LeagueScenes.ScheduleName);
        var rows = window.teamScheduleList;
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        // Two presses reach the third row, so the walk started from the first, and the rows passed
        // on the way must have gone dark again.
        Assert.Equal("0010", string.Concat(rows.Take(4).Select(r => Lit(r) ? "1" : "0")));
        Key(KeyCode.RightArrow);
        // The rows stand in columns of ten, so a step to the right goes from index 2 to 12 and
        // keeps the height.
        Assert.Equal([false, true], new[] { rows[2], rows[12] }.Select(Lit));
        Key(KeyCode.LeftArrow);
        Assert.True(Lit(rows[2]));
        // An unplayed week opens nothing, so without this check a change to the fixture would show
        // up as a puzzling failure in SummaryShown.
        Assert.True(FranchiseManager.self!.franchiseData.currentWeek > 3, "week 3 must have been played");
        Key(KeyCode.Return);
        SummaryShown();
    }
}
