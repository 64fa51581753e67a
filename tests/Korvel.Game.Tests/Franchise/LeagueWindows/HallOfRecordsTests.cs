/*
 * Checks the hall of records in three ways: static text helpers are called directly, window labels
 * are compared with the record books, and a scripted pad walks through the windows. Open loads a
 * franchise scene, steps it until the hall is up and hands back the HallOfRecordsManager, from
 * which the tests reach the team, individual and franchise windows. The data behind the labels is
 * the franchiseData of the static FranchiseManager.self. Tests that change it call a Show method
 * before reading labels, because that call brings the new values into the rows. The culture is
 * invariant while a test runs, as the expected texts use a decimal point.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>Record rows, the record tabs' layouts, the franchise history and the hall's navigation.</summary>
public sealed class HallOfRecordsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each theory row gets its own
    /// session, which Dispose ends.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Without this, code that formats with the current culture would print 5,5 instead of 5.5 on a
    /// machine set to such a language.
    /// </summary>
    public HallOfRecordsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        // The culture belongs to the thread, which outlives this instance and may run other tests
        // next.
        CultureInfo.CurrentCulture = culture;
        session.Dispose();
    }

    /// <summary>
    /// The two halves go opposite ways, 62.5 down to 62 and 67.5 up to 68, so neither rounding
    /// halves up nor cutting off the fraction would pass both. A value of -1 gives a dash, but a
    /// negative value as such does not: FranchiseRows expects -650% for a completion record of
    /// -6.5.
    /// </summary>
    [Theory]
    [InlineData(0.625f, "62%")] // the half goes to the even integer
    [InlineData(0.6345f, "63%")]
    [InlineData(0.675f, "68%")]
    [InlineData(-1f, "-")]
    public void Percentages_round_halves_to_even(float value, string expected) => Assert.Equal(expected, RecordItem.PercentageText(value));

    /// <summary>
    /// A whole number loses its decimal place altogether, so 5 reads "5" and not "5.0".
    /// </summary>
    [Theory]
    [InlineData(5.5f, "5.5")]
    [InlineData(5f, "5")]
    [InlineData(98f, "98")]
    public void Decimals_show_at_most_one_place(float value, string expected) => Assert.Equal(expected, RecordItem.DecimalText(value));

    /// <summary>
    /// The text keeps three digits or two behind a one: 7 wins in 10 games read ".700", 10 in 10
    /// read "1.00". The fills are compared without a tolerance, which holds because 7f / 10f gives
    /// the same float as 0.7f and 0.625 is exact in binary.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ".000", 0f)] // no game: an empty ring
    [InlineData(10, 0, "1.00", 1f)]
    [InlineData(7, 3, ".700", 0.7f)]
    [InlineData(5, 3, ".625", 0.625f)]
    public void The_history_win_percentage_and_ring(int wins, int losses, string text, float fill)
    {
        var (shown, ring) = FranchiseRecordsManager.WinPercentage(wins, losses);
        Assert.Equal((text, fill), (shown, ring));
    }

    /// <summary>
    /// The season number counts from 0, so the divisor is one more than it: 3 of 9 + 1 seasons is
    /// 30%, and 1 of 7 + 1 is 12.5%. The added one also keeps the first season from dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 9, "30%")] // the running season counts
    [InlineData(1, 7, "12%")] // 12.5 goes to the even integer
    [InlineData(0, 0, "0%")]
    public void Seasons_in_a_tier_show_as_a_share_of_all_seasons(int seasonsInTier, int seasonNumber, string expected) =>
        Assert.Equal(expected, FranchiseRecordsManager.ShareText(FranchiseRecordsManager.TierShare(seasonsInTier, seasonNumber)));

    [Fact]
    public void The_tenth_seasons_history_counts_every_season_in_the_users_tier()
    {
        var window = Open(LeagueScenes.FranchiseRecordsName).franchiseRecords!;
        var f = FranchiseManager.self!.franchiseData;
        // A season number of 9 means the tenth season, and the three tier counters together must
        // include the one still running.
        Assert.Equal(10, f.seasonNumber + 1);
        Assert.Equal(f.seasonNumber + 1, f.seasonsInTier1 + f.seasonsInTier2 + f.seasonsInTier3);
        var shown = new[] { window.seasonsInTier1_Txt!.Value, window.seasonsInTier2_Txt!.Value, window.seasonsInTier3_Txt!.Value };
        // UsersConference counts from 1 and the array from 0. The label reads 100% only if all ten
        // seasons were spent in the user's present tier.
        Assert.Equal("100%", shown[f.UsersConference - 1]);
    }

    /// <summary>
    /// The holder's name carries bold tags on purpose, so that a label which interprets markup can
    /// be told from one which shows it literally. The title contains the record's name, which ties
    /// a row to its record.
    /// </summary>
    private static RecordHolder Held(RecordRow row, float value) => new("TITLE " + row, "<b>K. HOLDER</b>", "HLD", 2031, value);

    /// <summary>
    /// The property is looked up by the enum member's name, so each RecordRow passed in needs a
    /// property of exactly that name on RecordHolderGroup; otherwise GetProperty returns null and
    /// the call throws.
    /// </summary>
    private static void Put(RecordHolderGroup book, RecordRow row, RecordHolder holder) =>
        typeof(RecordHolderGroup).GetProperty(row.ToString())!.SetValue(book, holder);

    /// <summary>
    /// The visibility check sits here so that a hall that did not open fails at once, and not later
    /// as a puzzling label or null reference.
    /// </summary>
    private HallOfRecordsManager Open(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(16);
        var hall = GUIPrefabManager.instance!.GetInstance_HallOfRecords()!;
        Assert.True(hall.IsVisible());
        return hall;
    }

    /// <summary>
    /// One odd value tells the displays apart: most rows show it as -6.5, LossStreak drops the
    /// sign, and CompletionPercentage multiplies by 100 to give -650%. The same record can sit in
    /// different rows: TotalTDs is row 15 on the game tab and row 23 on the career tab.
    /// </summary>
    public static TheoryData<int, int, int, RecordRow, string> FranchiseRows => new()
    {
        // tab, group, row, record, shown value of a held record worth -6.5
        { 1, 0, 5, RecordRow.TurnoverMargin, "-6.5" },
        { 1, 1, 3, RecordRow.LossStreak, "6.5" },
        { 1, 2, 8, RecordRow.PointsAllowed, "-6.5" },
        { 2, 0, 15, RecordRow.TotalTDs, "-6.5" },
        { 2, 1, 5, RecordRow.KnockDowns, "-6.5" },
        { 2, 2, 4, RecordRow.KickReturnYards, "-6.5" },
        { 3, 0, 0, RecordRow.QBRating, "-6.5" },
        { 3, 0, 3, RecordRow.CompletionPercentage, "-650%" },
        { 3, 0, 11, RecordRow.YardsPerRush, "-6.5" },
        { 3, 2, 7, RecordRow.YardsPerPunt, "-6.5" },
        { 3, 2, 15, RecordRow.KickReturnTDs, "-6.5" },
        { 4, 0, 8, RecordRow.LongestPass, "-6.5" },
        { 4, 0, 13, RecordRow.LongestRush, "-6.5" },
        { 4, 0, 19, RecordRow.LongestReception, "-6.5" },
        { 4, 0, 23, RecordRow.TotalTDs, "-6.5" },
    };

    [Theory]
    [MemberData(nameof(FranchiseRows))]
    public void Each_franchise_book_record_lands_in_its_row(int tab, int group, int row, RecordRow record, string shown)
    {
        var hall = Open(LeagueScenes.FranchiseRecordsName);
        var window = hall.franchiseRecords!;
        var f = FranchiseManager.self!.franchiseData;
        // The tab number picks the book, with 4 falling to the last arm. The record goes in before
        // ShowTab because the labels are read right after that call, with no frame stepped in
        // between.
        var book = tab switch { 1 => f.TeamSeasonRecords_Franchise!, 2 => f.IndividualGameRecords_Franchise!, 3 => f.IndividualSeasonRecords_Franchise!, _ => f.IndividualCareerRecords_Franchise! };
        Put(book, record, Held(record, -6.5f));
        window.ShowTab(tab);
        // The group order is not the same on each tab: the team season page has wins and losses as
        // group 1 and defence as group 2, while the individual pages have defence and then special
        // teams.
        RecordItem[][] groups = tab switch
        {
            1 => new RecordItem[][] { window.teamSeasonRecordItems_Off, window.teamSeasonRecordItems_WinsLosses, window.teamSeasonRecordItems_Def },
            2 => new RecordItem[][] { window.individualGameRecordItems_Off, window.individualGameRecordItems_Def, window.individualGameRecordItems_Spc },
            3 => new RecordItem[][] { window.individualSeasonRecordItems_Off, window.individualSeasonRecordItems_Def, window.individualSeasonRecordItems_Spc },
            _ => new RecordItem[][] { window.individualCareerRecordItems_Off, window.individualCareerRecordItems_Def, window.individualCareerRecordItems_Spc },
        };
        var item = groups[group][row];
        Assert.Equal(("TITLE " + record, shown), (item.recordTitle_Txt!.Value, item.record_Txt!.Value));
        // Player and year labels are checked only where the row has them. With rich text off, the
        // tags in the name must come out as plain characters.
        if (item.player_Txt is { } player) Assert.Equal(("<b>K. HOLDER</b>", false), (player.Value, player.RichTextEnabled));
        if (item.year_Txt is { } year) Assert.Equal("2031", year.Value);
    }

    [Fact]
    public void Row_counts_follow_the_layouts_and_unheld_records_show_dashes_whatever_their_display()
    {
        var hall = Open(LeagueScenes.HallName);
        var f = FranchiseManager.self!.franchiseData;
        hall.OpenIndividualRecords();
        var individual = hall.individualRecords!;
        Assert.Equal((21, 8, 16), (individual.individualSeasonRecordItems_Off.Length, individual.individualSeasonRecordItems_Def.Length, individual.individualSeasonRecordItems_Spc.Length));
        Assert.Equal((24, 16), (individual.individualCareerRecordItems_Off.Length, individual.individualCareerRecordItems_Spc.Length));
        Assert.Equal((16, 5), (individual.individualGameRecordItems_Off.Length, individual.individualGameRecordItems_Spc.Length));

        // Two kinds of unheld record are stored: one made from a title and a zero, the other with
        // dashes for its names, year 0 and a leftover value of 98. The second proves that the
        // value is hidden too, and does not show as "98".
        Put(f.IndividualSeasonRecords_League!, RecordRow.CompletionPercentage, new RecordHolder("COMP", 0f));
        Put(f.IndividualSeasonRecords_League!, RecordRow.QBRating, new RecordHolder("RATING", "-", "-", 0, 98f));
        individual.ShowIndividualSeasonRecordsTab();
        // Rows 0 and 3 are the places FranchiseRows gives the rating and the completion
        // percentage, so a decimal display and a percentage display are both covered.
        foreach (var item in new[] { individual.individualSeasonRecordItems_Off[0], individual.individualSeasonRecordItems_Off[3] })
        {
            Assert.False(item.doesRecordHaveAHolder);
            Assert.Equal(("-", "-", "-", "-"), (item.year_Txt!.Value, item.team_Txt!.Value, item.player_Txt!.Value, item.record_Txt!.Value));
        }

        // A league team record shows the holding team's city in its team label.
        Put(f.TeamSeasonRecords_League!, RecordRow.Wins, new RecordHolder("WINS", "SEATTLE", "SEA", 2030, 15f));
        // Back closes the individual window before the team window opens; the Wins record stored
        // above reaches its row through ShowTeamSeasonRecordsTab.
        hall.ReturnToPreviousMenu();
        hall.OpenTeamRecords();
        var team = hall.teamRecords!;
        team.ShowTeamSeasonRecordsTab();
        var wins = team.teamSeasonRecordItems_WinsLosses[0];
        Assert.Equal(("SEATTLE", "2030", "15"), (wins.team_Txt!.Value, wins.year_Txt!.Value, wins.record_Txt!.Value));
        Assert.Equal((5, 5, 9), (team.teamGameRecordItems_Off.Length, team.teamGameRecordItems_Def.Length, team.teamSeasonRecordItems_Def.Length));
    }

    [Fact]
    public void The_history_shows_the_titles_of_the_league_format()
    {
        var hall = Open(LeagueScenes.FranchiseRecordsName);
        var window = hall.franchiseRecords!;
        var f = FranchiseManager.self!.franchiseData;
        Assert.True(window.IsTeamHistoryTabVisible());
        Assert.Equal(f.allTimeWins + "-" + f.allTimeLosses, window.overallRecord_Txt!.Value);
        Assert.Equal(f.mostPassYards.ToString(CultureInfo.InvariantCulture), window.highestPassYards_Txt!.Value);
        Assert.Equal(FranchiseRecordsManager.WinPercentage(f.allTimeWins, f.allTimeLosses).Text, window.winPercentage!.insideValue_Txt!.Value);
        Assert.Equal(("WIN %", ""), (window.winPercentage.title_Txt!.Value, window.winPercentage.topValue_Txt!.Value));
        // With tiers in use, the tier championships and seasons show and the bowl count is hidden;
        // the second half of the test expects the reverse.
        Assert.Equal((true, true, false), (window.tierChampionships_GO!.ActiveSelf, window.seasonsInTier_GO!.ActiveSelf, window.korvelBowls_GO!.ActiveSelf));

        // Zeroing both counters gives a team without games, which must read ".000" with an empty
        // ring. The labels change only with the ShowTeamHistoryTab call that follows.
        f.allTimeWins = f.allTimeLosses = 0;
        f.korvelBowls = 2;
        f.UsesTierSystem = false;
        window.ShowTeamHistoryTab();
        Assert.Equal((false, false, true, "2"), (window.tierChampionships_GO.ActiveSelf, window.seasonsInTier_GO.ActiveSelf, window.korvelBowls_GO.ActiveSelf, window.korvelBowls_Txt!.Value));
        Assert.Equal((".000", 0f), (window.winPercentage.insideValue_Txt.Value, window.winPercentage.fill_Img!.FillAmount));
        Assert.All(new[] { window.lowestTotalYards_Txt, window.lowestPassYards_Txt, window.lowestRushYards_Txt }, t => Assert.Equal("0", t!.Value));
        f.UsesTierSystem = true;
    }

    private void UsePad() => LeaguePad.Use(session, script);

    private void Press(GamepadButton button) => LeaguePad.Press(session, script, button);

    [Fact]
    public void The_bumpers_and_sticks_step_and_scroll_each_record_window_and_back_leads_to_the_dashboard_then_the_statistics_tab()
    {
        var hall = Open(LeagueScenes.HallName);
        var manager = FranchiseManager.self!;
        UsePad();
        int swipes = 0;
        // A named local function gives the finally block the same handler to remove that was added
        // here.
        void Count(InterfaceSound sound)
        {
            if (sound == InterfaceSound.TabSwipe) swipes++;
        }
        InterfaceSounds.Requested += Count;
        try
        {
            Assert.True(hall.IsDashboardVisible());
            hall.OpenTeamRecords();
            // The dashboard and the record windows fade over 0.15 s.
            session.Step(15);
            Assert.False(hall.IsDashboardVisible());
            // The count starts again here so that sounds from opening the window do not enter the
            // comparison.
            swipes = 0;
            Press(GamepadButton.RightBumper);
            Press(GamepadButton.RightBumper);
            // Two presses to the right give two swipe sounds but end on index 1. A left press on
            // the first tab, tried further down, moves nothing and is silent.
            Assert.Equal((1, 2), (hall.teamRecords!.tabSectionIndex, swipes));
            manager.ReturnToPreviousMenu();
            session.Step(15);
            Assert.True(hall.IsDashboardVisible());
            Assert.False(hall.teamRecords.IsVisible());

            hall.OpenIndividualRecords();
            var individual = hall.individualRecords!;
            Assert.True(individual.IsIndividualGameRecordsTabVisible());
            swipes = 0;
            Press(GamepadButton.LeftBumper);
            Assert.Equal((0, 0), (individual.tabSectionIndex, swipes));
            // Holding the stick down for 20 frames moves the contents up, which shows as a
            // positive Y. The stick is then centred and one frame stepped, so that it no longer
            // scrolls during the tab changes.
            script.SetLeftStick(0, new Vector2(0f, -1f));
            session.Step(20);
            script.SetLeftStick(0, Vector2.Zero);
            session.Step();
            Assert.True(individual.scrollContents_Trans[0]!.AnchoredPosition.Y > 0f);
            // Leaving the tab and coming back must put its list at the top again.
            Press(GamepadButton.RightBumper);
            Press(GamepadButton.LeftBumper);
            Assert.Equal(0f, individual.scrollContents_Trans[0]!.AnchoredPosition.Y);
            manager.ReturnToPreviousMenu();
            session.Step(15);

            hall.OpenFranchiseRecords();
            var franchise = hall.franchiseRecords!;
            // The career tab is number 4, so four presses reach it from the history and the last
            // two must leave it there; wrapping round five tabs would end on tab 1.
            for (int i = 0; i < 6; i++) Press(GamepadButton.RightBumper);
            Assert.True(franchise.IsIndividualCareerRecordsTabVisible());
            franchise.ShowTeamSeasonRecordsTab();
            // The team season page has no scroll.
            script.SetRightStick(0, new Vector2(0f, -1f));
            session.Step(10);
            script.SetRightStick(0, Vector2.Zero);
            // The entry for this page is null, so the ten frames with the stick held also prove
            // that scrolling copes with a missing list.
            Assert.Null(franchise.scrollContents_Trans[1]);
            manager.ReturnToPreviousMenu();
            session.Step(15);
            Assert.True(hall.IsDashboardVisible());
        }
        finally
        {
            // The event is static, so a handler left on it would keep counting during later tests,
            // even after a failed assertion here.
            InterfaceSounds.Requested -= Count;
        }

        // Back on the dashboard, unlike Back in a record window, removes the hall and leads to the
        // hub's statistics tab.
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_HallOfRecords());
        Assert.True(manager.franchiseTabsManager!.IsStatsTabVisible());
    }
}
