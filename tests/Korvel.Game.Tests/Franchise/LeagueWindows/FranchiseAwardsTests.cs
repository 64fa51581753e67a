/*
 * Checks which week the awards window opens on, where its paging and scrolling stop, and what
 * survives a swap of the window for another input device. A theory tests the opening-week rule on
 * its own as a static call. The facts go through Open, which loads a scene and hands back the
 * visible window, then drive the window's methods directly and compare its texts with the live
 * franchiseData. That data and the windows are reached through static singletons, so a test reads
 * them only after Open.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The awards window opened from the dashboard's card over a half-played season.</summary>
public sealed class FranchiseAwardsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no two cases share a session.
    /// </summary>
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The current week is one-based and still unplayed while the index is zero-based, so the
    /// result is currentWeek - 2 kept between 0 and weeksInSeason - 1. Week 5 gives 3, week 1 would
    /// give -1 and becomes 0, and week 40 of 17 stops at 16.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 0)] // nothing played yet: week 1
    [InlineData(5, 17, 3)] // the last week played
    [InlineData(18, 17, 16)] // playoffs: the last regular-season week
    [InlineData(40, 17, 16)]
    public void The_window_opens_on_the_last_week_played(int currentWeek, int weeksInSeason, int expected) =>
        Assert.Equal(expected, FranchiseAwardsManager.DefaultWeekIndex(currentWeek, weeksInSeason));

    private FranchiseAwardsManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.AwardsName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseAwards()!;
        Assert.True(window.IsVisible());
        return window;
    }

    [Fact]
    public void Weeks_page_from_week_one_to_the_last_and_unplayed_weeks_show_titles_only()
    {
        var window = Open();
        var f = FranchiseManager.self!.franchiseData;
        Assert.True(window.IsWeeklyAwardsVisible());
        Assert.Equal(f.currentWeek - 2, window.showingWeekIndex);
        Assert.Equal(f.offPlayersOfTheWeek![window.showingWeekIndex]!.playerFullName, window.offensivePlayerOfWeek!.playerName_Txt!.Value);
        Assert.Equal(f.defPlayersOfTheWeek![window.showingWeekIndex]!.playerFullName, window.defensivePlayerOfWeek!.playerName_Txt!.Value);

        // The window stood on the last played week, so one page forward is the current week, whose
        // player names must be empty rather than left over from the page before.
        window.ChangeToNextWeeks();
        Assert.Equal("WEEK " + f.currentWeek, window.showWeek_Txt!.Value);
        Assert.Equal(("OFFENSIVE PLAYER OF THE WEEK", ""), (window.offensivePlayerOfWeek.awardTitle_Txt!.Value, window.offensivePlayerOfWeek.playerName_Txt.Value));

        // Forty calls are more than the season has weeks, so both loops run into the end and prove
        // that paging stops there instead of wrapping.
        for (int i = 0; i < 40; i++) window.ChangeToNextWeeks();
        Assert.Equal(f.NumberOfWeeksInSeason - 1, window.showingWeekIndex);
        for (int i = 0; i < 40; i++) window.ChangeToPrevWeeks();
        Assert.Equal(("WEEK 1", 0), (window.showWeek_Txt.Value, window.showingWeekIndex));

        // In the regular season the awards of the year are only titles.
        window.ShowYearlyAwards();
        Assert.All(window.yearlyCards.Zip(FranchiseAwardsManager.YearlyTitles), pair =>
            Assert.Equal((Common.EnumToString(pair.Second.ToString()), ""), (pair.First!.awardTitle_Txt!.Value, pair.First.playerName_Txt!.Value)));
    }

    [Fact]
    public void After_the_regular_season_the_yearly_tab_opens_with_the_awards_in_order()
    {
        var window = Open();
        var f = FranchiseManager.self!.franchiseData;
        f.currentWeek = f.NumberOfWeeksInSeason + 1;
        // Each award gets a different name numbered by its place in YearlyTitles, so a card bound
        // to the wrong award breaks the sequence comparison below.
        var given = FranchiseAwardsManager.YearlyTitles.Select((t, i) => new Award { awardType = t, playerFullName = "PLAYER " + i }).ToArray();
        (f.mvp, f.offPlayerOfTheYear, f.defPlayerOfTheYear, f.rookieOfTheYear, f.quarterbackOfTheYear) = (given[0], given[1], given[2], given[3], given[4]);
        (f.runningBackOfTheYear, f.receiverOfTheYear, f.defensiveLinemanOfTheYear, f.linebackerOfTheYear, f.defensiveBackOfTheYear) = (given[5], given[6], given[7], given[8], given[9]);
        // The week was changed behind the window's back, so it has to be shown again to choose its
        // tab and week anew.
        window.ShowWindow();
        Assert.True(window.IsYearlyAwardsVisible());
        Assert.Equal(given.Select(a => a.playerFullName), window.yearlyCards.Select(c => c!.playerName_Txt!.Value));
        Assert.Equal(f.NumberOfWeeksInSeason - 1, window.showingWeekIndex);

        window.ScrollYearly(10_000f);
        Assert.Equal(window.scrollLimit, window.scrollContents!.AnchoredPosition.Y);
        window.ShowYearlyAwards();
        Assert.Equal(0f, window.scrollContents.AnchoredPosition.Y);
    }

    [Fact]
    public void A_device_change_keeps_the_tab_and_week_and_Back_returns_to_the_dashboard()
    {
        var window = Open();
        // Moving off the default week first shows that the new window takes over the old one's
        // week rather than working out its own.
        window.ChangeToPrevWeeks();
        window.ChangeToPrevWeeks();
        int week = window.showingWeekIndex;
        ControllerManagerTitle.self!.usingController = false;
        GUIPrefabManager.instance!.SwapPairedWindows();
        session.Step(2);
        var swapped = GUIPrefabManager.instance.GetInstance_FranchiseAwards()!;
        Assert.NotSame(window, swapped);
        Assert.Equal((0, week), (swapped.tabSectionIndex, swapped.showingWeekIndex));
        Assert.Equal("WEEK " + (week + 1), swapped.showWeek_Txt!.Value);

        var manager = FranchiseManager.self!;
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_FranchiseAwards());
        Assert.True(manager.franchiseTabsManager!.IsDashboardTabVisible());
    }
}
