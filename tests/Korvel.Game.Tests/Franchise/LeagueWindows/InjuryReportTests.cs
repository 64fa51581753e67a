/*
 * Checks the injury report on two levels: two theories call the static text and bar calculations
 * of InjuryReportItem directly, and the facts drive a live window inside a headless session. Each
 * fact starts with Open, which loads the report's scene and steps the session until the window
 * shows, then compares the window's state with the league data it was filled from. Scripted input
 * is only seen when the session steps a frame, so pad tests alternate between the two. xUnit
 * builds a new instance for each case, so no session is carried from one to the next.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.LeagueWindows;

/// <summary>The injury report: its texts and bar, and the window opened from the personnel tab's card.</summary>
public sealed class InjuryReportTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The cases fit a limit of weeksInSeason - currentWeek + 2: in week 9 of 17 that is 10, so 10
    /// weeks is still a number and 11 is not. In week 18 the limit falls to 1, which is why 3 weeks
    /// ends the season and 1 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 9, "1 WEEK")]
    [InlineData(0, 17, 9, "0 WEEKS")]
    [InlineData(10, 17, 9, "10 WEEKS")]
    [InlineData(11, 17, 9, "OUT FOR SEASON")] // the rest of the season plus two
    [InlineData(3, 17, 18, "OUT FOR SEASON")] // in the playoffs
    [InlineData(1, 17, 18, "1 WEEK")]
    public void The_return_text_turns_to_out_for_season_past_the_rest_of_the_season(int weeksRemaining, int weeksInSeason, int currentWeek, string expected) =>
        Assert.Equal(expected, InjuryReportItem.ReturnText(weeksRemaining, weeksInSeason, currentWeek));

    /// <summary>
    /// The fill is one minus remaining over total, so 1 of 3 gives 2/3. Zero of zero must give a
    /// full bar rather than a division by zero, and 5 of 3 is held at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)] // a game injury: nothing left to recover
    [InlineData(3, 3, 0f)]
    [InlineData(2, 4, 0.5f)]
    [InlineData(1, 3, 2f / 3f)]
    [InlineData(5, 3, 0f)]
    public void The_recovery_bar_fills_by_the_share_of_weeks_done(int weeksRemaining, int weeksToRecover, float expected) =>
        Assert.Equal(expected, InjuryReportItem.RecoveryFill(weeksRemaining, weeksToRecover), 4);

    /// <summary>
    /// The scenes must be registered before one is loaded by name. The visibility check makes a
    /// failed opening show here and not in a later assertion.
    /// </summary>
    private InjuryReportManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(LeagueScenes.InjuryReportName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_InjuryReport()!;
        Assert.True(window.IsVisible());
        return window;
    }

    /// <summary>
    /// Holds the button for one frame, then releases it and runs two more, so that a second press
    /// of the same button counts as new.
    /// </summary>
    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }

    [Fact]
    public void The_user_team_lists_its_injured_in_roster_order_then_the_practice_squad()
    {
        var window = Open();
        var user = FranchiseManager.self!.userTeamData!;
        Assert.Equal(user.TeamID, window.currentTeamID);
        // The list must follow roster slots, so the expected players are taken by slot in rising
        // order; the practice squad player comes last, if there is one.
        var expected = new[] { 3, 7, 12, 20 }.Select(s => user.GetPlayer(s)!).ToList();
        if (user.GetPlayerOnPracticeSquad(0) is { } squad) expected.Add(squad);
        Assert.Equal(expected.Count, window.playersInList);
        Assert.Equal(expected, window.playerLines.Take(window.playersInList).Select(l => l.playerData));
        // Lines beyond the count stay in playerLines but are switched off, so playersInList and
        // not the array length tells how many are in use.
        Assert.All(window.playerLines.Skip(window.playersInList), l => Assert.False(l.GameObject.ActiveSelf));

        Assert.Equal(("SPRAINED ANKLE", "1 WEEK"), (window.playerLines[0].injuryName_Txt!.Value, window.playerLines[0].return_Txt!.Value));
        Assert.Equal(("TORN ACL", "OUT FOR SEASON"), (window.playerLines[1].injuryName_Txt!.Value, window.playerLines[1].return_Txt!.Value));
        Assert.Equal(1f, window.playerLines[2].recoveryFill_Img!.FillAmount);
        Assert.Equal(0.5f, window.playerLines[3].recoveryFill_Img!.FillAmount);
        Assert.Equal(expected[0].FullName, window.playerName_Txt!.Value);
        Assert.True(window.activePlayerSection_GO!.ActiveSelf);

        window.SelectNextPlayer();
        Assert.Equal((1, expected[1].FullName), (window.selectedLineIndex, window.playerName_Txt.Value));
        window.SelectPrevPlayer();
        window.SelectPrevPlayer();
        Assert.Equal(0, window.selectedLineIndex);
    }

    [Fact]
    public void The_bumpers_switch_teams_in_city_order_wrapping_even_while_the_stick_pauses()
    {
        var window = Open();
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        Press(GamepadButton.LeftStickButton);
        ControllerManagerTitle.self!.usingController = true;
        var az = FranchiseManager.self!.franchiseData.TeamIDMasterListAZ!;
        int start = window.currentTeamIndexInLeague;

        script.SetLeftStick(0, new Vector2(0f, -1f));
        session.Step();
        // The stick move has started the pause, so the bumper press that follows proves team
        // switching does not wait for allowMove.
        Assert.False(window.allowMove);
        Press(GamepadButton.RightBumper);
        script.SetLeftStick(0, Vector2.Zero);
        Assert.Equal(az[(start + 1) % az.Length], window.currentTeamID);

        // Starting from the last place makes the next right bumper wrap to 0, and the left bumper
        // then wraps back.
        window.SelectTeam(az.Length - 1);
        Press(GamepadButton.RightBumper);
        Assert.Equal((0, az[0]), (window.currentTeamIndexInLeague, window.currentTeamID));
        Press(GamepadButton.LeftBumper);
        Assert.Equal(az.Length - 1, window.currentTeamIndexInLeague);

        // The fixture hurt nobody but the user's players: another team's list is empty.
        Assert.Equal((0, -1), (window.playersInList, window.selectedLineIndex));
        Assert.False(window.activePlayerSection_GO!.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_report_onto_the_personnel_tab_whose_card_opens_it_again()
    {
        var window = Open();
        var manager = FranchiseManager.self!;
        manager.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_InjuryReport());
        var hub = manager.franchiseTabsManager!;
        Assert.True(hub.IsPersonnelTabVisible());
        var tab = (PersonnelTabManager)hub.tabs[2].Instance!;
        Assert.Equal(manager.userTeamData!.GetNumberOfInjuredPlayers().ToString(), tab.numberOfInjuries_Txt!.Value);
        // The report was destroyed by Back, so the card has to build a new one, which also hides
        // the hub.
        tab.injuryReport_Btn!.OnClick.Invoke();
        session.Step(20);
        Assert.True(GUIPrefabManager.instance.GetInstance_InjuryReport()!.IsVisible());
        Assert.False(hub.IsVisible());
        _ = window;
    }
}
