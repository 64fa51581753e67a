/*
 * Drives the match's windows and pop-ups through a PresentationFixture, which supplies the
 * session, the match and the GUIManager hub. A typical test steps a few frames, opens a window,
 * steps on, then reads its texts, its visibility and whether the hub still counts the game as
 * paused. StepUntil returns how long a condition took, and the tests bring TimeScale in where a
 * window counts in match time. Sorting, bar lengths, countdown text and similar rules are called
 * directly as static functions. The options hook and the current culture are static state, so the
 * tests that replace them restore them in a finally block.
 */
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

public sealed class MatchWindowsTests
{
    /// <summary>
    /// Builds a ten yard foul against the given team. The team matters because the other side gets
    /// the choice: a foul by the home team makes the away team the one to choose.
    /// </summary>
    private static Penalty Foul(string teamID) =>
        new("Holding", "Offense", 10, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat, teamID, null);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ComputerDecidesThePenaltyAfterAVisiblePause(bool accepts, int acceptedAnswers)
    {
        using var f = new PresentationFixture();
        f.Session.Step(2);
        var window = f.Hub.penaltyGUI!;
        var answers = new List<bool>();
        // Both callbacks are set before the window opens. ComputerDecides supplies the answer and
        // Decided receives it, so the list records how often the window reported and what it said.
        window.Decided = answers.Add;
        window.ComputerDecides = _ => accepts;
        window.ShowWindow(Foul(PresentationFixture.Home.TeamID), userCanDecide: false, "2nd & 10", "3rd & 2");

        Assert.True(window.IsVisible());
        Assert.Equal(PresentationFixture.Home.GetAbbreviation() + " WAITING", window.waiting_Txt!.Value);
        Assert.Equal(PresentationFixture.Away.GetAbbreviation() + " CHOOSE", window.choose_Txt!.Value);
        Assert.Equal("2nd & 10", window.acceptDownAndDistance_Txt!.Value);
        Assert.False(window.accept_Btn!.Interactable);
        double took = f.StepUntil(() => answers.Count > 0, what: "computer's decision");
        // The two constants are in match time, while StepUntil reports unscaled time, so their sum
        // is divided by TimeScale. The decision has to take the thinking time and then the showing
        // time, give or take a tenth of a second.
        double expected = (GUI_Penalties.ComputerThinkSeconds + GUI_Penalties.ComputerShowSeconds) / Korvel.Engine.Loop.Time.TimeScale;
        Assert.InRange(took, expected - 0.1, expected + 0.1);
        // Counting the true answers checks the choice itself: 1 when the computer accepts, 0 when
        // it declines. That no second answer came is checked at the end, after the late press.
        Assert.Equal(acceptedAnswers, answers.Count(a => a));
        Assert.False(window.IsVisible());
        // A late press of the buttons changes nothing.
        window.AcceptPenalty();
        Assert.Single(answers);
    }

    [Fact]
    public void UserDecisionWaitsForTheButton()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.penaltyGUI!;
        var answers = new List<bool>();
        window.Decided = answers.Add;
        window.ShowWindow(Foul(PresentationFixture.Away.TeamID), userCanDecide: true, "", "");
        // 600 frames pass without an answer, which shows that the computer's timer does not run
        // when the user may decide. The button is still usable afterwards, and declining then
        // reports a single false.
        f.Session.Step(600);
        Assert.Empty(answers);
        Assert.True(window.accept_Btn!.Interactable);
        window.DeclinePenalty();
        Assert.Equal([false], answers);
    }

    [Fact]
    public void HalftimeCountsDownFifteenSecondsThenStartsTheSecondHalfInASpectatedMatch()
    {
        // The argument is the seconds already gone, so the text shows 15 minus that: 0 gives 15
        // and 14 gives 1.
        Assert.Equal("SECOND HALF BEGINS IN: 15", GUI_PauseWindow.CountdownText(0));
        Assert.Equal("SECOND HALF BEGINS IN: 1", GUI_PauseWindow.CountdownText(14));

        using var f = new PresentationFixture();
        f.Session.Step(2);
        f.Hub.ShowHalftime();
        var pause = f.Hub.pauseWindow!;
        Assert.Equal(PauseWindowState.Halftime, pause.pauseWindowState);
        Assert.Equal("START SECOND HALF", pause.resumeGame_Txt!.Value);
        Assert.True(f.Hub.IsGamePaused());
        // After 30 frames the text still reads 15, so less than one whole second has been counted
        // off.
        f.Session.Step(30);
        Assert.Equal("SECOND HALF BEGINS IN: 15", pause.startSecondHalf_Txt!.Value);
        // Time-outs cannot be called at half time.
        pause.CallTimeout();
        Assert.Equal(PauseWindowState.Halftime, pause.pauseWindowState);

        // Nobody presses the button here: the countdown itself must return the window to
        // NormalPause and release the pause. The lower bound is 14 instead of 15 because the 30
        // frames stepped above already used part of the countdown. TimeScale is left out of this
        // range, unlike in the penalty and quarter card tests.
        double took = f.StepUntil(() => pause.pauseWindowState == PauseWindowState.NormalPause, maxFrames: 1200, what: "second half");
        Assert.InRange(took, 14.0, 15.2);
        Assert.False(f.Hub.IsGamePaused());
        Assert.Equal("RESUME GAME", pause.resumeGame_Txt.Value);
    }

    [Fact]
    public void BackFromTheGameSectionResumesExceptAtTheEndOfTheGame()
    {
        using var f = new PresentationFixture();
        f.Session.Step(2);
        var pause = f.Hub.pauseWindow!;
        pause.ShowWindow();
        pause.ShowSettingsSection();
        // Going back works in two stages. From the settings it leads to section 0 with the match
        // still paused, and from section 0 it resumes the match.
        pause.ReturnToPreviousMenu();
        Assert.Equal(0, pause.sectionIndex);
        Assert.True(f.Hub.IsGamePaused());
        pause.ReturnToPreviousMenu();
        Assert.False(f.Hub.IsGamePaused());

        f.Hub.ShowEndOfGame();
        Assert.Equal("END GAME", pause.resumeGame_Txt!.Value);
        // At the end of the game the same call from the game section must change nothing, since
        // there is no play left to resume.
        pause.ReturnToPreviousMenu();
        Assert.Equal(PauseWindowState.EndOfGame, pause.pauseWindowState);
        Assert.True(f.Hub.IsGamePaused());
    }

    [Fact]
    public void QuarterCardShowsTheHomeScoreOnTheHomeSideAndHandsBackAfterThreeSeconds()
    {
        // With the user as the away side, the user's 21 belongs on the away side of the card and
        // the computer's 14 on the home side. A card that took the user for the home team would
        // swap them.
        using var f = new PresentationFixture(userIsHome: false);
        f.Session.Step(2);
        f.Match.Stats.userTeamStats.score = 21;
        f.Match.Stats.compTeamStats.score = 14;
        var card = f.Hub.quarterWindow!;
        var closed = new List<int>();
        // Closed hands back the number given to ShowWindow, here 3, so the caller can tell which
        // quarter's card has ended. Comparing the whole list also proves that it was called once.
        card.Closed = closed.Add;
        card.ShowWindow("END OF 3RD", 3);
        Assert.Equal("14", card.homeScore!.Value);
        Assert.Equal("21", card.awayScore!.Value);
        double took = f.StepUntil(() => closed.Count > 0, what: "card closed");
        Assert.InRange(took, GUI_QuarterWindow.ShowSeconds / Korvel.Engine.Loop.Time.TimeScale - 0.1, GUI_QuarterWindow.ShowSeconds / Korvel.Engine.Loop.Time.TimeScale + 0.1);
        Assert.Equal([3], closed);
    }

    /// <summary>
    /// A bar is the team's share of the total less a gap of 0.005: 30 against 10 gives 0.75 and
    /// 0.25, so 0.745 and 0.245. Fills stay between 0.005 and 0.99. A negative number gets the
    /// shortest bar, yet the larger flag still compares the real values, so -1 beats -2 although
    /// both bars are equal. A tie at zero marks both sides as larger. Reversed swaps fills and
    /// flags, for statistics where the lower number is better.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0.495f, 0.495f, true, true)]
    [InlineData(30, 10, false, 0.745f, 0.245f, true, false)]
    [InlineData(10, 30, false, 0.245f, 0.745f, false, true)]
    [InlineData(100, 0, false, 0.99f, 0.005f, true, false)]
    [InlineData(-3, 5, false, 0.005f, 0.99f, false, true)]
    [InlineData(4, -2, false, 0.99f, 0.005f, true, false)]
    [InlineData(-1, -2, false, 0.005f, 0.005f, true, false)]
    [InlineData(5, -5, false, 0.99f, 0.005f, true, false)]
    [InlineData(-5, 0, false, 0.005f, 0.005f, false, true)]
    [InlineData(0, -4, false, 0.005f, 0.005f, true, false)]
    [InlineData(3, 1, true, 0.245f, 0.745f, false, true)]
    public void StatisticsBarsSplitBetweenTheTeams(int home, int away, bool reversed, float homeFill, float awayFill, bool homeLarger, bool awayLarger)
    {
        var (h, a, hl, al) = GameStatLineDisplaySlot.Bars(home, away, reversed);
        Assert.Equal(homeFill, h, 3);
        Assert.Equal(awayFill, a, 3);
        Assert.Equal((homeLarger, awayLarger), (hl, al));
    }

    [Theory]
    [InlineData(true, new[] { 3, 1, 0, 4, 2 })]
    [InlineData(false, new[] { 2, 0, 4, 1, 3 })]
    public void PlayerStatisticsSortBySelectionTakingTheFirstOfEquals(bool descending, int[] expected)
    {
        // Players 0 and 4 share the value 5, and 0 comes before 4 in both directions. The
        // ascending order is therefore not the descending one read backwards, and turning a sorted
        // list around would fail here.
        int[] players = [0, 1, 2, 3, 4];
        float[] values = [5f, 7f, 2f, 9f, 5f];
        Assert.Equal(expected, GUI_PlayerStatsWindow.SortPlayers(players, values, descending));
    }

    /// <summary>
    /// Sorting works from the displayed text, so the percent sign and the group separator have to
    /// be taken out before parsing, and an empty cell counts as 0.
    /// </summary>
    [Theory]
    [InlineData("87.5%", 87.5f)]
    [InlineData("1,204", 1204f)]
    [InlineData("", 0f)]
    public void SortColumnReadsTheShownValue(string shown, float value) => Assert.Equal(value, GUI_PlayerStatsWindow.ValueOf(shown));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void SortColumnReadsGroupedYardsInTheCultureThatWroteThem(string cultureName)
    {
        // The statistic is written and read back under the same culture, because group and decimal
        // signs differ: German groups with a point, which an invariant parser would read as a
        // decimal. The culture belongs to the running thread and is put back whatever the
        // assertions do.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(cultureName);
            var stats = new Korvel.Stats.PlayerStats { RushYards = 1204, RushAttempts = 160 };
            Assert.Equal(1204f, GUI_PlayerStatsWindow.ValueOf(stats.GetStatByIndex(10)));
            // 1204 yards over 160 attempts is 7.525, but the shown text has one decimal, so the
            // value read back is 7.5.
            Assert.Equal(7.5f, GUI_PlayerStatsWindow.ValueOf(stats.GetStatByIndex(12)), 2);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void MVPOfAGameWithoutStatisticsIsNobody()
    {
        // Missing entries are skipped, and the result is an index into the array. Players with
        // empty statistics still yield index 0, while -1 means that there was no entry at all. Of
        // the two players with 40 yards the first one wins, so the result is 1.
        PlayerStats?[] nobody = [new PlayerStats(), null, new PlayerStats()];
        Assert.Equal(0, GUI_GameStatsWindow.MostValuableEntry(nobody, PlayerStats.GetOffensiveStatScore));
        Assert.Equal(-1, GUI_GameStatsWindow.MostValuableEntry([null, null], PlayerStats.GetOffensiveStatScore));
        PlayerStats?[] some = [new PlayerStats(), new PlayerStats { RushYards = 40 }, new PlayerStats { RushYards = 40 }];
        Assert.Equal(1, GUI_GameStatsWindow.MostValuableEntry(some, PlayerStats.GetOffensiveStatScore));
    }

    [Fact]
    public void LeavingTheMatchClearsEveryPlayerOfTheLargerRosterToo()
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var user = new TeamData("DEFAULT_ATLANTA");
        var comp = new TeamData("DEFAULT_BOSTON");
        PersistentData.userTeamData = user;
        PersistentData.compTeamData = comp;
        // The user's roster is shorter: the computer's last players must be cleared as well.
        var shorter = new PlayerData?[40];
        for (int i = 0; i < shorter.Length; i++) shorter[i] = user.GetPlayer(i);
        user.MainRoster = new RosterData(shorter, RosterType.MainTeamRoster);
        // The computer's last index must lie at 40 or beyond, outside the range of the user's 40
        // players. A clearing loop bounded by the user's roster would then miss this player, and
        // the assertion makes sure the test data really creates that case.
        int last = comp.GetNumberOfPlayersOnRoster() - 1;
        Assert.True(last >= 40);
        comp.GetPlayer(last)!.CurrentGameStats = new PlayerStats { Tackles = 3 };
        // An empty injury list is enough for the check, because clearing must set the property to
        // null and not merely empty the list.
        comp.GetPlayer(last)!.AllInjuries = [];
        user.GetPlayer(0)!.CurrentGameStats = new PlayerStats();
        GUIManager.ClearInjuriesAndStats();
        Assert.Null(comp.GetPlayer(last)!.CurrentGameStats);
        Assert.Null(comp.GetPlayer(last)!.AllInjuries);
        Assert.Null(user.GetPlayer(0)!.CurrentGameStats);
    }
}

/// <summary>
/// Checks the injured and returning cards: their wording, colours, timing, position on screen and
/// link to the announcer. Cards come up some time after the news arrives, so the tests wait with
/// StepUntil before looking at what is active. CurrentInjury is set on players reached through the
/// static PersistentData, and the tests that set it clear it again at their end.
/// </summary>
public sealed class InjuryPopupTests
{
    [Theory]
    [InlineData(0, "EXPECTED TO RETURN")]
    [InlineData(1, "NOT EXPECTED TO RETURN")]
    [InlineData(6, "NOT EXPECTED TO RETURN")]
    public void ReturnLineFollowsTheWeeksLeft(int weeks, string expected) =>
        Assert.Equal(expected, GUI_InjuryPopup.ExpectedReturn(new Injury { weeksRemaining = weeks }));

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_match_injury_news_shows_the_right_card_in_the_players_own_colours(bool userTeam, bool hurt)
    {
        // The user plays away in this fixture, so a user's player must get the Away colour and a
        // computer's player the Home colour. Taking the user for the home team would show the
        // wrong one.
        using var f = new PresentationFixture(userIsHome: false);
        f.Session.Step(2);
        var popup = f.Hub.injuryPopup!;
        var team = userTeam ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        var player = team.GetPlayer(1)!;
        player.CurrentInjury = hurt ? new Injury { injuryCategory = "Sprained ankle" } : null;
        popup.InjuryChanged(player, userTeam, hurt);
        // Waiting for either card, and not for the expected one, lets the two assertions below
        // report a wrong card directly instead of running into a timeout.
        f.StepUntil(() => popup.injuredPlayerPopup_GO!.ActiveSelf || popup.returningPlayerPopup_GO!.ActiveSelf, what: "a card shown");
        Assert.Equal(hurt, popup.injuredPlayerPopup_GO!.ActiveSelf);
        Assert.Equal(!hurt, popup.returningPlayerPopup_GO!.ActiveSelf);
        var background = hurt ? popup.injuredPlayerBackground_Img! : popup.returningPlayerBackground_Img!;
        Assert.Equal((userTeam ? PresentationFixture.Away : PresentationFixture.Home).GetPrimaryColor(), background.Color);
        player.CurrentInjury = null;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_announcer_tells_of_an_injury_as_its_card_comes_up_but_not_of_a_return(bool hurt)
    {
        using var f = new PresentationFixture(userIsHome: false);
        Korvel.Tests.Audio.AudioFixture.Switch(true);
        var booth = new GameObject("Booth");
        var queue = booth.AddComponent<Korvel.Audio.CommentaryManager>();
        queue.audioSource = booth.AddComponent<Korvel.Engine.Audio.AudioSource>();
        var announcer = booth.AddComponent<Korvel.Audio.AnnouncerAudio>();
        queue.announcer = announcer;
        queue.introDelaySeconds = 1000f;
        f.Session.Step(2);
        queue.Init();
        announcer.commentary = queue;
        announcer.LoadAudioGroups();
        // A long line still being said: what the card asks for waits in the queue where the test can read it.
        queue.AddPause(1000f);
        var popup = f.Hub.injuryPopup!;
        var player = PersistentData.userTeamData!.GetPlayer(1)!;
        player.CurrentInjury = hurt ? new Injury { injuryCategory = "Sprained ankle" } : null;
        popup.InjuryChanged(player, true, hurt);
        // Looks through the waiting announcer lines for one from the injury folder. It is asked
        // twice: right after InjuryChanged it must be false, and once the card is up it must equal
        // hurt. The line is thus tied to the card appearing and not to the news.
        bool Injury() => queue.announcerQueue!.Any(s => s.path.Contains("MISC/INJURY/", StringComparison.Ordinal));
        Assert.False(Injury());
        f.StepUntil(() => popup.injuredPlayerPopup_GO!.ActiveSelf || popup.returningPlayerPopup_GO!.ActiveSelf, what: "a card shown");
        Assert.Equal(hurt, Injury());
        player.CurrentInjury = null;
    }

    [Fact]
    public void HurtPlayerShowsFromTwoToEightSecondsAfterTheInjury()
    {
        using var f = new PresentationFixture(userIsHome: false);
        f.Session.Step(2);
        var popup = f.Hub.injuryPopup!;
        var player = PersistentData.userTeamData!.GetPlayer(1)!;
        player.CurrentInjury = new Injury { injuryCategory = "Sprained ankle", weeksRemaining = 2 };
        popup.ShowInjuredPlayer(player, isUserTeam: true);
        Assert.Equal(PresentationFixture.Away.GetPrimaryColor(), popup.injuredPlayerBackground_Img!.Color);
        Assert.Equal("SPRAINED ANKLE", popup.injuredPlayerInjury_Txt!.Value);
        Assert.Equal(GUI_InjuryPopup.PositionAndNumber(player), popup.injuredPlayerPosAndNumber_Txt!.Value);
        // StepUntil measures unscaled time, and multiplying by TimeScale turns it into the match
        // seconds that the popup's constants use.
        double scale = Korvel.Engine.Loop.Time.TimeScale;
        double shown = f.StepUntil(popup.IsInjuredPlayerShown, what: "popup shown");
        Assert.InRange(shown * scale, GUI_InjuryPopup.ShowAfterSeconds - 0.05, GUI_InjuryPopup.ShowAfterSeconds + 0.05);
        double gone = f.StepUntil(() => !popup.IsInjuredPlayerShown(), what: "popup hidden");
        // The second wait starts where the first one ended, so the two are added: HideAfterSeconds
        // counts from the injury and not from the moment the card appeared.
        Assert.InRange((shown + gone) * scale, GUI_InjuryPopup.HideAfterSeconds - 0.05, GUI_InjuryPopup.HideAfterSeconds + 0.05);
        player.CurrentInjury = null;
    }

    [Fact]
    public void A_hurt_player_and_a_returning_one_together_stand_apart()
    {
        using var f = new PresentationFixture();
        f.Session.Step(2);
        var popup = f.Hub.injuryPopup!;
        var hurt = PersistentData.userTeamData!.GetPlayer(1)!;
        hurt.CurrentInjury = new Injury { injuryCategory = "Shoulder", weeksRemaining = 3 };
        popup.ShowInjuredPlayer(hurt, isUserTeam: true);
        popup.ShowReturningPlayer(PersistentData.compTeamData!.GetPlayer(2)!, isUserTeam: false);
        // Both cards have to be up at the same moment, because their places are compared as they
        // stand on screen together.
        f.StepUntil(() => popup.IsInjuredPlayerShown() && popup.returningPlayerPopup_GO!.ActiveInHierarchy, what: "both popups");
        var injured = ScreenRect(popup.injuredPlayerPopup_GO!.GetComponent<Korvel.Engine.UI.RectTransform>()!);
        var returning = ScreenRect(popup.returningPlayerPopup_GO!.GetComponent<Korvel.Engine.UI.RectTransform>()!);
        // Two rectangles overlap when their ranges cross on both axes. The comparisons are strict,
        // so cards that merely touch at an edge pass.
        bool overlap = injured.minX < returning.maxX && returning.minX < injured.maxX && injured.minY < returning.maxY && returning.minY < injured.maxY;
        Assert.False(overlap, $"the cards overlap: {injured} and {returning}");
        hurt.CurrentInjury = null;
    }

    /// <summary>
    /// Turns a card's local rectangle into screen coordinates so that cards with different parents
    /// can be compared. Two opposite corners are converted, then ordered with Min and Max in case
    /// an axis runs the other way on screen. This describes the card fully as long as it is not
    /// rotated.
    /// </summary>
    private static (float minX, float minY, float maxX, float maxY) ScreenRect(Korvel.Engine.UI.RectTransform rect)
    {
        var r = rect.Rect;
        Assert.True(Korvel.Engine.UI.RectTransformUtility.LocalPointToScreenPoint(rect, new System.Numerics.Vector2(r.XMin, r.YMin), out var a));
        Assert.True(Korvel.Engine.UI.RectTransformUtility.LocalPointToScreenPoint(rect, new System.Numerics.Vector2(r.XMax, r.YMax), out var b));
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}

/// <summary>
/// Covers what is opened from the pause window: depth chart, options and replay. Three states are
/// kept apart throughout: the pause window itself, the backdrop behind it
/// (IsParentPauseWindowVisible) and the paused match (IsGamePaused). The pause window hides while
/// another window is open, but the match has to stay paused until the user resumes it.
/// </summary>
public sealed class PauseHooksTests
{
    [Fact]
    public void DepthChartOpensOverTheBackdropWithTheMatchStoppedAndTheUsersTeam()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        f.Hub.pauseWindow!.ShowWindow();
        f.Hub.ShowDepthChart();
        f.Session.Step(2);
        var chart = Korvel.UI.Windows.GUIPrefabManager.instance!.GetInstance_DepthChart()!;
        Assert.True(chart.IsVisible());
        Assert.Same(PersistentData.userTeamData, chart.teamData);
        Assert.True(f.Hub.IsGamePaused());
        Assert.True(f.Hub.IsParentPauseWindowVisible());
        Assert.False(f.Hub.pauseWindow.IsVisible());
    }

    [Fact]
    public void The_options_opened_from_the_pause_window_keep_the_match_and_its_play_clock_stopped()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var pause = f.Hub.pauseWindow!;
        int opened = 0;
        // The hook is static and would carry over into later tests, so the old one is kept and
        // restored in the finally block. The replacement only counts calls, which leaves the pause
        // window's own behaviour to be tested without a real options menu.
        var previous = GUI_PauseWindow.OpenOptionsMenu;
        GUI_PauseWindow.OpenOptionsMenu = () => opened++;
        try
        {
            pause.ShowWindow();
            pause.ShowOptions();
            // 30 frames leave time for a pause wrongly released by hiding the window to show up.
            // The same wait follows HideOptions, after which the window is back and the match
            // still stopped.
            f.Session.Step(30);
            Assert.Equal(1, opened);
            Assert.False(pause.IsVisible());
            Assert.True(f.Hub.IsGamePaused());

            pause.HideOptions();
            f.Session.Step(30);
            Assert.True(pause.IsVisible());
            Assert.True(f.Hub.IsGamePaused());
        }
        finally { GUI_PauseWindow.OpenOptionsMenu = previous; }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Escape_opens_the_pause_window_with_the_replay_only_once_the_recorded_play_is_cleaned_up(bool cleanedUp, bool offered)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var input = Korvel.Engine.Input.InputSystem.UseScript();
        new GameObject("Runner").AddComponent<SingleTransformReplayCollection>();
        var recorder = f.Match.GameObject.AddComponent<ReplayManager>();
        // The order matters: the recordable objects are collected, recording starts, then 30 steps
        // of 0.02 seconds give 0.6 seconds of play. With a recording present in both rows,
        // playIsCleanedUp alone decides whether the replay is offered.
        recorder.CollectRecordables();
        recorder.RecordPlay();
        for (int n = 0; n < 30; n++) recorder.Step(0.02f);
        f.Session.Step(2);
        // The opening windows are closed and the toss is marked as done so that Escape can reach
        // the pause window. A pause request before the toss is ignored.
        f.Hub.CloseOpeningWindowsForShow();
        f.Match.IsInitialCoinTossComplete = true;
        f.Match.play.playIsCleanedUp = cleanedUp;

        input.KeyDown(Korvel.Engine.Input.KeyCode.Escape);
        // The key is held for one frame and then released, which makes it a single press. The 30
        // frames afterwards give the window time to open.
        f.Session.Step();
        input.KeyUp(Korvel.Engine.Input.KeyCode.Escape);
        f.Session.Step(30);
        var pause = f.Hub.pauseWindow!;
        Assert.True(pause.IsVisible(), "Escape opened the pause window");
        Assert.Equal(offered, pause.instantReplayButton_GO!.ActiveSelf);
    }

    [Fact]
    public void The_replay_opened_from_the_pause_window_plays_without_the_pause_backdrop_and_closing_it_brings_both_back()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        new GameObject("Runner").AddComponent<SingleTransformReplayCollection>();
        var recorder = f.Match.GameObject.AddComponent<ReplayManager>();
        recorder.CollectRecordables();
        recorder.RecordPlay();
        for (int n = 0; n < 30; n++) recorder.Step(0.02f);
        f.Session.Step(2);
        var pause = f.Hub.pauseWindow!;
        pause.ShowWindow();
        f.Session.Step(30);
        Assert.True(f.Hub.IsGamePaused());

        pause.ShowInstantReplay();
        f.Session.Step(30);
        Assert.True(f.Hub.replayWindow!.IsVisible());
        // The backdrop has to go while the replay plays, yet the match stays paused. Both are
        // checked together because hiding the backdrop must not release the pause.
        Assert.False(f.Hub.IsParentPauseWindowVisible());
        Assert.True(f.Hub.IsGamePaused());

        // Closing the replay window is enough: the pause window and its backdrop must return
        // without a further call from the test.
        f.Hub.replayWindow.HideWindow();
        f.Session.Step(2);
        Assert.True(pause.IsVisible());
        Assert.True(f.Hub.IsParentPauseWindowVisible());
    }
}

public sealed class LocalizationTests
{
    [Fact]
    public void LanguageLinesKeepOnlyWellFormedPairs()
    {
        // Of the six lines one survives. The comment is dropped although it holds an equals sign,
        // and so are the line without one, the line with two, the blank key and the empty value.
        // The surviving pair loses its outer spaces and its quotes.
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        Directory.CreateDirectory(Korvel.Engine.Platform.Application.ModsPath);
        File.WriteAllText(Path.Combine(Korvel.Engine.Platform.Application.ModsPath, "Test.txt"),
            "# a comment=no\nno equals here\nA=B=C\n  =blank key\n  TOUCHDOWN  = \"TOUCHÉ\" \r\nEMPTY= \n");
        GUI_Localization.LoadLanguage("Test");
        Assert.Equal(1, GUI_Localization.Count);
        Assert.Equal("TOUCHÉ", GUI_Localization.GetLocalizedText("TOUCHDOWN"));
        // A text without a translation comes back as its own key, so an incomplete language file
        // still shows readable words.
        Assert.Equal("SAFETY", GUI_Localization.GetLocalizedText("SAFETY"));

        // Loading a language that has no file empties the table, so the count falls from 1 to 0
        // and no translation of the earlier language stays behind.
        GUI_Localization.LoadLanguage("Missing");
        Assert.Equal(0, GUI_Localization.Count);
        GUI_Localization.LoadLanguage("../Escape");
        Assert.Equal(0, GUI_Localization.Count);
    }

    [Fact]
    public void The_match_reads_its_language_file_as_it_starts()
    {
        // The language file is written in the setUp callback, and the test never calls
        // LoadLanguage itself. A translated text afterwards therefore shows that the starting
        // match loaded it.
        using var f = new PresentationFixture(setUp: () =>
        {
            Directory.CreateDirectory(Korvel.Engine.Platform.Application.ModsPath);
            File.WriteAllText(Path.Combine(Korvel.Engine.Platform.Application.ModsPath, GUI_Localization.language + ".txt"), "TOUCHDOWN=TOUCHÉ\n");
        });
        Assert.Equal("TOUCHÉ", GUI_Localization.GetLocalizedText("TOUCHDOWN"));
    }
}

/// <summary>
/// Checks two pure rules of the previous play window, so no session is needed. ShowsOffensivePlay
/// works from possession after the play, and a turnover means the other side had the ball at the
/// snap. If player one has the ball without a turnover, one was on offence and sees the opponent's
/// defensive play, hence false; with a turnover the opponent was on offence, hence true. Player two
/// gets the opposite answer.
/// </summary>
[RunsInParallel]
public sealed class PreviousPlayTests
{
    /// <summary>Each window shows the side that was its user's opponent on the snap that just ended.</summary>
    [Theory]
    [InlineData(Korvel.PlayLibrary.Player.One, true, false, false)]
    [InlineData(Korvel.PlayLibrary.Player.One, true, true, true)]
    [InlineData(Korvel.PlayLibrary.Player.One, false, false, true)]
    [InlineData(Korvel.PlayLibrary.Player.One, false, true, false)]
    [InlineData(Korvel.PlayLibrary.Player.Two, true, false, true)]
    [InlineData(Korvel.PlayLibrary.Player.Two, true, true, false)]
    [InlineData(Korvel.PlayLibrary.Player.Two, false, false, false)]
    [InlineData(Korvel.PlayLibrary.Player.Two, false, true, true)]
    public void OpponentsPlayOfTheLastSnap(Korvel.PlayLibrary.Player player, bool playerOneHasBall, bool turnover, bool offensivePlay) =>
        Assert.Equal(offensivePlay, GUI_PreviousPlayWindow.ShowsOffensivePlay(player, playerOneHasBall, turnover));

    /// <summary>
    /// With one user, the window of player one shows and that of player two stays hidden.
    /// Spectating brings up player two's as well, while two users or a kick keep it hidden in the
    /// rows tested.
    /// </summary>
    [Theory]
    [InlineData(Korvel.PlayLibrary.Player.One, false, false, false, true)]
    [InlineData(Korvel.PlayLibrary.Player.Two, false, false, false, false)]
    [InlineData(Korvel.PlayLibrary.Player.Two, false, true, false, true)]
    [InlineData(Korvel.PlayLibrary.Player.One, true, false, false, false)]
    [InlineData(Korvel.PlayLibrary.Player.One, false, true, true, false)]
    public void WhenTheWindowShows(Korvel.PlayLibrary.Player player, bool twoUsers, bool spectating, bool kick, bool shows) =>
        Assert.Equal(shows, GUI_PreviousPlayWindow.Shows(player, twoUsers, spectating, kick));
}
