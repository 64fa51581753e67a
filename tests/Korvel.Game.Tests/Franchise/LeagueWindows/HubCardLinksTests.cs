/*
 * Follows the hub's cards from click to window and back, and compares the cards' figures with the
 * franchise data. OpenHub and OpenLeaders bring up the hub by different routes and return its tabs
 * manager, whose tabs array gives each tab's window. Card turns a tab and a word into a button,
 * and Shown turns the same word into the state of the window behind it, so a new link needs an
 * entry in both. Tests of figures write to the data of FranchiseManager.self first and then show
 * the tab or call SetAllCards, which refreshes the labels.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The hub's cards lead to their windows, whose Back returns to the tab that opened them; the cards' own figures.</summary>
public sealed class HubCardLinksTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private FranchiseTabsManager OpenHub()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        return FranchiseManager.self!.franchiseTabsManager!;
    }

    /// <summary>
    /// The hub is reached by Back from the leaders window, because that scene's league has
    /// statistics to show. The three frames after Back let the hub take over.
    /// </summary>
    private FranchiseTabsManager OpenLeaders()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.LeadersName);
        session.Step(16);
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(3);
        return FranchiseManager.self.franchiseTabsManager!;
    }

    /// <summary>
    /// Existence is asked first, so a window that was removed counts as not shown without being
    /// fetched. An unknown word throws, since a plain false would satisfy the check after Back and
    /// hide a misspelt row.
    /// </summary>
    private static bool Shown(string window)
    {
        var f = GUIPrefabManager.instance!;
        return window switch
        {
            "coaching" => f.DoesInstanceExist_CoachingStaff() && f.GetInstance_CoachingStaff()!.IsVisible(),
            "practice" => f.DoesInstanceExist_PracticeStrategy() && f.GetInstance_PracticeStrategy()!.IsVisible(),
            "facilities" => f.DoesInstanceExist_FacilitiesManager() && f.GetInstance_FacilitiesManager()!.IsVisible(),
            "finances" => f.DoesInstanceExist_FinancialReportsManager() && f.GetInstance_FinancialReportsManager()!.IsVisible(),
            "scouting" => f.DoesInstanceExist_ScoutingManager() && f.GetInstance_ScoutingManager()!.IsVisible(),
            "activity" => f.DoesInstanceExist_TeamActivity() && f.GetInstance_TeamActivity()!.IsVisible(),
            "draft" => f.DoesInstanceExist_DraftWindow() && f.GetInstance_DraftWindow()!.IsVisible(),
            "morale" => f.DoesInstanceExist_TeamMorale() && f.GetInstance_TeamMorale()!.IsVisible(),
            "squad" => f.DoesInstanceExist_PracticeSquad() && f.GetInstance_PracticeSquad()!.IsVisible(),
            "players" => f.DoesInstanceExist_PlayerStats() && f.GetInstance_PlayerStats()!.IsVisible(),
            _ => throw new ArgumentOutOfRangeException(nameof(window)),
        };
    }

    /// <summary>
    /// The tab's type is part of the match, so a word paired with the wrong tab index throws:
    /// "coaching" is found on the front office tab (3) but not on personnel (2).
    /// </summary>
    private static Button? Card(IHubTabWindow tab, string window) => (tab, window) switch
    {
        (FrontOfficeTabManager t, "coaching") => t.coachingStaff_Btn,
        (FrontOfficeTabManager t, "practice") => t.practice_Btn,
        (FrontOfficeTabManager t, "facilities") => t.facilities_Btn,
        (FrontOfficeTabManager t, "finances") => t.finances_Btn,
        (FrontOfficeTabManager t, "scouting") => t.scouting_Btn,
        (FrontOfficeTabManager t, "activity") => t.teamActivity_Btn,
        (FrontOfficeTabManager t, "draft") => t.draftGuide_Btn,
        (PersonnelTabManager t, "morale") => t.teamMorale_Btn,
        (PersonnelTabManager t, "squad") => t.practiceSquad_Btn,
        (StatisticsTabManager t, "players") => t.playerStats_Btn,
        _ => throw new ArgumentOutOfRangeException(nameof(window)),
    };

    /// <summary>
    /// The number is the tab's place in the hub: 1 is statistics, 2 personnel and 3 front office.
    /// It must agree with the tab type that Card expects for the word.
    /// </summary>
    [Theory]
    [InlineData(3, "coaching")]
    [InlineData(3, "practice")]
    [InlineData(3, "facilities")]
    [InlineData(3, "finances")]
    [InlineData(3, "scouting")]
    [InlineData(3, "activity")]
    [InlineData(3, "draft")]
    [InlineData(2, "morale")]
    [InlineData(2, "squad")]
    [InlineData(1, "players")]
    public void A_card_opens_its_window_and_Back_comes_to_the_same_tab(int tabIndex, string window)
    {
        // The leaders' league has played half a season, so the team leaders card has players to list.
        var hub = window == "players" ? OpenLeaders() : OpenHub();
        var manager = FranchiseManager.self!;
        hub.ShowTab(tabIndex);
        session.Step(3);
        var card = Card(hub.tabs[tabIndex].Instance!, window)!;
        // Invoke raises the click event itself instead of sending a press, so whether the user
        // could press the card is checked on its own.
        Assert.True(card.Interactable);
        card.OnClick.Invoke();
        session.Step(20);
        Assert.True(Shown(window));
        // The hub must hide while the window is open and return after Back. The index check at the
        // end tells a return to the same tab from a return to some default one.
        Assert.False(hub.IsVisible());
        manager.ReturnToPreviousMenu();
        session.Step(20);
        Assert.False(Shown(window));
        Assert.True(hub.IsVisible());
        Assert.Equal(tabIndex, hub.tabSectionIndex);
    }

    /// <summary>
    /// The three rows lie on one line: each step of intensity turns the pointer by -30 degrees,
    /// with the middle setting, 2, at zero.
    /// </summary>
    [Theory]
    [InlineData(0, "NONE", 60f)]
    [InlineData(2, "NORMAL", 0f)]
    [InlineData(4, "EXTREME", -60f)]
    public void The_practice_card_reads_and_turns_like_the_practice_dial(int intensity, string word, float angle)
    {
        var hub = OpenHub();
        FranchiseManager.self!.franchiseData.practiceStrategy_Index = intensity;
        hub.ShowFrontOfficeTab();
        var tab = (FrontOfficeTabManager)hub.tabs[3].Instance!;
        Assert.Equal(word, tab.intensityValue_Txt!.Value);
        // Adding 360 and taking the remainder brings both angles into one range, so -60 and 300
        // count as the same direction.
        Assert.Equal((angle + 360f) % 360f, (tab.intensityIndicator_Trans!.LocalRotationZ + 360f) % 360f, 3);
    }

    [Fact]
    public void The_draft_guide_suggests_the_missing_position_else_the_weakest_starters_and_stays_empty_without_prospects()
    {
        var hub = OpenHub();
        var manager = FranchiseManager.self!;
        var f = manager.franchiseData;
        var user = manager.userTeamData!;
        // The fixture's league starts without a class; the one a new season makes.
        var draftClass = TeamResourcesManager.GenerateDraftClass(f.NumberOfTeamsInFranchise, f.DraftPoolStrength);
        f.SetDraftClassData(draftClass);

        // Nobody missing: the weakest starter's position.
        Assert.Equal(Position.None, user.MainRoster!.FindAnyMissingPositionsOnRoster(false));
        // FindWorstStarter gives a roster slot, not a player, so the position comes from looking
        // that slot up. BestFit must then return the class's best prospect at that position.
        var weakest = user.GetPlayer(user.FindWorstStarter(-1, -1, -1))!.PlayerPosition;
        Assert.Equal(draftClass.GetPlayer(draftClass.FindBestPlayerAtPosition(weakest, null)), FrontOfficeTabManager.BestFit(user, draftClass));

        // Every quarterback gone: the position the roster now misses.
        for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            if (user.GetPlayer(slot) is { PlayerPosition: Position.QB }) user.MainRoster.SetPlayer(slot, null);
        // The missing position is read back from the roster instead of being assumed. The NotEqual
        // check makes sure that the removal left a gap, without which the next comparison would
        // test the weakest starter again.
        var missing = user.MainRoster.FindAnyMissingPositionsOnRoster(false);
        Assert.NotEqual(Position.None, missing);
        // Only the position is compared here; the first half of the test already covers which
        // prospect is picked.
        Assert.Equal(missing, FrontOfficeTabManager.BestFit(user, draftClass)!.PlayerPosition);
        hub.ShowFrontOfficeTab();
        var tab = (FrontOfficeTabManager)hub.tabs[3].Instance!;
        Assert.True(tab.bestFitPlayer!.mainWindow_GO!.ActiveSelf);
        Assert.Equal("BEST FIT", tab.bestFitPlayer.cardTitle_Txt!.Value);
        Assert.Equal(FrontOfficeTabManager.BestFit(user, draftClass)!.FirstInitalAndLastName, tab.bestFitPlayer.playerName_Txt!.Value);

        // An emptied class leaves the card empty instead of a stale prospect.
        for (int slot = 0; slot < draftClass.GetNumberOfPlayers(); slot++) draftClass.SetPlayer(slot, null);
        // The tab is already open, so its cards are filled again by a direct call.
        tab.SetAllCards();
        Assert.False(tab.bestFitPlayer.mainWindow_GO.ActiveSelf);
    }

    /// <summary>
    /// The change is the difference in whole percentage points: 0.62 after 0.65 gives "-3". No
    /// change still carries a sign, "+0", and has its own icon.
    /// </summary>
    [Theory]
    [InlineData(0.62f, 0.65f, "-3", -1)]
    [InlineData(0.65f, 0.65f, "+0", 0)]
    [InlineData(0.70f, 0.65f, "+5", 1)]
    public void The_morale_card_shows_the_week_change_with_its_icon(float now, float lastWeek, string change, int direction)
    {
        var hub = OpenHub();
        var f = FranchiseManager.self!.franchiseData;
        f.teamMoraleValue = now;
        f.previousWeekTeamMoraleValue = lastWeek;
        hub.ShowPersonnelTab();
        var tab = (PersonnelTabManager)hub.tabs[2].Instance!;
        Assert.Equal(change, tab.moraleChange_Txt!.Value);
        // Rounding before the cast matters: a float product may fall just below the whole number,
        // and the cast alone would then lose a point.
        Assert.Equal(((int)MathF.Round(now * 100f)).ToString(), tab.moraleValue_Txt!.Value);
        // The three checks together demand exactly one visible icon: up for a gain, down for a
        // loss, the third for no change.
        Assert.Equal(direction > 0, tab.upArrow_Img!.GameObject.ActiveSelf);
        Assert.Equal(direction < 0, tab.downArrow_Img!.GameObject.ActiveSelf);
        Assert.Equal(direction == 0, tab.noChange_Img!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_week_one_the_team_leaders_card_opens_the_starters_with_empty_lines()
    {
        var hub = OpenHub();
        FranchiseManager.self!.franchiseData.currentWeek = 1;
        var user = FranchiseManager.self.userTeamData!;
        // Each player gets a blank season line, so attempts left over from the scene's data cannot
        // reach the window. Empty roster slots are skipped.
        for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            if (user.GetPlayer(slot) is { } player) player.CurrentSeasonStats = new Korvel.Stats.PlayerStats(FranchiseManager.FirstSeasonYear, user.GetAbbreviation());
        hub.ShowStatisticsTab();
        var tab = (StatisticsTabManager)hub.tabs[1].Instance!;
        // The leader's display is hidden as there is no leader yet, but the card's button must
        // still open the window.
        Assert.False(tab.teamPassingLeader!.mainWindow_GO!.ActiveSelf);
        tab.playerStats_Btn!.OnClick.Invoke();
        session.Step(2);
        var window = GUIPrefabManager.instance!.GetInstance_PlayerStats()!;
        Assert.True(window.IsVisible());
        // The list holds roster slots, not players. It is checked for content first because
        // Assert.All passes on an empty list.
        Assert.NotEmpty(window.sortedPlayers);
        Assert.All(window.sortedPlayers, slot => Assert.Equal(0, user.GetPlayer(slot)!.CurrentSeasonStats!.QBAttempts));
    }

    [Fact]
    public void After_the_season_the_retiring_card_opens_the_retirements_and_Back_comes_to_the_dashboard()
    {
        // The retirements card belongs to the time after the season, so this test loads the
        // offseason hub and not the one from OpenHub.
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubOffseasonName);
        session.Step(12);
        var manager = FranchiseManager.self!;
        var hub = manager.franchiseTabsManager!;
        hub.ShowDashboardTab();
        session.Step(3);
        var card = hub.Dashboard!.retiredPlayersCard_Btn!;
        Assert.True(card.Interactable);
        card.OnClick.Invoke();
        session.Step(20);
        var factory = GUIPrefabManager.instance!;
        Assert.True(factory.GetInstance_RetiringPlayers()!.IsVisible());
        manager.ReturnToPreviousMenu();
        session.Step(20);
        // The window may be either removed or merely hidden after Back; both count as closed, and
        // it is fetched only if it exists.
        Assert.False(factory.DoesInstanceExist_RetiringPlayers() && factory.GetInstance_RetiringPlayers()!.IsVisible());
        Assert.True(hub.IsDashboardTabVisible());
    }
}
