/*
 * Checks the team morale window and the pop-up that announces coach badges, both reached through
 * FranchiseManager in a headless session. Badges are earned through BadgeManager's static state,
 * which the dashboard reads when it is shown. That state outlives a single session, so a badge
 * test must call ResetStatics before it earns anything. Steps between menu changes let windows
 * close and fades end.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Staff;

public sealed class MoraleAndBadgeWindowTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_morale_window_shows_the_percent_word_and_meter_and_goes_back_to_the_personnel_tab()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.TeamMoraleName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_TeamMorale()!;
        var f = window.franchiseData!;
        Assert.True(window.IsVisible());
        // The text shows the rounded percent, while the meter below takes the raw value from 0 to
        // 1, so the two can differ slightly.
        Assert.Equal(TeamMoraleManager.GetTeamMorale_Int(f).ToString(), window.moraleValue_Txt!.Value);
        Assert.Equal(TeamMoraleManager.GetTeamMorale_Word(f), window.moraleDescription_Txt!.Value);
        Assert.Equal(f.teamMoraleValue, window.moraleMeterFill_Img!.FillAmount);

        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_TeamMorale());
        Assert.True(FranchiseManager.self.franchiseTabsManager!.IsPersonnelTabVisible());
    }

    [Fact]
    public void Badges_earned_since_the_dashboard_last_showed_pop_up_over_it_once()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.TeamMoraleName);
        session.Step(16);
        var franchise = FranchiseManager.self!;
        var user = franchise.franchiseData!.FindTeamData(franchise.franchiseData.UserTeamID)!;
        BadgeManager.ResetStatics();
        // The order matters: post 4 earns first and so must take display 0, ahead of post 1,
        // although its post number is higher.
        BadgeManager.EarnCoachBadge(user.GetCoach(4), CoachBadgeName.Passing_Expert);
        BadgeManager.EarnCoachBadge(user.GetCoach(1), CoachBadgeName.Drill_Master);

        franchise.ReturnToPreviousMenu();
        session.Step(2);
        franchise.ShowDashboardTab();
        session.Step(30);   // the hub fades out under the pop-up
        Assert.True(BadgeManager.IsVisible());
        // Showing the pop-up clears the flag, which is what keeps the second visit to the
        // dashboard below from announcing the same badges again.
        Assert.False(BadgeManager.badgeEarned);
        var popup = GUIPrefabManager.instance!.GetInstance_BadgeManagerScreen()!;
        Assert.Equal(user.GetCoach(4)!.FirstName + "\n" + user.GetCoach(4)!.LastName, popup.coachDisplays[0]!.coachName_Txt!.Value);
        // The title comes from the enum name Drill_Master, in capitals and with the underscore as
        // a space. Two badges were earned, so the third display must be off.
        Assert.Equal("DRILL MASTER", popup.badgeDisplays[1]!.title_Txt!.Value);
        Assert.False(popup.coachDisplays[2]!.GameObject.ActiveSelf);

        franchise.ReturnToPreviousMenu();
        session.Step(2);
        Assert.False(BadgeManager.IsVisible());
        Assert.True(GUIPrefabManager.instance.DoesInstanceExist_BadgeManagerScreen());   // kept for the next week
        franchise.ShowDashboardTab();
        Assert.False(BadgeManager.IsVisible());
    }

    [Fact]
    public void A_badge_still_pending_when_a_franchise_is_opened_is_not_announced_over_it()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        var franchise = FranchiseManager.self!;
        var user = franchise.franchiseData.FindTeamData(franchise.franchiseData.UserTeamID)!;
        BadgeManager.ResetStatics();
        BadgeManager.EarnCoachBadge(user.GetCoach(4), CoachBadgeName.Passing_Expert);
        // Both the tabs and the hub are hidden while the badge is pending, so that ShowFranchise
        // below counts as opening the franchise, not as a return to the dashboard.
        franchise.franchiseTabsManager!.HideWindow();
        franchise.HideWindow();
        session.Step(20);

        franchise.ShowFranchise();
        session.Step(30);
        Assert.True(franchise.franchiseTabsManager.IsDashboardTabVisible());
        // The flag is down although no pop-up came, so the pending badge is dropped on opening and
        // not kept for the next dashboard visit.
        Assert.False(BadgeManager.badgeEarned);
        Assert.False(BadgeManager.IsVisible());
    }
}
